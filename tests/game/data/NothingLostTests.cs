/*
 * Damages saves, detail packs and preferences, blocks the save folder and kills the game in the
 * middle of a save, then checks that a file either loads or is refused and that older saves
 * survive. DamagedFiles feeds the damaged bytes to the game and returns counts, on which the tests
 * set bounds. The last test works without damage: it saves, loads and saves again, and compares
 * the two sets of tables.
 */
namespace Ostral.Game.Tests;

/// <summary>
/// Short forms of the soak among the benchmarks: damaged files, full and unwritable folders, and a save that goes
/// through a load unchanged.
/// </summary>
public sealed class NothingLostTests() : GameTest(shipped: true)
{
    private const string SCENE = "harlow_shop";

    [Fact]
    public void aGameKilledWhileSavingLeavesEverySaveOldOrNew()
    {
        var (kills, _, loads) = new KilledWhileSaving(this, typeof(NothingLostTests).Assembly.Location, seed: 4).run(3);

        // Every kill must be followed by at least one load and at most two, so 3 kills would allow
        // 3 to 6 loads.
        Assert.InRange(loads, kills, 2 * kills);
    }

    [Fact]
    public void aDamagedSaveLoadsOrIsRefusedAndTheOtherSavesStayWhole()
    {
        var files = new DamagedFiles(this);
        byte[] whole = files.sampleSave(SCENE);
        DamageCount cut = files.saves(Damage.cuts(whole, stride: 11));
        DamageCount altered = files.saves(Damage.alterations(whole, seed: 1, count: 300), toPlay: 4);

        // A cut save must not load at all, whereas an altered one may. The bounds on the altered
        // saves ask for at least one refusal and at least one that was not refused, since a loader
        // that turned everything away would prove nothing.
        Assert.Equal(0, cut.loaded);
        Assert.InRange(altered.refused, 1, altered.total - 1);
    }

    [Fact]
    public void aDamagedDetailPackLoadsOrIsRefused()
    {
        bootToMenu();
        byte[] whole = Resources.load<DataAsset>("DetailPacks/harlow_ridge")!.bytes;

        var files = new DamagedFiles(this);
        // Dividing the length by 40 makes the number of cuts about the same for a pack of any
        // size, and the lower bound of 40 refusals below rests on that.
        DamageCount count = files.detailPacks(
            Damage.cuts(whole, stride: whole.Length / 40).Concat(Damage.alterations(whole, seed: 2, count: 200))
        );

        Assert.InRange(count.refused, 40, count.total - 1);
    }

    [Fact]
    public void damagedPreferencesAreReadOrIgnored()
    {
        var files = new DamagedFiles(this);
        string whole = files.samplePreferences();

        DamageCount count = files.preferences(Damage.jsonAlterations(whole, seed: 3, count: 20), SCENE, playEvery: 10);

        Assert.InRange(count.refused, 1, count.total - 1);
    }

    [Fact]
    public void aNumberThatIsNoNumberInThePreferencesGivesTheDefault()
    {
        byte[] damaged = """{"floats": {"Sensitivity": "NaN", "MusicVolume": "Infinity"}}"""u8.ToArray();

        DamageCount count = new DamagedFiles(this).preferences([damaged], SCENE, playEvery: 1);

        // The file is valid JSON and must count as loaded: a useless number costs only its own
        // setting, not the whole file.
        Assert.Equal(1, count.loaded);
    }

    public enum Refusal
    {
        Full,
        InTheWay,
        ReadOnly,
    }

    [SkippableTheory]
    [InlineData(Refusal.Full)]
    [InlineData(Refusal.InTheWay)]
    [InlineData(Refusal.ReadOnly)]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void aFolderThatTakesNoSaveLeavesTheOldOneAndSaysSo(Refusal refusal)
    {
        // A privileged process may write to a folder whatever its mode says, so the read-only case
        // would not stop the save there.
        Skip.If(refusal == Refusal.ReadOnly && Environment.IsPrivilegedProcess, "Permissions do not bind this user.");
        newGame(SCENE, ShippedPlaces.of(SCENE));
        save();
        byte[] old = UserFolder.data.read(SAVE_FILE)!;
        // The pearl is given after the save, so it tells the two states apart: a load that brings
        // it back would have read the save that was meant to fail.
        give("Pearl");

        // Two of the cases occupy the name under which a save is written before it is complete.
        // Linked to /dev/full, every write to it fails for lack of space; as a directory, it
        // cannot be opened as a file. The third takes the right to write away from the whole
        // folder.
        string unfinished = Path.Combine(UserFolder.data.path, SAVE_FILE + ".part");
        switch (refusal)
        {
            case Refusal.Full:
                File.CreateSymbolicLink(unfinished, "/dev/full");
                break;
            case Refusal.InTheWay:
                Directory.CreateDirectory(unfinished);
                break;
            default:
                File.SetUnixFileMode(UserFolder.data.path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
        }
        Assert.False(GameState.saveGame(SAVE_FILE));
        runSeconds(0.5f);
        Assert.Contains("The game could not be saved.", shownTexts);
        Assert.NotEmpty(takeErrors());
        // The bits are 755 in octal and give the owner write access again. The restart and load
        // that follow, and any clean-up of the folder, should not meet the blocked state.
        File.SetUnixFileMode(UserFolder.data.path, (UnixFileMode)0b111_101_101);

        Assert.Equal(old, UserFolder.data.read(SAVE_FILE));
        restart();
        load();
        Assert.Equal(0, player.inventory.getItemCount("Pearl"));
    }

    public static TheoryData<string> scenes => [.. ShippedPlaces.all.Select(place => place.scene)];

    [Theory]
    [MemberData(nameof(scenes))]
    public void aLoadedGameSavesAsItWasSaved(string scene)
    {
        newGame(scene, ShippedPlaces.of(scene));
        runSeconds(3);
        // Read before the save, because the cut-scene may end during the frames that run
        // afterwards, and the allowance at the end depends on the state at this moment.
        bool ticksHeldBack = Story.CutScene.cutSceneIsRunning;
        save();

        // The loaded game plays a few frames before it is saved again, and bobbing stones move in them; so does this one.
        runFrames(SETTLING_FRAMES);
        save("played.sav");
        var before = new SavedTables(UserFolder.data.read("played.sav")!);

        load();
        save("again.sav");

        // The tick that a cut-scene held back runs as soon as the loaded game plays without it.
        string heldTick = $"{MyGameMgr.GAME_MGR_TABLE}/{MyGameMgr.PROP_TICK_COUNT}: 0, 1";
        List<string> changed = before.differences(new SavedTables(UserFolder.data.read("again.sav")!));
        // And binds tighter than or: either nothing changed, or ticks were held back and the tick
        // count, going from 0 to 1, is the only difference. A second difference fails the test
        // even then.
        Assert.True(
            changed.Count == 0 || ticksHeldBack && changed is [var only] && only == heldTick,
            string.Join('\n', changed)
        );
    }
}
