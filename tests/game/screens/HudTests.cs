/*
 * Plays short scenes and checks the display that lies over the game: its buttons and the screens
 * they open, the action wheel, gauges, floating texts, log, map, compass, portrait and fades.
 * Tests start a game, act through input or directly on the player and the panels' static
 * instances, let time run, and then read what is shown. Times are chosen around how long things
 * stay up, so changing a duration in the game can move a check to the wrong side of it. For the
 * gamepad, newGameWithGamepad restarts under that input scheme before it connects the pad.
 */
using Ostral.Gui;
using Ostral.Screens;

namespace Ostral.Game.Tests;

public sealed class HudTests : GameTest
{
    /// <summary>
    /// The region is 80 by 80 on the ground and centred on the origin; the map test's positions are
    /// worked out from these sizes.
    /// </summary>
    private const string MAP_REGION = """
        <Object name="Map"><BoxCollider isTrigger="true" size="80 20 80" /><MapLocalRegion groupId="Fixtures" /></Object>
        """;

    /// <summary>
    /// Looked up at each use, so that after a restart it gives the new game's wheel and not the old
    /// one.
    /// </summary>
    private static ActionWheel wheel => PlayerInterface.instance.actionWheel;

    [Theory]
    [InlineData("Portrait", Key.I, GamepadButton.BtnRight, "GuiEquipment")]
    [InlineData("MapButton", Key.M, GamepadButton.BtnBack, "GuiMap")]
    [InlineData("MenuButton", Key.Escape, GamepadButton.BtnStart, "GuiGameMenu")]
    public void screensOpenAndCloseByMouseKeyAndGamepad(string button, Key key, GamepadButton pad, string screen)
    {
        newGame();
        runUntil(() => Time.now > ((GameActorPlayer)player).timeGuiReady);

        // Each round ends back on the display, which is where the next one must begin. Mouse and
        // keys share one game; the gamepad needs another, because its scheme is set before a
        // restart.
        openAndClose(() => click(button), () => click("Close"));
        openAndClose(() => input.press(key), () => input.press(Key.Escape));
        newGameWithGamepad();
        openAndClose(() => input.press(pad), () => input.press(GamepadButton.BtnRight));

        // Checks both directions: the screen replaces the display and pauses the game, and closing
        // it undoes all three.
        void openAndClose(Action open, Action close)
        {
            open();
            runSeconds(1);
            Assert.Equal(
                (true, false, true),
                (isScreenShown(screen), isScreenShown("GuiGame"), GameMgr.isGamePaused())
            );
            close();
            runSeconds(1);
            Assert.Equal(
                (false, true, false),
                (isScreenShown(screen), isScreenShown("GuiGame"), GameMgr.isGamePaused())
            );
        }
    }

    [Fact]
    public void theMapIsCentredOnThePlayerAndLabelledAndItsKeyClosesIt()
    {
        newGameWith(MAP_REGION);
        // The player stands 20 units from the region's centre on both axes, a quarter of its 80.
        // With the player in the middle of the screen, The Yard must therefore lie a quarter of
        // the map's size further right and up.
        player.setWorldPositionAndRotation(new(-20, 0, -20), Quaternion.Identity);
        runSeconds(1);

        input.press(Key.M);
        runSeconds(1);

        GuiMapLocalOverlay map = GuiMapLocalOverlay.instance;
        var middle = new Vector2(Screen.width, Screen.height) / 2;
        Assert.InRange(Vector2.Distance(middle, map.playerElem.r.getCenter()), 0, 2);
        Vector2 yard = middle + map.mapElem.r.getSize() / 4;
        Assert.InRange(Vector2.Distance(yard, findShown("The Yard")!.r.getCenter()), 0, 2);

        input.press(Key.M);
        runSeconds(1);
        Assert.False(isScreenShown("GuiMap"));
    }

