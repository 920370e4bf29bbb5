/*
 * Checks the save file's layout, what happens to saves that cannot be read or written, and which
 * state a save, a load or a new game carries over. The tests write real files through
 * UserFolder.data and then read them back as bytes or through the game. Messages to the player
 * appear only after some frames have run, hence the short waits before shownTexts is read.
 */
namespace Ostral.Game.Tests;

public sealed class SaveFileTests : GameTest
{
    [Fact]
    public void aSaveIsVersionDateDescriptionTablesAndTrailer()
    {
        newGame();
        // The underscore separates the fields of the description, so one within the name has to be
        // written as a space.
        player.sceneObject.name = "Ann_Lee";
        MyGameMgr.gameTick = 390;
        GameDataMgr.dataMgr.createDataTable("fleeting").persistent = false;
        save();

        byte[] bytes = UserFolder.data.read(SAVE_FILE)!;
        Assert.Equal([1, 0, 0, 0], bytes[..4]);
        // Four version bytes come first, then the date with its length in one byte. The
        // description therefore starts at 5 plus that length, and the date's own text, which
        // changes from run to run, need not be known.
        int description = 5 + bytes[4];
        // The text has 17 characters, 11 in hex, and with its length byte takes up 18 bytes. The
        // tables begin right after it and end where the last 8 bytes, the trailer, begin.
        Assert.Equal("\u0011Ann Lee_390_1_999"u8, bytes.AsSpan(description, 18));
        Assert.Equal("\u0007Ostral2"u8, bytes.AsSpan(^8));

        var tables = new DataMgr();
        tables.loadFromStream(new FileReadStream(bytes[(description + 18)..^8]));
        Assert.Equal(390, tables.getDataTable(MyGameMgr.GAME_MGR_TABLE)!.getInt("TickCount"));
        Assert.False(tables.hasDataTable("fleeting"));
    }

    [Fact]
    public void aTruncatedAlteredOrForeignSaveIsRefusedAndNothingIsLost()
    {
        newGame();
        save();
        byte[] good = UserFolder.data.read(SAVE_FILE)!;
        give("Pearl", 2);
        DataTable live = GameDataMgr.dataMgr.createDataTable("live");

        // The cuts start at length 0, so an empty file is among them. The two appended cases are a
        // save that differs only in its last byte and a text that was never a save.
        IEnumerable<byte[]> cuts = Enumerable.Range(0, good.Length).Where(n => n % 37 == 0).Select(n => good[..n]);
        foreach (byte[] bad in cuts.Append([.. good[..^1], (byte)'3']).Append([.. "Just a letter to a friend."u8]))
        {
            UserFolder.data.write("bad.sav", bad);
            Assert.False(GameConfig.loadGame("bad.sav"));
        }

        runSeconds(0.5f);
        Assert.Contains(shownTexts, text => text.Contains("damaged"));
        Assert.Equal(2, player.inventory.getItemCount("Pearl"));
        // Being the same object, not just an equal one, shows that a refused load did not swap the
        // running game's tables for others and then put them back.
        Assert.Same(live, GameDataMgr.dataMgr.getDataTable("live"));
        Assert.Equal(good, UserFolder.data.read(SAVE_FILE));
    }

    [Fact]
    public void aSaveThatCannotBeWrittenTellsThePlayer()
    {
        newGame();
        // A directory that already has the save's name cannot be replaced by a file, which makes
        // the save fail without touching any permissions.
        Directory.CreateDirectory(Path.Combine(UserFolder.data.path, "taken.sav"));

        Assert.False(GameState.saveGame("taken.sav"));

        runSeconds(0.5f);
        Assert.Contains("The game could not be saved.", shownTexts);
        Assert.NotEmpty(takeErrors());
        Assert.DoesNotContain("Saved game to file: taken.sav", logLines);
    }

