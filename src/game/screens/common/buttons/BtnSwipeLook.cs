namespace Ostral.Screens;

/// <summary>Passes the drags of an animated button on to the touch layer, so that they also turn the view.</summary>
public sealed class BtnSwipeLook : AnimatedButtonHandler
{
    /// <summary>Whether touches are passed on.</summary>
    public bool enableLook;

    private const float LOOK_FACTOR = 0.5f;

    private SwipeLook? swipeLook;

    private SwipeLook? receiver => enableLook ? swipeLook.orNull() : null;

    public void setEnableLook(bool enable) => enableLook = enable;

    public override void processButtonActivated(AnimatedButton btn, Vector2 pos, int fingerId) =>
        receiver?.processActivated(pos, fingerId);

    public override void processButtonActiveContinued(AnimatedButton btn, Vector2 pos, Vector2 posDelta, int fingerId)
    {
        if (btn.power >= 0)
            receiver?.processActiveContinued(pos, posDelta * LOOK_FACTOR, fingerId);
    }

    public override void processButtonDeactivated(AnimatedButton btn, Vector2 pos, int fingerId) =>
        receiver?.processDeactivated(pos, fingerId);

    public override void processButtonReleased(AnimatedButton btn, Vector2 pos, int fingerId) =>
        receiver?.processReleased(pos, fingerId);

    protected override void onStart() => swipeLook = SceneObject.find("SwipeLook")?.getComponent<SwipeLook>();
}
