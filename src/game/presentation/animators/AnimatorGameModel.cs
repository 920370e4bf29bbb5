namespace Ostral.Presentation;

/// <summary>The game's way to a model's animator: plays actions, and says what the current state allows.</summary>
public partial class AnimatorGameModel : Component
{
    public static readonly NameHash PARAM_SPEED = "Speed";
    public static readonly NameHash PARAM_MOVE_X = "MoveX";
    public static readonly NameHash PARAM_MOVE_Y = "MoveY";
    public static readonly NameHash PARAM_MOVE_Z = "MoveZ";
    public static readonly NameHash PARAM_TURN_SPEED = "TurnSpeed";
    public static readonly NameHash PARAM_ATTACK_STYLE = "AttackStyle";
    public static readonly NameHash PARAM_DEAD = "Dead";
    public static readonly NameHash PARAM_RANDOM = "Random";
    public static readonly NameHash PARAM_SPECIAL = "Special";
    public static readonly NameHash STATE_TAG_ACTION_READY = "ActionReady";
    public static readonly NameHash STATE_TAG_ACTION = "Action";
    public static readonly NameHash STATE_TAG_ACTION_NO_INTERRUPT = "ActionNoInterrupt";
    public static readonly NameHash STATE_TAG_RESET_OVERLAY = "ResetOverlay";
    public static readonly NameHash STATE_HASH_KNOCKDOWN = "Base Layer.Knockdown";
    public static readonly NameHash STATE_HASH_KNOCKDOWN_FORWARD = "Base Layer.KnockdownForward";
    public static readonly NameHash STATE_HASH_STUN = "Base Layer.Stun";

    private const float ACTION_FADE_SECONDS = 0.2f;
    private const float STATE_FADE_SECONDS = 0.3f;

    private float timeLastAction;
    private bool hasIK;
    private Vector3 ikPos;
    private float ikWeight;

    /// <summary>The character that the model shows. The equipment screen's copy has none.</summary>
    public GameActor? actor { get; protected set; }

    /// <summary>The animator that every driver has beside it.</summary>
    public Animator animator => field ??= getComponent<Animator>()!;

    public virtual void resetAnimationState() => fadeToState("Idle");

    public bool hasTimeElapsedSinceAction(float t) => Time.now - timeLastAction > t;

    public bool canInterruptState() => !isInOrEntering(STATE_TAG_ACTION_NO_INTERRUPT);

    public bool isActionState() => isInOrEntering(STATE_TAG_ACTION) || isInOrEntering(STATE_TAG_ACTION_NO_INTERRUPT);

    /// <summary>Whether a new action may start. During a fade, the state being entered decides.</summary>
    public bool isActionReadyState() =>
        (animator.isInTransition ? animator.nextState : animator.currentState).isTag(STATE_TAG_ACTION_READY);

    /// <summary>Plays the hit reaction, whatever the model is doing.</summary>
    public void runInterrupt() => fadeToState(nameof(ActionID.Hit));

    /// <summary>Answers false when the model is busy. An action that it has no state for counts as started.</summary>
    public bool runAction(ActionID action, bool force = false, float tFade = ACTION_FADE_SECONDS)
    {
        if (!force && !isActionReadyState())
            return false;

        fadeToState(action.ToString(), tFade);
        timeLastAction = Time.now;
        return true;
    }

    /// <summary>Starts a state from its beginning, even the one that is playing.</summary>
    public void fadeToState(string stateName, float tFade = STATE_FADE_SECONDS)
    {
        actor.orNull()?.interruptWeapon();
        if (animator.hasState(stateName))
            crossFade(stateName, tFade, startAt: 0);
        else
            Log.warning($"{(actor.orNull()?.sceneObject ?? sceneObject).name} doesnt have state: {stateName}");
    }

    /// <summary>Reaches out with the right hand, holds it on the target and draws it back. Times are seconds.</summary>
    public void setIKTarget(Transform? tTarget, float timeFadeTo, float timeHold, float timeFadeOut) =>
        startTask(doSetIKTarget(tTarget, timeFadeTo, timeHold, timeFadeOut));

    protected override void onAnimatorIK()
    {
        if (!hasIK)
            return;

        IKGoal hand = animator.getIKGoal(HumanBone.RightHand);
        hand.position = ikPos;
        hand.positionWeight = ikWeight;
    }

    protected void crossFade(NameHash state, float seconds, float startAt) =>
        animator.crossFadeNormalized(
            state,
            GameUtil.convertRealToNormalized(seconds, animator.currentState.length),
            startAt
        );

    /// <summary>How much of a span of time has passed, one value a frame, ending with exactly 1.</summary>
    private static IEnumerable<float> progressOver(float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.delta)
            yield return elapsed / seconds;
        yield return 1;
    }

    private bool isInOrEntering(NameHash tag) =>
        animator.currentState.isTag(tag) || (animator.isInTransition && animator.nextState.isTag(tag));

    private IEnumerator<Wait> doSetIKTarget(Transform? tTarget, float timeFadeTo, float timeHold, float timeFadeOut)
    {
        hasIK = true;
        aimHandAt(tTarget);
        foreach (float t in progressOver(timeFadeTo))
        {
            ikWeight = t;
            yield return Wait.frame;
        }
        foreach (float _ in progressOver(timeHold))
        {
            ikWeight = 1;
            aimHandAt(tTarget);
            yield return Wait.frame;
        }
        foreach (float t in progressOver(timeFadeOut))
        {
            ikWeight = 1 - t;
            yield return Wait.frame;
        }

        // Lets the animator see the zero weight before the goal is left alone.
        ikWeight = 0;
        yield return Wait.frame;
        yield return Wait.frame;
        hasIK = false;
    }

    private void aimHandAt(Transform? target) => ikPos = target.orNull()?.position ?? ikPos;
}
