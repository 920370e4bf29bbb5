namespace Ostral.Data;

/// <summary>Where a game starts, and the entry points that create or load one.</summary>
public static partial class GameConfig
{
    public const string INTRO_SCENE = "Intro";
    public const float INTRO_START_FACING = 80;
    public static readonly Vector3 INTRO_START_POS = new(-28.2f, -41.87f, -25.8f);

    // The quick start. A scene's DebugGame replaces these with its own.
    public static string DEBUG_GAME_START_SCENE { get; set; } = "ostral_continent";
    public static Vector3 DEBUG_GAME_START_POS { get; set; } = new(-749.5f, 7.71f, 178.5f);
    public static float DEBUG_GAME_START_FACING { get; set; } = 132;
    public static int DEBUG_GAME_START_LEVEL { get; set; } = 30;
    public static string DEBUG_GAME_CLASS_ID { get; set; } = CharClassDef.WARRIOR;
    public static string DEBUG_GAME_MODEL_NAME { get; set; } = "humanMale";
    public static IReadOnlyList<QuestDebug>? debugQuestData { get; set; }
    public static IReadOnlyList<string>? debugItems { get; set; }

    /// <summary>Makes the next new game a quick start.</summary>
    public static bool enableDebug { get; set; }

    /// <summary>
    /// Set when a world scene was opened by itself: the main menu then begins the quick start at once, without its tour,
    /// and clears it as it leaves.
    /// </summary>
    public static bool isQuickStartWaiting { get; set; }

    /// <summary>Whether the player is to be placed at <see cref="linkTargetName"/> after the next scene load.</summary>
    public static bool linkToTarget { get; private set; }

    public static string? linkTargetName { get; private set; }

    public static void setLinkTarget(string? targetName) => (linkToTarget, linkTargetName) = (true, targetName);

    public static void clearLinkTarget() => (linkToTarget, linkTargetName) = (false, "");

    /// <summary>
    /// Sets up a new character and writes the autosave, through which a new game enters play like a saved one.
    /// False when that could not be written: an autosave on disk is then an earlier game's.
    /// </summary>
    public static bool createNewGame()
    {
        LogMgr.log(MyGameMgr.LOG_SYSTEM, "Creating new game");
        GameDataMgr.dataMgr.clearAllData();

        var player = PlayerDataMgr.instance;
        player.clearGameState();
        player.initForNewGame();
        if (enableDebug)
        {
            player.setWorldLocation(DEBUG_GAME_START_SCENE, DEBUG_GAME_START_POS, DEBUG_GAME_START_FACING);
            startDebugQuests(player.questMgr);
            giveDebugItems(player.mainActor.inventory);
        }
        else
        {
            player.setWorldLocation(INTRO_SCENE, INTRO_START_POS, INTRO_START_FACING);
        }
        return GameState.saveGame(FileMgr.instance.getAutoSaveFilename());
    }

    /// <summary>Replaces the running game with a saved one. A file that is refused leaves the player untouched.</summary>
    public static bool loadGame(string filename) =>
        GameState.loadGame(filename, onAccepted: PlayerDataMgr.instance.clearGameState);

    /// <summary>Opens the loader, which then loads the player's current scene.</summary>
    public static void launchGameLoader() => Scenes.load("GameLoader");

    private static void startDebugQuests(QuestMgr quests)
    {
        foreach (var quest in debugQuestData ?? [])
        {
            quests.addQuest(quest.questId);
            foreach (string step in quest.activeSteps)
                quests.getQuestInstance(quest.questId)?.addActiveStep(step);
            if (quest.isCompleted)
                quests.setComplete(quest.questId);
        }
    }

    private static void giveDebugItems(Inventory inventory)
    {
        foreach (string id in debugItems ?? [])
        {
            if (ItemDefMgr.getItemDef(id) is { } def)
                inventory.addItemInstance(def);
            else
                Log.info($"Debug item def not found: {id}");
        }
    }
}
