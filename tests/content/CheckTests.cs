/*
 * Runs the content checker over a small pack written to disk and compares the findings it returns,
 * which are lines of text naming a file or language and a fault. The constructor writes a pack
 * that yields no finding, a test adds or replaces files through the write helpers, and check()
 * then reads the folder. Files must therefore be written before check() is called. xUnit makes a
 * new instance for each case, so the constructor runs again and the collected remarks start empty.
 */
namespace Ostral.Content.Tests;

public sealed class CheckTests : PlatformTest
{
    /// <summary>
    /// The constructor writes none of these three files, so a case that uses one adds to the pack
    /// and leaves the definitions and scenes it refers to in place.
    /// </summary>
    private const string ITEMS = "Data/itemsOther.xml";
    private const string DIALOGS = "Data/dialogOther.xml";
    private const string SCENE = "scenes/Yard.xml";

    /// <summary>
    /// Filled by the callback that check() hands to the checker. Remarks are kept apart from
    /// findings, which are the faults.
    /// </summary>
    private readonly List<string> remarks = [];

    /// <summary>A small pack without a fault, to which each case adds one.</summary>
    public CheckTests()
    {
        // The pieces refer to each other, so renaming one breaks the rest: the quest step and the
        // lock in Inn need the item Key, and the connection in Road needs the object Mat in Inn.
        // The controller has the single state Idle, which is why a talent with the action Dig, or
        // an animation named Jig, counts as a fault.
        write("Data/itemsDatabase.xml", "<Item id='Key' type='AXE'/>");
        write("Data/questDatabase.xml", "<Quest id='Hunt'><Step name='Track'><Condition sData='Key'/></Step></Quest>");
        write("scenes/Inn.xml", "<Object name='Hall'><Object name='Mat'><KeyLock keyItemId='Key'/><Gate/></Object></Object>");
        write("scenes/Road.xml", "<Object><ZoneConnection targetSceneName='Inn' targetObjectName='Mat'/></Object>");
        writeResource("controllers/man.controller", "<Controller default='Idle'><State name='Idle' clip=''/></Controller>");
        writeResource("characters/man.xml", "<Object><Animator controller='controllers/man'/><AnimatorHumanoid/></Object>");
    }

