namespace Ostral.Control;

/// <summary>Turns the player's character on the customisation screen.</summary>
public sealed class SwipeLookCustomize : ModelTurnArea
{
    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        base.processActiveContinued(pos, posDelta, fingerId);
        turnPlayer();
        return false;
    }

    /// <summary>The turn gains speed for as long as the stick is held.</summary>
    public override void processController()
    {
        float axis = InputHandler.ControllerInput.RStickX.getAxis();
        lastTurnSpeed = axis == 0 ? 0 : stepFor(axis) + lastTurnSpeed;
        turnPlayer();
    }

    protected override void setUp() => guiLayer = BOTTOM_LAYER;

    private void turnPlayer() => PlayerInterface.instance.currentActor.transform.turnLocal(Vector3.up * -lastTurnSpeed);
}
