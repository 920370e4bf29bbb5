namespace Ostral.Screens;

/// <summary>Describes one talent, and lets the player spend a point on it or link it to the action wheel.</summary>
public sealed class GuiTalentDetailsPanel : MenuPanel
{
    /// <summary>The talent's heading and kind.</summary>
    public SimpleText? txtTalentDescMain;

    /// <summary>The description of one rank.</summary>
    public SimpleText? txtTalentDesc;

    /// <summary>A quad that shows the talent's icon.</summary>
    public SimpleGUIElement? elemIcon;

    /// <summary>The points left, or the level that the talent requires.</summary>
    public SimpleText? txtPointsRemaining;

    /// <summary>Learns or upgrades the talent.</summary>
    public SimpleButton? elemTrain;

    /// <summary>Opens the action wheel to bind the talent.</summary>
    public SimpleButton? elemLink;

    private const string EVENT_TRAIN = "Train";
    private const string EVENT_LINK = "Link";

    /// <summary>Says what the player does once the wheel is open.</summary>
    public const string LINK_HINT = "Now choose a button of your action bar.";

    /// <summary>Long enough to find the bar at the bottom of the screen.</summary>
    public const float LINK_HINT_SECONDS = 4;

    public static GuiTalentDetailsPanel instance { get; private set; } = null!;

    public string id { get; private set; } = "";

    /// <summary>The tint of a train button that has no point to spend; a press still says why.</summary>
    public static readonly Color dimmed = new(0.45f, 0.45f, 0.45f);

    private static TalentMgr talents => player.talentMgr;

    private static ActionWheel wheel => PlayerInterface.instance.actionWheel;

    public void setTalentInfo(string talentId) => id = talentId;

    public override void onEvent(SimpleGUIElement elem)
    {
        Log.info($"talent panel event: {elem.elemData1}");
        switch (elem.elemData1)
        {
            case EVENT_TRAIN:
                train();
                break;
            case EVENT_LINK:
                wheel.releaseHandler = linkToSlot;
                wheel.show(immediate: false);
                MyGameMgr.getInstance().showMessage(LINK_HINT, LINK_HINT_SECONDS);
                break;
            case "Back":
                MenuScreens.showWithTabs(MenuScreens.TALENTS);
                break;
        }
    }

    // Only after the container has shown all its children can a button be hidden again.
    public override void postShowContents(SimpleGUIContainer container) => refreshDisplay();

    public void refreshDisplay()
    {
        if (TalentDefMgr.getTalentDef(id) is not { } def)
            return;

        bool isLearned = talents.hasTalent(id);
        int rank = talents.getTalentInstance(id)?.rank ?? TalentInstance.NOT_LEARNED;
        txtTalentDescMain?.setText(def.getBaseDesc(rank));
        txtTalentDesc?.setText(def.getTalentLevelDesc(rank));
        elemIcon?.setPicture(def.getGuiIconTexture());

        bool canTrain = isLearned ? rank + 1 < def.talentLevels.Count : talents.isTalentUnlocked(id);
        txtPointsRemaining?.setText(
            (canTrain, isLearned) switch
            {
                (false, true) => "",
                (false, false) when def.minLevel > player.level => LanguageMgr.format(
                    $"Requires Level\n{def.minLevel}"
                ),
                // Once the level is reached, it is the talent before it that is not yet at its last rank.
                (false, false) when def.minLevel > 0 && def.parentTalentDef is { } parent => LanguageMgr.format(
                    $"Requires\n{parent.name} {parent.talentLevels.Count}/{parent.talentLevels.Count}"
                ),
                _ => LanguageMgr.format($"{talents.talentPointsToSpend}\nPoints\nAvailable"),
            }
        );

        offer(elemLink, EVENT_LINK, isLearned && !def.isPassive());
        offer(elemTrain, EVENT_TRAIN, canTrain);
        if (canTrain && elemTrain is { } button)
        {
            button.setLabelText(isLearned ? "Upgrade" : "Train");
            button.setColor(talents.talentPointsToSpend > 0 ? Color.white : dimmed);
            button.updateColors();
        }
        if (canTrain && !isLearned)
            Log.info("Showing Train Button");
    }

    protected override void onWake()
    {
        instance = this;
        base.onWake();
    }

    private static void offer(SimpleButton? button, string eventName, bool isOffered)
    {
        setShown(button, isOffered);
        button?.elemData1 = isOffered ? eventName : "";
    }

    private void train()
    {
        if (talents.talentPointsToSpend <= 0)
            MyGameMgr.getInstance().showMessage("No talent points to spend");
        else if (!talents.canIncreaseTalentRank(id))
            MyGameMgr.getInstance().showMessage("Maximum rank reached.");
        else
        {
            talents.increaseTalentRank(id);
            talents.talentPointsToSpend--;
            refreshDisplay();
        }
    }

    private void linkToSlot(SimpleGUIElement slot)
    {
        ActionWheel.configureElement(slot, PlayerInterface.PlayerCommand.Ability, id);
        wheel.hide(immediate: false);
    }
}