    [Fact]
    public void aMapLabelFirstUsedAfterAChangeOfLanguageShowsItsText()
    {
        newGameWith(MAP_REGION);
        runUntil(() => Time.now > ((GameActorPlayer)player).timeGuiReady);
        // The language is changed before the map is opened for the first time; opening the map
        // earlier would already have used the label and missed the case.
        input.press(Key.Escape);
        runSeconds(1);
        click("Options");
        runSeconds(1);
        click("Language");
        runSeconds(1);
        input.press(Key.Escape);
        runSeconds(1);

        input.press(Key.M);
        runSeconds(1);

        // Each screen layer has a camera of its own; a text on another layer than its plate is hidden behind the map.
        SimpleGUIElement label = findShown("The Yard")!;
        // The mask holds one bit per layer: a text on layer 5 is drawn only by a camera whose mask
        // has the bit of value 32.
        Renderer text = label.getTextElement()!.getMeshRenderer()!;
        Assert.Equal("de", LanguageMgr.currentLanguage);
        Assert.NotEqual(0, SimpleGUI.instance.getCamera(label.guiLayer).cullingMask & (1 << text.sceneObject.layer));
    }

    [Fact]
    public void gaugesAndFloatingTextsFollowTheHealth()
    {
        newGame();
        player.setCurrentHealth(player.getMaxHealth() / 2);
        GamePanel.instance.showStatusMsgDamage(player, -17);
        runSeconds(1);

        // Half the health is 50 percent; the range leaves room for a gauge that is still on its
        // way there.
        Assert.InRange(SceneObject.findComponent<StatusBarHealth>()!.displayedPercent, 45, 60);
        Assert.InRange(SceneObject.findComponent<StatusBarPortrait>()!.displayedPercentHealth, 45, 60);
        Assert.Contains("-17", shownTexts);
        runSeconds(1);
        Assert.DoesNotContain("-17", shownTexts);
    }

    [Fact]
    public void aBarReadsTheLevelsProgressAndOneWithoutAQuadIsSkipped()
    {
        newGameWith("""<Object name="Bare"><StatusBarHealth /></Object>""");
        player.level = 3;
        var bar = new StatusBarXP();

        // The bar measures progress inside the level, not total experience: the threshold of level
        // 3 reads 0, and one point short of level 4 stays below 100.
        player.xp = MyGameMgr.getXpForLevel(3);
        Assert.Equal(0, bar.getPercent());
        player.xp = MyGameMgr.getXpForLevel(4) - 1;
        Assert.InRange(bar.getPercent(), 90, 99);
        // Lets the bar without a quad run for a second; the test passes if nothing throws.
        runSeconds(1);
    }

    /// <summary>
    /// A killing blow and the experience it brings start together, one at the foe and one at the hero before it, and
    /// a blow that lands with its result starts two at one actor: each must stay readable beside the others.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void textsStartedTogetherNeverCoverEachOther(int seed)
    {
        newGame();
        runSeconds(1);
        // The foe does not think, so no fight adds texts of its own to the four shown here.
        GameActorNpc foe = spawn("Brute", player.transform.position + player.transform.forward * 1.5f, thinks: false);
        runSeconds(0.5f);
        // Seeding comes after the spawn and the wait, so that their random draws cannot shift
        // those of the texts.
        Rng.seed(seed);
        GamePanel.instance.showStatusMsgDamage(foe, -7);
        GamePanel.instance.showStatusMsg(foe, CombatEvent.CombatResult.Critical, Color.yellow);
        GamePanel.instance.showStatusMsg(player, "+100 XP", Color.cyan);
        GamePanel.instance.showStatusMsgDamage(player, -3);

        for (int frame = 0; frame < 90; frame++)
        {
            runFrames(1);
            // Texts that are nearly faded out or still tiny may overlap, so only the panel's own
            // texts above 0.3 in both alpha and scale are compared.
            var readable = shownElements
                .OfType<SimpleText>()
                .Where(text => text.getParent() == GamePanel.instance.getComponent<SimpleGUIContainer>())
                .Where(text => text.getTextAlpha() > 0.3f && text.transform.localScale.X > 0.3f)
                .Select(text => (text.text, rect: drawnRect(text)!.Value))
                .ToList();
            foreach (var (i, one) in readable.Index())
            {
                // Skipping up to and including the current text compares each pair once and no
                // text with itself.
                foreach (var other in readable.Skip(i + 1))
                    Assert.False(overlaps(one.rect, other.rect), $"{one.text} covers {other.text} in frame {frame}");
            }
        }
    }

