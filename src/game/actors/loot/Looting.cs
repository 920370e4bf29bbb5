namespace Ostral.Actors;

/// <summary>The steps that looting a bag and looting an automatic chest have in common.</summary>
internal static class Looting
{
    private const float MAX_DRIFT = 1;
    private const float LINE_PAUSE = 0.3f;
    private const float MAX_TOTAL_PAUSE = 2;
    private const int PERCENT = 100;

    /// <summary>
    /// Fills the progress bar over some seconds, giving its fraction once for each frame to wait. The bar is hidden
    /// afterwards, also when the task is stopped halfway.
    /// </summary>
    public static IEnumerable<float> progress(float seconds)
    {
        GuiProgressBar? bar = MyGameMgr.getInstance().guiProgressBar;
        try
        {
            for (float elapsed = 0, fraction = 0; seconds > 0 && fraction < 1; elapsed += Time.delta)
            {
                fraction = Maths.clamp01(elapsed / seconds);
                bar.orNull()?.showProgress((int)(fraction * PERCENT));
                yield return fraction;
            }
        }
        finally
        {
            bar.orNull()?.hideProgress();
        }
    }

    /// <summary>Whether the looter has died or left the place where the looting began.</summary>
    public static bool wasInterrupted(GameActor actor, Vector3 start)
    {
        if (!actor.isDead && Vector3.Distance(actor.transform.position, start) <= MAX_DRIFT)
            return false;

        Log.info("Loot Failed");
        return true;
    }

    /// <summary>Names the gold and the items one by one, and hurries through the rest of a long list.</summary>
    public static IEnumerable<Wait> announce(SceneObject source, int gold, IEnumerable<ItemDef> items)
    {
        MyGameMgr game = MyGameMgr.getInstance();
        var lines = items.Select(item => (text: item.name, icon: item.getGuiIconTexture(), sound: game.clipTake));
        if (gold > 0)
            lines = lines.Prepend((LanguageMgr.format($"{gold} gold"), game.iconTexCoins, game.clipCoins));

        float paused = 0;
        foreach (var (text, icon, sound) in lines)
        {
            GameEventLog.instance.onGameEvent(text, icon);
            SoundPoolMgr.instance.playClip(source, sound);
            if (paused >= MAX_TOTAL_PAUSE)
                continue;

            paused += LINE_PAUSE;
            yield return Wait.seconds(LINE_PAUSE);
        }
    }

    /// <summary>Has the actor's model stoop to loot; false when it is too busy to.</summary>
    public static bool playLootAction(GameActor actor) =>
        actor.gameModel.orNull()?.animatorGameModel.orNull()?.runAction(AnimatorGameModel.ActionID.Loot) == true;
}
