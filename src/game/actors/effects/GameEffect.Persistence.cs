/*
 * Saves one effect as a flat group of table entries and rebuilds it from them. Each key joins the
 * record's index, by way of GameEffectMgr.getDataId, with a suffix that reader and writer share,
 * so a changed suffix makes older saves lose that field. Writing stores the common fields, then
 * the attribute modifiers, then whatever the kind adds in onSaveData. Reading creates a blank
 * effect from the saved id and fills in the same fields, but does not call onRestoreData.
 */
namespace Ostral.Actors;

public abstract partial class GameEffect
{
    private const string KEY_SOURCE = "sourceId";
    private const string KEY_ID = "id";
    private const string KEY_STACK = "stack";
    private const string KEY_ICON = "icon";
    private const string KEY_PS_HIT = "psHit";
    private const string KEY_PS_WORLD = "psWorld";
    private const string KEY_CHAIN_ID = "chainId";
    private const string KEY_CHAIN_LEVEL = "chainLevel";
    private const string KEY_TICKS = "ticks";
    private const string KEY_DAMAGE_TYPE = "dType";
    private const string KEY_MIN = "min";
    private const string KEY_MAX = "max";
    private const string KEY_RANGE = "range";
    private const string KEY_ATT_ID = "attId";
    private const string KEY_ATT_VALUE = "attValue";

    /// <summary>
    /// The suffixes that hasRecord probes. The modifier keys are left out because they need a
    /// second index.
    /// </summary>
    private static readonly string[] RECORD_KEYS =
    [
        KEY_SOURCE,
        KEY_ID,
        KEY_STACK,
        KEY_ICON,
        KEY_PS_HIT,
        KEY_PS_WORLD,
        KEY_CHAIN_ID,
        KEY_CHAIN_LEVEL,
        KEY_TICKS,
        KEY_DAMAGE_TYPE,
        KEY_MIN,
        KEY_MAX,
        KEY_RANGE,
    ];

    // Outlives the source itself.
    private string? m_SourceActorId;

    /// <summary>
    /// Set by the sourceActor setter only when the new source exists, so clearing the source keeps
    /// the last id.
    /// </summary>
    public string? getSourceActorId() => m_SourceActorId;

    /// <summary>
    /// One key is enough, so a record with only some of its fields still counts as present.
    /// </summary>
    internal static bool hasRecord(DataTable table, int index) =>
        RECORD_KEYS.Any(suffix => table.hasKey(GameEffectMgr.getDataId(index, suffix)));

    /// <summary>The saved effect without what its kind adds; null when the kind is unknown.</summary>
    internal static GameEffect? readRecord(DataTable table, int index)
    {
        string prefix = GameEffectMgr.getDataId(index, "");
        // A source that is not found, or is not an actor, leaves the effect with a null source;
        // the effect is still restored.
        var source = GameMgr.findPersistentById(table.getString(prefix + KEY_SOURCE, "")) as GameActor;
        if (createGameEffectInstance(table.getString(prefix + KEY_ID, ""), source) is not { } effect)
            return null;

        effect.stackGroup = table.getString(prefix + KEY_STACK, "");
        effect.iconName = table.getString(prefix + KEY_ICON, "");
        effect.psHit = table.getString(prefix + KEY_PS_HIT, "");
        effect.psWorld = table.getString(prefix + KEY_PS_WORLD, "");
        effect.chainEffectId = table.getString(prefix + KEY_CHAIN_ID, "");
        // Missing numbers fall back to usable values: rank 1 is the lowest, and 1 tick lets the
        // effect run out, where a negative count would never end.
        effect.chainEffectLevel = table.getInt(prefix + KEY_CHAIN_LEVEL, 1);
        effect.ticks = table.getInt(prefix + KEY_TICKS, 1);
        // Enums are stored as numbers, here and in the modifiers, so renumbering their members
        // would change the meaning of existing saves.
        effect.damageType = (GameEventMgr.DamageType)table.getInt(prefix + KEY_DAMAGE_TYPE, 0);
        effect.minPower = table.getInt(prefix + KEY_MIN, 0);
        effect.maxPower = table.getInt(prefix + KEY_MAX, 0);
        effect.range = table.getFloat(prefix + KEY_RANGE, 0);
        effect.listAttEffects = readModifiers(table, index);
        return effect;
    }

    /// <summary>
    /// Uses the remembered source id instead of asking the source, which may be gone by now.
    /// </summary>
    internal void writeRecord(DataTable table, int index)
    {
        string prefix = GameEffectMgr.getDataId(index, "");
        table.setString(prefix + KEY_SOURCE, m_SourceActorId);
        table.setString(prefix + KEY_ID, id);
        table.setString(prefix + KEY_STACK, stackGroup);
        table.setString(prefix + KEY_ICON, iconName);
        table.setString(prefix + KEY_PS_HIT, psHit);
        table.setString(prefix + KEY_PS_WORLD, psWorld);
        table.setString(prefix + KEY_CHAIN_ID, chainEffectId);
        table.setInt(prefix + KEY_CHAIN_LEVEL, chainEffectLevel);
        table.setInt(prefix + KEY_TICKS, ticks);
        table.setInt(prefix + KEY_DAMAGE_TYPE, (int)damageType);
        table.setInt(prefix + KEY_MIN, minPower);
        table.setInt(prefix + KEY_MAX, maxPower);
        table.setFloat(prefix + KEY_RANGE, range);
        writeModifiers(table, index);
        // Comes last and gets the same prefix, so a kind's own suffixes must differ from the ones
        // above or they overwrite them.
        onSaveData(prefix, table);
    }

    private static List<AttEffect> readModifiers(DataTable table, int index)
    {
        List<AttEffect> modifiers = [];
        // Counts up until an index has no attribute key: with keys at 0 and 1 but none at 2, two
        // modifiers are read. A missing amount becomes 0.
        for (int i = 0; table.hasKey(GameEffectMgr.getDataId(index, i, KEY_ATT_ID)); i++)
        {
            var attId = (Attribute.AttributeId)table.getInt(GameEffectMgr.getDataId(index, i, KEY_ATT_ID));
            modifiers.Add(new AttEffect(attId, table.getFloat(GameEffectMgr.getDataId(index, i, KEY_ATT_VALUE), 0)));
        }
        return modifiers;
    }

    /// <summary>
    /// If the record held three modifiers and now gets one, entry 0 is overwritten and the
    /// attribute key of entry 1 removed. Entry 2 stays in the table, but reading stops before it.
    /// </summary>
    private void writeModifiers(DataTable table, int index)
    {
        // A null list is written as no modifiers, which removes the key at index 0 and reads back
        // as an empty list.
        List<AttEffect> modifiers = listAttEffects ?? [];
        for (int i = 0; i < modifiers.Count; i++)
        {
            table.setInt(GameEffectMgr.getDataId(index, i, KEY_ATT_ID), (int)modifiers[i].attId);
            table.setFloat(GameEffectMgr.getDataId(index, i, KEY_ATT_VALUE), modifiers[i].amount);
        }

        // Modifiers are read up to the first gap, and an earlier save may have left more of them in this record.
        table.getHashtable().Remove(GameEffectMgr.getDataId(index, modifiers.Count, KEY_ATT_ID));
    }
}
