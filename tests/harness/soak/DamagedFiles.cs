using Ostral.Control;
using Ostral.Data;
using Ostral.Framework;
using Ostral.Screens;
using Ostral.World;

namespace Ostral.Harness;

/// <summary>How many damaged files were taken as sound, and how many were refused.</summary>
public record struct DamageCount(int loaded, int refused)
{
    public readonly int total => loaded + refused;

    public static DamageCount operator +(DamageCount a, DamageCount b) =>
        new(a.loaded + b.loaded, a.refused + b.refused);

    public override readonly string ToString() => $"{total} ({loaded} loaded, {refused} refused)";
}

/// <summary>
/// Feeds damaged saves, detail packs and preferences to the running game. Each must load or be refused with a
/// message, without an exception, a hang or a huge allocation, and without harm to any other file.
/// </summary>
public sealed class DamagedFiles(GameTest game)
{
    public const string DAMAGED_SAVE = "damaged.sav";

    /// <summary>How long a damaged save that loaded is played.</summary>
    private const int PLAY_FRAMES = 120;

    /// <summary>What the game caught and reported while reading or playing the damaged saves.</summary>
    private readonly List<string> exceptions = [];

    /// <summary>A save of a game in the scene, a moment after it began, with something in the player's pockets.</summary>
    public byte[] sampleSave(string scene)
    {
        game.newGame(scene, ShippedPlaces.of(scene));
        GameTest.give("Pearl", 3);
        game.runSeconds(3);
        game.save();
        return UserFolder.data.read(GameTest.SAVE_FILE)!;
    }

    /// <summary>The preferences with every option, a language and a game variable in them.</summary>
    public string samplePreferences()
    {
        game.bootToMenu();
        MyGameMgr.resetOptions();
        Preferences.setInt(MyGameMgr.OPTION_LANGUAGE, 2);
        Preferences.setString("SLOT1_Seen", "harbour");
        Preferences.save();
        return System.Text.Encoding.UTF8.GetString(UserFolder.data.read(Preferences.FILE_NAME)!);
    }

    /// <summary>
    /// Loads each as a save, as the main menu and the load screen do, and then reads every other save. The first
    /// <paramref name="toPlay"/> that load are also entered from the main menu and played for a moment.
    /// </summary>
    public DamageCount saves(IEnumerable<byte[]> damaged, int toPlay = 0)
    {
        Log.written += noteException;
        try
        {
            return loadAndPlay(damaged, toPlay);
        }
        finally
        {
            Log.written -= noteException;
        }
    }

    private void noteException(LogKind kind, string line)
    {
        if (kind == LogKind.Exception)
            exceptions.Add(line);
    }

    private DamageCount loadAndPlay(IEnumerable<byte[]> damaged, int toPlay)
    {
        // Playing may well write the autosave, as the game does at a cut-scene or on travel.
        var others = otherSaves(keepAutosave: toPlay == 0);
        var count = new DamageCount();
        foreach (byte[] bytes in damaged)
        {
            UserFolder.data.write(DAMAGED_SAVE, bytes);
            DamageCount outcome = loadSave(bytes);
            if (outcome.loaded > 0 && toPlay-- > 0)
                enterAndPlay();
            count += outcome;
        }
        foreach (var (name, bytes) in others)
        {
            if (!bytes.AsSpan().SequenceEqual(UserFolder.data.read(name)))
                throw new InvalidDataException($"{name} changed.");
            if (!GameConfig.loadGame(name))
                throw new InvalidDataException($"{name} no longer loads.");
        }
        return count;
    }

    /// <summary>Reads each as a detail pack at every level of detail, and queries what it read.</summary>
    public DamageCount detailPacks(IEnumerable<byte[]> damaged)
    {
        var count = new DamageCount();
        int level = 0;
        foreach (byte[] bytes in damaged)
        {
            float share = ++level % 5 / 4f;
            var tree = new QuadTreeStream();
            int linesBefore = game.logLines.Count;
            bool loaded = Damage.withinBounds(
                bytes,
                () => tree.loadFromStream(new FileReadStream(bytes), share, useVertexColors: true, handler: null),
                "A detail pack"
            );
            tree.calcStats();
            tree.traverse(new NoHandler(), new(0, 0, 0), 200);
            requireNoErrors("A detail pack");
            if (!loaded && !game.logLines.Skip(linesBefore).Any(line => line.Contains("damaged detail pack")))
                throw new InvalidDataException("A damaged detail pack was refused without a word.");
            count += loaded ? new(1, 0) : new(0, 1);
        }
        return count;
    }

