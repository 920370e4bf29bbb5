/*
 * Checks the passages between games and places: saving and loading, travel, pausing, and the way
 * back to the menu when a scene is missing. Each test starts with newGame and then drives the game
 * object, the save files or the loader directly, letting frames run until the expected state is
 * reached. The loading bar test puts its own CompilingDevice into the static Graphics.device, so
 * that it decides how much of the new place is prepared at any moment.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class StartUpTests : GameTest
{
    [Fact]
    public void aSavedGameComesBackAfterARestart()
    {
        newGame(position: new(3, 0, 4), facing: 90);
        equip("Sword");
        give("Pearl", 3);
        runSeconds(5);
        // Read before saving, as the loaded game is measured against it.
        int tick = MyGameMgr.gameTick;
        save();

        restart();
        load();

        Assert.Equal(ARENA, Scenes.currentName);
        Assert.True(player.isAtPosition(new(3, 0, 4)));
        Assert.Equal(90, player.transform.eulerAngles.Y, 1f);
        Assert.True(player.hasWeaponEquipped());
        Assert.Equal(3, player.inventory.getItemCount("Pearl"));
        // The clock may have moved on by one tick since the load. The lower bound of at least 1
        // also rules out a clock that began again at zero.
        Assert.InRange(MyGameMgr.gameTick, Math.Max(1, tick), tick + 1);
        Assert.True(isScreenShown(MyGameMgr.TAG_GUI_GAME));
    }

    [Fact]
    public void travelArrivesAtTheNamedSpotAndAutosavesThePlaceLeft()
    {
        newGame();
        give("Pearl");

        game.travelToLocation(LocationDefMgr.getLocationDef("Yard"));
        waitForArrival();
        Assert.Equal("Yard", Scenes.currentName);
        Assert.True(player.isAtPosition(new(10, 0, -5)));

        // The autosave belongs to the place left, so loading it leads back to the arena with the
        // pearl that was given there.
        load(FileMgr.instance.getAutoSaveFilename());
        Assert.Equal(ARENA, Scenes.currentName);
        Assert.Equal(1, player.inventory.getItemCount("Pearl"));
    }

    /// <summary>The bar stands still while nothing of the new place's drawings is ready, and fills only once all are.</summary>
    [Fact]
    public void theLoadingBarClimbsAsTheNewPlacesDrawingsAreGotReady()
    {
        newGame();
        var device = new CompilingDevice();
        Graphics.device = device;
        try
        {
            game.travelToLocation(LocationDefMgr.getLocationDef("Yard"));
            runUntil(() => Scenes.currentName == "Yard");
            // Loading the scene itself has already filled part of the bar. This value is the base
            // from which the drawings fill the rest.
            float loaded = game.progress!.currentProgress;
            runFrames(5);
            Assert.Equal((loaded, 0f), (game.progress.currentProgress, Time.scale));

            device.preparedShare = 0.5f;
            runFrames(10);
            // The drawings share what is left of the bar: had loading reached 0.6, half of them
            // ready would give 0.6 + 0.4 * 0.5 = 0.8.
            float halfway = loaded + (1 - loaded) * 0.5f;
            Assert.Equal(halfway, game.progress.currentProgress, 1e-4f);
            Assert.Equal(0f, Time.scale);

            device.preparedShare = 1;
            // Time stays stopped for at least two more frames after the last drawing is ready, and
            // has to start within a tenth of a second after that.
            runFrames(2);
            Assert.Equal(0f, Time.scale);
            runUntil(() => Time.scale > 0, seconds: 0.1f);
        }
        finally
        {
            // The device is static and would outlive this test, so it is taken out even when an
            // assert fails.
            Graphics.device = null;
        }
    }

    [Fact]
    public void aTruncatedSaveIsRefusedAndTheRunningGameKept()
    {
        newGame();
        save();
        string path = FileMgr.instance.getLocalFilename(SAVE_FILE);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^20]);
        // Given after the save was written, so the pearl shows that the refused load left the
        // running game alone.
        give("Pearl");

        Assert.False(GameConfig.loadGame(SAVE_FILE));

        Assert.Equal(1, player.inventory.getItemCount("Pearl"));
    }

    [Fact]
    public void pausingHoldsTheWorldAndItsClock()
    {
        newGame();
        var brute = spawn("Brute", new(0, 0, 8));
        runSeconds(1);

        game.pauseGame();
        runFrames(1);
        (Vector3, int) held = (brute.transform.position, MyGameMgr.gameTick);
        runSeconds(5);
        Assert.Equal(held, (brute.transform.position, MyGameMgr.gameTick));

        game.unpauseGame();
        // Both have to go on: the brute must close in on the player, and the clock must pass the
        // tick at which it was held.
        runUntil(() => brute.getDistance(player) < 2 && MyGameMgr.gameTick > held.Item2);
    }

    [Fact]
    public void aSceneThatDoesNotExistLeadsBackToTheMenu()
    {
        newGame();

        PlayerDataMgr.instance.currentScene = "../Nowhere";
        GameConfig.launchGameLoader();
        runUntil(() => Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU);

        // The failed load is expected to report exactly one error, and time must run again at full
        // speed in the menu.
        Assert.Single(takeErrors());
        Assert.Equal(1, Time.scale);
    }

    /// <summary>A device that gets its drawings ready over as many frames as the test wants.</summary>
    private sealed class CompilingDevice : GraphicsDevice
    {
        /// <summary>
        /// Starts at 0, so nothing counts as ready until the test raises it towards 1.
        /// </summary>
        public float preparedShare { get; set; }

        public bool preparesFully => true;

        public void setTarget(RenderTexture? target, Color? clearColor, bool clearDepth) { }

        public void draw(in DrawCall call) { }

        public void copy(RenderTexture source, RenderTexture destination) { }

        public void readPixels(RenderTexture? source, Span<byte> pixels) { }

        public void release(RenderTexture texture) { }

        public void releaseUnused() { }
    }
}
