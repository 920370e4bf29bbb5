/*
 * Runs each fighting state as a routine that acts for a frame, yields a wait and ends by asking
 * readyState for what comes next. closeMelee brings the character into reach, attackMelee strikes
 * and pauses, the two ready routines draw a weapon, and the others use an ability, taunt or take
 * distance from the target. The routines share one timeout, so a loop that tests it must have it
 * set first. They also share the actor's attack flag, which attackMelee lowers before its pause.
 */
using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

// The states of a fight. They only raise the attack flag: the animator plays the attacks, and its events land them.
public abstract partial class ActorStateMgr
{
    private const float CLOSE_IN_TIMEOUT = 4;
    private const float STEP_UP_TIMEOUT = 5;
    private const float SWING_TIMEOUT = 1;
    private const float ABILITY_TIMEOUT = 3;
    private const float TAUNT_SECONDS = 1;
    private const float DODGE_DISTANCE = 4;
    private const float DODGE_SECONDS = 3;
    private const float DODGE_VARIANCE = 0.25f;
    private const float RETREAT_DISTANCE = 8;
    private const float RETREAT_TIMEOUT = 10;
    private const float FLEE_DISTANCE = 10;
    private const float FLEE_SECONDS = 10;

    /// <summary>
    /// Worked out anew on each read, so it follows a target that moves.
    /// </summary>
    private Vector3 attackSpot => getPosFromTarget(target, preferredAttackRange);

    /// <summary>
    /// False without a weapon or a model, so a loop waiting on it ends at once when there is
    /// nothing to draw.
    /// </summary>
    private bool isDrawingWeapon => m_actor.hasWeaponEquipped() && m_actor.gameModel is { weaponInHand: false };

    private IEnumerator<Wait> closeMelee()
    {
        m_actor.isAttacking = false;
        seek(attackSpot);
        setTimeout(CLOSE_IN_TIMEOUT);
        while (!isAtSeekPosOrAttackPos() && !isTimeout())
        {
            // Read once per frame, so that the blocking test and the seek use the same point.
            Vector3 spot = attackSpot;
            seek(isActorBlockingPos(spot) ? getBaseAttackPosition(target) : spot);
            yield return Wait.frame;
        }
        readyState();
    }

    private IEnumerator<Wait> attackMelee()
    {
        if (!isAttackPos())
        {
            seek(attackSpot);
            // If this runs out, the burst still starts, but its first pressAttack returns false
            // for a target out of reach.
            setTimeout(STEP_UP_TIMEOUT);
            while (!isAtSeekPosOrAttackPos() && !isTimeout())
                yield return Wait.frame;
        }

        float burstLeft = Rng.range(meleeTimeMin, meleeTimeMax);
        for (bool goesOn = true; goesOn; )
        {
            // Time comes off before the test: 0.05 left at 0.02 a frame gives two frames of
            // attack, then -0.01 ends the burst without calling pressAttack, and the flag stays up
            // for the wait that follows.
            burstLeft -= Time.delta;
            goesOn = burstLeft >= 0 && pressAttack();
            yield return Wait.frame;
        }

        // Waits at least one frame for the model to release the attack, and gives up after about a
        // second. Without a model, null == false is false, so that one frame is all.
        setTimeout(SWING_TIMEOUT);
        do yield return Wait.frame;
        while (!isTimeout() && m_actor.gameModel?.isAttackReleased() == false);

        m_actor.isAttacking = false;
        float pauseLeft = Rng.range(meleeIntervalMin, meleeIntervalMax);
        for (bool goesOn = true; goesOn; )
        {
            // Leaving attack position cuts the pause short, so the next state can be chosen
            // sooner.
            goesOn = pauseLeft >= 0 && isAttackPos();
            pauseLeft -= Time.delta;
            yield return Wait.frame;
        }
        readyState();
    }

    /// <summary>One frame of a burst; false when the target is gone or out of reach.</summary>
    private bool pressAttack()
    {
        if (target is null)
            return false;
        stand();
        faceTarget(target);
        m_actor.isAttacking = isAttackPos();
        return m_actor.isAttacking;
    }

    private IEnumerator<Wait> readyMelee()
    {
        if (!m_actor.hasMeleeWeaponEquipped())
        {
            m_actor.equipMelee();
            while (isDrawingWeapon)
                yield return Wait.frame;
            if (m_actor.hasWeaponEquipped())
                Log.info("equipped melee weapon");
        }
        readyState();
    }

    private IEnumerator<Wait> readyRanged()
    {
        if (!m_actor.hasBowEquipped())
        {
            m_actor.equipRanged();
            while (isDrawingWeapon)
                yield return Wait.frame;
        }
        readyState();
    }

    private IEnumerator<Wait> useAbility()
    {
        stand();
        m_actor.isAttacking = false;
        string? abilityId = (getStateData(StateId.USE_ABILITY) as ActorStateDataSimple)?.sData;
        if (abilityId is null || m_actor.talentMgr.getCurrentTalentLevel(abilityId) is not { } talentLevel)
        {
            giveUp($"learned talent *{abilityId}*");
            yield break;
        }

        m_actor.prepareTalentActivation(talentLevel);
        setTimeout(ABILITY_TIMEOUT);
        while (!isTimeout() && m_actor.isActivatingTalent())
        {
            if (talentLevel.talentDef.targetType != TalentDef.TargetType.Self)
                faceTarget(target);
            yield return Wait.frame;
        }
        readyState();
    }

    private IEnumerator<Wait> taunt()
    {
        Log.info("running taunt state");
        stand();
        yield return Wait.seconds(TAUNT_SECONDS);
        readyState();
    }

    private IEnumerator<Wait> dodge()
    {
        seek(getPosFromTarget(target, DODGE_DISTANCE));
        float timeDone = Time.now + GameUtil.getRandomVariance(DODGE_SECONDS, DODGE_VARIANCE);
        m_actor.dodge();
        while (Time.now < timeDone)
        {
            faceTarget(target);
            yield return Wait.frame;
        }
        readyState(StateId.ATTACK_MELEE);
    }

    private IEnumerator<Wait> retreat()
    {
        seek(getPosFromTarget(target, RETREAT_DISTANCE));
        setTimeout(RETREAT_TIMEOUT);
        while (!isAtSeekPos() && !isTimeout())
            yield return Wait.frame;

        // Shooting needs both a bow and a target that is still there; otherwise readyState is left
        // to choose.
        if (target is not null && m_actor.hasBowEquipped())
            readyState(StateId.ATTACK_RANGED);
        else
            readyState();
    }

    private IEnumerator<Wait> flee()
    {
        seek(getPosFromTarget(target, FLEE_DISTANCE));
        setTimeout(FLEE_SECONDS);
        while (!isTimeout())
        {
            if (target is null)
            {
                // With nobody to flee from, the forced timeout ends the loop at its next test.
                forceTimeout();
                yield return Wait.frame;
                continue;
            }

            Vector3 away = transform.position + getDirFromTarget(target, FLEE_DISTANCE);
            seek(isValidRoamPos(away) ? away : transform.position + transform.right * FLEE_DISTANCE);
            yield return nextPoll;
        }
        readyState();
    }
}