    [Fact]
    public void aTextShownAfterTheHudReturnsLastsItsWholeTime()
    {
        newGame();
        GamePanel.instance.showStatusMsgDamage(player, -17);
        runSeconds(1);

        // Brings the panel back while the first text is still in its course. A second later that
        // text must be gone, and the one started after the return must still be up.
        GamePanel.instance.getComponent<SimpleGUIContainer>()!.show(true);
        GamePanel.instance.showStatusMsgDamage(player, -5);
        runSeconds(1);

        Assert.DoesNotContain("-17", shownTexts);
        Assert.Contains("-5", shownTexts);
    }

    [Fact]
    public void thePlayersEffectsHaveIconsWhileTheyLast()
    {
        newGame();
        // The hundred ticks outlast the few frames run here, so the icon goes because of the
        // removal and not because the effect ran out.
        var effect = new RegenerateHealth
        {
            iconName = "Charge",
            ticks = 100,
            myActor = player,
        };

        player.gameEffectMgr.addGameEffect(effect);
        runFrames(2);
        Assert.Equal(1, countIcons());
        player.gameEffectMgr.removeGameEffect(effect);
        runFrames(2);
        Assert.Equal(0, countIcons());

        static int countIcons() =>
            SceneObject.find("PlayerEffects")!.getComponentsInChildren<SimpleQuad>().Count(icon => icon.isEnabled);
    }

    [Fact]
    public void aSlotIsUsedByMouseKeyAndGamepadAndIsSaved()
    {
        newGame();
        give("Sword");
        // Index 1 is the slot that Slot2 and the key 2 work. The item in the next slot is never
        // given to the player, so that slot is expected to come back empty.
        ActionWheel.configureElement(wheel.actionButtons[1], PlayerInterface.PlayerCommand.Item, "Sword");
        ActionWheel.configureElement(wheel.actionButtons[2], PlayerInterface.PlayerCommand.Item, "Nothing");

        click("WheelButton");
        click("Slot2");
        Assert.True(player.hasWeaponEquipped());
        // Using the slot again takes the sword off, so the uses alternate: drawn by the mouse, put
        // away by the key, drawn by the gamepad.
        input.press(Key.Digit2);
        Assert.False(player.hasWeaponEquipped());

        connectGamepad();
        flick(GamepadAxis.DpadX);
        flick(GamepadAxis.RTrigger);
        Assert.True(player.hasWeaponEquipped());

        save();
        // A restart before loading makes sure that the slots come from the save and not from the
        // running game.
        restart();
        load();
        Assert.Equal(["(Empty)", "Sword", "(Empty)"], wheel.actionButtons.Take(3).Select(slot => slot.elemData2));
    }

    /// <summary>With no weapon drawn, Tab or the bar's button brings the slots back for ten seconds.</summary>
    [Theory]
    [InlineData("press")]
    [InlineData("hold")]
    [InlineData("button")]
    public void tabOrTheButtonShowsTheSlotsForTenSeconds(string how)
    {
        newGame();
        // The slots are shown on arrival; they go while the player does nothing.
        runUntil(() => !wheel.actionButtons.Any(slot => slot.isEnabled), seconds: ActionWheel.SHOW_SECONDS + 5);

        if (how == "button")
            click("WheelButton");
        else if (how == "press")
            input.press(Key.Tab);
        else
            input.hold(Key.Tab);
        runSeconds(1);
        Assert.All(wheel.actionButtons, slot => Assert.True(slot.isEnabled));

        // Together with the second above, this stops one second short of the limit, so the slots
        // must still be up. Three seconds more pass it by two.
        runSeconds(ActionWheel.SHOW_SECONDS - 2);
        Assert.All(wheel.actionButtons, slot => Assert.True(slot.isEnabled));
        // Only the row that holds the key needs this; in the others Tab is already up.
        input.release(Key.Tab);
        runSeconds(3);
        Assert.All(wheel.actionButtons, slot => Assert.False(slot.isEnabled));
    }

