/*
 * Checks the XML format of scenes and templates: overriding, including, references between
 * objects, copying and the reporting of faults, and then which resources may be loaded and when
 * they are let go. Tests write files into the pack, load them through loadScene or Resources, and
 * read the result from Signpost, a component whose fields cover the kinds of value the format can
 * set. The template props/Post is written before each test, since xUnit makes a new instance of
 * the class for each one.
 */
using System.Runtime.CompilerServices;

namespace Ostral.Platform.Tests;

public sealed class SceneFormatTests : PlatformTest
{
    public SceneFormatTests() =>
        writeResource(
            "props/Post.xml",
            """
            <Object tag="Wood">
              <Signpost height="2" day="Friday" pointsAt="./Arm"><main text="Town" miles="3" /></Signpost>
              <Object name="Arm" position="0 2 0" />
              <Object name="Lamp" />
            </Object>
            """
        );

    [Fact]
    public void aSceneOverridesATemplateAndRefersForwardsAcrossIncludes()
    {
        writeResource("parts/Far.xml", """<Part><Object name="Far" /></Part>""");
        // The reference to Far stands before the include that brings it, so references can be
        // resolved only once the whole scene has been read.
        loadScene(
            """
            <Object template="props/Post" position="5 0 0">
              <Signpost height="4" others="#Far, , props/Post">
                <main miles="9" />
                <boards><Item text="a, b" /><Item /></boards>
              </Signpost>
              <Child path="Arm" layer="7" />
              <Remove path="Lamp" />
            </Object>
            <Include file="parts/Far" />
            """
        );

        // A single Signpost shows that the element changed the template's component instead of
        // adding another. Day and text, which the scene leaves out, keep the template's values.
        Signpost post = Assert.Single(SceneObject.findWithTag("Wood")!.getComponents<Signpost>());
        Assert.Equal((4f, DayOfWeek.Friday, "Town", 9), (post.height, post.day, post.main.text, post.main.miles));
        // Arm's local (0, 2, 0) under a post at (5, 0, 0) gives (5, 2, 0), so the reference leads
        // to this instance's child and not to the template's.
        Assert.Equal((new Vector3(5, 2, 0), 7), (post.pointsAt!.position, post.pointsAt.sceneObject.layer));
        // An empty entry between commas keeps its place as null, and a path without # names a
        // resource.
        Assert.Equal([SceneObject.find("Far"), null, Resources.load<SceneObject>("props/Post")], post.others);
        // The comma in an Item's text is part of the text, and an Item without attributes keeps
        // the field's default.
        Assert.Equal(["a, b", ""], post.boards.Select(board => board.text));
        Assert.Null(SceneObject.find("Lamp"));
        // The template still has 3 miles: setting 9 in the scene must not write into a record
        // shared with it.
        Assert.Equal(3, Resources.load<Signpost>("props/Post")!.main.miles);
    }

    [Fact]
    public void aComponentThatAnIncludeBroughtIsOverriddenLikeATemplates()
    {
        writeResource("parts/Sign.xml", """<Part><Signpost height="4" /></Part>""");
        loadScene("""<Object name="Post"><Include file="parts/Sign" /><Signpost day="Friday" /></Object>""");

        Signpost post = Assert.Single(SceneObject.find("Post")!.getComponents<Signpost>());
        Assert.Equal((4f, DayOfWeek.Friday), (post.height, post.day));
    }

    [Fact]
    public void aCopyHasItsOwnRecordsAndItsReferencesFollowIt()
    {
        SceneObject first = Resources.load<SceneObject>("props/Post")!.instantiate();
        SceneObject second = first.instantiate(new Vector3(0, 0, 8), Quaternion.Identity);
        first.getComponent<Signpost>()!.main.miles = 0;

        Signpost copy = second.getComponent<Signpost>()!;
        // The copy keeps 3 miles although the first was set to 0 after copying, and its reference
        // leads to its own Arm at z = 8, not to the first one's at z = 0.
        Assert.Equal((3, new Vector3(0, 2, 8)), (copy.main.miles, copy.pointsAt!.position));
    }

