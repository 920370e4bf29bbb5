/*
 * Chooses a character's next state in a fight. selectCombatState only returns the state, which its
 * caller must request, but it may already have equipped a weapon. If it picks an ability,
 * tryChooseAbility has also stored the talent for USE_ABILITY through readyAbility and stamped the
 * option's time of use.
 */
using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

public abstract partial class ActorStateMgr
{
    /// <summary>Whether the combat choice considers abilities just now.</summary>
    protected virtual bool canChooseAbility =>
        !(m_actor.isDead || m_actor.isStunned || m_actor.isKnockedDown || m_actor.isFrozen);

    /// <summary>Chooses between fleeing, an ability, attacking and closing in.</summary>
    public virtual StateId selectCombatState()
    {
        if (!m_actor.hasWeaponEquipped())
            m_actor.equipMelee();
        // Asked again because equipMelee may leave the character unarmed.
        if (!m_actor.hasWeaponEquipped())
            return StateId.FLEE;
        if (canChooseAbility && tryChooseAbility())
            return StateId.USE_ABILITY;
        // Without a target isAttackPos is false, which gives CLOSE_MELEE.
        return isAttackPos() ? StateId.ATTACK_MELEE : StateId.CLOSE_MELEE;
    }

    /// <summary>Teaches the talent up to that rank and hands it to USE_ABILITY, which the caller then requests.</summary>
    public void readyAbility(string abilityId, int talentLevel)
    {
        if (m_actor.isDead)
            return;
        // A rank is only ever raised here: a talent at 3 asked for 2 stays at 3.
        if (m_actor.talentMgr.addTalent(abilityId) is { } talent)
            talent.rank = Math.Max(talent.rank, talentLevel);
        setStateData(StateId.USE_ABILITY, new ActorStateDataSimple { sData = abilityId });
    }

    /// <summary>
    /// The first ready option to pass its own roll wins, so list order matters: if the first passes
    /// half its rolls, the second is reached only in the other half.
    /// </summary>
    private bool tryChooseAbility()
    {
        foreach (var option in listCombatAbilityInfo)
        {
            if (option is not { isReady: true } || GameEventMgr.rollPercent() >= option.percentChance)
                continue;
            if (!option.isSound)
            {
                reportFault($"ability option [{string.Join(", ", option.abilityId)}] lacks a talent or a rank");
                continue;
            }

            // One index serves both lists, pairing each id with its rank.
            int index = Rng.range(0, option.abilityId.Count);
            readyAbility(option.abilityId[index], option.abilityRank[index]);
            option.timeLastUsed = Time.now;
            return true;
        }
        return false;
    }
}
