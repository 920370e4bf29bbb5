/*
 * Works the talent, trainer, quest and reading screens by clicks and checks both what is shown and
 * what the player's managers hold. Each test that needs a game calls start first, which writes a
 * small set of talents, quests and journal entries and then begins the game. Tests then open a
 * page with open or read, click, let time run and read the shown elements back, because pages
 * change over several frames. The helpers nodeLabels, questLabels and pageLabels turn shown rows
 * into ordered strings, so whole lists can be compared at once.
 */
using Ostral.Gui;
using Ostral.Platform;
using Ostral.Screens;
using Ostral.Story;
using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

/// <summary>The talent trees and the trainer, the quest page and the reading screen, worked by clicks.</summary>
public sealed class TalentAndJournalScreenTests : GameTest
{
    private static TalentMgr talents => player.talentMgr;

    private static GuiTalentDetailsPanel details => GuiTalentDetailsPanel.instance;

    private static QuestMgr book => PlayerDataMgr.instance.questMgr;

    /// <summary>
    /// The data is written before newGame so that the game begins with it. A test with data of its
    /// own, such as the trainer's, has to write it before it calls start.
    /// </summary>
    private void start()
    {
        // Leaf needs only its parent Root, while Far also asks for level 12. Shot asks for level
        // 1, which the player has, so its details can name the missing talent Aim instead of a
        // level.
        writeResource(
            "Data/talentsDatabase.xml",
            """
            <Definitions>
              <Talent id="Root" name="Root" icon="Heal" effectId="RestoreHealth" action="Ability2" tag="Warrior" relx="0.2" rely="0.3">
                <TalentLevel /><TalentLevel /><TalentLevel />
                <Talent id="Leaf" name="Leaf" icon="Heal" effectId="RestoreHealth" action="Ability2" rely="0.2"><TalentLevel /></Talent>
                <Talent id="Far" name="Far" icon="Heal" rely="0.2" relx="0.1" minLevel="12"><TalentLevel /></Talent>
              </Talent>
              <Talent id="Aim" name="Aim" icon="Heal" tag="Hunter" relx="0.4" rely="0.3">
                <TalentLevel />
                <Talent id="Shot" name="Shot" icon="Heal" rely="0.2" minLevel="1"><TalentLevel /><TalentLevel /></Talent>
              </Talent>
            </Definitions>
            """
        );
        writeResource(
            "Data/questOther.xml",
            """
            <Definitions>
              <Quest id="QA" name="A"><Step name="One" goalText="Find the well."><JournalText>A well.</JournalText></Step><Step name="Two" /></Quest>
              <Quest id="QB" name="B"><Step name="One" goalText="x" /></Quest>
              <Quest id="QC" name="C"><Step name="One" goalText="Climb."><JournalText>A hill.</JournalText></Step></Quest>
            </Definitions>
            """
        );
        // Long has three pages and Short one, so moving between them shows whether the rows and
        // the chosen page are reset.
        writeResource(
            "Data/journalDatabase.xml",
            """
            <Definitions>
              <JournalEntry id="Long"><Page><Text>First of three.</Text></Page><Page><Text>Second.</Text></Page><Page><Text>Third.</Text></Page></JournalEntry>
              <JournalEntry id="Short"><Page><Text>Only page.</Text></Page></JournalEntry>
            </Definitions>
            """
        );
        newGame();
        // The key is pressed only after timeGuiReady has passed. Escape then opens the game menu,
        // from which the first test clicks Talents.
        runUntil(() => Time.now > ((GameActorPlayer)player).timeGuiReady);
        // The ids match the tags on the two root talents, which gives the player two trees to turn
        // between.
        player.listTalentGroupIds.AddRange(["Warrior", "Hunter"]);
        input.press(Key.Escape);
        runSeconds(1);
    }

    /// <summary>
    /// The second that runs here gives the page time to settle before a caller clicks on it or
    /// measures it.
    /// </summary>
    private void open(string tag)
    {
        MenuScreens.showWithTabs(tag);
        runSeconds(1);
    }

