/*
 * Plays conversations with one neighbour and checks the answers offered, the layout on the screen
 * and what a choice leaves in the quest book and the purse. The constructor writes the character,
 * dialog and quest data, then starts the game and spawns the neighbour. A test opens a
 * conversation by putting the neighbour into GREET, which offers its quests too, or by adding an
 * EvtNpcDialog to a CutScene, which plays just the named dialog. The spoken lines are heard out,
 * by hearOut or readOnByGamepad, before an answer is taken.
 */
using Ostral.Behaviour;
using Ostral.Gui;
using Ostral.Presentation;
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>What a conversation offers, and how it leaves the player, also when a scene plays the dialog itself.</summary>
public sealed class ConversationTests : GameTest
{
    /// <summary>
    /// A quest offer reads as a star and the quest's name, not its id: the quest Water is offered
    /// as "*Fetch Water".
    /// </summary>
    private const string ERRAND = "*Fetch Water";

    // From the middle of a face to its chin and to its crown.
    private static readonly Vector3 FACE = Vector3.up * 0.15f;

    /// <summary>
    /// Belongs to the game that the constructor starts; a test that starts another game must spawn
    /// its own.
    /// </summary>
    private readonly GameActorNpc neighbour;

    public ConversationTests()
    {
        writeResource(
            "Data/npcDatabase.xml",
            """
            <Definitions>
              <Npc id="Neighbour" name="Neighbour" minLevel="1" maxLevel="1" lootId="Empty">
                <DialogConfig id="chat" />
                <AutoQuest>Water</AutoQuest>
                <AutoQuest>Chores</AutoQuest>
              </Npc>
            </Definitions>
            """
        );
        // "much" and "lots" are not numbers: such a price reads as 0 and is refused, and such a
        // gift adds nothing. The quiet dialog does not enable goodbye, and its one option hangs on
        // a flag that is not set here, so it comes down to no answers of its own.
        writeResource(
            "Data/dialogDatabase.xml",
            """
            <Definitions>
              <Dialog id="chat" enableBye="true">
                <Section><Text>Fine weather for it.</Text></Section>
                <Option><Text>And for you.</Text></Option>
              </Dialog>
              <Dialog id="errand">
                <Section><Text>Will you fetch water?</Text></Section>
                <Option>
                  <Text>For a price.</Text>
                  <Action actionId="PAY_GOLD" actionData="much" />
                  <Action actionId="FLAG" actionData="Haggled" />
                </Option>
                <Option>
                  <Text>I will.</Text>
                  <Action actionId="QUEST_STARTED" actionData="Water" />
                  <Action actionId="ADD_GOLD" actionData="lots" />
                  <Action actionId="ADD_GOLD" actionData="5" />
                  <Dialog endDialog="true"><Section><Text>Off you go.</Text></Section></Dialog>
                </Option>
              </Dialog>
              <Dialog id="quiet">
                <Section><Text>Not now.</Text></Section>
                <Option>
                  <Text>Tell me about the knights.</Text>
                  <Condition type="FLAG" sData="Knighted" />
                </Option>
              </Dialog>
            </Definitions>
            """
        );
        writeResource(
            "Data/questDatabase.xml",
            """
            <Definitions>
              <Quest id="Q0_main" name="The Long Road"><Step name="Walk" autoAdvance="false" /></Quest>
              <Quest id="Chores" name="Chores"><Step name="Sweep" autoAdvance="false" /></Quest>
              <Quest id="Water" name="Fetch Water" gold="5" faction="10">
                <StartText>The well is dry.</StartText>
                <ProgressText>Still dry.</ProgressText>
                <EndText>Thank you.</EndText>
                <Step name="Fetch"><Condition type="GATHER" sData="Water" /></Step>
              </Quest>
            </Definitions>
            """
        );
        newGameWith(
            """
            <Object name="Scene"><CutScene cutSceneID="Scripted" /></Object>
            <Object name="Again"><CutScene cutSceneID="Again" /></Object>
            """
        );
        neighbour = spawn("Neighbour", new(0, 0, 2));
    }

