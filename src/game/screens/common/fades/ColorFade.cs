namespace Ostral.Screens;

internal static class ColorFade
{
    /// <summary>Takes a material from one colour to another in scaled time, waiting a frame after each step.</summary>
    public static IEnumerable<Wait> pass(Material material, Color from, Color to, float seconds)
    {
        for (float elapsed = 0, t = 0; t < 1; )
        {
            elapsed += Time.delta;
            t = TransformAnimator.progress(elapsed, seconds);
            material.color = from.lerp(to, t);
            yield return Wait.frame;
        }
    }

    /// <summary>The seconds of one direction.</summary>
    public static float passTime(float totalTime, bool reverse) => reverse ? totalTime / 2 : totalTime;
}
