namespace Ostral.Control;

/// <summary>One finger on the touch layer. Positions are pixels from the lower left.</summary>
public sealed class SwipeTouchInfo
{
    public bool isActivated { get; set; }

    /// <summary>Where the finger went down, or where it was after the last step of a gesture.</summary>
    public Vector2 posActivateStart { get; set; }

    public Vector2 posCurrent { get; set; }

    public Vector2 travel => posCurrent - posActivateStart;

    public void startStep() => posActivateStart = posCurrent;
}
