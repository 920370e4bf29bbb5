using Ostral.Actors;
using Ostral.Behaviour;
using Ostral.Control;
using Ostral.Data;
using Ostral.Framework;
using Ostral.Screens;

namespace Ostral.Harness;

/// <summary>
/// The base of a test that plays the real game. Nothing runs until <see cref="newGame"/> or <see cref="bootToMenu"/>,
/// so a test can first write definitions ("Data/itemsOther.xml", for one), templates and scenes of its own.
/// </summary>
public abstract partial class GameTest : PlatformTest
{
    /// <summary>The fixture pack's scene: level ground at height 0, to 40 units around the origin.</summary>
    public const string ARENA = "Arena";

    public const string SAVE_FILE = "test.sav";

    /// <summary>How many frames the game plays after arriving, or after a spawn, before a test goes on.</summary>
    public const int SETTLING_FRAMES = 3;

    private static readonly Lazy<byte[]> arenaMesh = new(bakeArena);

    /// <param name="shipped">Plays the shipped pack alone, without the fixture pack's definitions and scenes.</param>
    protected GameTest(bool shipped = false)
        : base(shipped ? [Repository.shippedPack] : [Repository.fixturePack, Repository.shippedPack])
    {
        if (!shipped)
            writeResource(NavSurface.FOLDER + ARENA + NavMesh.EXTENSION, arenaMesh.Value);
    }

    public static GameActor player => PlayerInterface.instance.currentActor;

    public static MyGameMgr game => MyGameMgr.getInstance();

    /// <summary>Launches the game and waits for the main menu's scene; a game in progress is left unsaved.</summary>
    public void bootToMenu()
    {
        if (game.exists() && Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU)
            return;

        if (game.exists())
            game.returnToMainMenu();
        else
            Scenes.load("Launch");
        runUntil(() => Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU);
        runFrames(SETTLING_FRAMES);
    }

    /// <summary>
    /// Restarts with a gamepad as the only input and begins a new game from the title by its presses alone, up to the
    /// race screen.
    /// </summary>
    public void newGameByGamepad()
    {
        settings = settings with { inputScheme = InputScheme.Gamepad };
        restart();
        input.connectGamepad();
        bootToMenu();
        runUntil(() => shownTexts.Any(text => text.EndsWith(". . . ")), seconds: 10, "the title asks for a press");
        input.press(GamepadButton.BtnDown);
        runUntil(() => findShown("NewGame") is not null, seconds: 5, "a press shows the menu's buttons");
        runSeconds(1);
        input.press(GamepadButton.BtnDown);
        runUntil(() => isScreenShown("GuiChooseRace"), seconds: 10, "a press on the first button begins a new game");
    }

    /// <summary>Starts a level-1 warrior with empty hands, at that place.</summary>
    public void newGame(string scene = ARENA, Vector3 position = default, float facing = 0)
    {
        bootToMenu();
        require(GameConfig.createNewGame(), "The new game was not saved.");
        PlayerDataMgr.instance.setWorldLocation(scene, position, facing);
        save(FileMgr.instance.getAutoSaveFilename());
        load(FileMgr.instance.getAutoSaveFilename());
    }

    /// <summary>Takes every character but the player out of the place, for a test of the place itself.</summary>
    public static void removeEveryone() => GameActorNpc.listAllNpc.ToList().ForEach(npc => npc.sceneObject.destroy());

    /// <summary>Starts a new game in the arena, with these scene elements added to it.</summary>
    public void newGameWith(string elements)
    {
        writeResource($"scenes/{ARENA}.xml", $"""<Scene><Include file="scenes/parts/Arena" />{elements}</Scene>""");
        newGame();
    }

    public void save(string file = SAVE_FILE) => require(GameState.saveGame(file), $"{file} was not saved.");

    /// <summary>Loads by way of the main menu, as a player does; also after <see cref="PlatformTest.restart"/>.</summary>
    public void load(string file = SAVE_FILE)
    {
        bootToMenu();
        MainMenuInit.instance.chooseFile(file);
        SceneObject.findComponent<MainMenuPanel>()!.onFadeOutComplete();
        Gui.SimpleGUI.instance.hideAllElements(immediate: true);
        waitForArrival();
    }

    /// <summary>Waits out a trip through the loader that has been set off.</summary>
    public void waitForArrival()
    {
        runUntil(() => Scenes.currentName == "GameLoader");
        runUntil(() => Scenes.currentName == PlayerDataMgr.instance.currentScene && Time.scale > 0);
        runFrames(SETTLING_FRAMES);
    }

    /// <summary>Makes "npcs/ID", facing the player.</summary>
    /// <param name="thinks">False leaves it standing whatever happens, and so also without a death of its own.</param>
    public GameActorNpc spawn(string id, Vector3 position, bool thinks = true)
    {
        SceneObject template =
            Resources.load<SceneObject>("npcs/" + id) ?? throw new ArgumentException($"No npcs/{id}");
        var facing = Quaternion.looking((player.transform.position - position).flat);
        var npc = template.instantiate(position, facing).getComponent<GameActorNpc>()!;
        runFrames(SETTLING_FRAMES);
        if (!thinks && npc.getComponent<ActorStateMgr>() is { } mind)
        {
            mind.stopAllTasks();
            GameMgr.unregisterGameBehaviour(mind);
        }
        return npc;
    }

    /// <summary>Adds to the player's inventory, and returns the stack.</summary>
    public static ItemInstance give(string itemId, int quantity = 1)
    {
        ItemDef def = ItemDefMgr.getItemDef(itemId) ?? throw new ArgumentException($"No item {itemId}");
        player.inventory.addItemInstances(def, quantity);
        return player.inventory.findItembyId(itemId)!;
    }

    public static ItemInstance equip(string itemId)
    {
        ItemInstance item = give(itemId);
        player.equipItem(item);
        return item;
    }

    /// <summary>The component of that class on the active object of that name.</summary>
    public static T find<T>(string name)
        where T : Component =>
        SceneObject.find(name)?.getComponent<T>() ?? throw new ArgumentException($"No {typeof(T).Name} on '{name}'");

    private static void require(bool condition, string message)
    {
        if (!condition)
            throw new InvalidOperationException(message);
    }

    private static byte[] bakeArena()
    {
        var baker = new NavBaker(new());
        baker.addBox(new Vector3(80, 1, 80), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        return baker.bake().toBytes();
    }
}
