namespace Ostral.Actors;

/// <summary>Picks the loot table of the <see cref="LootChestAuto"/> beside it by the player's class.</summary>
public sealed class LootConfig : Component
{
    /// <summary>The loot table for warriors and paladins.</summary>
    public string lootWarrior = "";

    /// <summary>The loot table for rogues.</summary>
    public string lootRogue = "";

    /// <summary>The loot table for rangers.</summary>
    public string lootRanger = "";

    /// <summary>The loot table for mages.</summary>
    public string lootMage = "";

    protected override void onWake()
    {
        if (!GameMgr.instance.exists() || sceneObject.getComponent<LootChestAuto>() is not { } chest)
            return;

        chest.lootId = PlayerInterface.instance.currentActor.classId switch
        {
            CharClassDef.WARRIOR or CharClassDef.PALADIN => lootWarrior,
            CharClassDef.ROGUE => lootRogue,
            CharClassDef.RANGER => lootRanger,
            CharClassDef.MAGE => lootMage,
            _ => chest.lootId,
        };
    }
}
