namespace Ostral.Platform;

/// <summary>Scalar helpers beyond <see cref="MathF"/>. Angles are in degrees.</summary>
public static class Maths
{
    public const float DEG_TO_RAD = MathF.PI / 180;
    public const float RAD_TO_DEG = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts reversed bounds.</summary>
    public static float clamp(float value, float min, float max) => value < min ? min : MathF.Min(value, max);

    public static int clamp(int value, int min, int max) => value < min ? min : Math.Min(value, max);

    /// <summary>Clamps to 0..1; NaN gives 0.</summary>
    public static float clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    public static float lerp(float from, float to, float t) => from + (to - from) * clamp01(t);

    public static float inverseLerp(float from, float to, float value) =>
        from == to ? 0 : clamp01((value - from) / (to - from));

    public static float smoothStep(float from, float to, float t)
    {
        t = clamp01(t);
        return lerp(from, to, t * t * (3 - 2 * t));
    }

    public static float moveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    /// <summary>Wraps into [0, <paramref name="length"/>).</summary>
    public static float wrap(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= 0 && wrapped < length ? wrapped : 0;
    }

    /// <summary>Runs from 0 up to <paramref name="length"/> and back as <paramref name="value"/> grows.</summary>
    public static float bounce(float value, float length) => length - MathF.Abs(wrap(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float angleBetween(float from, float to)
    {
        float turn = wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static int ceilToInt(float value) => (int)MathF.Ceiling(value);

    public static int roundToInt(float value) => (int)MathF.Round(value);
}
