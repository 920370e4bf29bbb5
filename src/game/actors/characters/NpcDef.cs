namespace Ostral.Actors;

/// <summary>One kind of non-player character.</summary>
public sealed class NpcDef(string id, string name) : DataDef
{
    public string id { get; } = id;

    public string name { get; } = name;

    public int minLevel { get; set; }

    public int maxLevel { get; set; }

    /// <summary>Only one exists in the world, and its saved state outlasts scene changes.</summary>
    public bool isUnique { get; set; }

    /// <summary>How far the drawn level moves toward the player's: 0 not at all, 1 all the way.</summary>
    public float autoLevelFactor { get; set; }

    /// <summary>The loot table that fills the character's inventory, weapons included.</summary>
    public string? lootId { get; set; }

    public List<TrainingConfig> listTrainingConfig { get; } = [];

    /// <summary>The conversations on offer, most urgent first.</summary>
    public List<DialogConfig> listDialogConfig { get; } = [];

    /// <summary>Overrides of the attributes that follow from the level.</summary>
    public List<AttConfig> listAttConfig { get; } = [];

    /// <summary>Ids of the quests that the character offers by itself.</summary>
    public List<string> listAutoQuest { get; } = [];

    public void addTrainingConfig(TrainingConfig config) => listTrainingConfig.Add(config);

    public void addDialogConfig(DialogConfig config) => listDialogConfig.Add(config);

    public void addAttConfig(AttConfig config) => listAttConfig.Add(config);

    public void addAutoQuest(string questId) => listAutoQuest.Add(questId);

    /// <summary>The first conversation whose conditions hold.</summary>
    public string? getCurrentDialogId() => listDialogConfig.Find(static config => config.isConditionsMet())?.dialogId;
}
