/*
 * Drives the game menu's pages by key and mouse and compares the texts, colours and stored options
 * they show with the state of the player and the game. Most tests begin with openGameMenu, which
 * starts a game and opens the menu, then click through to a page and let time run before reading
 * it. Data files and preferences are written before that call, so that the new game starts with
 * them. The remaining tests start a plain game and reach the fallen panel or the customizing
 * screen directly.
 */
using Ostral.Gui;
using Ostral.Story;

namespace Ostral.Game.Tests;

public sealed class CharacterAndOptionsScreenTests : GameTest
{
    private void openGameMenu()
    {
        newGame();
        // Escape is held back until the clock has passed the player's timeGuiReady, so that the
        // key finds the display ready to give way to the menu.
        runUntil(() => Time.now > ((GameActorPlayer)player).timeGuiReady);
        input.press(Key.Escape);
        runSeconds(1);
    }

    [Fact]
    public void theMouseOverATabLeavesTheOpenPagesTabTheOnlyOneLit()
    {
        openGameMenu();
        var (hovered, idle) = ((SimpleGUIMesh)findShown("TalentsTab")!, (SimpleGUIMesh)findShown("QuestsTab")!);

        input.moveMouse(drawnCentre(hovered));
        runSeconds(1);

        // The Quests tab, which the mouse does not touch, is the yardstick: the hovered tab must
        // have the same texture coordinates and tint.
        Assert.Equal(idle.meshRenderer!.sharedMesh!.uvs, hovered.meshRenderer!.sharedMesh!.uvs);
        Assert.Equal(idle.color, hovered.color);
    }

    /// <summary>
    /// A chance has no base of its own, so all of it comes from gear and talents: a 0% beside the sum read as if the
    /// gear did nothing. An attribute still shows its base beside what the gear makes of it.
    /// </summary>
    [Fact]
    public void theSheetShowsAChanceAsTheSumOfWhatGivesIt()
    {
        writeResource(
            "Data/itemsOther.xml",
            """
            <Definitions>
              <Item id="Buckler" name="Buckler" type="SHORT_BLADE" icon="pearl" slot="SECONDARY" power="1">
                <AttEffect att="PARRY_CHANCE" value="5" />
                <AttEffect att="STRENGTH" value="2" />
              </Item>
            </Definitions>
            """
        );
        openGameMenu();
        equip("Buckler");
        // The base is read after equipping and still leaves out the gear. With a base of 10 the
        // sheet would read 10 and then 12 in green, the 2 coming from the buckler.
        int strength = (int)player.attMgr.getAttribute(Actors.Attribute.AttributeId.STRENGTH)!.getBaseValue();
        click("Character");
        runSeconds(1);

        Assert.Contains("Parry    5%", shownTexts);
        Assert.Contains($"Strength    {strength} <color=green>({strength + 2})</color>", shownTexts);
    }

    [Fact]
    public void aLongNameStaysInsideTheRenameButton()
    {
        openGameMenu();
        click("Character");
        click("Rename");
        // One Backspace for each character of the present name empties the box; otherwise the
        // typed name would be added to the old one.
        foreach (char _ in player.sceneObject.name)
            input.press(Key.Backspace);
        input.type(CreationScreenTests.LONG_NAME);
        input.press(Key.Enter);
        runFrames(2);

        Assert.Equal(CreationScreenTests.LONG_NAME, player.sceneObject.name);
        Assert.Null(labelPastButton(findShown("Rename")!));
        // Two presses of Escape lead away from the sheet and back to a screen with the Character
        // button. The label is then measured again on a sheet opened with the long name already
        // set, not just after typing.
        input.press(Key.Escape);
        runSeconds(1);
        input.press(Key.Escape);
        runSeconds(1);
        click("Character");
        Assert.Null(labelPastButton(findShown("Rename")!));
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
            // The label is read before the click, so five readings give the starting option and
            // four steps. The fifth click comes after the last reading and moves on from Very High
            // once more, to Low, which is why the stored value ends at 0.
            labels.Add(findShown("Graphics")!.getTextElement()?.text);
            click("Graphics");
            runSeconds(0.6f);
        }

