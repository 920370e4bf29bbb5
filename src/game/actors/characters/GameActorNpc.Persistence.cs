namespace Ostral.Actors;

public partial class GameActorNpc
{
    private bool outlastsScene => isGlobalNpc || def is { isUnique: true };

    /// <summary>The character's table, without creating one: an empty table would restore as a corpse.</summary>
    private DataTable? savedTable => hasDataTable() ? getDataTable() : null;

    /// <summary>The persistent id of a character whose definition is unique.</summary>
    public string getUniqueNpcId() => $"NPC_{npcId}";

    /// <summary>A fresh persistent id for an ordinary spawned character.</summary>
    public string createRandomID() => $"{sceneObject.name}_{nameof(GameActorNpc)}_{Rng.guid()}";

    public override void onGameSave() => storeData();

    public override void onSceneChange()
    {
        savedTable?.persistent = outlastsScene;
        giveUpBelongings();
    }

    public void storeData()
    {
        var table = getDataTable();
        if (table.getBool(PROP_DEAD_REMOVED))
            return;

        saveCharacter(table);
        if (isDead)
            table.setBool(PROP_DEAD, true);
        gameModel?.storeCustomizationData(table);
    }

    public void restoreData()
    {
        if (savedTable is not { } table)
            return;

        Log.info($"Npc restore data: {ID}");
        if (table.getBool(PROP_DEAD_REMOVED))
        {
            inventory.clear();
            listAllNpc.Remove(this);
            sceneObject.destroy();
            return;
        }

        restoreCharacter(table);
        gameModel?.restoreCustomizationData(table);
    }
}
