namespace Ostral.Story;

/// <summary>Teaches moving, looking and activating, and gives a new character the first talents of its class.</summary>
public sealed class TutorialIntro : Tutorial
{
    private const string STARTING_POTION = "I0_minor_healin";

    /// <summary>The slot after the starting talents' two.</summary>
    private const int STARTING_POTION_SLOT = 2;

    private static readonly Vector2 aboveStick = new(0, -0.1f);
    private static readonly Vector2 viewArea = new(0.75f, 0.7f);

    protected override IEnumerable<TutorialStep> createSteps() =>
        [
            new TutorialStep("Welcome", "Welcome to\nOstral: Emberhold"),
            createMoveStep(),
            createLookStep(),
            new TutorialStepShowGuiElement(
                "Activation",
                byInput(
                    "Press A to activate a hilighted object.",
                    "Click a hilighted object, or press E, to activate it.",
                    "Tap a hilighted object to activate it."
                ),
                SwipeLook.instance
            ),
        ];

    protected override void onStartTutorial()
    {
        GameState.saveGame(FileMgr.instance.getAutoSaveFilename());

        // The combat tutorial brings these back.
        hideCombatButtons();
        SimpleGUI.instance.addListener(this);
        trainStartingTalents();
        linkStartingPotion();
    }

    /// <summary>A screen that closes brings the whole display of play back, these two with it.</summary>
    public override void onShowTag(string tag)
    {
        if (
            tag == MyGameMgr.TAG_GUI_GAME
            && SceneObject.findComponent<TutorialCombat>() is { } combat
            && !hasBegun(combat)
        )
            hideCombatButtons();
    }

    private static bool hasBegun(Tutorial tutorial) =>
        tutorial.isStarted || records.getAchievement(tutorial.tutorialId) is not null;

    private static void hideCombatButtons()
    {
        controls.actionBtn.orNull()?.hide(true);
        controls.btnDodge.orNull()?.hide(true);
    }

    private static TutorialStep createMoveStep()
    {
        var step = new TutorialStepShowGuiElement(
            "MovementStick",
            byInput(
                "Use the Left Stick to move forward, backward, left, and right.",
                "Use the W, A, S and D keys to move forward, left, backward and right.",
                "Touch and swipe the lower left side of the screen to move forward, backward, left, and right."
            ),
            controls.stick
        );
        // The keys need no stick on the screen, so there is nothing to point at.
        return isTouch ? step.pointingAt(controls.stick, aboveStick) : step;
    }

    private static TutorialStep createLookStep()
    {
        var step = new TutorialStepShowGuiElement(
            isTouch ? "SwipeToLook" : "Look",
            byInput(
                "Use the Right Stick to adjust your view.",
                "Hold the right mouse button and move the mouse to look around.",
                "Touch and swipe the view area to look around."
            ),
            SwipeLook.instance
        );
        if (isTouch)
            step.setHilightInfo(viewArea.X, viewArea.Y);
        return step;
    }

    private static void trainStartingTalents()
    {
        PlayerDataMgr data = PlayerDataMgr.instance;
        string[] talents = getStartingTalents(data.mainActor.classId);
        for (int slot = 0; slot < talents.Length; slot++)
        {
            // An interrupted tutorial starts again, and must not give a second rank.
            if (!data.mainActor.talentMgr.hasTalent(talents[slot]))
                data.autoTrainTalent(talents[slot], maxLevels: 1, slot);
        }
    }

    /// <summary>
    /// Puts the opening's healing potions beside the two talents, where a hero in trouble finds them by the next key.
    /// </summary>
    private static void linkStartingPotion() =>
        PlayerDataMgr.instance.autoLinkItem(STARTING_POTION, STARTING_POTION_SLOT);

    private static string[] getStartingTalents(string? classId) =>
        classId switch
        {
            CharClassDef.WARRIOR => ["power_attack", "charge"],
            CharClassDef.PALADIN => ["holy_wrath", "divine_aura"],
            CharClassDef.MAGE => ["fireball", "frostbolt"],
            CharClassDef.RANGER => ["steady_shot", "entangle"],
            CharClassDef.ROGUE => ["stealth", "backstab"],
            _ => [],
        };
}
