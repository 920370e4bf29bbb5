namespace Ostral.Platform;

public abstract partial class Component
{
    /// <summary>
    /// Every frame, also when nothing moved, with the root motion of the <see cref="Animator"/> on the same object, in
    /// world space.
    /// </summary>
    protected virtual void onRootMotion(Vector3 delta) { }

    /// <summary>Every frame, on the pose that the object's animator has made: the place to set its IK goals.</summary>
    protected virtual void onAnimatorIK() { }

    /// <summary>Between the tasks and the after-frame hooks.</summary>
    private protected virtual void onAnimate() { }

    private protected void sendClipEvents(Queue<ClipEvent> events)
    {
        while (events.TryDequeue(out ClipEvent clipEvent))
            sceneObject.sendMessage(clipEvent.name, clipEvent.argument);
    }
}
