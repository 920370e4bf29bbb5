/*
 * Supplies the pages on looting, talking, swimming, climbing, the camera and fishing. While the
 * player stays in a tutorial's trigger volume, the base class repeats shouldStartTutorial every
 * second, and two of the classes add a kill count to that test. The pages are built earlier, in
 * onStart, so their wording follows the input device in use at that moment.
 */
namespace Ostral.Story;

// The texts are keys of the language tables, down to their spelling.

/// <summary>Base of the tutorials that wait until the first fight has been won.</summary>
public abstract class TutorialAfterBandits : Tutorial
{
    private const int BANDITS_TO_KILL = 2;

    private static readonly string banditKills = AchievementMgr.getAchievementUniqueId(
        AchievementMgr.AchType.KILL,
        "Bandit"
    );

    /// <summary>
    /// The base test comes first, so the kill record is read only when the game manager exists and
    /// this tutorial has neither started nor been recorded. As the test is repeated, a kill made
    /// inside the volume can start the pages without the player leaving and entering again.
    /// </summary>
    public override bool shouldStartTutorial() =>
        base.shouldStartTutorial() && records.verifyAchievement(banditKills, BANDITS_TO_KILL);
}

public sealed class TutorialLooting : TutorialAfterBandits
{
    /// <summary>
    /// Closing the panel ends this page; nothing has to be looted.
    /// </summary>
    protected override IEnumerable<TutorialStep> createSteps() =>
        [
            new(
                "Looting",
                byInput(
                    "Press the A button to to loot containers or dead enemies.",
                    "You can loot containers or dead enemies by clicking on them.",
                    "You can loot containers or dead enemies by tapping on them."
                )
            ),
        ];
}

public sealed class TutorialTalking : TutorialAfterBandits
{
    protected override IEnumerable<TutorialStep> createSteps() =>
        [
            new TutorialStepTalk(
                "Talking",
                byInput(
                    "You can talk to friendly characters by pressing the A button.",
                    "You can talk to friendly characters by clicking on them.",
                    "You can talk to friendly characters by tapping on them."
                )
            ),
        ];
}

public sealed class TutorialSwimAndClimb : Tutorial
{
    /// <summary>
    /// Two ids give two records, so a player interrupted after the swim page sees only the climb
    /// page on the next run.
    /// </summary>
    protected override IEnumerable<TutorialStep> createSteps() =>
        [
            new(
                "SwimTutorial",
                byInput(
                    "Use the D-Pad arrows to swim up and down.",
                    "Hold R or Q to swim up and down.",
                    "Use the arrows to swim up and down."
                )
            ),
            new(
                "ClimbTutorial",
                byInput(
                    "Activate a hilighted ledge to climb up.",
                    "Click on hilighted ledges to climb up.",
                    "Tap on hilighted ledges to climb up."
                )
            ),
        ];
}

public sealed class TutorialZooming : Tutorial
{
    protected override IEnumerable<TutorialStep> createSteps()
    {
        // With a gamepad this page is left out and the tutorial has one page; otherwise it has
        // two.
        if (!InputHandler.hasController)
            yield return new(
                "Camera Zoom",
                isTouch
                    ? "You can pinch with two fingers to zoom the camera in and out."
                    : "Turn the mouse wheel to zoom the camera in and out."
            );
        yield return new(
            "First Person",
            byInput(
                "Press LB to switch between first and third person view.",
                "Press V to switch between first and third person view.",
                "Zoom all the way in to switch to first person view."
            )
        );
    }
}

/// <summary>Its steps share one record, so an interruption after the first drops the others.</summary>
public sealed class TutorialFishing : Tutorial
{
    private const string STEP_ID = "Fishing";

    /// <summary>
    /// Records are checked once, before the first page. Finishing page one writes the shared
    /// record, yet pages two and three still follow in the same run because they have already
    /// passed that check.
    /// </summary>
    protected override IEnumerable<TutorialStep> createSteps() =>
        [
            new(STEP_ID, "You can catch fish and use them in recipes."),
            new(STEP_ID, "Equip your fishing pole and press the attack button to cast your line into the water."),
            new(STEP_ID, "When you see ripples near your line, press the Attack button to reel in the fish."),
        ];
}
