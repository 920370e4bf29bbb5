namespace Ostral.Actors;

// What both kinds of character keep in their save record.
public partial class GameActor
{
    public const string PROP_CURRENT_HEALTH = "CurrentHealth";
    public const string PROP_CURRENT_MANA = "CurrentMana";
    public const string PROP_LEVEL = "Level";
    public const string PROP_XP = "XP";
    public const string PROP_POSITION = "Position";
    public const string PROP_FACING = "Facing";
    public const string PROP_VEHICLE_ID = "VehicleId";
    public const string PROP_DEAD = "Dead";
    public const string PROP_DEAD_REMOVED = "DeadRemoved";

    /// <summary>Replaces whatever the table holds.</summary>
    protected void saveCharacter(DataTable table)
    {
        table.clear();
        table.setInt(PROP_CURRENT_HEALTH, currentHealth);
        table.setInt(PROP_CURRENT_MANA, currentMana);
        table.setInt(PROP_LEVEL, level);
        table.setVector3(PROP_POSITION, transform.position);
        table.setFloat(PROP_FACING, transform.eulerAngles.Y);
        inventory.saveData(table);
        attMgr.saveData(table);
        saveProgress(table);
        gameEffectMgr.saveData(table);
    }

    protected void restoreCharacter(DataTable table)
    {
        transform.position = table.getVector3(PROP_POSITION);
        transform.rotation = Quaternion.euler(0, table.getFloat(PROP_FACING), 0);
        level = table.getInt(PROP_LEVEL, 1);
        inventory.loadData(table);
        attMgr.loadData(table);
        restoreProgress(table);
        gameEffectMgr.restoreData(table);

        // Last, because they are clamped to maxima that depend on everything above.
        setCurrentHealth(table.getInt(PROP_CURRENT_HEALTH));
        setCurrentMana(table.getInt(PROP_CURRENT_MANA));
    }

    /// <summary>For a character that earns experience and learns talents.</summary>
    protected virtual void saveProgress(DataTable table) { }

    protected virtual void restoreProgress(DataTable table) { }
}
