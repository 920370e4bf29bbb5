/*
 * Checks what is kept between runs: files in the user folder, preferences and achievement
 * progress. Writes go to a neighbouring file ending in .part that is then renamed, so a failure
 * leaves the earlier contents whole. Preferences and Social keep their records as files in the
 * same folder, and tests damage those files directly through UserFolder. Where a value must come
 * from disk and not from memory, the test calls restart before reading it.
 */
using System.Text;

namespace Ostral.Platform.Tests;

public class StorageTests : PlatformTest
{
    /// <summary>
    /// Looked up at each use, so that a test does not hold on to a folder object from before a
    /// restart.
    /// </summary>
    private static UserFolder userData => UserFolder.data;

    [Fact]
    public void filesAreReplacedListedAndDeleted()
    {
        userData.write("a.sav", [1]);
        userData.write("b.sav", [2]);
        userData.write("other.bin", [3]);
        userData.write("a.sav", [4, 5]);

        List<StoredFile> saves = userData.list("*.sav");
        // The pattern leaves out other.bin, and the length of 2 shows that the second write
        // replaced the first.
        Assert.Equal([("a.sav", 2L), ("b.sav", 1L)], saves.Select(file => (file.name, file.length)));
        Assert.True(saves[0].lastWritten > saves[1].lastWritten);
        Assert.Equal([4, 5], userData.read("a.sav"));

        // Deleting a file that is already gone counts as success.
        Assert.True(userData.delete("a.sav") && userData.delete("a.sav"));
        Assert.Null(userData.read("a.sav"));
    }

