using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>An enemy's temperament.</summary>
[Authored]
public sealed class MeleeStateInfo
{
    /// <summary>The distance within which it notices the player, in units.</summary>
    public float aggroRange = 10;

    /// <summary>Entries of its weighted state table, on which no behaviour depends.</summary>
    public int attackWeight = 70,
        specialWeight,
        dodgeWeight = 20;

    /// <summary>Seconds; also only for that table.</summary>
    public float dodgeMinInterval = 3;

    public StateWeightInfoMgr createWeightTable() =>
        new(
            new StateWeightInfo(StateId.ATTACK_MELEE, attackWeight),
            new StateWeightInfo(StateId.CUSTOM_ACTION1, specialWeight),
            new StateWeightInfo(StateId.DODGE, dodgeWeight, dodgeMinInterval)
        );
}
