/*
 * Checks that languages, options and game variables take effect at once where they should and come
 * back after a restart. Language tables are written as resources by writeTable before the language
 * is asked for, and restart separates what was stored from what was only in memory.
 */
namespace Ostral.Game.Tests;

public sealed class SettingsTests : GameTest
{
    [Fact]
    public void theLanguageChangesLiveAndOutlastsARestartAsTheOptionsDo()
    {
        writeTable("de", "Hello=Guten|Tag=dropped\nno pair\nBlank=\n");
        newGame();
        game.showMessage("Hello", 60);

        LanguageMgr.setCurrentLanguage("de");
        Preferences.setInt(MyGameMgr.OPTION_INVERT_Y, 1);
        Preferences.save();
        Assert.Equal(
            "Guten\nTag",
            game.elemGameMessage!.getTextElement()!.getComponentInChildren<TextRenderer>()!.text
        );

        restart();
        bootToMenu();
        // The text ends at the second equals sign, and the bar becomes a line break. An empty
        // translation and a missing one both give back the key.
        Assert.Equal(
            ["Guten\nTag", "Blank", "Absent"],
            ((string[])["Hello", "Blank", "Absent"]).Select(LanguageMgr.getString)
        );
        Assert.True(MyGameMgr.optionInvertY);
    }

    [Fact]
    public void aRepeatedKeyEndsItsTable()
    {
        writeTable("fr", "a=1\na=2\nb=3");

        // The second "a" stops the reading, so the first value stays and "b", further down, is
        // never reached and comes back as its own key.
        Assert.Equal(("1", "b"), (LanguageMgr.getString("fr", "a"), LanguageMgr.getString("fr", "b")));
        Assert.Single(takeErrors());
    }

    [Fact]
    public void variablesAreStoredOnlyOnRequestAndAnOptionStaysWithinItsChoices()
    {
        register();
        GameVarMgr.setInt("Coins", 9);
        GameVarMgr.modifyInt("Size", 5);
        Assert.Equal("Small", GameVarMgr.getOptionDesc("Size"));
        // Until saveGameVars runs, the value lives in memory only, and the preferences still
        // answer 0 for the slot's key.
        Assert.Equal(0, Preferences.getInt("SLOT1_Coins"));

        GameVarMgr.saveGameVars();
        restart();
        register();

        // Registering again brings back the stored 9 and not the default of 1. The option comes
        // out as 10, the value of "Small", rather than some number between the choices.
        Assert.Equal((9, 10), (GameVarMgr.getInt("Coins"), GameVarMgr.getInt("Size")));
        Assert.Equal(9, Preferences.getInt("SLOT1_Coins"));

        static void register()
        {
            GameVarMgr.registerInt("Coins", 1, isGlobal: false);
            GameVarMgr.registerOptionInt("Size", ["Small", "Large"], [10, 20], 1);
        }
    }

    private void writeTable(string language, string lines)
    {
        using var stream = new FileWriteStream();
        stream.writeString(lines);
        writeResource($"lang/{language}.bytes", stream.getBytes());
    }
}
