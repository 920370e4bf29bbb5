/*
 * Tests one condition on an actor, such as the weapon held, the state of its target or how
 * recently it blocked. TalentDef keeps a list of these and stops at the first whose verify fails,
 * so list order decides which message the player sees. Verify takes its answer from holdsFor and,
 * if messages are wanted, has explainFailure tell the actor what was missing. Nothing but the type
 * is stored, so the same requirement can hold at one moment and fail at the next.
 */
namespace Ostral.Actors;

/// <summary>A situation that the user of a talent must be in.</summary>
public sealed record EffectRequirement(EffectRequirement.ReqType reqType)
{
    public enum ReqType
    {
        Melee = 0,
        MeleeTwoHanded = 1,
        MeleeDualWield = 2,
        Bow = 3,
        Shield = 4,
        Staff = 5,
        Stealth = 6,
        Behind = 7,
        Blocked = 8,
        Parried = 9,
        CriticalHit = 10,
        Stunned = 11,
        KnockedDown = 12,
        NoCombat = 13,
        Concentration = 14,
        Distant = 15,
    }

    private const float CONCENTRATION_SECONDS = 2;
    /// <summary>
    /// The bound is inclusive: a target at 2 passes, one at 1.9 fails. A talent's own range sets
    /// the far limit separately.
    /// </summary>
    private const float MIN_DISTANCE = 2;

    /// <summary>The game text that explains a failure, if there is one.</summary>
    public string? failureTextId =>
        reqType switch
        {
            ReqType.Melee => "ReqMelee",
            ReqType.MeleeTwoHanded => "ReqMeleeTwoHanded",
            ReqType.MeleeDualWield => "ReqMeleeDualWield",
            ReqType.Bow => "ReqBow",
            ReqType.Shield => "ReqShield",
            ReqType.Staff => "ReqStaff",
            ReqType.Stealth => "ReqStealth",
            ReqType.Behind => "ReqBehind",
            ReqType.Blocked => "ReqBlock",
            ReqType.Parried => "ReqParried",
            ReqType.Stunned => "ReqStunned",
            ReqType.NoCombat => "ReqNoCombat",
            _ => null,
        };

    public static ReqType convertTypeName(string? name) => Util.parseEnum<ReqType>(name);

    public bool requiresWeaponInHand() =>
        reqType is ReqType.Melee or ReqType.MeleeTwoHanded or ReqType.MeleeDualWield or ReqType.Bow or ReqType.Staff;

    /// <summary>Whether it follows from something that just happened in a fight.</summary>
    public bool isReactionary() =>
        reqType is ReqType.Blocked or ReqType.Parried or ReqType.CriticalHit or ReqType.Stunned;

    /// <summary>
    /// With showMessage false the actor hears nothing, which suits TalentMgr, as it asks while
    /// attribute values are being computed.
    /// </summary>
    public bool verify(GameActor actor, bool showMessage = true)
    {
        if (holdsFor(actor))
            return true;

        if (showMessage)
            explainFailure(actor);
        return false;
    }

    /// <summary>
    /// Shared with TalentDef's range check. A text id that yields no text sends no message.
    /// </summary>
    internal static void showGameText(GameActor actor, string textId)
    {
        if (GameTextMgr.getGameTextDef(textId)?.getText() is { } text)
            actor.onGameMessage(text);
    }

    private static bool isArmed(GameActor actor) => actor.gameModel is { weaponInHand: true };

    /// <summary>
    /// Facing the same way as a target that is in view puts the actor at its back. If both look
    /// north the dot product is 1 and passes; a target turned round to face the actor gives -1 and
    /// fails.
    /// </summary>
    private static bool isBehind(GameActor actor, GameActor target) =>
        Vector3.Dot(actor.transform.forward, target.transform.forward) > 0 && actor.isInView(target);

    /// <summary>
    /// Stunned, KnockedDown, Behind and Distant look at the actor's target and fail without one. A
    /// type with no arm here is never met, so a new ReqType needs its own arm or it blocks the
    /// talent.
    /// </summary>
    private bool holdsFor(GameActor actor) =>
        reqType switch
        {
            ReqType.Melee => actor.hasMeleeWeaponEquipped() && isArmed(actor),
            ReqType.MeleeTwoHanded => actor.hasMeleeWeaponEquipped() && actor.hasTwoHandedEquipped() && isArmed(actor),
            ReqType.MeleeDualWield => actor.isDualWielding() && isArmed(actor),
            ReqType.Bow => actor.hasBowEquipped() && isArmed(actor),
            ReqType.Shield => actor.hasShieldEquipped(),
            ReqType.Staff => actor.hasStaffEquipped(),
            ReqType.Stealth => actor.isSneaking,
            ReqType.Behind => actor.actorTarget is { } target && isBehind(actor, target),
            ReqType.Blocked => actor.getTimeSinceLastBlock() < GameEventMgr.REQ_STATE_MAX_DELAY,
            ReqType.Parried => actor.getTimeSinceLastParry() < GameEventMgr.REQ_STATE_MAX_DELAY,
            ReqType.CriticalHit => actor.getTimeSinceLastCriticalHit() < GameEventMgr.REQ_STATE_MAX_DELAY,
            ReqType.Stunned => actor.actorTarget is { isStunned: true },
            ReqType.KnockedDown => actor.actorTarget is { isKnockedDown: true },
            ReqType.NoCombat => !actor.isInCombat(),
            ReqType.Concentration => actor.timeSinceHit() >= CONCENTRATION_SECONDS,
            ReqType.Distant => actor.actorTarget is { } target && actor.getDistance(target) >= MIN_DISTANCE,
            _ => false,
        };

    private void explainFailure(GameActor actor)
    {
        // Distant has no text id, so its message is given here, and only if there is a target to
        // be too close to. CriticalHit, KnockedDown and Concentration fail silently.
        if (failureTextId is { } textId)
            showGameText(actor, textId);
        else if (reqType == ReqType.Distant && actor.actorTarget is not null)
            actor.onGameMessage("Target is too close.");
    }
}
