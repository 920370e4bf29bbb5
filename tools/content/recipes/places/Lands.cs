namespace Ostral.Content;

/// <summary>The outdoor places. Their scenes stand things on the clearings, at the heights given here.</summary>
internal static class Lands
{
    /// <summary>How far from its middle a crag on the headland, or the rock of the cave mouth, keeps the trees.</summary>
    private const float CRAG_REACH = 7;

    [Recipe]
    private static void emberhold(Pack pack) =>
        new Land("Intro", new(-100, -120), new(100, 80), headland)
        {
            seaLevel = -56,
            snowLine = -8,
            clearings = [new(-27, -21, 19, -41.9f), new(8, -20, 19, -41.9f), new(48, -10, 9, -41.9f)],
            ponds = [new(24, -47, 9, -42.3f)],
            rocks = [new(-62, -8, CRAG_REACH, 0), new(-64, 10, CRAG_REACH, 0), new(-53, 24, CRAG_REACH, 0), new(54, -10, CRAG_REACH, 0)],
            roads = [[new(-34, -20), new(-26, -25), new(-8, -22), new(12, -21), new(32, -14), new(52, -10)], [new(16, -20), new(22, -37)]],
            walkable = (new(-58, -84), new(64, 42)),
        }.addTo(pack);

    [Recipe]
    private static void kingdom(Pack pack) =>
        new Land("ostral_continent", new(-850, -250), new(-200, 400), mainland)
        {
            seaLevel = 0,
            snowLine = 52,
            gridStep = 2.5f,
            nodesAcross = 4,
            clearings =
            [
                new(-752, 181, 12, 7.7f), new(-684, 126, 24, 9), new(-626, 48, 22, 10), new(-520, -70, 22, 11, Palette.earth),
                new(-470, 90, 10, 17), new(-400, 10, 18, 13), new(-345, -20, 20, 13, Palette.paleStone),
                new(-640, -60, 7, 10), new(-583, 163, 7, 8.4f),
            ],
            ponds = [new(-560, 190, 32, 8)],
            roads =
            [
                [new(-753, 182), new(-725, 155), new(-700, 118), new(-660, 92), new(-620, 62), new(-575, 45), new(-520, 20), new(-460, 22), new(-400, 10), new(-350, -20)],
                [new(-620, 62), new(-620, 54)], [new(-660, 92), new(-620, 135), new(-583, 163)], [new(-520, 20), new(-530, -20), new(-520, -60)],
                [new(-460, 22), new(-470, 86)], [new(-575, 45), new(-600, -15), new(-640, -60)],
            ],
            wooded = at => Math.Max(0.1f + 0.35f * Noise.smooth(at.X / 60, at.Y / 60), 0.75f - Vector2.Distance(at, new(-640, -60)) / 150),
            walkable = (new(-815, -165), new(-295, 315)),
        }.addTo(pack);

    [Recipe]
    private static void town(Pack pack) =>
        new Land("harlow_ridge", new(-100), new(100), (x, z) => rim(new Vector2(x, z).Length() - 52, x, z))
        {
            snowLine = 38,
            clearings = [new(0, 0, 50, 0), new(0, 0, 14, 0, Palette.paleStone)],
            roads = [[new(0, -40), new(0, 20)], [new(-32, 0), new(32, 0)]],
            wooded = _ => 0.4f,
            walkable = (new(-60), new(60)),
        }.addTo(pack);

    [Recipe]
    private static void water(Pack pack)
    {
        Shape square = Shape.terrain(new(-0.5f), new(0.5f), 0.125f, (_, _) => 0);
        pack.add("places/water", square.material("materials/water"));
        pack.add("places/seabed", square.paint(Palette.sand).material("materials/terrain"));
    }

    /// <summary>
    /// A plateau with mountains to the east, whose other three sides go down to the sea in stony slopes: steep, but not
    /// too steep for one who walks off the edge to walk back up out of the water.
    /// </summary>
    private static float headland(float x, float z)
    {
        float outside = new Vector2(Math.Min(x, 5) - 5, z + 20).Length() - 60 + 5 * Noise.smooth(x / 20, z / 20);
        return Maths.smoothStep(-41.5f + 1.5f * Noise.smooth(x / 22, z / 22) + rim(x - 54, x, z), -62, outside / 36);
    }

    private static float mainland(float x, float z)
    {
        float hills = 11 + 6 * Noise.smooth(x / 90, z / 90) + 1.2f * Noise.smooth(x / 24, z / 24);
        float mountains = rim(Math.Max(x + 300, Math.Abs(z - 75) - 235), x, z);
        return Maths.smoothStep(-8, hills, (x + 815 + 10 * Noise.smooth(z / 40, 0)) / 50) + 1.3f * mountains;
    }

    /// <summary>Mountains that rise, too steeply to climb, as <paramref name="beyond"/> grows from 0.</summary>
    private static float rim(float beyond, float x, float z) =>
        Maths.smoothStep(0, 30 + 22 * Noise.ridged(x / 70, z / 70), beyond / 40);
}
