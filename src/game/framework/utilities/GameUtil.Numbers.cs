namespace Ostral.Framework;

// Random values and conversions.
public static partial class GameUtil
{
    public static float convertRealToNormalized(float real, float length) => length == 0 ? 0 : real / length;

    /// <param name="variance">The greatest deviation, as a fraction of <paramref name="baseVal"/>.</param>
    public static float getRandomVariance(float baseVal, float variance) =>
        Rng.range(baseVal - baseVal * variance, baseVal + baseVal * variance);

    /// <summary>Within <paramref name="maxOffset"/> of the base, the upper end excluded.</summary>
    public static int getRandomOffset(int baseVal, int maxOffset) =>
        Rng.range(baseVal - maxOffset, baseVal + maxOffset);

    public static Vector3 getRandomPosInBounds(Bounds bounds)
    {
        var (min, max) = (bounds.min, bounds.max);
        return new Vector3(Rng.range(min.X, max.X), Rng.range(min.Y, max.Y), Rng.range(min.Z, max.Z));
    }

    /// <summary>Turns pixels into fractions of the screen's width and height.</summary>
    public static Vector2 getPosDeltaScreenPercent(Vector2 pixels) => pixels / new Vector2(Screen.width, Screen.height);

    public static bool convertIntToBool(int n) => n != 0;

    public static int convertBoolToInt(bool b) => b ? 1 : 0;
}
