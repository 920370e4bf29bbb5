namespace Ostral.Platform;

/// <summary>The frame clock, in seconds. Every reading is constant within a frame.</summary>
public static class Time
{
    /// <summary>After a stall the world advances by no more than this, so that nothing jumps.</summary>
    public const float LONGEST_FRAME = 0.1f;

    private const float SHORTEST_PHYSICS_STEP = 0.001f;

    private static double physicsTime;
    private static float frameDelta;
    private static bool isInPhysicsStep;

    /// <summary>Scaled time since the start. It never resets.</summary>
    public static float now => (float)exactNow;

    /// <summary>The scaled length of this frame; inside a physics step, the length of the step.</summary>
    public static float delta => isInPhysicsStep ? physicsStep : frameDelta;

    /// <summary>Time since the start, whatever the scale.</summary>
    public static float realNow => (float)exactRealNow;

    public static float realDelta { get; private set; }

    /// <summary>The number of frames begun so far.</summary>
    public static int frame { get; private set; }

    /// <summary>How fast scaled time runs from the next frame on; 0 pauses it.</summary>
    public static float scale
    {
        get;
        set => field = value > 0 ? value : 0;
    } = 1;

    public static float physicsStep
    {
        get;
        set => field = value > SHORTEST_PHYSICS_STEP ? value : SHORTEST_PHYSICS_STEP;
    } = 0.03f;

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    internal static float physicsBlend => Maths.clamp01((float)(exactNow - physicsTime) / physicsStep);

    internal static double exactNow { get; private set; }

    internal static double exactRealNow { get; private set; }

    internal static void advance(float realSeconds)
    {
        frame++;
        realDelta = realSeconds;
        exactRealNow += realSeconds;
        frameDelta = MathF.Min(realSeconds, LONGEST_FRAME) * scale;
        exactNow += frameDelta;
    }

    internal static bool takePhysicsStep()
    {
        isInPhysicsStep = physicsTime + physicsStep <= exactNow;
        if (isInPhysicsStep)
            physicsTime += physicsStep;
        return isInPhysicsStep;
    }
}
