namespace Ostral.Presentation;

/// <summary>Keeps an animated model on its spot, and moves the controller of its root by the correction.</summary>
public sealed class RootMotionCapture : Component
{
    private Vector3 basePos;
    private CapsuleController? cc;

    protected override void onStart()
    {
        basePos = transform.localPosition;
        cc = transform.root.getComponent<CapsuleController>();
    }

    protected override void onAfterFrame()
    {
        if (!cc.exists())
            return;

        Vector3 deltaPos = basePos - transform.localPosition;
        if (deltaPos != Vector3.Zero)
            cc.move(deltaPos);
        transform.localPosition = basePos;
    }
}
