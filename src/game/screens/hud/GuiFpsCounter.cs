namespace Ostral.Screens;

/// <summary>Shows in its label how many frames a second of game time took.</summary>
public sealed class GuiFpsCounter : GameBehaviour
{
    private SimpleText? txt;
    private int frameCount;

    public override void onFrame()
    {
        if (txt is { isEnabled: true })
            frameCount++;
    }

    public override void onUpdate()
    {
        if (txt is not { isEnabled: true })
            return;

        txt.setText($"FPS: {frameCount}");
        frameCount = 1;
    }

    protected override void onWake()
    {
        txt = getComponent<SimpleText>();
        updateFrame = true;
        GameMgr.registerGameBehaviour(this, updateInterval: 1);
    }
}