        Assert.Equal(["Very High", "Low", "Medium", "High", "Very High"], labels);
        Assert.Equal(0, GameVarMgr.getInt("GraphicQuality"));
    }

    [Fact]
    public void storedOptionsOutsideTheirRangesAreHeldToThem()
    {
        // Each value lies outside its range on a known side: -7 is held to 0, int.MaxValue to 4, a
        // volume of 40 to 1 and a sensitivity of -3 to 0.5.
        Preferences.setInt(MyGameMgr.OPTION_LIGHTING_QUALITY, -7);
        Preferences.setInt(MyGameMgr.OPTION_DETAIL_LEVEL, int.MaxValue);
        Preferences.setFloat(MyGameMgr.OPTION_MUSIC_VOLUME, 40);
        Preferences.setFloat(MyGameMgr.OPTION_SENSITIVITY, -3);
        openGameMenu();
        click("Options");
        runSeconds(1);

        Assert.Equal(
            ("Very Low", "Very High"),
            (findShown("Lighting")!.getTextElement()?.text, findShown("Detail")!.getTextElement()?.text)
        );
        Assert.Equal((0, 4), (MyGameMgr.lightingQuality, MyGameMgr.detailLevel));
        Assert.Equal(1, game.getComponent<AudioSource>()!.volume);
        Assert.Equal(0.5f, SceneObject.findComponent<SwipeLook>()!.sensitivity);

        // The step starts from the held value 4 and wraps to the first option; a step from the
        // stored int.MaxValue would overflow instead.
        click("Detail");
        Assert.Equal("Very Low", findShown("Detail")!.getTextElement()?.text);
    }

    /// <summary>A new game, through the game menu and back to the display, where no points wait yet.</summary>
    private void showTheDisplayWithNoPointsLeft()
    {
        openGameMenu();
        input.press(Key.Escape);
        runSeconds(1);
        Assert.Null(findShown("PointsBadge"));
    }

    [Fact]
    public void thePointsBadgeShowsOnlyWhilePointsAreLeftAndLeadsToTheirSpending()
    {
        showTheDisplayWithNoPointsLeft();

        // Setting the points directly gains no level, so the menu is opened and closed to bring
        // the display up anew, and the badge with it.
        player.attMgr.attributePointsToSpend = 1;
        input.press(Key.Escape);
        runSeconds(1);
        input.press(Key.Escape);
        runSeconds(1);
        click("PointsBadge");
        runSeconds(1);
        Assert.Equal((true, true), (isScreenShown("GuiIncreaseAtts"), GameMgr.isGamePaused()));

        // This spends the only point, so the badge must be gone when Escape leads back to the
        // display.
        click("IncreaseAtt");
        runSeconds(1);
        input.press(Key.Escape);
        runSeconds(1);
        Assert.Equal((true, null), (isScreenShown("GuiGame"), findShown("PointsBadge")));
    }

    /// <summary>A level gained in a fight brings the points while the display is up: the badge must come with them.</summary>
    [Fact]
    public void thePointsBadgeComesUpWithALevelGainedInPlay()
    {
        showTheDisplayWithNoPointsLeft();

        // Adds exactly what is missing to the next level's threshold, so one level and its single
        // point are gained while the menu stays closed.
        player.addXP(MyGameMgr.getXpForLevel(player.level + 1) - player.xp);
        runSeconds(1);

        Assert.Equal((true, 1), (findShown("PointsBadge") is not null, player.attMgr.attributePointsToSpend));
    }

    [Fact]
    public void theCharacterSheetListsSkillsAndResistancesInTheChosenLanguage()
    {
        openGameMenu();
        // The resistance is created if the player has none yet. Both it and the language are set
        // before the sheet opens, so the sheet is filled with them from the start.
        player.attMgr.getAttribute(Actors.Attribute.AttributeId.RESIST_ICE, create: true).modifyBase(12);
        LanguageMgr.setCurrentLanguage("de");
        input.press(Key.C);
        runSeconds(1);

        Assert.Contains("Feuerresistenz", shownTexts);
        Assert.Contains("12", shownTexts);
        string alchemy = findShown("AlchemySkill")!.getTextElement()!.text;
        Assert.StartsWith(LanguageMgr.getString("Alchemy"), alchemy);
        // The label has a fixed length of 20 characters, so what follows the name shrinks or grows
        // with the translated word.
        Assert.Equal(20, alchemy.Length);
    }

    [Fact]
    public void theAttributePointsScreenSumsUpTheAttributesWithEquipmentTwoToALine()
    {
        openGameMenu();
        player.attMgr.attributePointsToSpend = 2;
        input.press(Key.C);
        runSeconds(1);

        // The summary is recognised by its tabs; Single also fails the test if no text, or more
        // than one, contains them.
        string summary = shownTexts.Single(text => text.Contains('\t'));
        Assert.Equal(3, summary.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.StartsWith(
            $"Strength\t\t{player.attMgr.getAttributeValueInt(Actors.Attribute.AttributeId.STRENGTH)}\t\t",
            summary
        );
    }

    [Fact]
    public void theBloodWashComesWithTheFallAndLiftsBeforeThePanelIsLeft()
    {
        newGame();
        // With one point of health left, the first blow that lands is enough to fell the player.
        player.setCurrentHealth(1);
        spawn("Brute", new(0, 0, 2));
        runUntil(() => isScreenShown("GuiGameOver"), seconds: 60);
        Assert.NotNull(findShown("BloodSplatter"));

        runSeconds(2.5f);
        Assert.Equal((true, null), (isScreenShown("GuiGameOver"), findShown("BloodSplatter")));
    }

    [Fact]
    public void changingTheLookLaterOffersOnlyDoneWhichReleasesTheWait()
    {
        newGame();
        PlayerDataMgr.instance.achievementMgr.ensureAchievement("CutScene_Opening");
        // The flag is static and could still be true from an earlier use, which would let the last
        // check pass without the click.
        EvtWaitForGuiCustomize.isCustomizeDone = false;
        // The first call hides what lacks its tag, so the face page has to be added after it.
        SimpleGUI.instance.showOnlyElementsWithTag("GuiCustomize");
        SimpleGUI.instance.showElementsWithTag("GuiCustomizeFace");
        runSeconds(1);

        Assert.Equal((null, null), (findShown("Prev"), findShown("Next")));
        click("Done");
        Assert.True(EvtWaitForGuiCustomize.isCustomizeDone);
    }
}
