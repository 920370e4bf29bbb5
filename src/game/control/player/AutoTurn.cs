namespace Ostral.Control;

/// <summary>Without virtual buttons, the view slowly comes round to the way the player walks to a tapped point.</summary>
internal static class AutoTurn
{
    private const float TOLERANCE_DEGREES = 1;
    private const float RATE = 0.5f;

    /// <summary>Turns <paramref name="view"/> one frame's step, if such a walk is under way.</summary>
    public static void follow(Transform view, float pitch, float yaw)
    {
        if (MyGameMgr.optionVirtualButtons || !PlayerInterface.instance.autoMoveToPos)
            return;

        if (MathF.Abs(yaw - view.eulerAngles.Y) > TOLERANCE_DEGREES)
            view.rotation = view.rotation.slerp(Quaternion.euler(pitch, yaw, 0), Time.delta * RATE);
    }
}
