namespace Ostral.Screens;

/// <summary>The whole percentages that bars and arcs show.</summary>
internal static class Percent
{
    public const int FULL = 100;

    /// <summary>Scaled seconds between readings while nothing moves.</summary>
    public const float POLL_INTERVAL = 0.5f;

    private const int STEP_PER_FRAME = 5;

    /// <summary>Rounds towards zero. Without a positive maximum it is 0.</summary>
    public static int of(int value, int maximum) => maximum > 0 ? (int)((long)value * FULL / maximum) : 0;

    public static int health(GameActor? actor) => actor.exists() ? of(actor.currentHealth, actor.getMaxHealth()) : 0;

    public static int mana(GameActor? actor) => actor.exists() ? of(actor.currentMana, actor.getMaxMana()) : 0;

    public static int clamp(int percent) => Math.Clamp(percent, 0, FULL);

    public static int step(int from, int to) => from + Math.Clamp(to - from, -STEP_PER_FRAME, STEP_PER_FRAME);

    public static float toFraction(int percent) => (float)percent / FULL;
}