    [Theory]
    [InlineData("<Gibbet />", "Gibbet")]
    [InlineData("""<Signpost weight="1" />""", "weight")]
    [InlineData("""<Signpost height="tall" />""", "tall")]
    [InlineData("""<Signpost day="Caturday" />""", "Caturday")]
    [InlineData("""<Signpost pointsAt="#Nowhere" />""", "Nowhere")]
    [InlineData("""<Signpost others="props/Missing" />""", "props/Missing")]
    [InlineData("""<Object template="props/Missing" />""", "props/Missing")]
    [InlineData("""<Object position="1 2" />""", "position")]
    [InlineData("""<Child path="Arm" />""", "Arm")]
    public void aFaultNamesItsFileAndLineAndTheRestLoads(string element, string word)
    {
        loadScene($"<Object>\n\n{element}</Object><Object name=\"Rest\" />");

        string line = Assert.Single(takeErrors());
        Assert.StartsWith("scenes/Test.xml:3: ", line);
        Assert.Contains(word, line);
        Assert.NotNull(SceneObject.find("Rest"));
    }

    [Fact]
    public void brokenAndCircularFilesAreReportedWithoutHarm()
    {
        loadScene("""<Object name="Before" />""");
        loadScene("\n<Object>", "Torn");
        Assert.StartsWith("scenes/Torn.xml:2: ", Assert.Single(takeErrors()));
        Assert.NotNull(SceneObject.find("Before"));

        writeResource("Loop.xml", """<Object template="Loop" />""");
        Assert.Null(Resources.load<SceneObject>("Loop"));
        Assert.NotEmpty(takeErrors());
    }

    [Fact]
    public void resourcesComeOnlyFromInsideThePackAndOnlyAsTheirKind()
    {
        writeResource("../secret.txt", "outside");
        writeResource("Data/notes.xml", "<Notes />");

        Assert.Equal("<Notes />", Resources.load<DataAsset>("Data/notes")!.text);
        Assert.Null(Resources.load<SceneObject>("Data/notes"));
        Assert.Null(Resources.load<DataAsset>("../secret"));
        // The absolute path matters as a case of its own, because Path.Combine drops the base
        // folder when the second part is rooted.
        Assert.Null(Resources.load<DataAsset>(Path.GetFullPath("../secret", settings.packFolders[0])));
    }

    [Fact]
    public void aResourceThatOnlyACopyOfItHeldIsLetGoAtTheFirstUnload()
    {
        writeResource("Data/notes.xml", "<Notes />");
        List<Entity> copies = [];
        WeakReference notes = holdCopyOf("Data/notes", copies);
        // The handler drops the last strong reference during the unload itself, so a single call
        // must both raise the event and release what its handlers let go.
        Resources.unloaded += copies.Clear;
        try
        {
            Resources.unloadUnused();
        }
        finally
        {
            // This makes a new delegate, but delegates with the same target and method are equal,
            // so the handler is found and removed.
            Resources.unloaded -= copies.Clear;
        }

        Assert.False(notes.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no temporary reference to the asset lingers in the test's own stack
    /// frame, where it could keep the asset alive and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference holdCopyOf(string path, List<Entity> copies)
    {
        copies.Add(Resources.load<DataAsset>(path)!);
        return new WeakReference(copies[0]);
    }

    public sealed class Signpost : Component
    {
        public float height;
        public DayOfWeek day;
        public Transform? pointsAt;
        public List<SceneObject?> others = [];
        public Board main = new();
        public Board[] boards = [];
    }

    /// <summary>
    /// A class and not a struct, so a copied Signpost would share it unless the copying makes a new
    /// one.
    /// </summary>
    [Authored]
    public sealed class Board
    {
        public string text = "";
        public int miles;
    }
}
