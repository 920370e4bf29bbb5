namespace Ostral.Gui;

/// <summary>A button that the player drags anywhere on the screen.</summary>
public class MoveableButton : SimplePushGrabButton
{
    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        Vector2 travel = screenToRel(posDelta);
        setPositionGuiRelative(relPos + new Vector2(travel.X, -travel.Y));
        return true;
    }
}