    /// <summary>Presses on past each spoken line until the answers wait for a choice.</summary>
    private void readOnByGamepad() =>
        runUntil(
            () =>
            {
                // The same button takes an answer, so it is pressed only while the prompt to go on
                // shows; pressed blindly it could choose whatever is marked.
                if (findShown("TapToContinue") is not null)
                    input.press(GamepadButton.BtnDown);
                // Time passes between the press and the question, since just after an answer is
                // taken the old list could still count as waiting.
                runSeconds(0.2f);
                return isChoosing;
            },
            seconds: 30,
            "the answers"
        );

    /// <summary>
    /// Goodbye is not among these rows. They are sorted by containerOrder, the order that the
    /// cursor's index follows, and not left as the children happen to be listed.
    /// </summary>
    private static IEnumerable<string?> answers =>
        GuiDialogOptionPanel
            .instance.getComponent<SimpleGUIContainer>()!
            .listChildren.Where(row => row.elemData1 == "DialogOption" && row.isEnabled)
            .OrderBy(row => row.containerOrder)
            .Select(row => row.getTextElement()?.text);

    /// <summary>The answer that a press takes is the one marked, and the mark is drawn over it.</summary>
    private static void assertCursorOn(int index)
    {
        var list = GuiDialogOptionPanel.instance.getComponent<SimpleGUIContainer>()!;
        SimpleQuad cursor = list.quadHilight!;
        SimpleGUIElement answer = list.getSelection()!;
        Assert.Equal(index, answer.containerOrder);
        Assert.True(cursor.isEnabled, "no cursor is drawn");
        Assert.True(answer.r.Contains(drawnCentre(cursor)), "the cursor is not on the answer");
        // Drawn on an earlier layer, the answer's plate would hide it.
        Assert.True(cursor.sceneObject.layer >= answer.sceneObject.layer, "the cursor is hidden under the answer");
    }

    private static bool isShaded(SimpleGUIElement answer)
    {
        var shade = find<SimpleQuad>("DialogOptionsShade");
        // The shade's corners are turned from world to screen, to be compared with the answer's
        // middle there. Only the middle is tested, so an answer may reach past the shade's edge
        // and still pass.
        Bounds drawn = shade.getWorldBounds();
        (Vector2 low, Vector2 high) = (shade.getWorldScreenPos(drawn.min), shade.getWorldScreenPos(drawn.max));
        Vector2 middle = drawnCentre(answer);
        return low.X <= middle.X && middle.X <= high.X && low.Y <= middle.Y && middle.Y <= high.Y;
    }

    /// <summary>The shade behind the answers, at its left and its right edge.</summary>
    private static (float left, float right) shadeAlphas =>
        find<SimpleQuad>("DialogOptionsShade").getMeshRenderer()!.sharedMesh!.colors is var colors
            ? (MathF.Round(colors[0].a, 2), MathF.Round(colors[^1].a, 2))
            : default;

    /// <summary>
    /// Told by the layer of the player's model: during a conversation it is on another one, and it
    /// is back on this one when the scene has ended.
    /// </summary>
    private static bool isPlayerShown => player.gameModel!.sceneObject.layer == MyGameMgr.LAYER_PLAYER_MODEL;

    [Fact]
    public void aSceneThatPlaysADialogOffersNoQuestsAndLeaveWhenNothingElse()
    {
        neighbour.stateMgr!.readyState(ActorState.StateId.GREET);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the neighbour speaks");
        hearOut();
        Assert.NotNull(findShown(ERRAND));
        Assert.Equal((0.8f, 0.1f), shadeAlphas);
        Assert.True(isShaded(findShown(ERRAND)!), "The shade lies behind the answers.");
        click("Bye");
        runUntil(() => !CutScene.cutSceneIsRunning);

        // Here the scene plays the dialog and not the neighbour's greeting, so the AutoQuest
        // offers must stay out, though the speaker is the same.
        var scene = find<CutScene>("Scene");
        scene.addEvent(EvtNpcDialog.create(neighbour, "quiet"));
        scene.startCutScene(false);
        hearOut();

        Assert.Null(findShown(ERRAND));
        Assert.Null(findShown("Tell me about the knights."));
        // With no answer to choose the shade is clear from edge to edge, while goodbye is still
        // offered as the way out.
        Assert.Equal((0f, 0f), shadeAlphas);
        Assert.False(isPlayerShown);
        click("Bye");
        runUntil(() => !CutScene.cutSceneIsRunning);
        Assert.True(isPlayerShown);
    }

