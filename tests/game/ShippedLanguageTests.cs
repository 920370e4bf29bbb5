/*
 * Starts games from the shipped data, switches the language to German while they run and checks
 * which texts follow. Each test reads its texts where the player would meet them or straight from
 * LanguageMgr: scene labels, formatted strings or the last line of the event log.
 */
using Ostral.Gui;
using Ostral.Story;
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class ShippedLanguageTests() : GameTest(shipped: true)
{
    [Fact]
    public void aNewLanguageReachesFreeStandingTextsAndTextsWithValues()
    {
        newGame("ProvingGround");
        // The label is found by its English text, so this must come before the switch. The same
        // object is read again afterwards.
        SimpleText caption = Scenes
            .roots.ToArray()
            .SelectMany(root => root.getComponentsInChildren<SimpleText>(includeInactive: true))
            .First(label => label.text == "Music Volume");

        LanguageMgr.setCurrentLanguage("de");

        Assert.Equal("Musik", caption.text);
        // The words and the values in braces are translated apart: "Bread" becomes "Brot", while
        // the 3 below stays as it is.
        Assert.Equal("Verkauft: Brot", LanguageMgr.format($"You sold: {"Bread"}"));
        Assert.Equal("Brot (3)", LanguageMgr.format($"{"Bread"} ({3})"));
    }

    [Fact]
    public void signsReadInThePlayersLanguage()
    {
        newGame("Intro");
        LanguageMgr.setCurrentLanguage("de");
        // Loading the autosave builds the scene with German already set.
        load(FileMgr.instance.getAutoSaveFilename());

        Assert.Contains(
            SceneObject.findComponents<SignWords>(),
            sign => sign.getComponent<TextRenderer>()!.text == "Zum Festland →"
        );
    }

    [Fact]
    public void linesAndLabelsMadeOfANameAreTranslatedWithTheName()
    {
        newGame("ProvingGround");
        LanguageMgr.setCurrentLanguage("de");

        PlayerDataMgr.instance.recipeMgr.showRecipeMessage("I145");

        Assert.Equal("Neues Rezept: Eisenschwert", GameEventLog.instance.listEvents[^1].s);
        Assert.Equal("Bandit\n(tot)", LanguageMgr.getString("Bandit\n(dead)"));
        Assert.Equal("Höhlentroll [Taschendiebstahl]", LanguageMgr.getString("Cave Troll [Pickpocket]"));
    }

    [Fact]
    public void aPaymentOutsideAConversationIsLoggedInEachLanguage()
    {
        newGame("ProvingGround");
        player.inventory.setGold(40);
        ActionDef pay = new(ActionDef.PAY_GOLD, "20", null);

        pay.postProcessAction(null);
        Assert.Equal("You paid 20 gold.", GameEventLog.instance.listEvents[^1].s);
        LanguageMgr.setCurrentLanguage("de");
        pay.postProcessAction(null);
        Assert.Equal("Du hast 20 Gold bezahlt.", GameEventLog.instance.listEvents[^1].s);
        // Two payments of 20 from 40 leave nothing, so both were really taken and not just logged.
        Assert.Equal(0, player.inventory.gold);
    }
}