    /// <summary>
    /// Takes the push buttons directly under TalentTree and sorts them by elemData1, so the result
    /// does not depend on where the nodes stand: "Far 0/1", "Leaf 0/1", "Root 3/3". The numbers are
    /// the ranks held and the ranks there are.
    /// </summary>
    private static List<string> nodeLabels() =>
        [
            .. shownElements
                .OfType<SimplePushButton>()
                .Where(node => node.getParent()?.sceneObject.name == "TalentTree")
                .OrderBy(node => node.elemData1)
                .Select(node => $"{node.elemData1} {node.getTextElement()!.text}"),
        ];

    /// <summary>
    /// Tells the lines apart by the exact colour of their own material: gray for a branch, cyan for
    /// the lit line over an unlocked one. Disabled lines and lines without a material of their own
    /// do not count.
    /// </summary>
    private static List<ScreenLine> lines(Color color) =>
        [.. SceneObject.findComponents<ScreenLine>().Where(line => line.enabled && line.ownMaterial?.color == color)];

    [Fact]
    public void theTreeLabelsRanksLinesEveryBranchAndGrowsTheUnlockedOnesFromTheRoot()
    {
        start();
        // The first raise teaches the talent and the next two bring it to 3/3. That unlocks Leaf
        // but not Far, so just one of the two branches is lit below.
        for (int rank = 0; rank < 3; rank++)
            talents.increaseTalentRank("Root");
        click("Talents");
        runSeconds(1);
        Assert.True(isScreenShown("GuiTalentGroups"));
        click("Warrior");
        runSeconds(0.1f);

        Assert.Equal(["Far 0/1", "Leaf 0/1", "Root 3/3"], nodeLabels());
        Assert.Equal(2, lines(Color.gray).Count);
        Assert.All(lines(Color.gray), line => Assert.Equal(2, line.points.Count));
        ScreenLine lit = Assert.Single(lines(Color.cyan));
        Vector2 root = findShown("Root")!.r.getCenter();
        Vector2 leaf = findShown("Leaf")!.r.getCenter();
        // Shortly after the tree opens, the tip of the lit line must be less than nine tenths of
        // the way from Root to Leaf; a second later it must stand exactly on Leaf. A line drawn
        // whole at once would fail the first check.
        Assert.True(Vector2.Distance(lit.points[^1], root) < Vector2.Distance(root, leaf) * 0.9f);
        runSeconds(1);
        Assert.Equal(leaf, lit.points[^1]);

        click("Next");
        runSeconds(0.1f);
        Assert.Equal(["Aim 0/1", "Shot 0/2"], nodeLabels());
        // Aim has no rank yet, so its one branch stays gray and nothing is lit.
        Assert.Single(lines(Color.gray));
        Assert.Empty(lines(Color.cyan));
        click("Next");
        runSeconds(0.1f);
        Assert.Equal(["Far 0/1", "Leaf 0/1", "Root 3/3"], nodeLabels());
        click("Prev");
        runSeconds(1);
        Assert.Equal(["Aim 0/1", "Shot 0/2"], nodeLabels());
        // Lines that were still growing on the last tree draw nothing on this one.
        Assert.Empty(lines(Color.cyan));
    }

