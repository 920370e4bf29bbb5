namespace Ostral.Screens;

public sealed class BtnSetCameraMode : SimpleEventHandler
{
    /// <summary>The mode that a press switches to.</summary>
    public CameraMgr.Mode camMode;

    public override void onEvent(SimpleGUIElement elem) => CameraMgr.instance.cameraModeId = camMode;
}
