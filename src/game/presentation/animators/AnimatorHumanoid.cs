/*
 * Turns a humanoid actor's state into animator parameters and capsule movement. Each frame in play
 * the base class sets moveSpeed and then calls updateAnimator, which starts drawing or sheathing
 * and writes the styles. Root motion arrives separately through moveActor, which picks riding,
 * dismounting, climbing or walking. The two paths share the actor's flags, and timeDismount
 * carries the end of a ride over into the frames after it.
 */
namespace Ostral.Presentation;

/// <summary>Drives a humanoid: styles by weapon, drawing and sheathing, swimming, climbing and riding.</summary>
public sealed class AnimatorHumanoid : AnimatorLocomotion
{
    public const int ATTACK_STYLE_NONE = 0;
    public const int ATTACK_STYLE_SINGLE = 1;
    public const int ATTACK_STYLE_DUAL = 2;
    public const int ATTACK_STYLE_BOW = 3;
    public const int ATTACK_STYLE_STAFF = 4;
    public const int ATTACK_STYLE_TWO_HANDED = 5;
    public const int ATTACK_STYLE_FISHING = 13;

    private const float DRAW_FADE_SECONDS = 0.1f;
    private const float DRAW_START_SHARE = 0.1f;
    private const float DRAW_DELAY_AFTER_INTERRUPT = 3;
    private const float MIN_RUNNING_SHEATHE_SPEED = 0.1f;
    private const float DISMOUNT_SECONDS = 1;

    private static readonly NameHash PARAM_FALL = "Fall";
    private static readonly NameHash PARAM_SWIM = "Swim";
    private static readonly NameHash PARAM_CLIMB = "Climb";
    private static readonly NameHash PARAM_RIDE = "Ride";
    private static readonly NameHash PARAM_MOVE_STYLE = "MoveStyle";
    private static readonly NameHash STATE_MOUNT = "Riding.Mount";

    /// <summary>From 1 up, the attack style used with every weapon but a bow.</summary>
    public int defaultAttackStyle = -1;

    /// <summary>
    /// Game time until which dismounting governs movement. Each riding move pushes it ahead, so it
    /// runs out one second after the last: a last riding move at 20.0 gives 21.0.
    /// </summary>
    private float timeDismount;

    /// <summary>The values of the parameter "MoveStyle".</summary>
    private enum MoveStyle
    {
        /// <summary>
        /// Counting from -1 makes Unarmed 0 and Torch 7. The animator receives these numbers, so a
        /// new value belongs at the end.
        /// </summary>
        Sneaking = -1,
        Unarmed,
        Single,
        Dual,
        Bow,
        Staff,
        TwoHanded,
        Shield,
        Torch,
    }

    public string getUnsheatheStateName() =>
        actor?.isDualWielding() == true ? "UnsheatheDual"
        : actor?.hasBowEquipped() == true ? "UnsheatheBow"
        : "Unsheathe";

    public string getSheatheStateName()
    {
        // Only a player gets the running clips. Without an actor each test fails and the plain
        // "Sheathe" remains.
        bool isRunning = moveSpeed > MIN_RUNNING_SHEATHE_SPEED && actor?.isPlayer() == true;
        if (actor?.isDualWielding() == true)
            return isRunning ? "SheatheDualRun" : "SheatheDual";
        if (actor?.hasBowEquipped() == true)
            return isRunning ? "SheatheBowRun" : "SheatheBow";
        return isRunning ? "SheatheRun" : "Sheathe";
    }

    protected override bool isPacedBySpeedFactor(GameActor character) =>
        !character.isPlayer() && character.speedFactor > MIN_SPEED;

    protected override void updateAnimator(GameActor character, GameModel model)
    {
        drawOrSheathe(character, model);
        animator.setBool(PARAM_FALL, character.isFalling);
        animator.setBool(PARAM_SWIM, character.isSwimming);
        animator.setBool(PARAM_CLIMB, character.isClimbing);
        animator.setBool(PARAM_RIDE, character.isRiding);

        bool attacks = isStriking(character, model) && !character.isSwimming && !character.isRiding;
        animator.setInt(PARAM_ATTACK_STYLE, attacks ? getAttackStyle(character) : ATTACK_STYLE_NONE);
        animator.setFloat(PARAM_MOVE_STYLE, (int)getMoveStyle(character, model));
    }

    protected override string getRestingStateName(GameActor character) =>
        !character.isSwimming ? base.getRestingStateName(character)
        : moveSpeed < MIN_SPEED ? "SwimIdle"
        : "Swim";

    protected override void moveActor(GameActor character, Vector3 rootDelta)
    {
        // Riding is tested first because it renews timeDismount, which would otherwise hold the
        // rider in the dismounting branch.
        if (character.isRiding)
            moveRiding(character);
        else if (Time.now < timeDismount)
            moveDismounting(character, rootDelta);
        else if (character.isClimbing)
            moveClimbing(character, rootDelta);
        else
            base.moveActor(character, rootDelta);
    }

