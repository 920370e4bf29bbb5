namespace Ostral.Framework;

/// <summary>
/// Lets a world scene be opened by itself: it points the main menu's quick start at its own place and starts the game.
/// In a game that is already running it only switches its camera off.
/// </summary>
public sealed class DebugGame : Component
{
    /// <summary>The character's level.</summary>
    public int startLevel = 10;

    /// <summary>The id of the character's class.</summary>
    public string classId = CharClassDef.WARRIOR;

    /// <summary>The id of the character's model.</summary>
    public string modelName = "humanMale";

    /// <summary>The character's reputation. The quick start makes no use of it.</summary>
    public int startReputation = 350;

    /// <summary>The quests to start with, and how far each has come.</summary>
    public List<QuestDebug>? questDebugData;

    /// <summary>The ids of further items to start with.</summary>
    public List<string>? items;

    private const int START_FRAME = 100;

    /// <summary>
    /// Why a run cannot begin in that scene, or null when it can: the scene must start the game, enter it through a
    /// <see cref="DebugGame"/>, or be a view of its own with a camera. The start-up's later scenes and the parts that
    /// are streamed into others are none of these.
    /// </summary>
    public static string? whyNotFirst(string scene)
    {
        if (!Scenes.exists(scene))
            return $"The content pack has no scene called '{scene}'.";

        bool opens = Scenes
            .inspect(scene)
            .Any(root =>
                root.getComponentInChildren<DebugGame>(true) is not null
                || root.getComponentInChildren<LogoInit>(true) is not null
                || root.getComponentInChildren<Camera>(true) is not null
            );
        return opens ? null : $"'{scene}' is entered from another scene and cannot be opened by itself.";
    }

    private int framecount;

    protected override void onStart()
    {
        if (!GameMgr.instance.exists())
        {
            configureQuickStart();
            sceneObject.getOrAddComponent<AudioListener>();
        }
        getComponent<Camera>()?.enabled = false;
    }

    protected override void onEachFrame()
    {
        if (!GameMgr.instance.exists() && ++framecount == START_FRAME)
            Scenes.load(MyGameMgr.SCENE_START);
    }

    private void configureQuickStart()
    {
        GameConfig.DEBUG_GAME_START_SCENE = Scenes.currentName;
        GameConfig.DEBUG_GAME_START_POS = transform.position;
        GameConfig.DEBUG_GAME_START_FACING = transform.eulerAngles.Y;
        GameConfig.DEBUG_GAME_START_LEVEL = startLevel;
        GameConfig.DEBUG_GAME_CLASS_ID = classId;
        GameConfig.DEBUG_GAME_MODEL_NAME = modelName;
        GameConfig.debugQuestData = questDebugData;
        GameConfig.debugItems = items;
        GameConfig.isQuickStartWaiting = true;
    }
}
