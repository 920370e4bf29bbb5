/*
 * Paints clothes into one picture that is divided into the trunk, arm and leg columns of `Panel`.
 * The constructor flips the canvas so that y counts centimetres up from the ground, then lays down
 * the shirt and the trousers. Each garment method paints over what is there and returns the same
 * instance, so calls chain and their order is the order of the layers. Most garments go through
 * `sew`, which adds a seam; patterns go through `repeat`, and glows and plates fill the picture
 * directly.
 */
using static Ostral.Content.Panel;

namespace Ostral.Content;

/// <summary>Paints the texture that dresses a body, garment over garment. Numbers are centimetres; see <see cref="Panel"/>.</summary>
internal sealed class Outfit
{
    private const int PIXELS_PER_CENTIMETRE = 3;
    private const float SHORT_HEM = 73;
    private const float CUFF = 104;
    private const float BOOT_TOP = 39;

    public Outfit(Color shirt, Color trousers)
    {
        // Moves the origin to the bottom edge before the negative y scale turns the axis upwards.
        // At 3 pixels to the centimetre the picture is 384 by 480, and a height of 100 lands 300
        // pixels above the bottom.
        picture.canvas.Translate(0, picture.height);
        picture.canvas.Scale(PIXELS_PER_CENTIMETRE, -PIXELS_PER_CENTIMETRE);
        picture.fill(Figure.rect(0, 0, TEXTURE_WIDTH, TEXTURE_HEIGHT), Color.white);
        // With their bleed the columns touch but do not overlap: trunk 0 to 54, arm 54 to 80, leg
        // 80 to 110. The rest stays white, and `Panel.plain` relies on that, as it samples at 0.94
        // x 128 = 120.
        picture.fill(trunk.band(0, TEXTURE_HEIGHT) + arm.band(0, TEXTURE_HEIGHT), shirt);
        picture.fill(leg.band(0, TEXTURE_HEIGHT), trousers);
    }

    public Picture picture { get; } = new((int)TEXTURE_WIDTH * PIXELS_PER_CENTIMETRE, (int)TEXTURE_HEIGHT * PIXELS_PER_CENTIMETRE);

    /// <summary>
    /// The sleeves stop at CUFF, where gloves and bracers end, so a pattern laid on the tunic meets
    /// them without running beneath.
    /// </summary>
    private static Figure tunic => trunk.band(0, 150) + arm.band(CUFF, 150);

    /// <summary>
    /// Three layers: the boot, its cuff from 32 to 39, and the sole. The bands start at -2 so that
    /// the seam along their lower edge falls outside the picture.
    /// </summary>
    public Outfit boots(Color color, Color? cuff = null) =>
        sew(leg.band(-2, BOOT_TOP), color).sew(leg.band(32, BOOT_TOP), cuff ?? color.lighter(0.18f)).sew(leg.band(-2, 2.2f), color.darker(0.55f));

    /// <summary>
    /// Covers the same stretch of arm as `sleeves`, from 60 up, so whichever is called later wins
    /// below its upper end.
    /// </summary>
    public Outfit gloves(Color color, Color? cuff = null) =>
        sew(arm.band(60, CUFF), color).sew(arm.band(99, CUFF), cuff ?? color.lighter(0.18f));

    /// <summary>Bares the arms below a height.</summary>
    public Outfit sleeves(Color skin, float end = 103) => sew(arm.band(60, end), skin);

    public Outfit bracers(Color color) => sew(arm.band(89, CUFF), color).studs(arm, Palette.steel, 96);

    /// <summary>
    /// The buckle is centred on the front edge, x = 0. Both halves of the body share the column, so
    /// the half from 0 to 5 shows on each side and makes a whole buckle.
    /// </summary>
    public Outfit belt(Color color, Color? buckle = null) =>
        sew(trunk.band(95.5f, 102.5f), color)
            .sew(trunk.place(Figure.rect(-5, 94.5f, 10, 9, 2) - Figure.rect(-2.5f, 97, 5, 4)), buckle ?? Palette.gold);

