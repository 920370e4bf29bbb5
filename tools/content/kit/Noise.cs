namespace Ostral.Content;

/// <summary>Repeatable noise. The smooth kinds have features about one unit across and stay within -1..1.</summary>
public static class Noise
{
    private const int NO_REPEAT = int.MaxValue;

    /// <summary>An unrelated value in 0..1 for each lattice point.</summary>
    public static float hash(int x, int y = 0, int z = 0, int seed = 0) =>
        (scramble(x + scramble(y + scramble(z + scramble(seed + 0x3C6EF372)))) >>> 8) / (float)(1 << 24);

    /// <summary>Each octave adds detail of half the size and half the strength.</summary>
    public static float smooth(Vector3 point, int octaves = 1, int seed = 0) =>
        layered(point, octaves, seed, NO_REPEAT, NO_REPEAT);

    public static float smooth(float x, float y, int octaves = 1, int seed = 0) =>
        smooth(new Vector3(x, y, 0.5f), octaves, seed);

    /// <summary>Sharp crests at 1 between round valleys at 0: mountain ranges.</summary>
    public static float ridged(float x, float y, int octaves = 3, int seed = 0) =>
        MathF.Pow(1 - MathF.Abs(smooth(x, y, octaves, seed)), 3);

    /// <summary>Smooth noise over a texture's 0..1 square that repeats without a seam.</summary>
    /// <param name="across">Features from left to right.</param>
    /// <param name="down">Features from top to bottom; fewer or more than across gives a grain.</param>
    public static float tiling(float u, float v, int across, int? down = null, int octaves = 3, int seed = 0) =>
        layered(new Vector3(u * across, v * (down ?? across), 0.5f), octaves, seed, across, down ?? across);

    /// <summary>Irregular cells that repeat over the 0..1 square: cobbles, scales, cracks.</summary>
    /// <returns>The distance to the cell's border in cell widths, and a value in 0..1 that the whole cell shares.</returns>
    public static (float edge, float shade) cells(float u, float v, int across, int seed = 0)
    {
        var point = new Vector2(u, v) * across;
        (float nearest, float second, float shade) = (float.MaxValue, float.MaxValue, 0);
        for (int i = 0; i < 9; i++)
        {
            int x = (int)MathF.Floor(point.X) + i % 3 - 1;
            int y = (int)MathF.Floor(point.Y) + i / 3 - 1;
            float roll(int which) => hash(wrap(x, across), wrap(y, across), which, seed);
            float distance = Vector2.Distance(point, new(x + 0.15f + 0.7f * roll(0), y + 0.15f + 0.7f * roll(1)));
            if (distance < nearest)
                (nearest, second, shade) = (distance, nearest, roll(2));
            else
                second = MathF.Min(second, distance);
        }
        return ((second - nearest) / 2, shade);
    }

    private static float layered(Vector3 point, int octaves, int seed, int periodX, int periodY)
    {
        const float TO_FULL_RANGE = 1.5f;
        float sum = 0;
        float weights = 0;
        for (int octave = 0; octave < octaves; octave++)
        {
            int scale = 1 << octave;
            sum += gradient(point * scale, seed * 31 + octave, (long)periodX * scale, (long)periodY * scale) / scale;
            weights += 1f / scale;
        }
        return Math.Clamp(sum / weights * TO_FULL_RANGE, -1, 1);
    }

    private static float gradient(Vector3 point, int seed, long periodX, long periodY)
    {
        Vector3 cell = Vector3.Round(point, MidpointRounding.ToNegativeInfinity);
        Vector3 inside = point - cell;
        Vector3 eased = inside * inside * (new Vector3(3) - 2 * inside);
        float sum = 0;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(i & 1, (i >> 1) & 1, i >> 2);
            Vector3 at = cell + corner;
            int bits = scramble(
                wrap((int)at.X, periodX) + scramble(wrap((int)at.Y, periodY) + scramble((int)at.Z + scramble(seed + 1)))
            );
            Vector3 slope = new Vector3((sbyte)bits, (sbyte)(bits >> 8), (sbyte)(bits >> 16)) / 100;
            Vector3 weight = Vector3.One - Vector3.Abs(corner - eased);
            sum += Vector3.Dot(slope, inside - corner) * weight.X * weight.Y * weight.Z;
        }
        return sum;
    }

    private static int wrap(int value, long period) => (int)((value % period + period) % period);

    private static int scramble(int bits)
    {
        bits = (bits ^ (bits >>> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >>> 15)) * unchecked((int)0x846CA68B);
        return bits ^ (bits >>> 16);
    }
}
