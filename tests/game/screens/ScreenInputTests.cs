/*
 * Works the game's menus, map, tutorial page, appearance screen and a stage scene by mouse, touch
 * and gamepad on the shipped screens. Gamepad tests mostly begin with newGamepadGame, which sets
 * the input scheme and restarts before the game starts. The pages table drives both the tests that
 * walk through the tabs and the helpers assertOnly and assertClosed, which check what is shown and
 * whether play is paused. choose and flick move a menu's cursor the way a player would, so the
 * tests also depend on the order of the buttons.
 */
using Ostral.Gui;
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>Each page of the game menu and the map, opened and closed from the heads-up display alone.</summary>
public sealed class ScreenInputTests() : GameTest(shipped: true)
{
    private static readonly Vector3 MARKET = new(-9, 0, 2);

    /// <summary>
    /// The order matters: it is the order in which the right shoulder button steps through the
    /// tabs, beginning with the page that opens first. A new tab belongs here at its place in that
    /// order, or the gamepad test waits for the wrong page.
    /// </summary>
    private static readonly (string tab, string page)[] pages =
    [
        ("InventoryTab", "GuiEquipment"),
        ("CharacterTab", "GuiStats"),
        ("TalentsTab", "GuiTalents"),
        ("QuestsTab", "GuiQuests"),
        ("RecipesTab", "GuiRecipes"),
        ("GameTab", "GuiGameMenu"),
    ];

    /// <summary>Starts a new game at that place of the proving ground, played with a gamepad alone.</summary>
    private void newGamepadGame(Vector3 position, float facing = 0)
    {
        // The scheme is set before the restart so that the game comes up with it; setting it later
        // would leave the running game with the old one.
        settings = settings with { inputScheme = InputScheme.Gamepad };
        restart();
        newGame("ProvingGround", position, facing);
        input.connectGamepad();
        runSeconds(1);
    }

    [Fact]
    public void theMouseOpensEveryPageAndTheCrossClosesThem()
    {
        newGame("ProvingGround", MARKET);
        runSeconds(1);
        click("Portrait");
        foreach ((string tab, string page) in pages)
        {
            click(tab);
            assertOnly(page);
        }
        click("Close");
        assertClosed();

        click("MapButton");
        runUntil(() => isScreenShown("GuiMap"), seconds: 2);
        click("Close");
        assertClosed();
    }

    [Fact]
    public void byTouchTheDisplayShowsNoKeysAndEscapeStillOpensTheMenu()
    {
        settings = settings with { inputScheme = InputScheme.Touch };
        restart();
        newGame("ProvingGround", MARKET);
        runSeconds(1);
        // Compares whole labels, so a word that merely contains one of these letters is no match.
        Assert.DoesNotContain(shownTexts, text => text is "M" or "J" or "Esc" or "Tab" or "Space" or "F");

        // Nor the number keys over the slots of the action bar.
        Control.PlayerInterface.instance.readyActionWheel();
        runSeconds(1);
        // Makes sure the action bar is really on the screen; without it the next check would pass
        // for want of slots.
        Assert.True(isScreenShown("GuiGame") && findShown("Slot1") is not null);
        // The pattern matches a text of exactly one character from 1 to 8, so "3" is caught but
        // "12" and "9" are not.
        Assert.DoesNotContain(shownTexts, text => text is [>= '1' and <= '8']);

        input.press(Key.Escape);
        assertOnly("GuiGameMenu");
        input.press(Key.Escape);
        assertClosed();
    }

    [Fact]
    public void onTheMainMenuTheGamepadsFirstPressBeginsANewGame() => newGameByGamepad();

    [Fact]
    public void withAGamepadTheDisplayShowsNoKeys()
    {
        newGamepadGame(MARKET);
        equip("RustySword");
        input.press(GamepadButton.BtnLeft);
        runSeconds(2);
        Assert.Equal([], shownTexts.Where(text => text is "M" or "J" or "Esc" or "Tab" or "Space" or "F" or "I"));

        // The attack button, drawn once a weapon is at hand, draws its hidden key with it no more.
        SimpleText key = findShown("AttackButton")!.getTextElement()!;
        // Both the element and its renderer must be off, because either one left on fails the
        // check.
        Assert.False(key.isEnabled || key.getMeshRenderer()!.enabled);
    }

