/*
 * Stops time and the game's updates on waking, then counts frames: garbage is disposed of on the
 * third, and on the fifth both resume and the player's current scene is loaded.
 */
namespace Ostral.Framework;

/// <summary>Every entry into the world passes this scene: it clears up after the last and loads the player's.</summary>
public sealed class GameLoader : Component
{
    private const int GARBAGE_FRAME = 3;
    private const int LOAD_FRAME = 5;

    private int frameCount;

    protected override void onWake()
    {
        Time.scale = 0;
        GameMgr.setRunUpdate(false);
    }

    protected override void onEachFrame()
    {
        // Counts calls, not seconds, so the time scale of 0 cannot hold it up.
        frameCount++;
        if (frameCount == GARBAGE_FRAME)
            MyGameMgr.getInstance().disposeGarbage();
        else if (frameCount == LOAD_FRAME)
            enterWorld();
    }

    private static void enterWorld()
    {
        Time.scale = 1;
        Resources.unloadUnused();
        // Must precede the load, because clearing also destroys instances that the new scene had
        // already borrowed.
        ObjectPoolMgrTemp.instance.orNull()?.clearAll();
        MyGameMgr.globalState = MyGameMgr.GlobalState.PLAY;
        GameMgr.setRunUpdate(true);
        WorldLightMgr.instance.orNull()?.worldLightMode = WorldLightMgr.LightMode.OUTDOOR;
        MyGameMgr.getInstance().loadScene(PlayerDataMgr.instance.currentScene);
    }
}
