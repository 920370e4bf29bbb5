namespace Ostral.Screens;

/// <summary>Moves a container with the finger or the left stick.</summary>
public sealed class BtnDragContainer : TouchBand
{
    /// <summary>The container that is moved.</summary>
    public SimpleGUIContainer targetContainer = null!;

    private const int LAYER_BELOW_ALL = -10;
    private const float DRAG_FACTOR = 0.8f;

    public override void init()
    {
        guiLayer = LAYER_BELOW_ALL;
        base.init();
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        drag(posDelta);
        return true;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId) => true;

    public override bool processReleased(Vector2 pos, int fingerId) => true;

    // The stick moves the view, and so the content the other way.
    public override void processController()
    {
        if (isEnabled && InputHandler.hasController)
            drag(-new Vector2(axis(InputHandler.ControllerInput.LStickX), axis(InputHandler.ControllerInput.LStickY)));
    }

    private static float axis(InputHandler.ControllerInput input) => Hud.padInput(input)?.getAxis() ?? 0;

    private void drag(Vector2 amount) =>
        targetContainer.transform.position += new Vector3(
            amount * (Hud.realDelta * SwipeLook.instance.sensitivity * DRAG_FACTOR),
            0
        );
}