    [Fact]
    public void theWheelSurvivesBeingShownWhileItFadesAndLeavesWhenUnused()
    {
        newGame();
        wheel.show(true);
        // False asks for a fade, so three frames later the wheel is only part of the way out when
        // it is shown again. The slots must come back fully and then keep their usual time.
        wheel.hide(false);
        runFrames(3);
        wheel.show(false);

        runSeconds(1);
        Assert.All(wheel.actionButtons, slot => Assert.True(slot.isEnabled));
        runSeconds(ActionWheel.SHOW_SECONDS);
        Assert.All(wheel.actionButtons, slot => Assert.False(slot.isEnabled));
    }

    /// <summary>
    /// Only play readies and hides the bar: closing the menu leaves a hidden bar hidden, and a display brought back
    /// at a scene's end leaves a bar that play can ready again at once.
    /// </summary>
    [Fact]
    public void theBarIsAsPlayLeftItAfterTheMenuAndAfterTheDisplayReturns()
    {
        newGame();
        runUntil(() => Time.now > ((GameActorPlayer)player).timeGuiReady);
        // The bar is shown on arrival; one second over its time makes sure that play has hidden it
        // before the menu is opened.
        runSeconds(ActionWheel.SHOW_SECONDS + 1);
        Assert.False(wheel.isDrawn);

        input.press(Key.Escape);
        runSeconds(1);
        input.press(Key.Escape);
        runSeconds(1);
        Assert.False(GameMgr.isGamePaused());
        Assert.False(wheel.isDrawn);

        PlayerInterface.instance.readyActionWheel();
        // The display is brought back while the bar is out. Readying the bar again straight after
        // must still leave the wheel and its slots enabled.
        runFrames(SETTLING_FRAMES);
        SimpleGUI.instance.showOnlyElementsWithTag("GuiGame");
        runSeconds(1);
        PlayerInterface.instance.readyActionWheel();
        runSeconds(1);
        Assert.True(wheel.isEnabled);
        Assert.All(wheel.actionButtons, slot => Assert.True(slot.isEnabled));
    }

    [Fact]
    public void aSlotsNumberFadesInWithItsIcon()
    {
        newGame();
        runSeconds(ActionWheel.SHOW_SECONDS + 1);
        wheel.show(false);
        runFrames(3);

        SimpleGUIElement slot = wheel.actionButtons[0];
        float icon = slot.getComponent<Renderer>()!.ownMaterial.color.a;
        // Makes sure that the fade is caught in the middle; at 0 or 1 the icon and the number
        // could agree without fading together.
        Assert.InRange(icon, 0.01f, 0.99f);
        Assert.Equal(icon, slot.getTextElement()!.getTextAlpha(), 3);
    }

    [Fact]
    public void theWordsBesideTheAttributePointsStayClearOfAPageThatComesUp()
    {
        newGame();
        // The point is set before the display is shown again, so that the badge comes up with it.
        player.attMgr.attributePointsToSpend = 1;
        SimpleGUI.instance.showOnlyElementsWithTags(["GuiGame"]);
        InfoPanel.instance.showInfoMessage("Tutorial", "A page over the game.");
        runSeconds(1);

        var (words, wordsEnd) = drawnRect(findShown("PointsBadge")!.getTextElement()!)!.Value;
        var (title, titleEnd) = drawnRect(InfoPanel.instance.elemTitle!)!.Value;
        // Two rectangles cross only if they overlap on both axes; edges that merely touch do not
        // count.
        bool overlap = words.X < titleEnd.X && title.X < wordsEnd.X && words.Y < titleEnd.Y && title.Y < wordsEnd.Y;
        Assert.False(overlap, $"the badge's words {words}..{wordsEnd} cross the page's title {title}..{titleEnd}");
    }