    /// <summary>
    /// Each row gives the file to write, its elements and a part of the one finding expected. A row
    /// must be otherwise correct: the dialog that lacks an Italian answer has its section in all
    /// five languages, so that nothing else is reported. The row that defines Key again shows that
    /// ids are compared across files, since the first Key is in itemsDatabase.xml. Text without a
    /// Lang is the English.
    /// </summary>
    [Theory]
    [InlineData(ITEMS, "<Item id='Map' type='AXE' quest='Hnut'/>", "itemsOther.xml:1: <Item>: there is no quest \"Hnut\"")]
    [InlineData(ITEMS, "<Item id='Map' type='AXE' icon='map'/>", "no icon \"map\"")]
    [InlineData(ITEMS, "<Item id='Map' type='AXE'><Prefab name='map'/></Item>", "no equipment \"map\"")]
    [InlineData(ITEMS, "<Item id='Map' type='AXE' slot='HAED'/>", "slot=\"HAED\" is no EquipSlot")]
    [InlineData(ITEMS, "<Item id='Key' type='AXE'/>", "\"Key\" is defined already")]
    [InlineData(DIALOGS, "<Dialog id='a'><Option><Action actionId='GIVE'/></Option></Dialog>", "no action \"GIVE\"")]
    [InlineData(DIALOGS, "<Dialog id='a'><Section><Text>Hi</Text><Text Lang='de'>Hallo</Text><Text Lang='es'>Hola</Text><Text Lang='fr'>Salut</Text><Text Lang='it'>Ciao</Text></Section><Option><Text>Go</Text><Text Lang='de'>Geh</Text><Text Lang='es'>Ve</Text><Text Lang='fr'>Va</Text></Option></Dialog>", "<Option>: there is no text in \"it\" for \"Go\"")]
    [InlineData(DIALOGS, "<Dialog id='a'><Option><Condition type='QUEST_STEP_ACTIVE' sData='Hunt' sData2='Skin'/></Option></Dialog>", "no step of Hunt \"Skin\"")]
    [InlineData("Data/talentsDatabase.xml", "<Talent id='dig' action='Dig'></Talent>", "has no state \"Dig\"")]
    [InlineData(SCENE, "<Object><EventPlayAnimatorState animName='Jig'/></Object>", "no animator state \"Jig\"")]
    [InlineData(SCENE, "<Object name='Door'><KeyLock keyItemId='Kye'/></Object>", "Door: keyItemId: there is no item \"Kye\"")]
    [InlineData(SCENE, "<Object><ZoneConnection><unlockConditions><Item type='KILL' sData='Rat'/></unlockConditions></ZoneConnection></Object>", "no character \"Rat\"")]
    [InlineData(SCENE, "<Object><ZoneConnection targetSceneName='Pub'/></Object>", "no scene \"Pub\"")]
    [InlineData(SCENE, "<Object><ZoneConnection targetSceneName='Road' targetObjectName='Mat'/></Object>", "no object \"Mat\" in Road")]
    [InlineData(SCENE, "<Object name='Gate'/><Object name='Gate'/><Object><ZoneConnection targetSceneName='Yard' targetObjectName='Gate'/></Object>", "there are 2 objects \"Gate\" in Yard to arrive at")]
    [InlineData(SCENE, "<Object active='false'><Object name='Gate'/></Object><Object><ZoneConnection targetSceneName='Yard' targetObjectName='Gate'/></Object>", "\"Gate\" in Yard to arrive at is inactive")]
    [InlineData(SCENE, "<Object><ZoneConnection targetSceneName='Inn' targetObjectName='Mat' forceTemplateData='true'/></Object>", "needs a tSaveWorldPos")]
    [InlineData(SCENE, "<Object name='Step'/><Object><ZoneConnection targetSceneName='Inn' targetObjectName='Mat' tSaveWorldPos='./Step'><zoneData><Item zoneTag='NPC1'/></zoneData></ZoneConnection><Object name='Step'/></Object>", "there are 2 objects \"Step\" to come back to")]
    [InlineData(SCENE, "<Object name='A'><Gate/></Object><Object name='A'><Gate/></Object><Object name='A' position='1'><Gate/></Object>", "same persistent id")]
    public void eachFaultIsFound(string file, string elements, string expected)
    {
        write(file, elements);

        // The inner assertion fails on a second finding too, so each case also shows that its
        // fault is reported once and brings no others in its wake.
        Assert.Contains(expected, Assert.Single(check()));
    }

    /// <summary>
    /// In the first row the loot refers to Key, whose type is wrong. The item still counts as
    /// defined, so the loot adds no finding of its own.
    /// </summary>
    [Theory]
    [InlineData("<Item id='Key' type='AXES'/>", "<Loot id='Chest'><LootSlot><LootItem itemId='Key'/></LootSlot></Loot>", "itemsDatabase.xml:1: <Item>: type=\"AXES\" is not a member of ItemType")]
    [InlineData("<Item id='Key' type='AXE'/>", "<Loot id='Chest'><LootSlot><LootItem itemId='Lock'/></LootSlot></Loot>", "lootDatabase.xml:1: <LootItem>: there is no item \"Lock\"")]
    public void aFaultInADefinitionIsNamedOnceWithItsFileAndLine(string items, string loot, string expected)
    {
        // This takes the place of the constructor's item file, so both rows must go on defining
        // Key for the quest and the lock in Inn.
        write("Data/itemsDatabase.xml", items);
        write("Data/lootDatabase.xml", loot);

        Assert.Contains(expected, Assert.Single(check()));
    }

    [Theory]
    [InlineData("a=1\nno pair\nb=2", "lang/de:2: the line has no \"=\"")]
    [InlineData("a=1\na=2\nb=2", "lang/de:2: the key \"a\" is there already")]
    public void aFaultInALanguageTableIsNamedOnceWithItsLine(string german, string expected)
    {
        foreach (string language in new[] { "es", "fr", "it" })
            writeTable(language, "a=1\nb=2\n");
        writeTable("de", german);

        // Only the part before the first semicolon is compared. The list must have exactly one
        // entry.
        Assert.Equal([expected], check().Select(finding => finding.Split(';')[0]));
    }