    [Fact]
    public void theLineStaysWhileTheAnswersWaitAndTheLogKeepsOffTheSpeakersFace()
    {
        neighbour.stateMgr!.readyState(ActorState.StateId.GREET);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the neighbour speaks");
        hearOut();
        Assert.Contains("Fine weather for it.", shownTexts);
        Assert.Contains("Neighbour", shownTexts);
        var (box, bye) = (drawnRect(GuiCutSequence.instance.elemCutText)!.Value, drawnRect(findShown("Bye")!)!.Value);
        Assert.False(
            box.min.X < bye.max.X && bye.min.X < box.max.X && box.min.Y < bye.max.Y && bye.min.Y < box.max.Y,
            "Goodbye lies over the line"
        );

        click(ERRAND);
        hearOut();
        Assert.Contains("The well is dry.", shownTexts);
        // The quest's own line has to be in the log first, so that the three added below make at
        // least four and the limit of three is really tried.
        runUntil(() => messageLog().Any(), seconds: 5, "the new quest in the log");
        // Gifts and gold besides fill more lines than a conversation shows: its latest three keep off the words.
        GameEventLog.instance.onGameEvent("You received: a bucket");
        GameEventLog.instance.onGameEvent("You received: a rope");
        GameEventLog.instance.onGameEvent("You received 25 gold.");
        runSeconds(1);
        Assert.Equal(3, messageLog().Count());
        Assert.Contains("You received 25 gold.", shownTexts);
        var words = drawnRect(GuiCutSequence.instance.elemCutText)!.Value;
        foreach (var line in messageLog())
            Assert.False(overlaps(line, words), $"the log at {line} lies over the line at {words}");

        Camera view = CameraMgr.instance.camMain;
        Vector3 head = neighbour.gameModel!.getMountPoint(GameModel.MountPointID.Head)!.position;
        // The face is taken as 0.15 below and above the head's mount point. Y grows upwards on the
        // screen, so the chin has the lower value.
        var (chin, crown) = (view.worldToScreenPoint(head - FACE).xy, view.worldToScreenPoint(head + FACE).xy);
        // Its longer lines reach the middle of the screen, and the speaker stands left of it.
        foreach (var (min, max) in messageLog())
            Assert.False(
                min.Y < crown.Y && chin.Y < max.Y,
                $"the log at {min.Y} to {max.Y} covers the face at {chin.Y} to {crown.Y}"
            );
    }

    /// <summary>The first hour's watch on the log sees a line of it lying over the spoken words or the speaker's face.</summary>
    [Fact]
    public void aLogLineOverTheWordsOrTheFaceIsSeen()
    {
        neighbour.stateMgr!.readyState(ActorState.StateId.GREET);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the neighbour speaks");
        hearOut();
        GameEventLog.instance.onGameEvent("You received: a bucket");
        runSeconds(1);
        Assert.Null(findLogOverSpokenWords());
        Assert.Null(findLogOverSpeakersFace());

        SimpleGUIElement line = GameEventLog.instance.elemEvents.First(plate =>
            plate.isEnabled && plate.getTextElement() is { text.Length: > 0 }
        );
        var (min, max) = drawnRect(GuiCutSequence.instance.elemCutText)!.Value;
        // No frame runs between the move and the question, so the log's own layout gets no chance
        // to put the line back first.
        line.setPositionScreenAbsolute((min + max) / 2);
        Assert.Contains("over the words", findLogOverSpokenWords());

        Vector3 head = neighbour.gameModel!.getMountPoint(GameModel.MountPointID.Head)!.position;
        line.setPositionScreenAbsolute(CameraMgr.instance.camMain.worldToScreenPoint(head).xy);
        Assert.Contains("over the speaker's face", findLogOverSpeakersFace());
    }

    /// <summary>
    /// A plate without text does not count as a line. drawnRect can give null, and OfType drops
    /// those and unwraps the rest.
    /// </summary>
    private static IEnumerable<(Vector2 min, Vector2 max)> messageLog() =>
        shownElements
            .Where(line => line.sceneObject.name.StartsWith("LogLine") && line.getTextElement() is { text.Length: > 0 })
            .Select(line => drawnRect(line))
            .OfType<(Vector2, Vector2)>();

