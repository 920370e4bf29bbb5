namespace Ostral.Screens;

/// <summary>The choices of a conversation. It stands beside the container whose pooled buttons list them.</summary>
public sealed class GuiDialogOptionPanel : SimpleEventHandler, ContainerListener, DialogOptionListener
{
    /// <summary>The fixed Bye entry: a top-level element, which the panel tags.</summary>
    public SimpleGUIElement? elemBye;

    /// <summary>The fixed Trade entry, likewise.</summary>
    public SimpleGUIElement? elemTrade;

    /// <summary>The fixed Train entry, likewise; offered in a conversation with a trainer.</summary>
    public SimpleGUIElement? elemTrain;

    /// <summary>Runs when an option is pressed.</summary>
    public GUIEffect? btnEffectActivate;

    /// <summary>Runs when the press ends outside the option.</summary>
    public GUIEffect? btnEffectDeactivate;

    /// <summary>Runs when the press ends on the option.</summary>
    public GUIEffect? btnEffectReleased;

    /// <summary>The shade behind the options; the panel places, sizes and colours it.</summary>
    public SimpleQuad? quadBackground;

    private const float BACKDROP_SCREEN_WIDTH = 0.6f;
    private const float BACKDROP_LEFT_ALPHA = 0.8f;
    private const float BACKDROP_RIGHT_ALPHA = 0.1f;

    private SimpleGUIContainer myContainer = null!;
    private DialogOptionListener? optionListener;
    private bool enableTrade;
    private bool enableBye;
    private int currentIndex;

    public static GuiDialogOptionPanel instance { get; private set; } = null!;

    public DialogDef? currentDialogDef { get; private set; }

    public DialogOption? optionSelected { get; private set; }

    /// <summary>The player has chosen, or used a fixed entry that the listener handled.</summary>
    public bool isDone { get; private set; }

    public void configure(DialogOptionListener? listener, bool showTrade, bool showBye)
    {
        optionListener = listener;
        enableTrade = showTrade;
        enableBye = showBye;
    }

    public void setCurrentDialogDef(DialogDef? def)
    {
        currentDialogDef = def;
        optionSelected = null;
        isDone = false;

        // The screen's tag is shown next, and may reach the entries before it reaches the list.
        tagFixedEntries();
    }

    public void setEnableBye(bool enable) => enableBye = enable;

    public bool isByeEnabled() => enableBye;

    public void refreshContents()
    {
        reset();
        if (currentDialogDef is not null)
        {
            foreach (DialogOption option in currentDialogDef.dialogOptions)
            {
                if (option.isConditionsMet())
                    addOption(option);
            }
            addQuestOffers();
        }

        tagFixedEntries();
        if (enableBye)
            elemBye?.show(true);
        myContainer.layout();
    }

    public void reset()
    {
        optionSelected = null;
        isDone = false;
        currentIndex = 0;
        myContainer.resetGuiPool();
    }

    public void addOption(DialogOption option)
    {
        if (getNextButton() is not { } button)
        {
            Log.warning("The dialog option panel has no push button template");
            return;
        }

        button.setLabelText(option.getText() + option.getActionText());
        button.elemData1 = "DialogOption";
        button.dataObject = option;
        button.containerOrder = currentIndex++;
        button.effectActivated = btnEffectActivate;
        button.effectDeactivated = btnEffectDeactivate;
        button.effectReleased = btnEffectReleased;
    }

    /// <summary>Only the first choice counts. One that an action refuses still ends the choosing.</summary>
    public void onSelectDialogOption(DialogOption option)
    {
        if (isDone)
            return;

        bool isAccepted = runActions(option, static action => action.processAction(CutScene.currentCutScene));
        optionSelected = option;
        isDone = true;
        Log.info($"Selected option: {option.getText()}");
        if (!isAccepted)
            return;

        // The listener queues the answer first, so that what the actions announce comes after it.
        optionListener?.onSelectDialogOption(option);
        runActions(option, static action => action.postProcessAction(CutScene.currentCutScene));
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        if (optionListener is not null)
            isDone = optionListener.onGUIEvent(elem);
    }

    public bool onGUIEvent(SimpleGUIElement elem) => false;

    public void preShowContents(SimpleGUIContainer container)
    {
        refreshContents();
        if (quadBackground.exists())
            fitBackdrop(quadBackground);
    }

    public void postShowContents(SimpleGUIContainer container) { }

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container) { }

    protected override void onStart()
    {
        instance = this;
        myContainer =
            getComponent<SimpleGUIContainer>()
            ?? throw new InvalidOperationException("The option panel needs a container");
        myContainer.setContainerListener(this);
    }

    /// <summary>Runs the actions whose conditions hold, and answers false at the first that refuses.</summary>
    private static bool runActions(DialogOption option, Predicate<ActionDef> run) =>
        option.listActions.TrueForAll(action => !action.isConditionsMet() || run(action));

    private static string tagFor(bool isOffered) =>
        isOffered ? MyGameMgr.TAG_GUI_DIALOG_OPTIONS : MyGameMgr.TAG_GUI_UNTAGGED;

    private SimplePushButton? getNextButton() => myContainer.getGuiPoolElement() as SimplePushButton;

    private void tagFixedEntries()
    {
        elemBye?.sceneObject.tag = tagFor(enableBye);
        elemTrade?.sceneObject.tag = tagFor(enableTrade);
        elemTrain?.sceneObject.tag = tagFor(CutSceneDialog.questGiver?.isTrainer() == true);
    }

    private void addQuestOffers()
    {
        foreach (QuestDef quest in QuestOffers.findOpenQuests())
        {
            // Listed before it has its actions, so that the label names no price.
            var offer = new DialogOption();
            offer.setText("*" + quest.name);
            addOption(offer);
            QuestOffers.fill(offer, quest);
        }
    }

    private void fitBackdrop(SimpleQuad backdrop)
    {
        if (measureOptions() is { } area)
        {
            // Sized first: the quad grows about its middle, and the anchor is found from the size it has.
            backdrop.setSize(
                backdrop.screenSizeToWorldSize(new Vector2(BACKDROP_SCREEN_WIDTH * Screen.width, area.height))
            );
            backdrop.setPositionScreenAbsolute(area.getUpperLeft());
            backdrop.setColors(Color.white.withAlpha(BACKDROP_LEFT_ALPHA), Color.white.withAlpha(BACKDROP_RIGHT_ALPHA));
        }
        else
            backdrop.setColors(Color.white.withAlpha(0), Color.white.withAlpha(0));
        backdrop.updateColors();
    }

    /// <summary>The screen rectangle of the options with a spare row below; null without options.</summary>
    private RectLL? measureOptions()
    {
        List<SimpleGUIElement> rows = myContainer.getChildren().FindAll(static child => child.useAutoLayout);
        if (rows is not [{ r: var first }, ..])
            return null;

        var area = new RectLL(first.left, first.bottom, first.width, first.height);
        foreach (SimpleGUIElement row in rows)
            area.merge(row.r);
        area.expand(0, first.height);
        return area;
    }
}