    [Fact]
    public void withAGamepadTheButtonsPictureStandsBesideAButtonThatIsOnlyAnIcon()
    {
        // Plugged in before the start, as the pictures are drawn with the labels.
        settings = settings with
        {
            inputScheme = InputScheme.Gamepad,
        };
        restart();
        input.connectGamepad();
        newGame("ProvingGround", MARKET);
        player.attMgr.attributePointsToSpend = 1;
        runSeconds(1);
        find<SimpleButton>("PointsBadge").simulatePress();
        runUntil(() => isScreenShown("GuiIncreaseAtts"), seconds: 2, "the attribute points");
        runSeconds(0.5f);

        // Takes each gamepad picture with the button two levels above it, keeps the buttons with
        // no text of their own, and checks that the picture's centre lies outside the button. The
        // names are collected so that the test can tell which buttons it has looked at.
        string[] iconsChecked =
        [
            .. shownElements
                .Where(picture => picture.sceneObject.name == "ButtonGamepad")
                .Select(picture => (picture, button: picture.getParent()?.getParent() as SimpleButton))
                .Where(pair => pair.button?.getTextElement()?.text is null or "")
                .Select(pair =>
                {
                    Assert.False(
                        pair.button!.r.Contains(drawnCentre(pair.picture)),
                        $"the pad's button is drawn over {pair.button.sceneObject.name}"
                    );
                    return pair.button.sceneObject.name;
                }),
        ];
        // An empty collection would pass all the checks above, so at least this icon must have
        // been among them.
        Assert.Contains("Increase", iconsChecked);
    }

    [Fact]
    public void theGamepadStepsThroughEveryPageAndBackOutOfThem()
    {
        newGamepadGame(MARKET);

        input.press(GamepadButton.BtnRight);
        foreach ((_, string page) in pages)
        {
            assertOnly(page);
            // Pressed after the last page as well, so the way out is tried from wherever that
            // sixth step leads.
            input.press(GamepadButton.RBumper);
        }
        input.press(GamepadButton.BtnRight);
        assertClosed();

        input.press(GamepadButton.BtnBack);
        runUntil(() => isScreenShown("GuiMap"), seconds: 2);
        input.press(GamepadButton.BtnRight);
        assertClosed();
    }

    [Fact]
    public void theGameMenuOpensWithTheCursorOnResumeSoTheFirstStepDownReachesSave()
    {
        startAtTheGameMenuByPad();
        runFrames(2);

        SimpleGUIElement resume = findShown("Resume")!;
        var menu = (SimpleGUIContainer)resume.getParent()!;
        // The menu's own idea of the current element and the place where the highlight is drawn
        // are checked apart, as one could be right without the other.
        Assert.Same(resume, menu.getCurrentNavElement());
        Vector2 cursor = menu.quadHilight!.r.getCenter();
        Assert.InRange(cursor.Y, resume.r.bottom, resume.r.top);
        // The cursor stands to the left of the button, at its height, and still inside the screen.
        Assert.InRange(cursor.X, 0, resume.r.left);

        flick(GamepadAxis.DpadY, -1);
        Assert.Same(findShown("SaveGame"), menu.getCurrentNavElement());
    }

    [Fact]
    public void thePressThatClosesATutorialIsNotTakenAgainByTheWorld()
    {
        newGamepadGame(MARKET);
        // The deer stands 3.5 ahead and does not think, so it stays put as the target. The button
        // that closes the page would also act on that target, and the message about the distance
        // would give this away.
        GameActorNpc deer = spawn("Deer", player.transform.position + player.transform.forward * 3.5f, thinks: false);
        runSeconds(0.5f);
        Assert.Same(deer, player.actorTarget);

        InfoPanel.instance.showInfoMessage("Tutorial", "A page over the game.");
        runSeconds(0.5f);
        input.press(GamepadButton.BtnDown);
        runFrames(2);

        Assert.False(InfoPanel.instance.isShown());
        Assert.DoesNotContain("You're too far away to talk.", shownTexts);
    }

    [Fact]
    public void theAppearanceScreenOpensWithTheCursorBesideHairAndTheDpadMovesItAtOnce()
    {
        newGamepadGame(MARKET);
        // Shows the screen directly by its tag, without playing through the steps that lead to it.
        SimpleGUI.instance.showOnlyElementsWithTag(MenuScreens.CUSTOMIZE);
        runFrames(3);

        var hair = (SimpleSlider)findShown("Hair")!;
        Vector2 cursor = ((SimpleGUIContainer)hair.getParent()!).quadHilight!.r.getCenter();
        Assert.InRange(cursor.Y, hair.r.bottom, hair.r.top);
        Assert.InRange(cursor.X, 0, hair.r.left);
        float before = hair.elemFloat;
        flick(GamepadAxis.DpadX, 1);
        Assert.True(hair.elemFloat > before);
    }