    [Fact]
    public void theListingIsNewestFirstWithoutStrayFilesAndAMissingFileTimesOut()
    {
        newGame();
        save();
        // Dating the save back by a day fixes the order, since autosave.sav is then the newer one.
        // The file of 19 bytes is too short to be listed.
        File.SetLastWriteTime(Path.Combine(UserFolder.data.path, SAVE_FILE), DateTime.Now.AddDays(-1));
        UserFolder.data.write("short.sav", new byte[19]);
        List<string> answers = [];

        FileMgr.instance.getFilesAsync((_, _, files) => answers.AddRange(files.Select(file => file.filename)));
        FileMgr.instance.getFileAsync((_, message, _) => answers.Add(message), "absent.sav");
        runSeconds(9.5f);
        // After 9.5 seconds only the listing has answered. The request for the missing file must
        // give up within the next second, so its limit lies between 9.5 and 10.5 seconds.
        Assert.Equal(["autosave.sav", SAVE_FILE], answers);

        runSeconds(1);
        Assert.Equal("Timed Out", answers[^1]);
    }

    [Fact]
    public void goingToTheBackgroundSavesOnlyOnceThePlayerHasArrived()
    {
        newGame();
        // The autosave left by the new game has to go first, or its mere presence would pass for a
        // save made in the background.
        UserFolder.data.delete("autosave.sav");

        GameConfig.launchGameLoader();
        runUntil(() => Scenes.currentName == "GameLoader" && GameMgr.runUpdate);
        App.goToBackground();
        Assert.False(UserFolder.data.exists("autosave.sav"));

        waitForArrival();
        App.goToBackground();
        Assert.True(UserFolder.data.exists("autosave.sav"));
    }

    [Fact]
    public void aNewGameKeepsNothingOfTheLastOne()
    {
        newGame();
        give("Pearl");
        // This prefix is static and would outlive the game that set it, unless starting a new game
        // clears it.
        GameBehaviourPersistent.ID_PREFIX = "Cellar";
        byte[] portrait = new Texture(2, 2).encodePng();
        PlayerDataMgr.instance.portraitImageData = portrait;

        newGame();

        Assert.Equal(("", 0), (GameBehaviourPersistent.ID_PREFIX, player.inventory.getItemCount("Pearl")));
        Assert.NotEqual(portrait, PlayerDataMgr.instance.portraitImageData);
    }

    [Fact]
    public void aPersisterBringsBackItsPoseAndValues()
    {
        newGameWith("""<Object name="Crate"><Persister persistId="crate" restoreTransform="true" /></Object>""");
        var crate = find<Persister>("Crate");
        (crate.transform.position, crate.userDataFloat2, crate.userData1) = (new Vector3(1, 2, 3), 0.1f, "moved");
        save();

        restart();
        load();

        // The crate is looked up again, because the restart leaves the earlier reference pointing
        // at an object of the old run.
        crate = find<Persister>("Crate");
        Assert.Equal(
            (new Vector3(1, 2, 3), 0.1f, "moved"),
            (crate.transform.position, crate.userDataFloat2, crate.userData1)
        );
    }

    /// <summary>
    /// The fields are name, tick, level and place. Tick 0 is noon and an hour has 30 ticks, so 390
    /// is 13 hours later, 1 AM on day 2. An unreadable tick spoils only the time, and the level
    /// after it is still read; missing fields give the unknown texts.
    /// </summary>
    [Theory]
    [InlineData("Ann_390_4_3", "Ann|Day 2, 1 AM|4|Ostral Kingdom")]
    [InlineData("Ann_0_1_1", "Ann|Day 1, Noon|1|Emberhold")]
    [InlineData("Ann_0_2_2", "Ann|Day 1, Noon|2|Sea Cave")]
    [InlineData("Ann_soon_4", "Ann|Day Unknown|4|Unknown Location")]
    [InlineData("Ann_0", "Ann|Day 1, Noon|Unknown|Unknown Location")]
    public void aDescriptionIsReadAsFarAsItGoes(string text, string expected) =>
        Assert.Equal(
            expected,
            string.Join(
                '|',
                GameConfig.extractPlayerName(text),
                GameConfig.extractGameTime(text),
                GameConfig.extractPlayerLevel(text),
                GameConfig.extractPlayerLocation(text)
            )
        );
}
