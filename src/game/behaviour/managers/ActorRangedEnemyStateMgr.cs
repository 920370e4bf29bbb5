namespace Ostral.Behaviour;

/// <summary>An enemy that prefers a ranged weapon.</summary>
public sealed class ActorRangedEnemyStateMgr : ActorEnemyStateMgr
{
    /// <summary>Even while stunned, knocked down or frozen.</summary>
    protected override bool canChooseAbility => true;

    public override void onCallForHelp(GameActorNpc srcActorNpc)
    {
        Log.info($"{sceneObject.name} received call for help from: {srcActorNpc.sceneObject.name}");
        base.onCallForHelp(srcActorNpc);
    }

    protected override void equipWeapon()
    {
        m_actor.equipRanged();
        if (!m_actor.hasWeaponEquipped())
            m_actor.equipMelee();
    }
}
