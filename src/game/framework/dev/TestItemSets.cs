/*
 * Builds a list of item sets once at the start, from whichever flags are set, and steps through it
 * in a ring. Choosing a set equips it on the current actor at once, and the chosen index then
 * decides whose name, position and icon are drawn. Without a game manager nothing is built or
 * drawn.
 */
namespace Ostral.Framework;

/// <summary>Two buttons that dress the player in one set of items after another, to check them by eye.</summary>
public sealed class TestItemSets : Component
{
    /// <summary>Adds the six suits of armour.</summary>
    public bool addAllArmor;

    /// <summary>Adds one item for each model and mount point in use.</summary>
    public bool addAllModels;

    /// <summary>Adds every item of <see cref="itemType"/>.</summary>
    public bool addItemType;

    public ItemDef.ItemType itemType;

    /// <summary>Adds every item worn in <see cref="slot"/>.</summary>
    public bool addEquipSlot;

    public Inventory.EquipSlot slot;

    private const int PIECES_PER_SUIT = 4;

    /// <summary>The pieces of a suit have consecutive ids.</summary>
    private static readonly (string name, int firstId)[] suits =
    [
        ("Cloth", 24),
        ("Woven", 44),
        ("Leather", 64),
        ("Studded", 83),
        ("Chain", 103),
        ("Plate", 123),
    ];

    private readonly List<ItemTestSet> listTestSets = [];
    /// <summary>
    /// -1 until the first choice: from there Next goes to 0 and Prev to the last set.
    /// </summary>
    private int currentIndex = -1;

    protected override void onStart()
    {
        if (!GameMgr.instance.exists())
            return;

        if (addAllArmor)
            addSuits();
        if (addAllModels)
            addModels();
        if (addItemType)
            addEach(def => def.type == itemType);
        if (addEquipSlot)
            addEach(def => def.slot == slot);
    }

    protected override void onDebugGui()
    {
        if (!GameMgr.instance.exists())
            return;

        int last = listTestSets.Count - 1;
        if (DebugGui.button(new Rect(380, 10, 100, 60), "Next"))
            choose(currentIndex < last ? currentIndex + 1 : 0);
        if (DebugGui.button(new Rect(10, 10, 100, 60), "Prev "))
            choose(currentIndex > 0 ? currentIndex - 1 : last);
        if (currentIndex >= 0)
            describe(listTestSets[currentIndex]);
    }

    private void addSuits()
    {
        foreach (var (name, firstId) in suits)
        {
            var set = new ItemTestSet(name);
            // Cloth, from 24, gives I24 to I27.
            for (int i = 0; i < PIECES_PER_SUIT; i++)
                set.addItem($"I{firstId + i}");
            listTestSets.Add(set);
        }
    }

    private void addModels()
    {
        // The first item found with a pair of prefab and mount stands for that pair. An item that
        // brings several new pairs gets a set for each.
        HashSet<string> seen = [];
        foreach (var def in ItemDefMgr.getAll().Where(def => def.hasPrefabs()))
        {
            foreach (var part in def.prefabDefs ?? [])
            {
                string key = $"{part.prefabName}_{part.mountName}";
                if (seen.Add(key))
                    listTestSets.Add(new ItemTestSet(key).addItem(def.id));
            }
        }
    }

    private void addEach(Func<ItemDef, bool> isWanted)
    {
        foreach (var def in ItemDefMgr.getAll().Where(isWanted))
            listTestSets.Add(new ItemTestSet($"{def.id}\n{def.name}").addItem(def.id));
    }

    private void choose(int index)
    {
        // With no sets the buttons pass 0 or -1, neither a valid index. Returning here keeps the
        // index at -1, so nothing is looked up to be described.
        if (listTestSets.Count == 0)
            return;

        currentIndex = index;
        listTestSets[index].equip(PlayerInterface.instance.currentActor);
    }

    private void describe(ItemTestSet set)
    {
        // The index counts from 0, so the last of six sets reads 5 / 6.
        DebugGui.label(new Rect(120, 10, 250, 60), $"{set.getSetName()}\n{currentIndex} / {listTestSets.Count}");
        if (set.icon is not null)
            DebugGui.texture(new Rect(120, 100, 128, 128), set.icon);
        DebugGui.label(new Rect(250, 100, 100, 60), set.iconName);
    }
}