    [Fact]
    public void theGamepadSavesFromTheGameMenuAndLoadsAndDeletesFromTheMainMenu()
    {
        startAtTheGameMenuByPad();
        choose("SaveGame");
        runUntil(() => findShown("[New Save]") is not null, seconds: 2, "the new slot is listed");
        input.press(GamepadButton.BtnDown);
        runUntil(() => shownTexts.Contains("Game Saved"), seconds: 2, "the save is reported");
        input.press(GamepadButton.BtnRight);
        assertClosed();
        // The auto save of the new game and the one just made.
        Assert.Equal(2, FileMgr.instance.getFilesLocal().Count);

        bootToMenu();
        runUntil(() => findShown("TapContinue") is not null, seconds: 10, "the title waits");
        input.press(GamepadButton.BtnDown);
        choose("Load");
        runUntil(() => savedGames.Count() == 2, seconds: 2, "both saves are listed");
        flick(GamepadAxis.DpadY, -1);
        input.press(GamepadButton.BtnUp);
        Assert.True(isScreenShown("GuiConfirm"));
        // Turns the first question down, then asks again and agrees. Had this press deleted a
        // save, the second round would have taken the other one too, and the check for one
        // remaining save would fail.
        input.press(GamepadButton.BtnRight);
        input.press(GamepadButton.BtnUp);
        input.press(GamepadButton.BtnDown);
        runUntil(() => savedGames.Count() == 1, seconds: 2, "the save is deleted");
        Assert.Single(FileMgr.instance.getFilesLocal());

        // The cursor must have moved to the save that is left, as this press loads it without
        // another step.
        input.press(GamepadButton.BtnDown);
        waitForArrival();
        Assert.True(isScreenShown("GuiGame"));
    }

    [Fact]
    public void theGamepadReadsTheStagesLinesAwayAndAnswers()
    {
        // Placed facing the stage, so that pushing the stick forward walks the player into the
        // scene.
        newGamepadGame(new(-27, 0, 2), facing: 270);

        input.tilt(GamepadAxis.LStickY, 1);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 10, "the stage starts");
        input.tilt(GamepadAxis.LStickY, 0);
        runUntil(() => shownTexts.Contains("Ladies and gentlemen, the proving ground's own stage!"), seconds: 30);
        runUntil(
            () =>
            {
                // The button is pressed only while a line waits for it. Once the choice is up, the
                // same button would give an answer, so the loop stops there and leaves that to the
                // press below.
                if (findShown("TapContinue") is not null)
                    input.press(GamepadButton.BtnDown);
                return isChoosing;
            },
            seconds: 30,
            "the herald asks"
        );
        input.press(GamepadButton.BtnDown);
        // The line is on the screen only for a while, so each poll looks for it and the |= keeps a
        // hit after the text has gone.
        bool heardEncore = false;
        runUntil(
            () =>
            {
                heardEncore |= shownTexts.Contains("Encore!");
                // A page may open over the scene and hold it up, so it is dismissed with the same
                // button.
                if (findShown("TapContinue") is not null || InfoPanel.instance.isShown())
                    input.press(GamepadButton.BtnDown);
                return !CutScene.cutSceneIsRunning;
            },
            seconds: 90,
            "the stage closes"
        );
        Assert.True(heardEncore, "the first answer was taken");
        Assert.False(isScreenShown(CutScene.TAG_GUI_CUT_SEQUENCE));
    }

    private static IEnumerable<SimpleGUIElement> savedGames =>
        findShown("SavedGames")?.listChildren.Where(row => row.useAutoLayout && row.isEnabled) ?? [];

    /// <summary>Steps the shown menu's cursor down to that button and presses it.</summary>
    private void choose(string button)
    {
        // Waits for the button first, since its parent, the menu whose cursor is moved, can only
        // be reached through it.
        runUntil(() => findShown(button) is not null, seconds: 5, $"'{button}' is shown");
        var menu = (SimpleGUIContainer)findShown(button)!.getParent()!;
        // Looks the button up afresh at each step, and stops after 10 so that a cursor that never
        // arrives cannot hang the test.
        for (int steps = 0; menu.getCurrentNavElement() != findShown(button) && steps < 10; steps++)
            flick(GamepadAxis.DpadY, -1);
        input.press(GamepadButton.BtnDown);
        runFrames(2);
    }

    private void flick(GamepadAxis axis, int direction)
    {
        // Two frames are enough for the tilt to be seen, and the pause after letting go keeps the
        // next flick a separate step.
        input.tilt(axis, direction);
        runFrames(2);
        input.tilt(axis, 0);
        runSeconds(0.3f);
    }

    private void assertOnly(string page)
    {
        runUntil(() => isScreenShown(page), seconds: 2, $"{page} is shown");
        // Every page but the expected one must be hidden, which catches a tab that opens its page
        // without closing the one before.
        Assert.All(pages.Where(other => other.page != page), other => Assert.False(isScreenShown(other.page)));
        Assert.True(GameMgr.isGamePaused());
    }

    private void assertClosed()
    {
        // Waits for play to resume before looking at the pages, as the closing may take some
        // frames.
        runUntil(() => !GameMgr.isGamePaused(), seconds: 2, "play resumes");
        Assert.All(pages, other => Assert.False(isScreenShown(other.page)));
        Assert.True(isScreenShown("GuiGame"));
    }

    /// <summary>A new game by pad, with its game menu opened by the shoulder buttons from the first tab.</summary>
    private void startAtTheGameMenuByPad()
    {
        newGamepadGame(MARKET);
        input.press(GamepadButton.BtnRight);
        // GuiGameMenu is the last tab, five steps on from GuiEquipment, so this walks past the
        // other pages on the way.
        while (!isScreenShown("GuiGameMenu"))
            input.press(GamepadButton.RBumper);
    }
}
