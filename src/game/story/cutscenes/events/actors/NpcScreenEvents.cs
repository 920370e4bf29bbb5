/*
 * Opens a trade or training screen for one character and holds the cut scene until it is closed.
 * onActivate has the subclass fill the screen, then shows the elements with guiTag; onUpdate polls
 * isScreenDone and waits out pauseAfter; onDeactivate hides the elements. A subclass supplies the
 * tag, the pause, the filling and the test for being done.
 */
namespace Ostral.Story;

/// <summary>Base of the events that open a character's screen and wait until the player has closed it.</summary>
/// <param name="pauseAfter">Seconds to hold once the screen is done.</param>
public abstract class EvtNpcScreen(string guiTag, float pauseAfter) : CutSceneEvent
{
    /// <summary>
    /// Null until the first update that finds the screen done; the ??= in onUpdate then keeps that
    /// moment. Done at 10 s with a pause of 0.5, the event completes on the first update after 10.5
    /// s.
    /// </summary>
    private float? timeDone;

    protected GameActorNpc? actorNpc { get; init; }

    protected abstract bool isScreenDone { get; }

    public override void onActivate(CutScene cs)
    {
        if (actorNpc.exists() && tryFillScreen(actorNpc))
        {
            SimpleGUI.instance.showOnlyElementsWithTag(guiTag);
            return;
        }

        // Reached for two reasons: if the character exists, it was tryFillScreen that failed.
        reportMissing(actorNpc.exists() ? "its screen" : "its character");
        setComplete();
    }

    public override void onUpdate(CutScene cs)
    {
        if (!isScreenDone)
            return;

        timeDone ??= Time.now;
        if (Time.now - timeDone > pauseAfter)
            setComplete();
    }

    public override void onDeactivate(CutScene cs) => SimpleGUI.instance.hideElementsWithTag(guiTag);

    /// <summary>False when the scene has no such screen.</summary>
    protected abstract bool tryFillScreen(GameActorNpc npc);
}

/// <summary>Trades with a merchant.</summary>
public sealed class EvtNpcTrade() : EvtNpcScreen(MyGameMgr.TAG_GUI_TRADE, pauseAfter: 0.01f)
{
    /// <summary>
    /// A screen that no longer exists counts as done, so the event does not wait for it for ever.
    /// </summary>
    protected override bool isScreenDone => screen?.isDone ?? true;

    private static GuiInventoryTrade? screen => GuiInventoryTrade.instanceTrade.orNull();

    public static EvtNpcTrade create(GameActorNpc? actorNpc) => new() { actorNpc = actorNpc };

    public override void onSkip(CutScene cs) =>
        SimpleGUI.instance.hideElementsWithTag(MyGameMgr.TAG_GUI_DIALOG_OPTIONS);

    protected override bool tryFillScreen(GameActorNpc npc)
    {
        screen?.initTrade(npc);
        return screen is not null;
    }
}

/// <summary>Learns from a trainer.</summary>
public sealed class EvtNpcTrain() : EvtNpcScreen(MyGameMgr.TAG_GUI_TRAINING, pauseAfter: 0.5f)
{
    protected override bool isScreenDone => screen?.isDone ?? true;

    private static GuiTrainSkillList? screen => GuiTrainSkillList.instance.orNull();

    public static EvtNpcTrain create(GameActorNpc? actorNpc) => new() { actorNpc = actorNpc };

    protected override bool tryFillScreen(GameActorNpc npc)
    {
        screen?.initTraining(npc);
        return screen is not null;
    }
}
