namespace Ostral.Behaviour;

/// <summary>Attacks what the player fights, and never the player.</summary>
public sealed class ActorPetStateMgr : ActorCompanionStateMgr
{
    /// <summary>Joins the player's fights.</summary>
    public bool aidPlayerInCombat;

    /// <summary>Begins with a weapon equipped.</summary>
    public bool autoEquipWeapon;

    protected override bool startsArmed => autoEquipWeapon;

    public override GameActor? updateEnemyTarget() => target == player ? null : base.updateEnemyTarget();

    public override GameActor? findEnemyInRange(float range) =>
        aidPlayerInCombat && !player.isSneaking ? findPlayersFoe(range) : null;
}
