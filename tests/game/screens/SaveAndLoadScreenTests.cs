/*
 * Plays through starting, saving, loading, deleting and continuing games on the real screens, and
 * checks the results both on the screen and in the save directory. Most tests begin with newGame,
 * which leaves an auto save behind, and some add a second file with save. Positions a few steps
 * apart tell which save was loaded, and last write times tell whether a file was rewritten. rowsOf
 * and labelsOf read the lists, pathOf finds the files, and failures are brought about by cutting a
 * save short or by blocking the path it is written to.
 */
using Ostral.Gui;
using Ostral.Screens;

namespace Ostral.Game.Tests;

/// <summary>The main menu, the load and save screens and the game-over panel, worked by clicks on the shipped screens.</summary>
public sealed class SaveAndLoadScreenTests() : GameTest(shipped: true)
{
    private static readonly Vector3 MARKET = new(-9, 0, 2);

    private static FileMgr files => FileMgr.instance;

    private static string[] saveNames => [.. files.getFilesLocal().Select(file => file.name)];

    [Fact]
    public void withoutSavesTheMenuLeavesOutLoadAndContinueAndStartsANewGameAtOnce()
    {
        openMainMenu();
        Assert.Equal((null, null), (findShown("Load"), findShown("Continue")));
        Assert.NotNull(findShown("Options"));

        click("NewGame");
        // Checked straight after the click, before any time runs, so a question that came up even
        // briefly at this point would be caught.
        Assert.False(isScreenShown("GuiConfirm"));
        runUntil(() => Scenes.currentName == "Intro", seconds: 30, "the new game begins");
    }

