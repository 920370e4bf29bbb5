using Ostral.Actors;
using Ostral.Data;
using Ostral.Framework;
using Ostral.Gui;

namespace Ostral.Game.Tests;

public sealed class CharacterAndOptionsScreenTests : GameTest
{
    private void openGameMenu()
    {
        newGame();
        runUntil(() => Time.now > ((GameActorPlayer)player).timeGuiReady);
        input.press(Key.Escape);
        runSeconds(1);
    }

    [Fact]
    public void theGraphicsButtonStepsItsOptionsInTurnAndStartsAgainAfterTheLast()
    {
        openGameMenu();
        click("Options");
        runSeconds(1);

        var labels = new List<string?>();
        for (int press = 0; press < 5; press++)
        {
            labels.Add(findShown("Graphics")!.getTextElement()?.text);
            click("Graphics");
            runSeconds(0.6f);
        }

        Assert.Equal(["Very High", "Low", "Medium", "High", "Very High"], labels);
        Assert.Equal(0, GameVarMgr.getInt("GraphicQuality"));
    }

    [Fact]
    public void thePointsBadgeShowsOnlyWhilePointsAreLeftAndLeadsToTheirSpending()
    {
        openGameMenu();
        input.press(Key.Escape);
        runSeconds(1);
        Assert.Null(findShown("PointsBadge"));

        player.attMgr.attributePointsToSpend = 1;
        input.press(Key.Escape);
        runSeconds(1);
        input.press(Key.Escape);
        runSeconds(1);
        click("PointsBadge");
        runSeconds(1);
        Assert.Equal((true, true), (isScreenShown("GuiIncreaseAtts"), GameMgr.isGamePaused()));

        click("IncreaseAtt");
        runSeconds(1);
        input.press(Key.Escape);
        runSeconds(1);
        Assert.Equal((true, null), (isScreenShown("GuiGame"), findShown("PointsBadge")));
    }

    [Fact]
    public void theCharacterSheetListsSkillsAndResistancesInTheChosenLanguage()
    {
        openGameMenu();
        player.attMgr.getAttribute(Actors.Attribute.AttributeId.RESIST_ICE, create: true).modifyBase(12);
        LanguageMgr.setCurrentLanguage("de");
        input.press(Key.C);
        runSeconds(1);

        string resistances = shownTexts.Single(text => text.Contains('\t'));
        Assert.Contains("Feuerresistenz\t\t\t0\n", resistances);
        Assert.Contains("\t\t\t12\n", resistances);
        Assert.Equal(5, resistances.Count(letter => letter == '\n'));
        Assert.Contains(LanguageMgr.getString("Alchemy"), shownTexts);
    }
}
