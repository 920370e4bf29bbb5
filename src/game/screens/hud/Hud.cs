namespace Ostral.Screens;

/// <summary>What the pieces of the heads-up display read from the rest of the game.</summary>
internal static class Hud
{
    /// <summary>Null in a scene without a player.</summary>
    public static GameActor? player => PlayerInterface.instance.orNull()?.currentActor.orNull();

    /// <summary>The player's yaw in degrees, clockwise from north.</summary>
    public static float heading => player?.transform.eulerAngles.Y ?? 0;

    public static bool isPlaying => MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY;

    public static float realDelta => SimpleGUI.instance.timeDeltaReal;

    /// <summary>Null while no gamepad is connected.</summary>
    public static ControllerInputInfo? padInput(InputHandler.ControllerInput input) =>
        InputHandler.instance.mapControllerInput.GetValueOrDefault(input);
}
