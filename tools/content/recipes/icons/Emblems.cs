/*
 * Draws signs as layered vector motifs on a canvas of about 100 by 100 with its centre at (50, 50)
 * and Y pointing down. Layers joined with + are painted in order, so backgrounds come first and
 * details last. Signs with fixed colours are properties that build a new expression on each read,
 * and the rest are methods that take their colours. The gear and goods icons reuse several of them
 * through placed, which is why a sign should stay centred.
 */
using static Ostral.Content.Motif;
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>Signs that stand for an element or an idea, on runes, scrolls and talents.</summary>
internal static class Emblems
{
    public static Motif fire =>
        solid("M52 8 C56 28 78 38 78 62 C78 98 22 98 22 62 C22 50 28 42 33 34 C35 42 38 46 41 47 C38 32 42 18 52 8Z", orange)
        + flat("M52 44 C54 56 65 60 65 72 C65 90 36 90 36 72 C36 62 47 57 52 44Z", flame);

    /// <summary>
    /// Only one arm with its two barbs is drawn, from the centre up to Y 12; ring(6) repeats it
    /// around the centre.
    /// </summary>
    public static Motif frost => solid(Figure.line("M50 50 V12 M39 19 L50 30 L61 19", 7).ring(6), sky.lighter(0.3f));

    public static Motif bolt => solid("M48 8 H72 L57 40 H75 L34 94 L45 55 H26Z", flame);

    /// <summary>
    /// The bar spans 39 to 61 by 16 to 84, exactly centred, so its quarter turns form the crossbar
    /// and its half turn falls back on itself.
    /// </summary>
    public static Motif cross => solid(Figure.rect(39, 16, 22, 68, 4).ring(4), lime);

    public static Motif sun => solid(Figure.star(50, 50, 44, 25, 10), gold) + disc(50, 50, 20, flame);

    /// <summary>
    /// The cut circle lies about 19 from the first centre and has radius 29. Reaching 48, past the
    /// rim at 36, it leaves a crescent and not a disc with a hole.
    /// </summary>
    public static Motif moon => solid(Figure.circle(50, 50, 36) - Figure.circle(66, 39, 29), sky);

    /// <summary>
    /// The thumb comes last because it lies across the fingers, which stand 14 wide and 14 apart.
    /// </summary>
    public static Motif fist =>
        slab(36, 62, 32, 26, bark) + slab(24, 30, 54, 40, skin, 12)
        + slab(23, 20, 14, 27, skin, 6) + slab(37, 16, 14, 30, skin, 6) + slab(51, 17, 14, 29, skin, 6) + slab(65, 22, 14, 26, skin, 6)
        + slab(20, 46, 34, 14, skin, 7);

    /// <summary>
    /// Eye and tooth line are drawn on the left and mirrored by paired; the nose straddles the
    /// middle and stays outside it.
    /// </summary>
    public static Motif skull =>
        both("M50 14 C10 14 12 58 31 66 V84 H50Z", parchment)
        + (dots(9, ink, (36, 49)) + mark("M44 75 V84", 2.5f, ink)).paired() + flat("M50 57 L55 68 H45Z", ink);

    public static Motif eye =>
        solid("M8 50 Q50 6 92 50 Q50 94 8 50Z", snow) + disc(50, 50, 17, gold) + dots(8, ink, (50, 50)) + dots(3.5f, snow, (44, 44));

    public static Motif wing =>
        solid("M20 80 C14 40 46 24 88 14 Q86 32 70 38 L80 40 Q74 54 58 56 L66 60 Q56 72 40 70 Q30 72 20 80Z", snow)
        + mark("M70 38 L46 46 M58 56 L38 58", 2, steel);

    public static Motif wolfHead =>
        both("M50 28 L39 27 L22 8 L19 42 L10 58 L32 72 L42 90 H50Z", steel)
        + (flat("M25 21 L34 31 L24 39Z", slate) + flat("M28 47 L43 54 L33 57Z", night)).paired()
        + flat(whole("M50 56 L39 72 L44 87 H50Z"), snow) + flat("M42 75 H58 L50 85Z", ink);

    public static Motif sleep => rod("M22 48 H48 L22 78 H48", 8, sky) + rod("M58 22 H78 L58 46 H78", 6, sky);

    public static Motif bubbles => bubble.placed(40, 62, 0.62f) + bubble.placed(71, 38, 0.36f) + bubble.placed(44, 20, 0.24f);

    public static Motif horseHead =>
        solid("M52 14 C80 18 90 52 86 84 H60Z", darkWood)
        + solid("M40 22 L42 6 L53 19 C72 26 76 56 74 88 H36 Q38 68 48 54 L26 65 Q12 64 13 52Z", wood)
        + dots(3, ink, (39, 35)) + mark("M24 43 L33 60", 3, red);

    public static Motif dragonHead =>
        solid("M54 30 Q70 12 90 10 Q78 22 72 40Z", parchment)
        + solid("M10 40 L20 34 L36 35 L50 24 Q72 26 76 46 L88 52 L78 58 L88 70 L78 72 L80 88 H48 Q56 72 48 64 L20 68 L18 62 L42 52 L12 50Z", red)
        + flat("M44 39 L58 34 L54 43Z", flame) + flat("M17 51 L20 58 L24 51 L28 57 L32 52Z", snow);

    private static Motif bubble => disc(50, 50, 40, sky) + mark("M26 46 Q28 28 46 25", 8, snow);

    public static Motif heart(Color color) => both("M50 30 C36 4 0 24 16 52 Q28 70 50 86Z", color);

    public static Motif drop(Color color) => both("M50 10 C42 32 24 46 24 63 Q26 88 50 89Z", color) + mark("M35 62 Q35 73 43 77", 4, snow.faded(0.7f));

    public static Motif burst(Color color, int points = 8) => solid(Figure.star(50, 50, 44, 22, points), color);

    /// <summary>
    /// One outline is used twice, and the border that the 0.78 copy leaves uncovered is the rim.
    /// </summary>
    public static Motif shield(Color face, Color rim) =>
        both(SHIELD, rim) + flat(whole(SHIELD).scaled(0.78f), face);

    public static Motif cloud(Color color) =>
        solid(Figure.circle(28, 58, 17) + Figure.circle(46, 40, 21) + Figure.circle(70, 52, 19) + Figure.circle(50, 62, 17), color);

    public static Motif spiral(Color color) => rod("M50 50 C60 44 66 60 52 65 C32 70 26 42 44 32 C70 20 88 52 72 72 C56 90 26 84 16 62", 7, color);

    /// <summary>Flying to the lower left.</summary>
    public static Motif comet(Color tail, Color head) =>
        solid("M20 50 L58 14 L54 30 L88 12 L71 46 L86 42 L50 80Z", tail) + disc(36, 64, 21, head);

    public static Motif pointer(Color color) => both("M50 12 L18 50 H37 V86 H50Z", color);

    /// <summary>
    /// Left half only, closed along X 50, so it has to go through both or whole.
    /// </summary>
    private const string SHIELD = "M50 8 Q34 18 15 18 C13 56 24 78 50 93Z";
}