    [Fact]
    public void aFailedWriteSaysSoAndSparesTheEarlierFile()
    {
        userData.write("game.sav", [1]);
        // A directory under the temporary name makes the write fail before it can touch game.sav.
        Directory.CreateDirectory(Path.Combine(userData.path, "game.sav.part"));

        Assert.False(userData.write("game.sav", [2]));
        Assert.Equal([1], userData.read("game.sav"));
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void aWriteCutShortLeavesNoUnfinishedFileBehind()
    {
        string unfinished = Path.Combine(userData.path, "full.sav.part");
        Directory.CreateDirectory(userData.path);
        // Linux lets /dev/full be opened but fails each write as if the disk were full, so the
        // failure comes after the temporary file has been opened.
        File.CreateSymbolicLink(unfinished, "/dev/full");
        Assert.False(userData.write("full.sav", [1, 2, 3]));
        Assert.False(Path.Exists(unfinished));

        // As a crash between the write and the rename leaves them: the next run takes them away, and nothing else.
        File.WriteAllBytes(unfinished, [1]);
        File.WriteAllBytes(Path.Combine(userData.path, Preferences.FILE_NAME + ".part"), [2]);
        userData.write("kept.sav", [3]);
        restart();
        Assert.Equal(["kept.sav"], Directory.GetFiles(userData.path).Select(Path.GetFileName));
    }

    [Fact]
    public void namesCannotLeaveTheFolder()
    {
        userData.write("outside", [1]);
        var inner = new UserFolder(Directory.CreateDirectory(Path.Combine(userData.path, "inner")).FullName);

        // The absolute path is tried too, because joining it to a folder with Path.Combine would
        // yield the absolute path alone.
        foreach (string name in new[] { "../outside", Path.Combine(userData.path, "outside") })
        {
            Assert.Null(inner.read(name));
            Assert.False(inner.write(name, [2]));
            inner.delete(name);
        }
        // Neither the writes nor the deletes reached the file in the parent folder.
        Assert.Equal([1], userData.read("outside"));
    }

    [Fact]
    public void preferencesOutliveTheRunAndKeepTheirType()
    {
        Preferences.setInt("Volume", 3);
        // A name holds one value of one type: the float replaces the integer, so getInt below
        // falls back to its default of 9.
        Preferences.setFloat("Volume", 0.4f);
        Preferences.setString("Name", "Zoë \"=\n");
        Preferences.setInt("Karma", -7);
        // There is no call to Preferences.save, so going to the background and restarting must be
        // enough to store the values.
        App.goToBackground();
        restart();

        Assert.Equal((0.4f, 9), (Preferences.getFloat("Volume"), Preferences.getInt("Volume", 9)));
        Assert.Equal(("Zoë \"=\n", -7), (Preferences.getString("Name"), Preferences.getInt("Karma")));
    }

    /// <summary>
    /// In turn: an empty file, a JSON null, a null section, a value of the wrong type and a text
    /// cut short. The last is not salvaged, although its 5 can be read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "ints": null }""")]
    [InlineData("""{ "ints": { "Karma": "many" } }""")]
    [InlineData("""{ "ints": { "Karma": 5""")]
    public void damagedPreferencesGiveTheDefaults(string contents)
    {
        userData.write(Preferences.FILE_NAME, Encoding.UTF8.GetBytes(contents));

        Assert.Equal(2, Preferences.getInt("Karma", 2));
    }

    [Theory]
    [InlineData(Preferences.FILE_NAME)]
    [InlineData(Social.FILE_NAME)]
    public void aRecordThatCannotBeReadIsSetAsideBeforeANewOneIsWritten(string file)
    {
        // The trailing comma makes this invalid JSON. The same bytes hold an entry for either
        // record, so one text serves both cases.
        byte[] damaged = """{ "ints": { "Karma": 5 }, "wolf": 100, }"""u8.ToArray();
        userData.write(file, damaged);
        // The first name for setting aside is already taken, so the damaged file must go to
        // .damaged.2 without overwriting it.
        userData.write(file + ".damaged", [1]);
        Social.define("wolf", "Wolf Hunter");
        Social.signIn(_ => { });

        Preferences.setInt("Karma", 6);
        Preferences.save();
        Social.reportProgress("wolf", 50, _ => { });
        restart();

        Assert.Equal([1], userData.read(file + ".damaged"));
        Assert.Equal(damaged, userData.read(file + ".damaged.2"));
        Assert.Equal(6, Preferences.getInt("Karma"));
        // Definitions do not survive the restart, only progress does.
        Social.define("wolf", "Wolf Hunter");
        Social.showAchievements();
        // Progress is 50 and not 100, so nothing was taken over from the damaged record.
        Assert.Equal([("Wolf Hunter", 50f)], Assert.IsType<AchievementList>(SystemPanel.current).rows);
    }

    [Fact]
    public void aRecordThatCannotBeReadNorSetAsideIsLeftAsItIs()
    {
        byte[] damaged = """{ "ints": { "Karma": 5 }, }"""u8.ToArray();
        userData.write(Preferences.FILE_NAME, damaged);
        // Takes up .damaged and .damaged.2 to .damaged.100, which leaves no name to set the file
        // aside under.
        foreach (string aside in Enumerable.Range(1, 100).Select(i => i == 1 ? "" : $".{i}"))
            userData.write($"{Preferences.FILE_NAME}.damaged{aside}", [1]);

        Preferences.setInt("Karma", 6);
        Preferences.save();

        Assert.Equal(damaged, userData.read(Preferences.FILE_NAME));
        // The new value lives on in memory although it could not be saved.
        Assert.Equal(6, Preferences.getInt("Karma"));
    }

    [Fact]
    public void achievementsKeepTheirBestProgressAndAreListedUntilAClick()
    {
        var results = new List<bool>();
        Social.define("wolf", "Wolf Hunter");
        Social.define("boar", "Boar Hunter");
        Social.reportProgress("wolf", 100, results.Add);
        Social.signIn(results.Add);
        Social.reportProgress("boar", 60, results.Add);
        Social.reportProgress("boar", 20, results.Add);
        Social.reportProgress("", 100, results.Add);
        Social.reportProgress("unknown", 100, results.Add);
        // Only the report made before signing in fails. Lower progress, an empty name and an
        // unknown one are accepted without effect on the list.
        Assert.Equal([false, true, true, true, true, true], results);

        Social.showAchievements();
        var list = Assert.IsType<AchievementList>(SystemPanel.current);
        Assert.Equal([("Wolf Hunter", 0f), ("Boar Hunter", 60f)], list.rows);

        input.click(Vector2.One);
        // The click closes the list and is used up by it, so the game does not see the button go
        // up.
        Assert.False(list.isOpen || Input.wentUp(MouseButton.Left));
    }
}
