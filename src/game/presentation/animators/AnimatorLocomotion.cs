namespace Ostral.Presentation;

/// <summary>
/// The driver of a character in the world: tells the animator what the actor wants, and moves the actor's capsule as
/// the animation dictates.
/// </summary>
public abstract class AnimatorLocomotion : AnimatorGameModel
{
    /// <summary>A speed, or a speed factor, below which a character is at rest.</summary>
    protected const float MIN_SPEED = 0.01f;

    private const float MAX_WALK_SPEED = 0.5f;
    private const float MIN_FIRST_PERSON_INPUT = 0.1f;
    private const float MIN_ATTACK_MOVE_Y = -6;

    /// <summary>The value last written to "Speed".</summary>
    protected float moveSpeed { get; private set; }

    private static bool isInPlay => MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY;

    public override void resetAnimationState()
    {
        if (actor.exists())
            fadeToState(actor.isDead ? "Dead" : getRestingStateName(actor));
    }

    /// <summary>Called by clips that have no state of their own to go on to.</summary>
    public virtual void onNextState() => resetAnimationState();

    protected static Vector3 getFallStep(GameActor character) => Vector3.up * (character.moveY * Time.delta);

    protected override void onStart() => actor = getComponentInParents<GameActor>();

    protected sealed override void onEachFrame()
    {
        if (!isInPlay || actor.orNull()?.gameModel is not { } model || !MyGameMgr.getInstance().exists())
            return;

        GameActor character = actor!;
        float input = character.moveDir.Length();
        moveSpeed = input > MIN_SPEED && isPacedBySpeedFactor(character) ? character.speedFactor : input;
        animator.setFloat(PARAM_SPEED, moveSpeed);
        animator.setFloat(PARAM_MOVE_Y, character.moveY);
        animator.setBool(PARAM_DEAD, character.isDead);
        animator.setInt(PARAM_RANDOM, GameEventMgr.rollPercent());
        updateAnimator(character, model);
    }

    protected sealed override void onRootMotion(Vector3 delta)
    {
        if (isInPlay && actor.exists())
            moveActor(actor, delta);
    }

    /// <summary>Whether "Speed" is the actor's speed factor rather than the length of its movement.</summary>
    protected abstract bool isPacedBySpeedFactor(GameActor character);

    /// <summary>Writes the parameters that differ between kinds of body.</summary>
    protected abstract void updateAnimator(GameActor character, GameModel model);

    protected virtual string getRestingStateName(GameActor character) =>
        moveSpeed switch
        {
            < MIN_SPEED => "Idle",
            <= MAX_WALK_SPEED => "Walk",
            _ => "Run",
        };

    /// <summary>Moves on foot: at the speed that the animation gives as "MoveZ", or else by its root motion.</summary>
    protected virtual void moveActor(GameActor character, Vector3 rootDelta)
    {
        float haste = character.attMgr.getAttributeValueAsPercentFactor(Attribute.AttributeId.MOVE_SPEED_BONUS);
        float moveZ = animator.getFloat(PARAM_MOVE_Z) * animator.speed * haste;
        Vector3 step = moveZ != 0 ? getHeading(character) * (moveZ * Time.delta) : rootDelta * haste;

        if (character.platformMove != Vector3.Zero)
        {
            character.controller.move(character.platformMove);
            character.platformMove = Vector3.Zero;
        }
        character.controller.move(getFallStep(character) + step);
    }

    /// <summary>Attacks are made standing still, with the weapon drawn, and not in a fast fall.</summary>
    protected bool isStriking(GameActor character, GameModel model) =>
        character is { isAttacking: true, isCombatReady: true, moveY: > MIN_ATTACK_MOVE_Y }
        && moveSpeed == 0
        && model.weaponInHand;

    /// <summary>In first person the body faces the view, so the player sidesteps and backs away without turning.</summary>
    private static Vector3 getHeading(GameActor character) =>
        character.isPlayer()
        && character.moveDir.Length() > MIN_FIRST_PERSON_INPUT
        && CameraMgr.instance?.cameraModeId == CameraMgr.Mode.First
            ? character.moveDir
            : character.transform.forward;
}
