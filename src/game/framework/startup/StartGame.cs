namespace Ostral.Framework;

/// <summary>Gives the objects that live for the whole run a few frames to set up, then opens the main menu.</summary>
public sealed class StartGame : Component
{
    private const int KEEP_FRAME = 6;
    private const int MENU_FRAME = 7;

    private int frameCount;

    protected override void onEachFrame()
    {
        frameCount++;
        if (frameCount == KEEP_FRAME)
            MyGameMgr.getInstance().keepCoreObjects();
        else if (frameCount == MENU_FRAME)
            Scenes.load(MyGameMgr.SCENE_MAIN_MENU);
    }
}