    [Fact]
    public void deletingTheLastSaveAsksFirstAndLeavesAMenuWithoutSaves()
    {
        newGame("ProvingGround", MARKET);
        openMainMenu();
        Assert.NotNull(findShown("Continue"));
        click("Load");
        runUntil(() => labelsOf("SavedGames").Any(), what: "the saves are listed");
        Assert.EndsWith("  (Auto Save)", Assert.Single(labelsOf("SavedGames")));

        click("Delete");
        Assert.Contains("Delete this game?", shownTexts);
        // The file must still exist while the question is open; only Yes may remove it.
        Assert.Single(saveNames);
        click("Yes");
        runSeconds(1);
        Assert.Equal((0, 0), (saveNames.Length, labelsOf("SavedGames").Count()));
        Assert.Null(findShown("Delete"));

        click("Close");
        runUntil(() => isScreenShown("GuiMainMenu"));
        Assert.Equal((null, null), (findShown("Load"), findShown("Continue")));
        click("NewGame");
        Assert.False(isScreenShown("GuiConfirm"));
        runUntil(() => Scenes.currentName == "Intro", seconds: 30, "the new game begins without a question");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void withSavesANewGameAsksAndStartsOnlyWhenTheAutoSaveIsWritten(bool canWrite)
    {
        newGame("ProvingGround", MARKET);
        save();
        // The write time stands for the file's content: it must be the same after No, and
        // different once a new game has begun.
        DateTime written = File.GetLastWriteTimeUtc(pathOf(files.getAutoSaveFilename()));
        openMainMenu();
        click("NewGame");
        Assert.Contains(shownTexts, text => text.StartsWith("Warning: Creating a new game"));
        click("No");
        Assert.Equal(written, File.GetLastWriteTimeUtc(pathOf(files.getAutoSaveFilename())));

        // A directory under the name used while writing makes the auto save fail, and the new game
        // must then not begin.
        if (!canWrite)
            Directory.CreateDirectory(pathOf(files.getAutoSaveFilename()) + ".part");
        click("NewGame");
        click("Yes");

        if (canWrite)
        {
            runUntil(() => Scenes.currentName == "Intro", seconds: 30, "the new game begins");
            Assert.NotEqual(written, File.GetLastWriteTimeUtc(pathOf(files.getAutoSaveFilename())));
            return;
        }
        // There is no event to wait for when nothing should happen, so a fixed time runs, long
        // enough for a wrongly started game to leave the menu.
        runSeconds(4);
        Assert.Equal((MyGameMgr.SCENE_MAIN_MENU, true), (Scenes.currentName, isScreenShown("GuiMainMenu")));
        // A fade still on the screen would cover the menu the player is left with.
        Assert.Null(findShown("BackgroundFade"));
        takeErrors();
    }

    [Fact]
    public void theLoadScreenPreviewsTheSelectedSaveAndLoadsIt()
    {
        newGame("ProvingGround", MARKET);
        // Moves one unit away from the start, so that this save can be told from the auto save.
        // The check at the end allows 0.5, and arriving at MARKET would be 1 off and fail.
        player.setWorldPositionAndRotation(MARKET + Vector3.UnitX, Quaternion.Identity);
        runSeconds(1);
        save();
        openMainMenu();
        click("Load");
        runUntil(() => labelsOf("SavedGames").Count() == 2, what: "both saves are listed");

        // Picks the row by the file it stands for, not by its place, so the order of the list does
        // not matter.
        click(rowsOf("SavedGames").Single(row => row.dataObject is FileMgrResult { filename: SAVE_FILE }));
        runUntil(() => findShown("Screenshot") is not null, seconds: 5, "the screenshot is shown");
        Assert.StartsWith("Level 1\n", findShown("Info")!.getTextElement()!.text);

        click("Load");
        waitForArrival();
        Assert.InRange(Vector3.Distance(MARKET + Vector3.UnitX, player.transform.position), 0, 0.5f);
    }

    [Fact]
    public void aListAskedForTwiceShowsEachSaveOnce()
    {
        newGame("ProvingGround", MARKET);
        save();
        openMainMenu();
        click("Load");
        var list = find<GuiGameList>("SavedGames");

        // Two refreshes follow each other with no frame between, on top of the listing begun by
        // opening the screen. Rows added by more than one of them would give a count above 2.
        list.refreshDisplay();
        list.refreshDisplay();
        runSeconds(1);

        Assert.Equal(2, labelsOf("SavedGames").Count());
    }

    [Fact]
    public void aNewSlotSavesAtOnceAndAnOldOneOnlyWhenThePlayerAgrees()
    {
        newGame("ProvingGround", MARKET);
        openSaveScreen();
        // The auto save exists by now, yet only the empty slot is offered, so the player cannot
        // pick the auto save to write over.
        Assert.Equal(["[New Save]"], labelsOf("SaveSlots"));

        click("Save");
        runUntil(() => shownTexts.Contains("Game Saved"), what: "the save is reported");
        Assert.True(isScreenShown("GuiGameMenu"));
        assertTheNoticeStandsClearOfTheMenu();
        // The game chooses the new file's name, so it is found as the one save that is not the
        // auto save.
        string slot = Assert.Single(saveNames, name => name != files.getAutoSaveFilename());

        openSaveScreen();
        runUntil(() => labelsOf("SaveSlots").Count() == 2, what: "the new slot and the old save are listed");
        // The empty slot comes first, so the last row is the save made above.
        click(rowsOf("SaveSlots").Last());
        DateTime written = File.GetLastWriteTimeUtc(pathOf(slot));
        click("Save");
        Assert.Contains("Overwrite saved game?", shownTexts);
        click("No");
        Assert.Equal(written, File.GetLastWriteTimeUtc(pathOf(slot)));

        click("Save");
        click("Yes");
        runUntil(() => isScreenShown("GuiGameMenu"), what: "the menu returns after the save");
        Assert.NotEqual(written, File.GetLastWriteTimeUtc(pathOf(slot)));
        // The auto save and the one slot: overwriting must not have added a third file.
        Assert.Equal(2, saveNames.Length);
    }

    [Fact]
    public void aSaveThatCannotBeWrittenIsNotReportedAndTheScreenStays()
    {
        newGame("ProvingGround", MARKET);
        openSaveScreen();
        // The row already carries the file name it will save to, which lets the test block that
        // path before Save is clicked.
        string slot = rowsOf("SaveSlots").Single().elemData2;
        // Something in the way of the file being written.
        Directory.CreateDirectory(pathOf(slot) + ".part");

        click("Save");
        runSeconds(1);

        Assert.DoesNotContain("Game Saved", shownTexts);
        Assert.True(isScreenShown("GuiSaveGame"));
        Assert.DoesNotContain(slot, saveNames);
        takeErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aDamagedSaveLeavesThePlayerAtTheMainMenu(bool fromGameOver)
    {
        newGame("ProvingGround", MARKET);
        // This is the only save, so Continue has no sound one to fall back on.
        damage(files.getAutoSaveFilename());
        if (fromGameOver)
        {
            player.setCurrentHealth(0);
            runUntil(() => isScreenShown("GuiGameOver"), seconds: 10);
            click("Continue");
            runUntil(() => Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU, seconds: 10, "the way back to the menu");
            // Coming back from the game-over panel leads to the title first, which has to be
            // tapped away before the main menu shows.
            tapTitle();
        }
        else
        {
            openMainMenu();
            click("Continue");
        }

        runSeconds(4);
        Assert.Equal(MyGameMgr.SCENE_MAIN_MENU, Scenes.currentName);
        Assert.True(isScreenShown("GuiMainMenu"));
        Assert.Null(findShown("BackgroundFade"));
        takeErrors();

        // On the menu, the title and the buttons leave the message in the clear.
        if (fromGameOver)
            return;
        // Single also fails the test when the message is missing or shown twice.
        SimpleText message = shownElements.OfType<SimpleText>().Single(label => label.text.Contains("damaged"));
        foreach (string other in new[] { "Name", "MainMenu" })
        {
            RectLL a = screenRect(message),
                b = screenRect(findShown(other)!);
            Assert.False(overlap(a, b), $"the message at {a} is over {other} at {b}");
        }
    }

    private static RectLL screenRect(SimpleGUIElement element)
    {
        // The rectangle is worked out afresh before it is read, as r may still hold an earlier
        // layout.
        element.calcScreenRect();
        return element.r;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: with
    /// a.right and b.left both 10, 10 &lt; 10 is false. The top is taken to be the larger Y.
    /// </summary>
    private static bool overlap(RectLL a, RectLL b) =>
        a.left < b.right && b.left < a.right && a.bottom < b.top && b.bottom < a.top;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void afterTheFallContinueLoadsTheNewestSave(bool autoSaveIsNewest)
    {
        newGame("ProvingGround", MARKET);
        Vector3 elsewhere = MARKET + new Vector3(2, 0, 0);
        player.setWorldPositionAndRotation(elsewhere, Quaternion.Identity);
        runSeconds(1);
        // The older save is made 2 units away and the newer one at MARKET, with the two files
        // changing roles between the cases. Loading the older would miss the allowed 0.5, so
        // neither the name nor the kind of save can decide the choice.
        save(autoSaveIsNewest ? SAVE_FILE : files.getAutoSaveFilename());
        player.setWorldPositionAndRotation(MARKET, Quaternion.Identity);
        runSeconds(1);
        save(autoSaveIsNewest ? files.getAutoSaveFilename() : SAVE_FILE);

        player.setCurrentHealth(0);
        runUntil(() => isScreenShown("GuiGameOver"), seconds: 10);
        click("Continue");
        waitForArrival();

        Assert.False(player.isDead);
        Assert.InRange(Vector3.Distance(MARKET, player.transform.position), 0, 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void continueTakesTheNewestSaveThatTheLoadScreenWouldList(bool fromGameOver)
    {
        newGame("ProvingGround", MARKET);
        save();
        // Newer than the saves, but its header cannot be read, so the load screen leaves it out.
        File.WriteAllBytes(pathOf("unreadable.sav"), [.. Enumerable.Repeat((byte)0xFF, 64)]);
        if (fromGameOver)
        {
            player.setCurrentHealth(0);
            runUntil(() => isScreenShown("GuiGameOver"), seconds: 10);
        }
        else
            openMainMenu();

        click("Continue");
        waitForArrival();
        Assert.False(player.isDead);
        Assert.InRange(Vector3.Distance(MARKET, player.transform.position), 0, 0.5f);
    }

    /// <summary>
    /// Keeps the laid-out, enabled children and leaves out the rest. A list that is not shown gives
    /// no rows instead of an error, so the waits can poll it before its screen is open; a count of
    /// 0 alone therefore does not prove that an empty list is shown.
    /// </summary>
    private static IEnumerable<SimpleGUIElement> rowsOf(string list) =>
        findShown(list)?.listChildren.Where(row => row.useAutoLayout && row.isEnabled) ?? [];

    private static IEnumerable<string> labelsOf(string list) => rowsOf(list).Select(row => row.getTextElement()!.text);

    private static string pathOf(string save) => Path.Combine(files.getLocalDir(), save);

    /// <summary>Cuts the file short: the header still describes it, but the tables and the trailer are gone.</summary>
    private static void damage(string save)
    {
        // The whole file is read before it is written back. Of 1001 bytes the first 500 stay, as
        // the division rounds down.
        byte[] bytes = File.ReadAllBytes(pathOf(save));
        File.WriteAllBytes(pathOf(save), bytes[..(bytes.Length / 2)]);
    }

    /// <summary>The notice is read with the menu still open, so it keeps a clear gap from every button.</summary>
    private static void assertTheNoticeStandsClearOfTheMenu()
    {
        var notice = drawnRect(findShown("Message")!)!.Value;
        foreach (string name in new[] { "Resume", "SaveGame", "Options", "Achievements", "KarmaShop", "MainMenu" })
        {
            var button = drawnRect(findShown(name)!)!.Value;
            // Of the two distances, the one on the side where the notice lies is positive, and
            // both are negative when the heights overlap. A notice from 100 to 120 and a button
            // from 130 to 170 give -70 and 10, so the gap is 10, just the quarter of the button's
            // height that is asked for. Standing side by side does not count as clear.
            float gap = Math.Max(notice.min.Y - button.max.Y, button.min.Y - notice.max.Y);
            Assert.True(gap >= (button.max.Y - button.min.Y) / 4, $"the notice at {notice} touches {name} at {button}");
        }
    }

    private void openSaveScreen()
    {
        // After a save the menu is already open, and Escape would then close it instead.
        if (!isScreenShown("GuiGameMenu"))
        {
            // Escape is pressed only once the player's timeGuiReady has passed, since an earlier
            // press might not open the menu.
            runUntil(() => Time.now > ((GameActorPlayer)player).timeGuiReady);
            input.press(Key.Escape);
            runUntil(() => isScreenShown("GuiGameMenu"), seconds: 3);
        }
        click("SaveGame");
        runUntil(() => labelsOf("SaveSlots").Any(), what: "the slots are listed");
    }
}
