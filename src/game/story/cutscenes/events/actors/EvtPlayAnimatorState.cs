namespace Ostral.Story;

/// <summary>Starts a character's action, or a state of a prop's own animator, without waiting for it.</summary>
public sealed class EvtPlayAnimatorState : CutSceneEvent
{
    private const float FADE_SECONDS = 0.2f;

    private GameActor? actor;
    private SceneObject? obj;
    private string? animName;

    public static EvtPlayAnimatorState create(GameActor? actor, string? animName) =>
        new() { actor = actor, animName = animName };

    /// <param name="obj">Carries an animator, or a spawner whose character is meant.</param>
    public static EvtPlayAnimatorState create(SceneObject? obj, string? animName) =>
        new() { obj = obj, animName = animName };

    public override void onActivate(CutScene cs)
    {
        if (actor.exists())
            runActionOn(actor);
        else if (obj.orNull()?.getComponent<Animator>() is { } animator)
            animator.crossFadeSeconds(animName ?? "", FADE_SECONDS);
        else if (obj.orNull()?.getComponent<SpawnNpc>()?.getSpawnedActor() is { } spawned)
            runActionOn(spawned);
        else
            reportMissing("something to animate");
        setComplete();
    }

    private void runActionOn(GameActor target)
    {
        if (Util.parseName<AnimatorGameModel.ActionID>(animName) is { } action)
            target.gameModel.orNull()?.animatorGameModel?.runAction(action, force: true, FADE_SECONDS);
        else
            reportMissing($"the action \"{animName}\"");
    }
}
