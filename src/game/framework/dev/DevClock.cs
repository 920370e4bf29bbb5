namespace Ostral.Framework;

/// <summary>A developer's aid: with the dev option, F5 lets three hours of the game pass at once.</summary>
public sealed class DevClock : Component
{
    /// <summary>The hours that one press lets pass.</summary>
    public int hoursPerPress = 3;

    protected override void onEachFrame()
    {
        if (!App.isDev || !Input.wentDown(Key.F5) || MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY)
            return;

        MyGameMgr.getInstance().wait(hoursPerPress);
        Log.info($"Clock: {MyGameMgr.getTimeDesc(MyGameMgr.gameTick)}");
    }
}
