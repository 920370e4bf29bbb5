namespace Ostral.Framework;

/// <summary>Items that <see cref="TestItemSets"/> puts on together.</summary>
public sealed class ItemTestSet(string? setName = null)
{
    public List<string> listItems { get; } = [];

    /// <summary>The first icon among the items, once they have been equipped.</summary>
    public Texture? icon { get; private set; }

    public string? iconName { get; private set; } = "";

    public ItemTestSet addItem(string itemId)
    {
        listItems.Add(itemId);
        return this;
    }

    public string? getSetName() => setName ?? ItemDefMgr.getItemDef(listItems.FirstOrDefault())?.name;

    /// <summary>Gives the actor the items it lacks, equips them all and has it draw its weapon.</summary>
    public void equip(GameActor actor)
    {
        (icon, iconName) = (null, "");
        foreach (string id in listItems)
        {
            if (ItemDefMgr.getItemDef(id) is not { } def)
                continue;

            var item = actor.inventory.findItembyId(id) ?? actor.inventory.addItemInstance(def);
            Log.info($"Equip: {id} - {def.name}");
            actor.equipItem(item);
            actor.recordAttackTime();
            actor.stayCombatReady();
            if (icon is null)
                (icon, iconName) = (def.getGuiIconTexture(), def.iconName);
        }
    }
}