    /// <summary>The buttons that raise and lower a swimmer, and the breath bar, belong to the display of play.</summary>
    [Fact]
    public void aSwimmersButtonsAndBreathLeaveTheScreenWithTheRestOfTheDisplay()
    {
        // The pool is 6 high and centred on height 0, so its top meets the surface at 3. A player
        // placed at height 0 is well below it.
        newGameWith(
            """
            <Object name="Surface" layer="Water" position="20 3 0"><BoxCollider isTrigger="true" size="10 0.01 10" /></Object>
            <Object name="Pool" layer="Hidden" position="20 0 0"><BoxCollider isTrigger="true" size="10 6 10" /><EnvironmentEffectWater /></Object>
            """
        );
        runUntil(() => Time.now > ((GameActorPlayer)player).timeGuiReady);
        player.transform.position = new(20, 0, 0);
        runSeconds(1);
        SimpleGUIElement[] swimming =
        [
            PlayerInterface.instance.btnAscend!,
            PlayerInterface.instance.btnDescend!,
            find<SimpleQuad>("BreathBack"),
        ];
        // Without this, a player who never got under water would fail the checks below for a
        // misleading reason.
        Assert.True(player.isUnderwater);

        foreach (bool isMenuOpen in new[] { true, false })
        {
            // The first press opens the menu and the second closes it, so the swimmer's controls
            // must go and then come back.
            input.press(Key.Escape);
            runSeconds(1);
            Assert.Equal(isMenuOpen, isScreenShown("GuiGameMenu"));
            Assert.All(swimming, elem => Assert.Equal(!isMenuOpen, elem.isEnabled));
        }
    }

    /// <summary>
    /// A click meant for a cut-scene's Skip often comes as the scene ends by itself; it must not land on a control of
    /// the display, where it would quietly swap the minimap for the compass.
    /// </summary>
    [Fact]
    public void aClickOnSkipThatComesTooLateTouchesNoControl()
    {
        newGame();
        runUntil(() => Time.now > ((GameActorPlayer)player).timeGuiReady);
        var skip = find<SimplePushButton>("Skip");
        // The button is not on screen during play, so its rectangle is worked out here to click
        // where it would have been.
        skip.calcScreenRect();

        input.click(skip.r.getCenter());
        runSeconds(1);

        Assert.Equal((false, true), (findShown("Compass") is not null, find<Minimap>("Minimap").isShown));
        Assert.True(isScreenShown("GuiGame") && !GameMgr.isGamePaused());
    }

    [Fact]
    public void theCompassNamesTheHeadingAndAClickSwapsItForTheMinimap()
    {
        newGame();
        // A name covers 45 degrees around its heading, so N ends at 22.5: 22 is still N and 23 is
        // NE. On the other side -30 is 330, which is NW, and 338 lies past 337.5, so N again.
        foreach ((float yaw, string name) in new[] { (22f, "N"), (23, "NE"), (180, "S"), (-30, "NW"), (338, "N") })
        {
            player.setWorldPositionAndRotation(Vector3.Zero, Quaternion.euler(0, yaw, 0));
            runSeconds(0.5f);
            Assert.Equal(name, SceneObject.findComponent<GuiCompass>()!.getComponent<SimpleText>()!.text);
        }
        // The language changes while the compass is up, so its next heading must already use the
        // German letter for east.
        LanguageMgr.setCurrentLanguage("de");
        player.setWorldPositionAndRotation(Vector3.Zero, Quaternion.euler(0, 90, 0));
        runSeconds(0.5f);
        Assert.Equal("O", SceneObject.findComponent<GuiCompass>()!.getComponent<SimpleText>()!.text);

        click("MinimapRim");
        runSeconds(1);
        Assert.Equal((true, false), (findShown("Compass") is not null, find<Minimap>("Minimap").isShown));
    }

