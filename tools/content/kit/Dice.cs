namespace Ostral.Content;

/// <summary>A recipe's own random numbers: the same seed gives the same run, whatever other recipes are doing.</summary>
public sealed class Dice(int seed)
{
    private int rolls;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float next() => Noise.hash(rolls++, 0, 0, seed);

    public float range(float min, float max) => min + (max - min) * next();

    /// <summary>Excludes the top.</summary>
    public int range(int min, int max) => min + (int)((max - min) * (double)next());

    /// <summary>Between plus and minus <paramref name="amount"/>.</summary>
    public float spread(float amount) => range(-amount, amount);

    public bool chance(float probability) => next() < probability;

    public T pick<T>(params IReadOnlyList<T> choices) => choices[range(0, choices.Count)];

    /// <summary>A unit vector, any way as likely as another.</summary>
    public Vector3 direction()
    {
        float y = spread(1);
        (float sin, float cos) = MathF.SinCos(next() * MathF.Tau);
        float radius = MathF.Sqrt(1 - y * y);
        return new Vector3(sin * radius, y, cos * radius);
    }
}