    /// <summary>
    /// Points are given as flat x, y pairs. In the second row the path is 10 + 10 = 20 long, so
    /// 0.75 of it is 15: the whole first leg and 5 of the second, ending at (10, 5). At 0.5 the end
    /// falls on the corner and no third point follows. A path of no length keeps both its points,
    /// and a lone point comes out as (0, 0), not as itself.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0f, 0, 10, 0, 10, 10 }, new[] { 0f, 0, 10, 0 })]
    [InlineData(0.75f, new[] { 0f, 0, 10, 0, 10, 10 }, new[] { 0f, 0, 10, 0, 10, 5 })]
    [InlineData(0, new[] { 0f, 0, 10, 0 }, new[] { 0f, 0, 0, 0 })]
    [InlineData(1, new[] { 0f, 0, 10, 0 }, new[] { 0f, 0, 10, 0 })]
    [InlineData(0.5f, new[] { 4f, 4, 4, 4 }, new[] { 4f, 4, 4, 4 })]
    [InlineData(0.5f, new[] { 4f, 4 }, new[] { 0f, 0 })]
    public void aGrowingLineCoversItsShareOfThePathLength(float t, float[] path, float[] expected)
    {
        Vector2[] points(float[] xy) => [.. xy.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

        // One place for each point of the path is enough, as the grown line has no more points
        // than the path. It may have fewer: two of three in the first row.
        var buffer = new Vector2[path.Length / 2];
        Assert.Equal(points(expected), VectorLinePool.getNormalizedLinePoints(points(path), t, buffer).ToArray());
    }

    /// <summary>Without a point the button still answers, but must not look as if a press would spend one.</summary>
    [Fact]
    public void theTrainButtonLooksDimWhileNoPointIsLeftToSpend()
    {
        start();
        talents.talentPointsToSpend = 1;
        open(MenuScreens.TALENTS);
        click("Root");
        runSeconds(1);
        // Looks the button up at each call, so the colour is that of the button now on screen.
        Color tint() => ((SimpleButton)findShown("Train")!).color;
        Assert.Equal(Color.white, tint());

        click("Train");
        runSeconds(0.5f);
        // Root still has two ranks to go, so the button stays and reads Upgrade; only its colour
        // tells that the one point is gone.
        Assert.Equal(("Upgrade", GuiTalentDetailsPanel.dimmed), (findShown("Train")!.getTextElement()!.text, tint()));

        // The point is set on the manager directly and not through the page, so the page is told
        // to refresh before the colour is read again.
        talents.talentPointsToSpend = 1;
        details.refreshDisplay();
        Assert.Equal(Color.white, tint());
    }

    [Fact]
    public void theDetailsTrainUpgradeAndStopAtTheLastRankOrTheRequiredLevel()
    {
        start();
        talents.talentPointsToSpend = 3;
        open(MenuScreens.TALENTS);
        click("Root");
        runSeconds(1);
        Assert.Equal(
            ("Train", "3\nPoints\nAvailable"),
            (findShown("Train")!.getTextElement()!.text, details.txtPointsRemaining!.text)
        );
        // Link is offered only for a talent the player has; it appears after the first Train
        // below.
        Assert.Null(findShown("Link"));

        // A rank counts from zero: the first Train gives rank 0 and the second rank 1. Root has
        // three levels, so Upgrade is still offered after both.
        for (int rank = 1; rank <= 2; rank++)
        {
            click("Train");
            runSeconds(0.5f);
            Assert.Equal(rank - 1, talents.getTalentInstance("Root")!.rank);
            Assert.Equal("Upgrade", findShown("Train")!.getTextElement()!.text);
            Assert.NotNull(findShown("Link"));
        }
        // The third press spends the last point and reaches rank 2, the last one, so the button
        // and the points text both go away.
        click("Train");
        runSeconds(0.5f);
        Assert.Equal((2, 0), (talents.getTalentInstance("Root")!.rank, talents.talentPointsToSpend));
        Assert.Null(findShown("Train"));
        Assert.Equal("", details.txtPointsRemaining!.text);

        click("Back");
        runSeconds(1);
        click("Far");
        runSeconds(1);
        Assert.Equal("Requires Level\n12", details.txtPointsRemaining!.text);
        Assert.Null(findShown("Train"));

        // Its level is reached, so it waits for the talent before it.
        click("Back");
        runSeconds(1);
        // Shot belongs to the Hunter tree while the Warrior tree has been on screen, so the panel
        // is given the talent directly and then opened.
        details.setTalentInfo("Shot");
        open(MenuScreens.TALENT_DETAILS);
        Assert.Equal("Requires\nAim 1/1", details.txtPointsRemaining!.text);
        Assert.Null(findShown("Train"));

        click("Back");
        runSeconds(1);
        details.setTalentInfo("Root");
        open(MenuScreens.TALENT_DETAILS);
        click("Link");
        Assert.Contains(GuiTalentDetailsPanel.LINK_HINT, shownTexts);
        runSeconds(0.5f);
        var hint = drawnRect(findShown("Message")!)!.Value;
        // Root is at its last rank, so Train is not shown here; a button that is missing is passed
        // over and not counted as a fault.
        foreach (string button in new[] { "Back", "Link", "Train" })
        {
            if (findShown(button) is { } shown)
                Assert.False(overlaps(hint, drawnRect(shown)!.Value), $"the hint lies over {button}");
        }
    }

    /// <summary>The tree says how many points are left to spend, and says it anew once one is spent.</summary>
    [Fact]
    public void theTreeShowsThePointsLeftToSpend()
    {
        start();
        talents.talentPointsToSpend = 2;
        open(MenuScreens.TALENTS);
        // Searches again at each call, since the tree is left and shown anew between the two
        // readings.
        string pointsLine() => findShown("TalentPoints")!.getTextElement()!.text;
        Assert.Equal("Talent Points <color=cyan>2</color>", pointsLine());

        click("Root");
        runSeconds(1);
        click("Train");
        runSeconds(0.5f);
        click("Back");
        runSeconds(1);
        Assert.Equal("Talent Points <color=cyan>1</color>", pointsLine());
    }

    /// <summary>Train stays offered without points, so the points it would spend stand right over it.</summary>
    [Fact]
    public void withoutPointsTrainSaysSoAndThePointsAreReadWithIt()
    {
        start();
        talents.talentPointsToSpend = 0;
        open(MenuScreens.TALENTS);
        click("Root");
        runSeconds(1);

        var (points, train) = (drawnRect(details.txtPointsRemaining!)!.Value, drawnRect(findShown("Train")!)!.Value);
        Assert.Equal("0\nPoints\nAvailable", details.txtPointsRemaining!.text);
        // Y grows upwards here, so the points stand over the button when their lower edge is not
        // below its upper edge. The two must also share some width, which rules out a text off to
        // one side.
        Assert.True(
            points.min.X < train.max.X && train.min.X < points.max.X && points.min.Y >= train.max.Y,
            $"the points at {points} are not right over Train at {train}"
        );
        // The gap may be at most the height of the button itself.
        Assert.InRange(points.min.Y - train.max.Y, 0, train.max.Y - train.min.Y);

        // With nothing to spend, the press may only bring up the message: Root must stay
        // unlearned, and the message must cover neither the points nor the button.
        click("Train");
        runSeconds(0.5f);
        Assert.Contains("No talent points to spend", shownTexts);
        Assert.False(talents.hasTalent("Root"));
        var message = drawnRect(findShown("Message")!)!.Value;
        Assert.False(overlaps(message, points) || overlaps(message, train), $"the message at {message} hides them");
    }

    [Fact]
    public void escOnATalentsPageClosesTheBookAndAnotherOpensTheGameMenu()
    {
        start();
        open(MenuScreens.TALENTS);
        click("Root");
        runSeconds(1);
        Assert.True(isScreenShown(MenuScreens.TALENT_DETAILS));

        // The first press leaves the details for the game itself and not for the tree they were
        // opened from. Only the second, made with no page open, brings up the game menu.
        input.press(Key.Escape);
        runSeconds(1);
        Assert.Equal((false, true), (isScreenShown(MenuScreens.TALENT_DETAILS), isScreenShown("GuiGame")));
        input.press(Key.Escape);
        runSeconds(1);
        Assert.True(isScreenShown("GuiGameMenu"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void theArrowsToTurnTheTreeAreThereOnlyWithMoreThanOneTree(int trees, bool hasArrows)
    {
        start();
        // Keeps the first entries and drops the rest, before the page is opened. With trees at 1
        // only one tree is left to show, and with 2 both ids from start remain.
        player.listTalentGroupIds.RemoveRange(trees, player.listTalentGroupIds.Count - trees);
        open(MenuScreens.TALENTS);

        Assert.Equal(hasArrows, findShown("PrevGroup") is not null);
        Assert.Equal(hasArrows, findShown("NextGroup") is not null);
    }

    /// <summary>
    /// A point costs five gold for each point held, and 1 gold when none is held: 0 points cost 1,
    /// and 4 points cost 5 × 4 = 20. The price is read after the attempt, for the point that would
    /// come next: 5 × 1 = 5, then 5 × 5 = 25. In the last row 19 gold falls short of 20, so nothing
    /// changes and the price stays 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1, 5)]
    [InlineData(4, 20, 0, 5, 25)]
    [InlineData(4, 19, 19, 4, 20)]
    public void theTrainerSellsAPointAtFiveGoldAPointHeld(int value, int gold, int goldLeft, int trained, int price)
    {
        writeResource(
            "Data/npcOther.xml",
            """
            <Definitions>
              <Npc id="Trainer" name="Dunn" minLevel="3" maxLevel="3"><TrainingConfig id="COOKING" /><TrainingConfig id="ALCHEMY" /></Npc>
            </Definitions>
            """
        );
        start();
        // The value counts the race's bonus too.
        Actors.Attribute alchemy = player.attMgr.getAttribute(AttributeId.ALCHEMY, create: true);
        // With the base at zero, the value read back is the bonus alone, and taking it off brings
        // the total to the wanted value. With a bonus of 2, for example, a value of 4 needs a base
        // of 2.
        alchemy.setBase(0);
        alchemy.setBase(value - player.attMgr.getAttributeValueInt(AttributeId.ALCHEMY));
        player.inventory.setGold(gold);
        GuiTrainSkillList.instance.initTraining(spawn("Trainer", new(0, 0, 3), thinks: false));
        MenuScreens.showAlone(MyGameMgr.TAG_GUI_TRAINING);
        runSeconds(1);
        click(Actors.Attribute.getAttInfo(AttributeId.ALCHEMY).desc);
        runSeconds(0.5f);
        // Read before Train is pressed, so the text is built from the starting value and not from
        // the trained one.
        Assert.EndsWith($" ({value + 10} / {5 * player.level + 10})", find<SimpleText>("Summary").text);

        click("Train");
        click("Yes");
        runSeconds(0.5f);

        Assert.Equal(
            (trained, goldLeft),
            (player.attMgr.getAttributeValueInt(AttributeId.ALCHEMY), player.inventory.gold)
        );
        Assert.Contains(trained > value ? "Your skill increased: Alchemy" : "Not enough gold.", shownTexts);
        Assert.Equal($"{price}", findShown("Cost")!.getTextElement()!.text);
        Assert.Equal($"{goldLeft}", findShown("Gold")!.getTextElement()!.text);
        click("trainDone");
        Assert.True(GuiTrainSkillList.instance.isDone);
    }

    /// <summary>
    /// Only rows that carry a quest count, in the order the container gives them. The break before
    /// a mark is turned into a space, so a label reads "A [Tracking]" on one line.
    /// </summary>
    private static List<string> questLabels() =>
        [
            .. shownElements
                .Where(row => row.getParent()?.sceneObject.name == "Quests" && row.dataObject is QuestInstance)
                .OrderBy(row => row.containerOrder)
                .Select(row => row.getTextElement()!.text.Replace(" \n", " ")),
        ];

    [Fact]
    public void theQuestPageSortsTracksAndAbandonsTheQuestThatItShows()
    {
        start();
        // The finished quest is added first and QA before QC, so the order on the page cannot come
        // from the order of adding. The tracked quest leads, the main quest follows, then the
        // other open ones, and completed quests come last.
        foreach (string id in (string[])["QB", "QA", "QC"])
            book.addQuest(id);
        book.getQuestInstance("QB")!.isComplete = true;
        book.trackQuest("QC");
        open(GuiCommon.TAG_GUI_QUESTS);
        Assert.Equal(["C [Tracking]", "The Long Road", "A", "B [Complete]"], questLabels());

        click("A");
        runSeconds(0.5f);
        Assert.Contains("Find the well.", find<SimpleText>("Goals").text);
        click("TrackQuest");
        runSeconds(0.5f);
        Assert.Equal(["A [Tracking]", "The Long Road", "C", "B [Complete]"], questLabels());
        Assert.Equal(["QA", MAIN, "QC", "QB"], book.getQuests().Select(quest => quest.def.id));
        assertTextsShowTheSelectedQuest();
        click("QC");
        runSeconds(0.5f);
        click("TrackQuest");
        runSeconds(0.5f);
        // The row that was selected now holds another quest; the texts and the next command follow the selection.
        assertTextsShowTheSelectedQuest();
        // Pressed again with no row chosen in between, the button must leave QC tracked: the
        // command neither passes to another quest nor switches the tracking off.
        click("TrackQuest");
        runSeconds(0.5f);
        Assert.Equal("QC", book.trackQuestId);
        click("QA");
        runSeconds(0.5f);
        click("TrackQuest");
        runSeconds(0.5f);

        click("QB");
        runSeconds(0.5f);
        Assert.Equal("[Quest Complete]", find<SimpleText>("Goals").text);
        // A completed quest refuses to be tracked and leaves the earlier choice, QA, in place.
        click("TrackQuest");
        Assert.Contains("Cannot track a completed quest.", shownTexts);
        Assert.Equal("QA", book.trackQuestId);
        // A finished quest cannot be given up, to be taken and paid again.
        Assert.Null(findShown("Abandon"));

        click("QA");
        runSeconds(0.5f);
        // The question guards the quest: No must keep it in the book, and only Yes removes it.
        click("Abandon");
        click("No");
        Assert.NotNull(book.getQuestInstance("QA"));
        click("Abandon");
        click("Yes");
        runSeconds(0.5f);
        Assert.Null(book.getQuestInstance("QA"));
        // QA was the tracked quest, and giving it up does not hand the mark to another.
        Assert.DoesNotContain(questLabels(), label => label.EndsWith("[Tracking]"));
    }

    /// <summary>
    /// The quest shown as "The Long Road". The book holds it without any test here adding it.
    /// </summary>
    private const string MAIN = "Q0_main";

    /// <summary>
    /// The list and its container must name the very same element as selected, and the Steps text
    /// must come from that element's quest. With nothing selected the text has to be empty.
    /// </summary>
    private static void assertTextsShowTheSelectedQuest()
    {
        SimpleGUIElement? selected = find<GuiQuestList>("Quests").getCurrentSelection();
        Assert.Same(find<SimpleGUIContainer>("Quests").getSelection(), selected);
        Assert.Equal((selected?.dataObject as QuestInstance)?.getStepsText() ?? "", find<SimpleText>("Steps").text);
    }

    [Fact]
    public void aBookOpensOnItsFirstPageWhateverWasReadBefore()
    {
        start();
        read("Long");
        Assert.Equal(["Page 1", "Page 2", "Page 3"], pageLabels());
        Assert.Equal("First of three.", find<SimpleText>("Page").text);
        // Leaves the book on its last page, so the loop below can tell a fresh opening from one
        // that resumes there.
        click("Page 3");
        runSeconds(0.5f);
        Assert.Equal("Third.", find<SimpleText>("Page").text);

        foreach (
            var (entry, pages, text) in (ValueTuple<string, int, string>[])
                [("Long", 3, "First of three."), ("Short", 1, "Only page."), ("Missing", 0, "")]
        )
        {
            // Goes to another page first, so that each entry is read from a screen opened anew.
            open(MenuScreens.TALENTS);
            read(entry);
            // For Missing the range is empty, so neither a page row nor a text may be left over
            // from the entry read before.
            Assert.Equal(Enumerable.Range(1, pages).Select(page => $"Page {page}"), pageLabels());
            Assert.Equal(text, find<SimpleText>("Page").text);
        }
        // Opening an entry sets the flag Read_ followed by its id, even if the journal has no such
        // entry.
        Assert.True(new ConditionDef(ConditionDef.ConditionType.FLAG, "Read_Missing", null, 0).isMet());
    }

    /// <summary>
    /// The entry is chosen before the screen is shown, so that it opens on the right one.
    /// </summary>
    private void read(string entry)
    {
        GuiReadPanel.instance.setJournalEntryId(entry);
        open("GuiRead");
    }

    private static List<string> pageLabels() =>
        [
            .. shownElements
                .Where(row => row.getParent()?.sceneObject.name == "Pages" && row.dataObject is JournalPage)
                .OrderBy(row => row.containerOrder)
                .Select(row => row.getTextElement()!.text),
        ];
}
