/*
 * Lets the player rest for the hours on the slider. OK hides the whole interface and starts a
 * fade, whose reports to fadeStatus run first sleep, which restores the player and passes the
 * time, and then wakeUp, which brings the game screen back. Without a fader both run at once, in
 * the same order.
 */
namespace Ostral.Screens;

/// <summary>The screen of a bed: choose the hours, then "OK" or "Cancel".</summary>
public sealed class GuiRestPanel : SimpleEventHandler, ContainerListener
{
    /// <summary>Chooses the length of the rest; its object carries the slider.</summary>
    public BtnHourSlider sliderHour = null!;

    public const string TAG_GUI_REST = "GuiRest";

    private const float FADE_SECONDS = 2;
    private const float TIME_MESSAGE_SECONDS = 3;
    private const string RESTED_TALENT = "rested";

    public static GuiRestPanel instance { get; private set; } = null!;

    public Bed? targetBed { get; private set; }

    public void setTargetBed(Bed? bed) => targetBed = bed;

    public override void onEvent(SimpleGUIElement elem)
    {
        if (elem.elemData1 == "OK")
            beginRest();
        else if (elem.elemData1 == "Cancel")
            SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_GAME);
    }

    public void fadeStatus(int status)
    {
        if (status == GuiFader.STATUS_FADE1)
            sleep();
        else if (status == GuiFader.STATUS_FADE_DONE)
            wakeUp();
    }

    /// <summary>
    /// Each showing puts the slider back to 0, so the last choice is not kept.
    /// </summary>
    public void preShowContents(SimpleGUIContainer container) => sliderHour.getComponent<SimpleSlider>()?.elemFloat = 0;

    public void postShowContents(SimpleGUIContainer container) { }

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container) { }

    protected override void onWake() => instance = this;

    protected override void onStart() => getComponent<SimpleGUIContainer>()?.setContainerListener(this);

    private static void wakeUp()
    {
        SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_GAME);
        // Reads the game time after sleep has waited, so the message tells the hour of waking.
        MyGameMgr.getInstance().showMessageWithFade(MyGameMgr.getTimeDesc(MyGameMgr.gameTick), TIME_MESSAGE_SECONDS);
        // Asks for level index 0 of the talent; when there is none, waking brings no talent
        // effect.
        if (TalentDefMgr.getTalentLevel(RESTED_TALENT, 0) is { } rested)
            new TalentActivation(PlayerInterface.instance.currentActor, rested).onRelease();
    }

    private void beginRest()
    {
        // Nothing here shows the interface again; that is left to wakeUp, so every path must reach
        // it.
        SimpleGUI.instance.hideAllElements();
        if (MyGameMgr.getInstance().getGuiFader() is { } fader)
        {
            fader.startFade(Color.white.withAlpha(0), Color.white, FADE_SECONDS, true, fadeStatus);
            return;
        }

        Log.warning("Resting without a fade: there is no fader");
        sleep();
        wakeUp();
    }

    private void sleep()
    {
        GameActor player = PlayerDataMgr.instance.mainActor;
        player.setCurrentHealth(player.getMaxHealth());
        player.setCurrentMana(player.getMaxMana());
        // The slider is read only now, not when OK is pressed. The hours affect the wait alone,
        // since health and mana are filled whatever their number.
        MyGameMgr.getInstance().wait(sliderHour.hours);
    }
}