    [Fact]
    public void twoItemsDoNotShareAnIcon()
    {
        // Map takes the icon first, so the finding falls on Chart. Log has no icon and must not
        // clash with anything.
        write(ITEMS, "<Item id='Map' type='AXE' icon='map'/><Item id='Chart' type='AXE' icon='map'/><Item id='Log' type='AXE'/>");

        // The predicate leaves room for other findings, as the pack holds no picture for the icon
        // "map" either.
        Assert.Single(check(), finding => finding.Contains("<Item>: the icon \"map\" is Map's already"));
    }

    [Fact]
    public void everyLanguageNeedsTheInterfaceAndWhatTheOthersHave()
    {
        // The text under gui must be in every table. The one under props is in none of them, and
        // the expected list shows that this is no fault.
        writeResource("gui/Quit.xml", "<Object><SimpleText text='Quit'/></Object>");
        writeResource("props/Sign.xml", "<Object><SimpleText text='To the mill'/></Object>");
        writeTable("de", "Quit=Beenden\nPage {0}=Seite {0}");
        // An empty value counts as no translation, so Spanish lacks "Quit". "Page {0}" is in no
        // resource, but French must have it because other tables do. Italian has it with {1} in
        // place of {0}, which is a fault of its own.
        writeTable("es", "Quit=\nPage {0}=Página {0}");
        writeTable("fr", "Quit=Quitter");
        writeTable("it", "Quit=Esci\nPage {0}=Pagina {1}");

        Assert.Equal(
            [
                "lang/es: there is no translation of \"Quit\"",
                "lang/fr: there is no translation of \"Page {0}\"",
                "lang/it: the translation of \"Page {0}\" has other placeholders",
            ],
            check()
        );
    }

    [Fact]
    public void whatTheStoryTellsIsInEveryLanguageBesideItOrInTheTable()
    {
        // The section has German beside it, with a placeholder %GEN% that the English lacks, so
        // German needs no table entry for "Hi". The other languages get "Hi" from their tables.
        // The answer "Go" has only English and German, which leaves three languages to report.
        write(DIALOGS, "<Dialog id='a'><Section><Text>Hi</Text><Text Lang='de'>Hallo %GEN%</Text></Section><Option><Text>Go</Text><Text Lang='de'>Geh</Text></Option></Dialog>");
        write("scenes/Intro.xml", "<Object name='Sign'><WorldMessage msg='Keep out'/></Object>");
        foreach (string language in new[] { "es", "fr" })
            writeTable(language, "Hi=Hola\nKeep out=Fuera");
        // Italian has no entry for "Keep out", and German has no table at all, so both are
        // reported for the sign. The expected list runs language by language: de, es, fr, it.
        writeTable("it", "Hi=Ciao");

        // The answers of a dialog are shown as written, so a table cannot stand in for them.
        Assert.Equal(
            [
                "Data/dialogOther.xml:1: <Section>: the \"de\" text has other placeholders than the English",
                "lang/de: there is no translation of \"Keep out\" (scenes/Intro.xml: Sign)",
                "Data/dialogOther.xml:1: <Option>: there is no text in \"es\" for \"Go\"",
                "Data/dialogOther.xml:1: <Option>: there is no text in \"fr\" for \"Go\"",
                "Data/dialogOther.xml:1: <Option>: there is no text in \"it\" for \"Go\"",
                "lang/it: there is no translation of \"Keep out\" (scenes/Intro.xml: Sign)",
            ],
            check()
        );
    }