    public Outfit sash(Color color) => sew(trunk.band(95, 105) + trunk.piece("M 10 96 L 17 96 L 19 77 L 14 80 L 11 76 Z"), color);

    /// <summary>Edges the hem and the neck.</summary>
    public Outfit trim(Color color, float hem = SHORT_HEM) =>
        sew(trunk.band(hem - 5, hem + 4) + trunk.band(141, 150) + trunk.piece("M -4 124 L 0 124 L 14 142 L -4 142 Z"), color);

    public Outfit neckline(Color skin) => sew(trunk.piece("M -4 130 L 0 130 L 13 142 L 52 143 L 52 150 L -4 150 Z"), skin);

    /// <summary>
    /// The front edge stands at x = 4 and leaves a strip of shirt, which the laces bridge by
    /// running on to x = 6. They stay at heights 107 to 117 whatever `bottom` is.
    /// </summary>
    public Outfit vest(Color color, float bottom = 84) =>
        sew(trunk.piece($"M 4 {bottom} L 52 {bottom} L 52 141 L 17 141 L 4 120 Z"), color)
            .laces(color.darker(0.4f));

    public Outfit apron(Color color, float bottom = SHORT_HEM) =>
        sew(trunk.piece($"M -4 {bottom} L 14 {bottom} L 13 98 L 52 98 L 52 101 L 11 102 L 9 128 L 16 143 L 12 143 L 6 128 L -4 128 Z"), color);

    public Outfit tabard(Color color, Color emblem, float bottom = 60)
    {
        Figure front = trunk.piece($"M -4 {bottom} L 11 {bottom} L 12 130 L 17 141 L -4 141 Z");
        // Mirrors the front about the middle of the trunk, 3 + 24 = 27, to get the back. The band
        // cuts off what would spill into the arm column, and does so again below once the border
        // has grown by 1.4.
        Figure cloth = front + (front.mirrored(trunk.left + trunk.width / 2) & trunk.band(0, 150));
        picture.fill(cloth.grown(1.4f) & trunk.band(0, 150), emblem).fill(cloth, color);
        Figure flame = Figure.path("M 0 131 Q 1 125 3.5 122 L 5.5 125 Q 9 113 0 110 Z").symmetric(0);
        return sew(trunk.place(flame), emblem);
    }

    /// <summary>Straps that cross on the chest and the back.</summary>
    public Outfit harness(Color color) =>
        sew(trunk.place(Figure.line("M 20 142 L 0 119 L 22 101 M 28 142 L 48 119 L 26 101", 4.5f)), color)
            .sew(trunk.place(Figure.circle(0, 119, 3.6f)), Palette.steel);

    public Outfit loincloth(Color color) => sew(trunk.band(0, 100) + leg.band(64, 100), color);

    public Outfit muscles(Color line)
    {
        picture.fill(trunk.place(Figure.line("M 0 134 L 0 106 M 0 123 Q 8 116 17 123 M 0 112 L 7 113 M 48 136 L 48 106", 1.1f)), line, blur: 0.4f);
        return this;
    }

    /// <summary>Glowing zigzags down the chest and the limbs.</summary>
    public Outfit runes(Color color)
    {
        Figure marks = trunk.place(Figure.line("M 0 132 L 6 123 L 0 112 M 6 123 L 15 129 M 48 132 L 41 122 L 48 110", 1.6f))
            + arm.place(Figure.line("M 0 122 L 5 118 L 10 122 L 15 118 L 20 122", 1.4f))
            + leg.place(Figure.line("M 0 52 L 5 58 L 5 68", 1.4f));
        // The blurred fill makes the halo and must come first, so that the sharp, lighter line
        // lies on top of it.
        picture.fill(marks, color, blur: 1.2f).fill(marks, color.lighter(0.4f));
        return this;
    }

    public Outfit quilted(Color thread) =>
        repeat(tunic, Figure.line("M 0 0 L 8 8 M 0 8 L 8 0", 0.5f), 8, thread);

