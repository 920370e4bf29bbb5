namespace Ostral.Platform;

/// <summary>The game's random numbers. One seed gives one sequence.</summary>
public static class Rng
{
    private static Random source = new(0);

    /// <summary>A number from 0 up to 1.</summary>
    public static float value => source.NextSingle();

    public static void seed(int seed) => source = new Random(seed);

    /// <summary>A whole number from <paramref name="from"/> towards <paramref name="to"/>, which is left out.</summary>
    public static int range(int from, int to) =>
        from <= to ? source.Next(from, to) : from - (int)source.NextInt64((long)from - to);

    public static float range(float from, float to) => from + (to - from) * value;

    /// <summary>Any one of the items, of which there must be at least one.</summary>
    public static T pick<T>(IReadOnlyList<T> items) => items[range(0, items.Count)];

    public static Vector2 inUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(value);
    }

    public static Vector3 onUnitSphere()
    {
        var (sin, cos) = MathF.SinCos(range(0, MathF.Tau));
        float y = range(-1f, 1f);
        float radius = MathF.Sqrt(1 - y * y);
        return new Vector3(cos * radius, y, sin * radius);
    }

    public static Vector3 inUnitSphere() => onUnitSphere() * MathF.Cbrt(value);

    /// <summary>A new identifier in the 36-character form.</summary>
    public static string guid()
    {
        Span<byte> bytes = stackalloc byte[16];
        source.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }
}
