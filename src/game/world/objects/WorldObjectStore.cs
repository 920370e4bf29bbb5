/*
 * Keeps the list of world items present in the scene and writes it into the save table. Each
 * WorldItem adds itself on start, once its definition is found, and removes itself when destroyed,
 * so a taken item drops out of later saves. Items reach the store through instance, which is set
 * on waking.
 */
namespace Ostral.World;

/// <summary>Lists the scene's world items in every save. Nothing reads that list back.</summary>
public sealed class WorldObjectStore : GameBehaviourPersistent
{
    public const string PROP_WORLD_ITEM_COUNT = "worldItemCount";

    private readonly List<WorldItem> listWorldItems = [];

    /// <summary>The store of the loaded scene, if it has one.</summary>
    public static WorldObjectStore? instance
    {
        get => field.orNull();
        private set;
    }

    /// <summary>
    /// The index is a place in the list, not an identity: once item 0 is removed, what was saved
    /// under obj.1.id is saved under obj.0.id.
    /// </summary>
    public static string getBaseDataId(int index, string suffix) => $"obj.{index}.{suffix}";

    public void addWorldItem(WorldItem item)
    {
        if (!listWorldItems.Contains(item))
            listWorldItems.Add(item);
    }

    public void removeWorldItem(WorldItem item) => listWorldItems.Remove(item);

    public override void onGameSave()
    {
        DataTable table = getDataTable();
        table.setInt(PROP_WORLD_ITEM_COUNT, listWorldItems.Count);
        foreach (var (index, item) in listWorldItems.Index())
        {
            table.setString(getBaseDataId(index, "id"), item.itemId);
            table.setVector3(getBaseDataId(index, "pos"), item.transform.position);
            table.setVector3(getBaseDataId(index, "rot"), item.transform.eulerAngles);
        }
    }

    protected override void onWake()
    {
        instance = this;
        ID = generateID();
        GameMgr.registerGameBehaviour(this);
    }
}
