namespace Ostral.Story;

/// <summary>Teaches moving, looking and activating, and gives a new character the first talents of its class.</summary>
public sealed class TutorialIntro : Tutorial
{
    private static readonly Vector2 aboveStick = new(0, -0.1f);
    private static readonly Vector2 viewArea = new(0.75f, 0.7f);

    protected override IEnumerable<TutorialStep> createSteps() =>
        [
            new TutorialStep("Welcome", "Welcome to\nOstral: Emberhold"),
            new TutorialStepShowGuiElement(
                "MovementStick",
                byInput(
                    "Use the Left Stick to move forward, backward, left, and right.",
                    "Touch and swipe the lower left side of the screen to move forward, backward, left, and right."
                ),
                controls.stick
            ).pointingAtTouchControl(controls.stick, aboveStick),
            createLookStep(),
            new TutorialStepShowGuiElement(
                "Activation",
                byInput("Press A to activate a hilighted object.", "Tap a hilighted object to activate it."),
                SwipeLook.instance
            ),
        ];

    protected override void onStartTutorial()
    {
        GameState.saveGame(FileMgr.instance.getAutoSaveFilename());

        // The combat tutorial brings these back.
        controls.actionBtn.orNull()?.hide(true);
        controls.btnDodge.orNull()?.hide(true);
        trainStartingTalents();
    }

    private static TutorialStep createLookStep()
    {
        if (InputHandler.hasController)
            return new TutorialStepShowGuiElement(
                "Look",
                "Use the Right Stick to adjust your view.",
                SwipeLook.instance
            );

        var step = new TutorialStepShowGuiElement(
            "SwipeToLook",
            "Touch and swipe the view area to look around.",
            SwipeLook.instance
        );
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

    private static string[] getStartingTalents(string? classId) =>
        classId switch
        {
            "Warrior" => ["power_attack", "charge"],
            "Paladin" => ["holy_wrath", "divine_aura"],
            "Mage" => ["fireball", "frostbolt"],
            "Ranger" => ["steady_shot", "entangle"],
            "Rogue" => ["stealth", "backstab"],
            _ => [],
        };
}