    [Fact]
    public void namesOfItemsTalentsAndCharactersAndTheLabelsMadeOfThemAreInterface()
    {
        write(ITEMS, "<Item id='Saw' name='Saw' type='AXE'/>");
        write("Data/talentsDatabase.xml", "<Talent id='dig' name='Dig'><Text>Digs %MIN deep.</Text></Talent>");
        write("Data/npcDatabase.xml", "<Npc id='Rat' name='Rat' minLevel='1' maxLevel='1'/>");
        // The tables translate the character's name and the talent's text, but neither the item's
        // name, nor the talent's name, nor the two labels built from "Rat".
        foreach (string language in new[] { "de", "es", "fr", "it" })
            writeTable(language, "Rat=Ratte\nDigs %MIN deep.=Gräbt %MIN tief.");

        List<string> findings = check();

        // Four texts are missing in each of four languages, which makes 16. Only the German ones
        // are then compared by name.
        Assert.Equal(16, findings.Count);
        Assert.Equal(
            ["Dig", "Saw", "Rat|(dead)", "Rat [Pickpocket]"],
            findings.Where(text => text.StartsWith("lang/de")).Select(text => text.Split('"')[1])
        );
    }

    /// <summary>
    /// A friendly actor with the model man. The last row below leaves out ActorFriendlyStateMgr,
    /// and without it two actors who look alike are no fault.
    /// </summary>
    private const string FRIEND = "<GameActorNpc defaultModelId='man'/><ActorFriendlyStateMgr/>";

    /// <summary>
    /// Objects without a position stand at the origin, so all of these people share one place and
    /// only their hours keep them apart. A window from 19 to 8 runs over midnight and meets Ann,
    /// who has no window. Windows from 18 to 6 and from 6 to 18 only touch, which does not count as
    /// meeting. A null means that nothing is to be found.
    /// </summary>
    [Theory]
    [InlineData("<Object name='Ann'>" + FRIEND + "</Object><Object name='Bea'>" + FRIEND + "</Object>", "Bea: at <0, 0, 0> looks just like Ann at <0, 0, 0> (man)")]
    [InlineData("<Object name='Ann'>" + FRIEND + "</Object><Object name='Lane'><SpawnNpc spawns='npcs/Man'><timeWindow startHour='19' endHour='8'/></SpawnNpc></Object>", "Lane: at <0, 0, 0> looks just like Ann at <0, 0, 0> (man)")]
    [InlineData("<Object name='Day'><SpawnNpc spawns='npcs/Man'><timeWindow startHour='18' endHour='6'/></SpawnNpc></Object><Object name='Night'><SpawnNpc spawns='npcs/Man'><timeWindow startHour='6' endHour='18'/></SpawnNpc></Object>", null)]
    [InlineData("<Object name='Ann'><GameActorNpc defaultModelId='man'/></Object><Object name='Bea'><GameActorNpc defaultModelId='man'/></Object>", null)]
    public void peopleWhoCanMeetInOnePlaceDoNotLookAlike(string elements, string? expected)
    {
        writeResource("npcs/Man.xml", $"<Object>{FRIEND}</Object>");
        write(SCENE, elements);

        List<string> findings = check();

        if (expected is null)
            Assert.Empty(findings);
        else
            Assert.Contains(expected, Assert.Single(findings));
    }

    [Fact]
    public void unusedComponentsAreListedWithoutFailing()
    {
        Assert.Empty(check());

        // The single remark is cut at commas and spaces, so that whole names are compared and not
        // parts of longer ones. KeyLock is missing from it because the Inn scene uses one.
        string[] listed = Assert.Single(remarks).Split([',', ' ']);
        Assert.Contains("CraftingStation", listed);
        Assert.DoesNotContain("KeyLock", listed);
        Assert.DoesNotContain("AudioSource", listed); // The game's code adds it.
    }

    private void write(string file, string elements)
    {
        string root = file.StartsWith("Data/") ? "Definitions" : "Scene";
        writeResource(file, $"<{root}>{elements}</{root}>");
    }

    private void writeTable(string language, string lines)
    {
        using var bytes = new MemoryStream();
        // BinaryWriter puts the length of the string before its UTF-8 bytes, so a table is one
        // length-prefixed string and not plain text.
        new BinaryWriter(bytes).Write(lines);
        writeResource($"lang/{language}.bytes", bytes.ToArray());
    }

    private List<string> check()
    {
        // The findings are the returned list, while remarks arrive through the callback, so a test
        // can demand no findings and still read the remarks.
        List<string> findings = Checker.check(settings.packFolders[0], remarks.Add);
        takeErrors();
        return findings;
    }
}
