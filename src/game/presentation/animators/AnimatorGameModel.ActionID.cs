/*
 * Ties game actions to animation states by spelling: runAction hands the member's own name to
 * fadeToState, so a renamed member asks the animator for another state. convertActionID goes from
 * a name back to the member.
 */
namespace Ostral.Presentation;

public partial class AnimatorGameModel
{
    /// <summary>The one-shot actions. Each plays the animation state of its own name.</summary>
    public enum ActionID
    {
        None,
        Dodge,
        Parry,
        Block,
        Bash,
        Grab,
        Hit,
        HitBig,
        HitForward,
        HitBigForward,
        Stun,
        Knockdown,
        KnockdownForward,
        Loot,
        Pull,
        Push,
        PushBig,
        StepActivate,
        Look,
        Hide,
        SetTrap,
        Use,
        Drink,
        WandShoot,
        Bite,
        Pose,
        Charge,
        JumpOver,
        Dig,
        WalkLoop,
        PickUp,
        PutDown,
        Cry,
        TalkIdle,
        TalkActive,
        TalkProtest,
        Sleep,
        Receive,
        AttackSpecial1,
        AttackSpecial2,
        AttackSpecial3,
        AttackSpecial4,
        AttackSpecial5,
        AttackSpecial6,
        AttackSpecialBow,
        Ability1,
        Ability2,
        Ability3,
        Ability4,
        Ability5,
        Ability6,
        Ability7,
        Ability8,
    }

    /// <exception cref="ArgumentException">No action has exactly that name.</exception>
    public static ActionID convertActionID(string? name) => Util.parseEnum<ActionID>(name);

    /// <summary>
    /// Tests a range, so it rests on the order of declaration: the six numbered specials and
    /// AttackSpecialBow must stay together. A member inserted among them would count as a special
    /// attack, while Ability1, just after, does not.
    /// </summary>
    public static bool isSpecialAttack(ActionID action) =>
        action is >= ActionID.AttackSpecial1 and <= ActionID.AttackSpecialBow;
}
