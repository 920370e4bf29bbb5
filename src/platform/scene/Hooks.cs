/*
 * Holds one HookList for each recurring hook and a queue of components that have yet to start. A
 * component is queued whichever hooks it overrides, because the lists pass over it until
 * hasStarted is true.
 */
namespace Ostral.Platform;

/// <summary>The components that want the recurring hooks. Others cost a frame nothing.</summary>
internal static class Hooks
{
    public static readonly HookList eachFrame = new(Hook.EachFrame);
    public static readonly HookList animate = new(Hook.Animate);
    public static readonly HookList afterFrame = new(Hook.AfterFrame);
    public static readonly HookList debugGui = new(Hook.DebugGui);
    public static readonly HookList physicsStep = new(Hook.PhysicsStep);

    private static readonly Queue<Component> starting = new();

    public static void enlist(Component component)
    {
        if (!component.hasStarted)
            starting.Enqueue(component);
        eachFrame.add(component);
        animate.add(component);
        afterFrame.add(component);
        debugGui.add(component);
        physicsStep.add(component);
    }

    public static void runStarts()
    {
        // Draining until empty means that a component enlisted by another's start is handled in
        // this same call, in order of enlistment.
        while (starting.TryDequeue(out Component? component))
            component.runStart();
    }
}