    /// <summary>
    /// A game begun without the opening, here a new game's save loaded in the arena, has the player's portrait taken
    /// for the display, in place of the painted stand-in; the save then keeps it.
    /// </summary>
    [Fact]
    public void theDisplayShowsThePlayersOwnFaceHoweverTheGameBegan()
    {
        newGame();
        runSeconds(0.5f);

        byte[] taken = PlayerDataMgr.instance.portraitImageData ?? throw new Xunit.Sdk.XunitException("No portrait.");
        // The stored bytes are a PNG; decoding them must give the very pixels that the display
        // shows.
        Assert.Equal(Texture.fromPng(taken)!.pixels, PlayerDataMgr.instance.texPortraitImage!.pixels);

        save();
        load();
        Assert.Equal(taken, PlayerDataMgr.instance.portraitImageData);
    }

    /// <summary>
    /// A body without the portrait's viewpoint gives no portrait, and play goes on without one; the hero's own body then
    /// has it taken once, and never again while the picture is there.
    /// </summary>
    [Fact]
    public void thePortraitWaitsForABodyWithAViewpointAndIsTakenOnce()
    {
        newGame();
        player.modelId = "villager1";
        // Body and picture are both changed before another frame runs, so the hero's own body has
        // no chance to supply a new portrait in between.
        PlayerDataMgr.instance.portraitImageData = null;
        runSeconds(0.5f);
        Assert.Null(PlayerDataMgr.instance.portraitImageData);

        player.modelId = player.defaultModelId;
        runSeconds(0.5f);
        byte[] taken = PlayerDataMgr.instance.portraitImageData ?? throw new Xunit.Sdk.XunitException("No portrait.");
        runSeconds(1);
        // Compares the array itself and not its contents: a portrait taken again would be a new
        // array even if the picture were the same.
        Assert.Same(taken, PlayerDataMgr.instance.portraitImageData);
    }

    [Fact]
    public void theMinimapIsCentredOnTheHeroWhereverTheCameraTurns()
    {
        newGame();
        Assert.Same(player.transform, find<Minimap>("Minimap").target);
    }

    [Fact]
    public void theRightBumperSwapsTheMinimapAndTheCompassBackAndForth()
    {
        newGameWithGamepad();
        var minimap = find<Minimap>("Minimap");
        Assert.True(minimap.isShown);
        // The minimap is up at the start, so the first press must bring the compass and the second
        // the minimap.
        foreach (bool isCompass in new[] { true, false })
        {
            input.press(GamepadButton.RBumper);
            runSeconds(1);
            Assert.Equal((isCompass, !isCompass), (findShown("Compass") is not null, minimap.isShown));
        }
    }

    [Fact]
    public void theLogDropsItsOldestLineAndSpacesABurst()
    {
        newGame();
        GameEventLog log = GameEventLog.instance;
        for (int i = 0; i <= log.elemEvents.Count; i++)
            log.onGameEvent($"Line {i}", 1f);

        runSeconds(2);
        Assert.DoesNotContain("Line 0", shownTexts);
        Assert.Contains("Line 1", shownTexts);
        runSeconds(2);
        Assert.Equal("Line 2", log.listEvents[0].s);
    }

    [Fact]
    public void twoLineLogEntriesStackWithoutOverlapping()
    {
        newGame();
        GameEventLog log = GameEventLog.instance;
        Texture? icon = MyGameMgr.getInstance().iconTexQuest;
        log.onGameEvent("[New Quest]\nThe Ward Stone", icon);
        log.onGameEvent("[Quest Update: The Ward Stone]\nUse the Ward Stone at the barrier.", icon);
        runSeconds(1.5f);

        RectLL[] rects =
        [
            .. log.elemEvents.Take(2).Select(slot => textRect(slot.getComponentInChildren<SimpleText>()!)),
        ];
        // Heights grow upwards, so the entries are apart when one's top is at or below the other's
        // bottom. Either order passes.
        Assert.True(
            rects[1].top <= rects[0].bottom || rects[0].top <= rects[1].bottom,
            $"{rects[1].bottom} to {rects[1].top} overlaps {rects[0].bottom} to {rects[0].top}"
        );
    }

