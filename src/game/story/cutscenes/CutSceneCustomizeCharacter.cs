namespace Ostral.Story;

/// <summary>Shows the player's face and the customisation screen until the player is done with it.</summary>
public sealed class CutSceneCustomizeCharacter : CutScene
{
    private const float SCREEN_DELAY = 1.5f;

    protected override void onBeginCutScene()
    {
        hideGameGui();
        addEvent(EvtCameraMode.create(CameraMgr.Mode.Free));
        addEvent(EvtCameraPosition.create("CustomizeFace"));
        addEvent(EvtDelay.create(SCREEN_DELAY));
        addEvent(EvtShowGui.create("GuiCustomize", false));
        addEvent(EvtShowGui.create("GuiCustomizeFace", false));
        addEvent(new EvtWaitForGuiCustomize());
    }

    protected override void onEndCutScene()
    {
        CameraMgr.instance.cameraModeId = CameraMgr.Mode.First;
        showGameGui();
    }
}
