namespace Ostral.World;

/// <summary>Drops a container of loot when the target is destroyed.</summary>
public sealed class WorldTargetLoot : WorldTargetListener
{
    /// <summary>A template with a <see cref="LootContainer"/> in it.</summary>
    public SceneObject? prefabLootContainer;

    /// <summary>The loot table that fills it.</summary>
    public string? lootId;

    public override void onWorldTargetDestroy()
    {
        if (
            !prefabLootContainer.exists()
            || ObjectPoolMgr.instance.retrieveAutoObject(prefabLootContainer) is not { } drop
        )
            return;

        drop.transform.position = this.colliderCenter();
        if (drop.getComponentInChildren<LootContainer>() is { } container)
        {
            container.lootId = lootId;
            container.generateContents();
        }
        else
        {
            this.reportMissing("a loot container in prefabLootContainer");
        }
        drop.getComponent<RigidBody>()?.addImpulse(Vector3.up);
    }
}