    [Fact]
    public void overlappingFadesEachReportInOrder()
    {
        newGame();
        GuiFader fader = find<GuiFader>("BackgroundFade");
        List<int> slow = [];
        List<int> quick = [];

        // The second fade starts on the same fader while the first still runs. Each callback must
        // still get its own 0, 1 and 2, once and in order, and the fader may hide only after the
        // longer fade has ended.
        fader.startFade(Color.clear, Color.black, 2, true, slow.Add);
        fader.startFade(Color.clear, Color.black, 0.5f, true, quick.Add);
        runSeconds(1);
        Assert.NotNull(findShown("BackgroundFade"));
        runSeconds(1.5f);

        Assert.Null(findShown("BackgroundFade"));
        Assert.Equal([0, 1, 2], slow);
        Assert.Equal([0, 1, 2], quick);
    }

    [Fact]
    public void theSharedFadeCoversTheScreenInBlack()
    {
        newGame();
        GuiFader fader = find<GuiFader>("BackgroundFade");
        Color? covered = null;
        fader.startFade(
            Color.white.withAlpha(0),
            Color.white,
            1,
            true,
            status =>
            {
                // The colour is taken inside the callback, while the fader covers the screen; when
                // runSeconds returns, the fade is over. If the status never came, covered would
                // stay null and the check would fail.
                if (status == GuiFader.STATUS_FADE1)
                    covered =
                        fader.getComponent<SimpleQuad>()!.color * fader.getComponent<Renderer>()!.ownMaterial.color;
            }
        );
        runSeconds(1.5f);

        Assert.Equal(Color.black, covered);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void deathDuringAQuestionStillLetsThePlayerContinue(bool byGamepad)
    {
        if (byGamepad)
            newGameWithGamepad();
        else
            newGame();
        spawn("Brute", new(0, 0, 2));
        player.setCurrentHealth(1);
        // The question is opened with the foe already close and one point of health left, so death
        // comes while the dialog waits for an answer.
        GuiConfirmDialog.instance.showConfirmDialog(GuiMapLocalOverlay.instance, false, "Steal?", null, "Yes", "No", 0);
        runUntil(() => isScreenShown("GuiGameOver"), seconds: 60);
        runSeconds(1);

        if (byGamepad)
            input.press(GamepadButton.BtnDown);
        else
            click("Continue");
        waitForArrival();

        Assert.False(player.isDead);
        Assert.True(isScreenShown("GuiGame"));
    }

    [Fact]
    public void theFallenScreenShowsNoTargetsName()
    {
        newGame();
        player.actorTarget = spawn("Brute", new(0, 0, 2));
        runSeconds(0.5f);
        // Shows that the name was there before the fall; otherwise its absence at the end would
        // prove nothing.
        Assert.NotNull(findShown("TargetName"));

        player.setCurrentHealth(1);
        runUntil(() => isScreenShown("GuiGameOver"), seconds: 60);
        runSeconds(1);
        Assert.Null(findShown("TargetName"));
    }

    [Fact]
    public void theUseKeyTurnsToANeighbour()
    {
        newGame();
        GameActorNpc neighbour = spawn("Neighbour", new(0, 0, 2), thinks: false);

        input.press(Key.E);

        Assert.Same(neighbour, player.actorTarget);
        Assert.True(PlayerInterface.instance.targetLock);
    }

    private void newGameWithGamepad()
    {
        // The scheme is stored before the restart so that the game starts with it; the pad is
        // connected once the new game runs.
        settings = settings with { inputScheme = InputScheme.Gamepad };
        restart();
        newGame();
        connectGamepad();
    }

    private static RectLL textRect(SimpleText label)
    {
        // Works the rectangle out afresh, so that r matches the label's present text and place.
        label.calcScreenRect();
        return label.r;
    }

    private void connectGamepad()
    {
        input.connectGamepad();
        runSeconds(3);
    }

    private void flick(GamepadAxis axis)
    {
        input.tilt(axis, 1);
        // Two frames tilted and two at rest make one push; without the return to 0 the axis would
        // stay tilted into the steps that follow.
        runFrames(2);
        input.tilt(axis, 0);
        runFrames(2);
    }
}