    [Fact]
    public void aPriceThatCannotBeReadRefusesAndAQuestTakenAtTheLastWordStillStarts()
    {
        foreach (var (name, choice) in new[] { ("Scene", "For a price. (Pay 0 gold)"), ("Again", "I will.") })
        {
            var scene = find<CutScene>(name);
            scene.addEvent(EvtNpcDialog.create(neighbour, "errand"));
            scene.startCutScene(false);
            hearOut();
            click(choice);
            hearOut();
            runUntil(() => !CutScene.cutSceneIsRunning);
        }

        var book = PlayerDataMgr.instance.questMgr;
        // The flag action stands behind the payment in the same option, so a missing flag shows
        // that a refused price stops what follows it.
        Assert.False(PlayerDataMgr.instance.achievementMgr.verifyAchievement("Haggled"));
        Assert.True(book.isStarted("Water"));
        Assert.Single(book.getQuests(), quest => quest.def.id == "Water");
        // Only the readable 5 counts: "lots" adds nothing, and the quest's own reward of 5 is not
        // paid, since the quest has only been started.
        Assert.Equal(5, player.inventory.gold);
    }

    [Fact]
    public void theGamepadReadsOnTakesAnOfferAndSaysGoodbye()
    {
        // The scheme is set before the restart, so that the new game starts with it. The
        // constructor's neighbour went with the old game, and another is spawned below.
        settings = settings with { inputScheme = InputScheme.Gamepad };
        restart();
        newGame();
        input.connectGamepad();
        runSeconds(1);
        spawn("Neighbour", new(0, 0, 2)).stateMgr!.readyState(ActorState.StateId.GREET);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the neighbour speaks");
        readOnByGamepad();
        Assert.Equal(0, GuiDialogOptionPanel.instance.getComponent<SimpleGUIContainer>()!.getSelectionIndex());
        assertCursorOn(0);

        // The pad is tilted for two frames and let go, which has to move the mark by just one
        // answer, from 0 to 1. Index 1 is the errand, as the dialog's own answer fills index 0.
        input.tilt(GamepadAxis.DpadY, -1);
        runFrames(2);
        input.tilt(GamepadAxis.DpadY, 0);
        runSeconds(0.5f);
        Assert.Equal(1, GuiDialogOptionPanel.instance.getComponent<SimpleGUIContainer>()!.getSelectionIndex());
        assertCursorOn(1);
        input.press(GamepadButton.BtnDown);
        readOnByGamepad();
        Assert.True(PlayerDataMgr.instance.questMgr.isStarted("Water"));

        input.press(GamepadButton.BtnRight);
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 10, "the conversation ends");
    }

    [Fact]
    public void anOfferWithoutWordsStillStartsItsQuestAndLeadsBackToTheAnswers()
    {
        neighbour.stateMgr!.readyState(ActorState.StateId.GREET);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the neighbour speaks");
        hearOut();
        // The dialog's own answer comes first, then the AutoQuest offers in the order of the
        // character's data.
        Assert.Equal(["And for you.", ERRAND, "*Chores"], answers);

        // Chores has no StartText, so there are no words to carry the offer: the quest must still
        // start, and the player must come back to the answers and not be left in an empty scene.
        click("*Chores");
        hearOut();

        Assert.True(PlayerDataMgr.instance.questMgr.isStarted("Chores"));
        Assert.True(isChoosing);
        click("Bye");
        runUntil(() => !CutScene.cutSceneIsRunning);
    }

    [Fact]
    public void aQuestHandedInWithNobodyToTalkToPaysAllButTheFaction()
    {
        // The option is filled straight from the quest's definition, with no conversation open.
        // Water gives 5 gold and 10 faction; without a speaker the faction is left out, and the
        // gold action is all that is added.
        var offer = new DialogOption();
        offer.addQuestRewardActions(QuestDefMgr.getQuestDef("Water")!);

        Assert.Equal([ActionDef.ADD_GOLD], offer.listActions.Select(action => action.actionId));
    }
}
