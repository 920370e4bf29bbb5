/*
 * Plays actions and states on live models and reads back the animator, the log and the right
 * hand's position. The player's model is reached through the two properties, which look it up
 * again at each use, so they need a running game first. An action only begins a blend, so a test
 * reads the next state right after the call and the current state once time has run. Models
 * without an actor, names without a state and targets that vanish are covered as well.
 */
using Ostral.Presentation;
using static Ostral.Presentation.AnimatorGameModel;

namespace Ostral.Game.Tests;

/// <summary>How the game plays actions on a model, and what the model's states allow.</summary>
public sealed class AnimatorControlTests : GameTest
{
    private static AnimatorGameModel driver => player.gameModel!.animatorGameModel!;

    private static Animator animator => player.gameModel!.animator!;

    [Fact]
    public void aBusyModelTakesNoActionUnlessForced()
    {
        newGame();
        runSeconds(1);
        Assert.True(driver.runAction(ActionID.Loot));
        // No frame has run since the call, so the action is still the state being blended into.
        Assert.True(animator.nextState.isName("Loot"));

        // Blending into an action: the state being entered decides.
        Assert.False(driver.runAction(ActionID.Dodge));
        Assert.False(driver.isActionReadyState());
        Assert.True(driver.isActionState());

        // Forcing skips the readiness check that has just refused this same action.
        Assert.True(driver.runAction(ActionID.Dodge, force: true));
        Assert.True(animator.nextState.isName("Dodge"));
        Assert.False(driver.canInterruptState());

        runSeconds(3);
        // Three seconds bring the model back to Idle. A name without a state is logged and leaves
        // that state alone.
        driver.fadeToState("Cartwheel");
        Assert.Contains(logLines, line => line.EndsWith($"{player.sceneObject.name} doesnt have state: Cartwheel"));
        Assert.True(animator.currentState.isName("Idle"));
    }

    [Fact]
    public void anActionWithoutAStateCountsAsStartedAndAModelWithoutAnActorIsNamedByItsObject()
    {
        loadScene(
            """
            <Object name="Mannequin"><Animator controller="controllers/preview" /><AnimatorEquip /></Object>
            """
        );
        runSeconds(2);
        var mannequin = find<AnimatorEquip>("Mannequin");
        Assert.True(mannequin.hasTimeElapsedSinceAction(1));

        Assert.True(mannequin.runAction(ActionID.Dodge, force: true));

        Assert.Contains(logLines, line => line.EndsWith("Mannequin doesnt have state: Dodge"));
        // Even zero seconds have not elapsed, so the action's time was stamped although no state
        // was entered.
        Assert.False(mannequin.hasTimeElapsedSinceAction(0));
        Assert.True(mannequin.animator.currentState.isName("Idle"));
    }

    [Theory]
    [InlineData(0.3f, 0.4f, 0.3f)]
    [InlineData(0, 0, 0)]
    public void theHandReachesForATargetAndLetsGoEvenWhenTheTargetIsGone(float fadeTo, float hold, float fadeOut)
    {
        newGame();
        runSeconds(1);
        var lever = new SceneObject("Lever");
        lever.transform.position = player.transform.position + new Vector3(0, 1.2f, 0.5f);
        Transform hand = animator.getBone(HumanBone.RightHand)!;

        driver.setIKTarget(lever.transform, fadeTo, hold, fadeOut);
        runSeconds(fadeTo + hold / 2);
        if (hold > 0)
            Assert.InRange(Vector3.Distance(hand.position, lever.transform.position), 0, 0.1f);
        // The target goes halfway through the hold. For the first row the wait is then 0.4 + 0.3 +
        // 0.2 = 0.9 seconds, enough to cover the remaining hold and the fade.
        lever.destroy();
        runSeconds(hold + fadeOut + 0.2f);

        Vector3 resting = hand.position;
        // A NaN or infinity in any one coordinate carries into the sum, so one test covers all
        // three.
        Assert.True(float.IsFinite(resting.X + resting.Y + resting.Z));
        Assert.InRange(Vector3.Distance(resting, player.transform.position), 0.2f, 1.5f);
    }

    [Theory]
    [InlineData("AttackSpecialBow", true)]
    [InlineData("AttackSpecial1", true)]
    [InlineData("Receive", false)]
    [InlineData("Ability1", false)]
    public void actionsAreNamedExactlyAndOnlyTheSpecialAttacksCountAsSuch(string name, bool special)
    {
        Assert.Equal(special, isSpecialAttack(convertActionID(name)));
        Assert.Throws<ArgumentException>(() => convertActionID(name.ToLowerInvariant()));
        // Enum parsing in .NET also accepts digits, so a number in place of a name has to be
        // refused explicitly.
        Assert.Throws<ArgumentException>(() => convertActionID(((int)convertActionID(name)).ToString()));
    }
}
