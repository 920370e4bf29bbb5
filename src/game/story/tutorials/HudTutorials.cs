/*
 * Builds the pages that explain the attack and dodge buttons, the portrait and the compass. The
 * base class asks for them once, in onStart, so the wording picked by byInput and the marker
 * positions are both fixed then, and a gamepad plugged in later changes neither. When the tutorial
 * runs, the pages appear in list order, without those whose step id already has a record.
 */
namespace Ostral.Story;

// The texts are keys of the language tables, down to their trailing spaces.

/// <summary>Teaches attacking and dodging, and shows their buttons.</summary>
public sealed class TutorialCombat : Tutorial
{
    /// <summary>
    /// Added to the button's place in fractions of the screen; pointingAt clamps the sum, so a
    /// button at 0.85 down gets its marker at 0.92, not 1.0.
    /// </summary>
    private static readonly Vector2 belowButton = new(0, 0.15f);

    /// <summary>
    /// Showing each button in preInit undoes the hiding by TutorialIntro, whose onShowTag leaves
    /// them alone once this tutorial has started. The step ids name saved records, so a renamed id
    /// would show its page again.
    /// </summary>
    protected override IEnumerable<TutorialStep> createSteps() =>
        [
            new TutorialStepShowGuiElement(
                "AttackButton",
                byInput(
                    "Press the X button to draw your weapon and attack.",
                    "Press F or click the attack button to draw your weapon and attack.",
                    "Tap the attack button to draw your weapon and attack."
                ),
                controls.actionBtn
            ).pointingAtTouchControl(controls.actionBtn, belowButton),
            new TutorialStepShowGuiElement(
                "DodgeButton",
                byInput(
                    "Press the Y button to perform a roll. ",
                    "Press Space to perform a roll.",
                    "Tap the Dodge button to perform a roll. "
                ),
                controls.btnDodge
            ).pointingAtTouchControl(controls.btnDodge, belowButton),
        ];
}

/// <summary>Explains the portrait and how it opens the inventory.</summary>
public sealed class TutorialInventory : Tutorial
{
    // At the portrait's lower right corner, clear of the bars beside it and of its caption below.
    private static readonly Vector2 belowPortrait = new(0.09f, 0.125f);

    /// <summary>
    /// The first page marks the portrait even with a gamepad, since the portrait is its subject;
    /// the second then goes unmarked, as a button press replaces the tap.
    /// </summary>
    protected override IEnumerable<TutorialStep> createSteps() =>
        [
            new TutorialStep("PortraitStatus", "Your portrait shows your health and mana levels.").pointingAt(
                controls.btnInventory,
                belowPortrait
            ),
            new TutorialStepShowGuiElement(
                "InventoryOpen",
                byInput(
                    "Press the B button to view your inventory.",
                    "Press I or click your portrait to view your inventory.",
                    "Tap your portrait to view your inventory."
                ),
                controls.btnInventory
            ).pointingAtTouchControl(controls.btnInventory, belowPortrait),
        ];
}

/// <summary>Explains the compass and how it opens the local map.</summary>
public sealed class TutorialCompass : Tutorial
{
    private static readonly Vector2 belowCompass = new(0.05f, 0.2f);

    /// <summary>
    /// Both are plain steps, so closing the panel ends them whether or not the map was opened.
    /// </summary>
    protected override IEnumerable<TutorialStep> createSteps() =>
        [
            new TutorialStep("CompassTutorial", "The compass shows your direction of travel.").pointingAt(
                controls.elemCompass,
                belowCompass
            ),
            new TutorialStep(
                "MapTutorial",
                byInput(
                    "Press RB toggle the local map of your surroundings.",
                    "Press M or click the compass to see a detailed map of your surroundings.",
                    "Tap on the compass to see a detailed map of your surroundings."
                )
            ).pointingAt(controls.elemCompass, belowCompass),
        ];
}
