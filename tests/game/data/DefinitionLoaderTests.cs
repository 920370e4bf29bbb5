/*
 * Writes small XML files, runs DefinitionLoader over them and checks what the definition managers
 * then hold. The tests go through define, which must be called before loadDefinitions. Faulty
 * elements are judged from two sides: by the errors that takeErrors hands over and by the
 * definitions that were kept all the same.
 */
using Ostral.Story;

namespace Ostral.Game.Tests;

public sealed class DefinitionLoaderTests : PlatformTest
{
    [Theory]
    [InlineData("""<Item id="bad" type="SPOON" />""")]
    [InlineData("""<Item id="bad" type="GENERIC" power="much" />""")]
    [InlineData("""<Item type="GENERIC" />""")]
    [InlineData("""<Item id="bad" type="GENERIC" <""")]
    public void aFaultNamesItsFileAndLineAndTheOtherFilesStillLoad(string element)
    {
        define("itemsDatabase", $"<Item id=\"before\" type=\"GENERIC\" />\n{element}");
        define("itemsOther", """<Item id="other" type="GENERIC" />""");

        DefinitionLoader.loadDefinitions();

        Assert.StartsWith("Data/itemsDatabase.xml:2: ", Assert.Single(takeErrors()));
        Assert.Equal(["before", "other"], ItemDefMgr.getAll().Select(item => item.id));
    }

    [Fact]
    public void theFirstOfAnIdStaysAndAMisspeltSlotFallsBackAudiblyToAChecker()
    {
        define("itemsDatabase", """<Item id="a" type="GENERIC" slot="Primary" /><Item id="a" type="BOW" />""");
        List<EnumFallback> fallbacks = [];
        DefinitionLoader.enumFellBack += fallbacks.Add;

        DefinitionLoader.loadDefinitions();

        ItemDef item = Assert.Single(ItemDefMgr.getAll());
        // The slot's unknown name gives NONE, and the range and charges, which the XML leaves out,
        // give 1.5 and -1. The second "a" is a BOW and adds no item.
        Assert.Equal((Inventory.EquipSlot.NONE, 1.5f, -1), (item.slot, item.range, item.charges));
        Assert.Equal("Primary", Assert.Single(fallbacks).text);
    }

    [Fact]
    public void aDialogIsATreeThatMayBorrowAnothersOptions()
    {
        define(
            "dialogDatabase",
            """
            <Dialog id="hello" options="shared">
              <Section><Text> Hi. </Text></Section>
              <Option><Text>Who?</Text><Text Lang="de">Wer?</Text>
                <Dialog><Section><Text>Me.</Text></Section><Option><Text>Oh.</Text></Option></Dialog>
              </Option>
              <Option><Text>Why?</Text></Option>
            </Dialog>
            <Dialog id="shared"><Option><Text>Farewell.</Text></Option></Dialog>
            """
        );

        DefinitionLoader.loadDefinitions();

        List<DialogOption> options = DialogDefMgr.getDialogDef("hello")!.dialogOptions;
        // The dialog's own options come first and the borrowed one last, although "shared" is
        // defined after its borrower. "Why?" has no German text and so falls back to the one
        // without a language.
        Assert.Equal(["Wer?", "Why?", "Farewell."], options.Select(option => option.getText("de")));
        Assert.Equal("Oh.", Assert.Single(options[0].childDialogDef!.dialogOptions).getText());
    }

    [Fact]
    public void aDialogElementOutOfPlaceIsReportedAndLeftOut()
    {
        define(
            "dialogDatabase",
            """
            <Dialog id="loop" options="loop">
              <Option><Text>Again?</Text><Text>Twice?</Text></Option>
              <Condition type="FLAG" sData="Stray" />
              <Section><Condition type="FLAG" sData="Lost" /></Section>
              <Option>
                <Dialog><Section><Text>Inside.</Text></Section></Dialog>
                <Condition type="FLAG" sData="Kept" />
              </Option>
            </Dialog>
            """
        );

        DefinitionLoader.loadDefinitions();

        List<DialogOption> options = DialogDefMgr.getDialogDef("loop")!.dialogOptions;
        Assert.Equal(3, takeErrors().Count);
        // Borrowing from itself must neither loop nor double the options, so the two written here
        // are all there are. The stray condition must not attach itself to the option before it,
        // while the one after a nested dialog still belongs to the option around both.
        Assert.Equal(2, options.Count);
        Assert.Equal("Again?", options[0].getText());
        Assert.Null(options[0].listConditions);
        Assert.Equal("Kept", Assert.Single(options[1].listConditions!).sData);
    }

    [Fact]
    public void talentsNestButAnEmptyOneAdoptsNobody()
    {
        // A self-closed element has no end tag. If the loader took "empty" for an open parent,
        // "leaf" would become its child; instead "empty" is reported and "leaf" hangs from "root".
        define("talentsDatabase", """<Talent id="root"><Talent id="empty" /><Talent id="leaf"></Talent></Talent>""");

        DefinitionLoader.loadDefinitions();

        Assert.Contains("empty", Assert.Single(takeErrors()));
        Assert.Equal("root", TalentDefMgr.getTalentDef("leaf")!.parentTalentDef!.id);
    }

    /// <summary>
    /// The root element opens on the same line as the elements, so line numbers in errors count
    /// from the first line of the given text.
    /// </summary>
    private void define(string file, string elements) => writeResource($"Data/{file}.xml", $"<All>{elements}</All>");
}
