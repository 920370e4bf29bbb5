namespace Ostral.Platform;

/// <summary>The overridable methods of <see cref="Component"/>: each is "on" followed by its name here.</summary>
[Flags]
internal enum Hook
{
    Wake = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    EachFrame = 1 << 3,
    AfterFrame = 1 << 4,
    PhysicsStep = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    SceneLoaded = 1 << 8,
    Moved = 1 << 9,
    LayerChanged = 1 << 10,
    Animate = 1 << 15,
    RootMotion = 1 << 16,
    AnimatorIK = 1 << 17,
    Background = 1 << 11,
    Quit = 1 << 12,
    DebugGui = 1 << 14,
    TriggerEnter = 1 << 18,
    TriggerStay = 1 << 19,
    TriggerExit = 1 << 20,
    CollisionEnter = 1 << 21,
    CollisionExit = 1 << 22,
    Render = 1 << 30,
}