    private static MoveStyle getMoveStyle(GameActor character, GameModel model)
    {
        if (character.isSneaking)
            return MoveStyle.Sneaking;
        if (!model.weaponInHand)
            return character.hasTorchEquipped() ? MoveStyle.Torch : MoveStyle.Unarmed;

        // Goes by the weapon itself, not by defaultAttackStyle. Fishing has no move style of its
        // own and falls through to Single.
        return getWeaponAttackStyle(character) switch
        {
            ATTACK_STYLE_DUAL => MoveStyle.Dual,
            ATTACK_STYLE_BOW => MoveStyle.Bow,
            ATTACK_STYLE_STAFF => MoveStyle.Staff,
            ATTACK_STYLE_TWO_HANDED => MoveStyle.TwoHanded,
            ATTACK_STYLE_SINGLE when character.hasShieldEquipped() => MoveStyle.Shield,
            _ => MoveStyle.Single,
        };
    }

    /// <summary>
    /// The first match wins. A fishing pole is recognised only if it also counts as two-handed.
    /// </summary>
    private static int getWeaponAttackStyle(GameActor character) =>
        character.isDualWielding() ? ATTACK_STYLE_DUAL
        : character.hasBowEquipped() ? ATTACK_STYLE_BOW
        : character.hasStaffEquipped() ? ATTACK_STYLE_STAFF
        : !character.hasTwoHandedEquipped() ? ATTACK_STYLE_SINGLE
        : character.hasFishingPoleEquipped() ? ATTACK_STYLE_FISHING
        : ATTACK_STYLE_TWO_HANDED;

    private static void moveDismounting(GameActor character, Vector3 rootDelta)
    {
        PlayerInterface.instance.orNull()?.currentActor.orNull()?.groundedLastFrame = false;
        // No fall step is added and the fall speed is held at zero, so root motion alone carries
        // the actor down.
        character.moveY = 0;
        character.controller.move(rootDelta);
    }

    /// <summary>
    /// With a default of 4, a bow still gives 3 and a sword gives 4; -1 or 0 leaves the choice to
    /// the weapon.
    /// </summary>
    private int getAttackStyle(GameActor character) =>
        defaultAttackStyle < ATTACK_STYLE_SINGLE ? getWeaponAttackStyle(character)
        : character.hasBowEquipped() ? ATTACK_STYLE_BOW
        : defaultAttackStyle;

    /// <summary>Only starts the clip: its event moves the weapon.</summary>
    private void drawOrSheathe(GameActor character, GameModel model)
    {
        if (character.isCombatReady == model.weaponInHand || character.isDead || !model.canSheathWeapons())
            return;
        // The weapon changes hands only at the clip's event, so the mismatch above lasts for
        // several frames. isActionReadyState looks at the state being entered, so the transition
        // needs its own test, or a fade could be started again while under way.
        if (animator.isInTransition || !isActionReadyState())
            return;

        // Sheathing need not wait, but drawing holds off until more than three seconds after an
        // interrupt.
        if (!character.isCombatReady)
            crossFade(getSheatheStateName(), DRAW_FADE_SECONDS, DRAW_START_SHARE);
        else if (character.hasTimeElapsedSinceInterrupt(DRAW_DELAY_AFTER_INTERRUPT))
            crossFade(getUnsheatheStateName(), DRAW_FADE_SECONDS, DRAW_START_SHARE);
    }

    private void moveRiding(GameActor rider)
    {
        timeDismount = Time.now + DISMOUNT_SECONDS;
        if (animator.currentState.isName(STATE_MOUNT))
        {
            // The mount stands still while the clip lifts the rider into the saddle.
            rider.moveY = 0;
            return;
        }

        // Direction comes from the mount's moveDir and pace only from currentRideSpeed. Without a
        // mount the rider merely falls.
        Vector3 velocity = rider.vehicle?.gameModelRidable is { } mount
            ? mount.moveDir.normalized * mount.currentRideSpeed
            : Vector3.Zero;
        rider.controller.move(getFallStep(rider) + velocity * Time.delta);
    }

    private void moveClimbing(GameActor climber, Vector3 rootDelta)
    {
        // The clip only knows the way up.
        if (climber.isClimbingDown)
            rootDelta.Y = -rootDelta.Y;

        // Root motion and climbMove are distances already, while "MoveZ" is a speed and needs the
        // frame time: 1.5 over 0.02 seconds adds 0.03.
        Vector3 step =
            rootDelta + climber.climbMove + transform.forward * (animator.getFloat(PARAM_MOVE_Z) * Time.delta);
        // Used up here, so that the same push is not applied again next frame.
        climber.climbMove = Vector3.Zero;
        climber.controller.move(getFallStep(climber) + step);
    }
}
