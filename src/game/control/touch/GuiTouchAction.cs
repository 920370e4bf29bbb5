namespace Ostral.Control;

/// <summary>Keeps touches on the player's own character from the touch layer below.</summary>
public sealed class GuiTouchAction : TouchBand
{
    private const float RANGE = 50;

    /// <summary>Fails the next hit test, so that the finger is offered afresh and can slide off the character.</summary>
    private bool resetTouch;

    public override bool isInBounds(Vector2 pos, int fingerId)
    {
        if (!base.isInBounds(pos, fingerId))
            return false;
        if (resetTouch)
        {
            resetTouch = false;
            return false;
        }

        Ray ray = CameraMgr.instance.camMain.screenPointToRay(pos);
        return Physics.castRay(ray, out CastHit hit, RANGE, MyGameMgr.layerMaskActor)
            && hit.sceneObject == PlayerInterface.instance.currentActor.sceneObject;
    }

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        resetTouch = true;
        return false;
    }

    protected override void setUp() => guiLayer = BOTTOM_LAYER + 1;
}