    public Outfit mail(Color metal)
    {
        Figure area = tunic + leg.band(52, 100);
        picture.fill(area, metal.darker(0.42f));
        // Two rings to a 4 cm tile, at (1, 1) and (3, 3), give staggered rows. Their centres are
        // 2.8 apart and their diameters 2.4, so the dark ground shows between them.
        return repeat(area, Figure.circle(1, 1, 1.2f) + Figure.circle(3, 3, 1.2f), 4, metal);
    }

    public Outfit studded(Color leather, Color metal)
    {
        // The strips are 8.6 wide and centred on multiples of 9.6, the spacing that `studs` uses,
        // so studs sit mid-strip: strip 1 runs from 5.3 to 13.9 with its stud at 9.6. Change both
        // spacings together.
        for (int strip = 0; strip < 6; strip++)
            sew(trunk.place(Figure.rect(strip * 9.6f - 4.3f, 73, 8.6f, 26, 3)), leather);
        sew(trunk.band(100, 141) + arm.band(124, 150), leather).sew(leg.place(Figure.ellipse(0, 50, 7, 7)), leather);
        return studs(trunk, metal, 78, 109, 118, 127).studs(arm, metal, 128);
    }

    /// <summary>Overlapping plates from head to foot, each bright along its top.</summary>
    public Outfit plated(Color metal, Color edging)
    {
        void lames(Panel panel, params float[] heights)
        {
            // Pairs each height with the next, so seven heights give six plates, and a single
            // height gives none.
            foreach ((float bottom, float top) in heights.Zip(heights.Skip(1)))
                plate(panel.band(bottom, top));
        }
        void plate(Figure figure) =>
            picture.fill(figure, Ink.down(metal.darker(0.25f), metal, metal.lighter(0.55f))).stroke(figure, metal.darker(0.6f), 0.7f);

        lames(trunk, 70, 80, 88, 96, 104, 110, 150);
        lames(arm, 70, 82, 88, CUFF, 114, 122, 129, 146);
        lames(leg, 0, 8, 14, BOOT_TOP, 56, 66, 100);
        plate(leg.piece("M -3 41 L 0 41 L 8 50 L 0 59 L -3 59 Z"));
        // The edging goes on last, because the plates would otherwise cover it.
        sew(trunk.place(Figure.line("M 0 110 L 0 134 M 0 111 Q 14 112 20 128", 1.3f)) + trunk.band(140, 150) + trunk.band(70, 76), edging);
        return sew(arm.band(127.5f, 130) + arm.band(101, CUFF) + leg.band(36, BOOT_TOP), edging);
    }

    private Outfit laces(Color color)
    {
        foreach (float height in new[] { 107f, 112, 117 })
            picture.fill(trunk.place(Figure.line(-3, height, 6, height, 1.1f)), color);
        return this;
    }

    private Outfit studs(Panel panel, Color color, params float[] heights)
    {
        foreach (float height in heights)
        {
            for (float x = 0; x <= panel.width; x += 9.6f)
                picture.fill(panel.place(Figure.circle(x, height, 1.2f)), color);
        }
        return this;
    }

    private Outfit repeat(Figure area, Figure motif, float step, Color color)
    {
        picture.within(area, () =>
        {
            for (float y = 0; y < TEXTURE_HEIGHT; y += step)
            {
                // Starts one step before the trunk's left edge to fill the bleed, and keeps a tile
                // boundary exactly on the front line, where the two halves of the body meet.
                for (float x = trunk.left - step; x < TEXTURE_WIDTH; x += step)
                    picture.fill(motif.at(x, y), color);
            }
        });
        return this;
    }

    /// <summary>Lays a piece on, with a darker seam round it.</summary>
    private Outfit sew(Figure piece, Color color)
    {
        // The stroke straddles the outline, but drawing it within the piece keeps just the inner
        // half, 0.6 cm, off the neighbouring cloth. On a band the upright seams fall in the bleed,
        // so they do not show on the body.
        picture.fill(piece, color).within(piece, () => picture.stroke(piece, color.darker(0.28f), 1.2f));
        return this;
    }
}