    /// <summary>
    /// Starts the game with each as its preferences. Every <paramref name="playEvery"/>th is played for a moment in
    /// the scene, looking around with the mouse.
    /// </summary>
    public DamageCount preferences(IEnumerable<byte[]> damaged, string scene, int playEvery)
    {
        var count = new DamageCount();
        foreach (byte[] bytes in damaged)
        {
            UserFolder.data.write(Preferences.FILE_NAME, bytes);
            game.restart();
            int linesBefore = game.logLines.Count;
            game.bootToMenu();
            if (count.total % playEvery == 0)
                lookAround(scene);
            requireNoErrors("Preferences");
            bool refused = game.logLines.Skip(linesBefore).Any(line => line.Contains("is damaged and is ignored"));
            count += refused ? new(0, 1) : new(1, 0);
        }
        return count;
    }

    private void lookAround(string scene)
    {
        game.newGame(scene, ShippedPlaces.of(scene));
        game.input.drag(new(600, 300), new(700, 400), button: MouseButton.Right);
        game.runFrames(10);
        float sensitivity = SceneObject.findComponent<SwipeLook>()!.sensitivity;
        float volume = GameTest.game.getComponent<AudioSource>()!.volume;
        if (!float.IsFinite(Camera.main!.transform.rotation.LengthSquared() + sensitivity + volume))
            throw new InvalidDataException($"The preferences gave a look of {sensitivity} and a volume of {volume}.");
    }

    private DamageCount loadSave(byte[] bytes)
    {
        Damage.withinBounds(bytes, () => readAsTheScreensDo(), "Listing a save");
        GameTest.game.txtGameMessage?.setText("");
        bool loaded = Damage.withinBounds(bytes, () => GameConfig.loadGame(DAMAGED_SAVE), "Loading a save");
        game.runFrames(1);

        // What the file names may be missing, which is reported. A value of the wrong kind fails the part of the game
        // that reads it, which is reported too, and the load refused.
        game.takeErrors();
        if (loaded && exceptions is [var first, ..])
            throw new InvalidDataException($"A damaged save that loaded threw: {first}");
        exceptions.Clear();
        if (!loaded && GameTest.game.txtGameMessage?.text is not { Length: > 0 })
            throw new InvalidDataException("A damaged save was refused without telling the player.");
        return loaded ? new(1, 0) : new(0, 1);
    }

    /// <summary>Enters the damaged game from the main menu. It may be played, or lead back to the menu.</summary>
    private void enterAndPlay()
    {
        game.bootToMenu();
        MainMenuInit.instance.chooseFile(DAMAGED_SAVE);
        SceneObject.findComponent<MainMenuPanel>()!.onFadeOutComplete();
        game.runUntil(() =>
            MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY && Time.scale > 0
            || Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU
                && MyGameMgr.globalState == MyGameMgr.GlobalState.MAIN_MENU
        );
        game.runFrames(PLAY_FRAMES);
        game.takeErrors();
        if (exceptions is [var first, ..])
            throw new InvalidDataException($"A damaged save that loaded threw in play: {first}");
        if (
            MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY
            && !float.IsFinite(GameTest.player.transform.position.LengthSquared())
        )
            throw new InvalidDataException(
                $"A damaged save that loaded put the player at {GameTest.player.transform.position}."
            );
    }

    private static bool readAsTheScreensDo()
    {
        string? desc = GameState.loadGameDesc(FileMgr.instance.getReadStreamLocal(DAMAGED_SAVE));
        GameConfig.extractPlayerName(desc);
        GameConfig.extractGameTime(desc);
        GameConfig.extractPlayerLevel(desc);
        GameConfig.extractPlayerLocation(desc);
        DataMgr? preview = GameState.loadGameDataMgr(FileMgr.instance.getReadStreamLocal(DAMAGED_SAVE));
        if (
            preview
                ?.getDataTable(PlayerDataMgr.DATA_TABLE_NAME)
                ?.getHashtable()
                .GetValueOrDefault(PlayerDataMgr.PROP_SCREENSHOT)
            is byte[] png
        )
            new Texture(1, 1).loadPng(png);
        return desc is not null;
    }

    private static List<(string name, byte[] bytes)> otherSaves(bool keepAutosave) =>
        [
            .. FileMgr
                .instance.getFilesLocal()
                .Where(file => file.name != DAMAGED_SAVE)
                .Where(file => keepAutosave || file.name != FileMgr.instance.getAutoSaveFilename())
                .Select(file => (file.name, UserFolder.data.read(file.name)!)),
        ];

    private void requireNoErrors(string what)
    {
        if (game.takeErrors() is [var first, ..])
            throw new InvalidDataException($"{what} that was damaged gave the error: {first}");
    }

    private sealed class NoHandler : QuadTreeStreamHandler
    {
        public void onBecameActive(QuadNode node) { }

        public void onBecameInactive(QuadNode node) { }

        public void onMeshInstancesLoaded(MeshInstance[]? meshes) { }
    }
}
