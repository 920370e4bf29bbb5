namespace Ostral.Presentation;

/// <summary>Keeps the equipment screen's copy of the player moving while the game is paused.</summary>
public sealed class AnimatorEquip : AnimatorGameModel
{
    protected override void onEachFrame()
    {
        if (MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY && MyGameMgr.getInstance().exists())
            animator.update(SimpleGUI.instance.timeDeltaReal);
    }
}
