/*
 * Runs PackBuilder on a temporary folder with content, pack and cache inside, and checks which
 * recipes run, what the pack then holds and which failures are reported. Each build uses a new
 * builder over the same folders, so only what lies on disk carries over from one build to the
 * next. recipe wraps an action so that it first enters its name in ran; build clears that list,
 * insists on no failures and returns it. Tests that expect failures call builder directly. Paths
 * given to write and read start at the temporary root.
 */
namespace Ostral.Content.Tests;

public sealed class PackBuilderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder, and Dispose
    /// removes it with whatever the builds left.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("ostral-").FullName;
    /// <summary>
    /// build hands out this very list and clears it on the next call, so a result has to be checked
    /// before building again.
    /// </summary>
    private readonly List<string> ran = [];

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void aRecipeRunsAgainOnlyWhenItsCodeOrWhatItReadChanges()
    {
        // The recipe depends on two things: which files the pattern lists and what each of them
        // says. The steps below change one at a time.
        Recipe join = recipe("join", (pack, _) => pack.write("all.txt", string.Concat(pack.list("words/*").Select(pack.readText))));
        write("content/words/a.txt", "A");
        Assert.Equal(["join"], build(join));

        write("content/words/deeper/unrelated.txt", "?");
        Assert.Empty(build(join));

        // No file that was read has changed here; the longer listing alone has to set the recipe
        // off.
        write("content/words/b.txt", "B");
        Assert.Equal(["join"], build(join));
        write("content/words/a.txt", "Z");
        Assert.Equal(["join"], build(join));
        Assert.Equal("ZB", read("pack/all.txt"));
        // The files are untouched, so this run can only come from the different codeHash.
        Assert.Equal(["join"], build(join with { codeHash = "edited" }));
    }

    [Fact]
    public void thePackHoldsExactlyWhatIsAuthoredOrMadeAndAuthoredFilesWin()
    {
        write("content/old/gone.txt", "");
        build(writing("first", "made/old.txt"), writing("second", "icon.txt"));

        // Three things change before the second build: an authored folder goes, the first recipe
        // is no longer given, and an authored icon.txt competes with the one that the second
        // recipe makes.
        Directory.Delete(Path.Combine(root, "content/old"), recursive: true);
        write("content/icon.txt", "by hand");
        build(writing("second", "icon.txt"));

        // Folders are listed too, so an empty old or made folder left behind would fail this as
        // surely as a stale file.
        Assert.Equal(["icon.txt"], Directory.GetFileSystemEntries(Path.Combine(root, "pack")).Select(Path.GetFileName));
        Assert.Equal("by hand", read("pack/icon.txt"));
    }

    [Fact]
    public void aDamagedPackIsMendedFromTheCacheAndADamagedCacheByRunningAgain()
    {
        Recipe made = writing("made", "made.txt");
        build(made);
        write("pack/made.txt", "scribble");
        // No job ran, so the right text below can only have come out of the cache.
        Assert.Empty(build(made));
        Assert.Equal("made", read("pack/made.txt"));

        // The records of earlier runs stay while the files they speak of are gone, so the recipe
        // has to make them anew.
        Directory.Delete(Path.Combine(root, "cache/files"), recursive: true);
        Assert.Equal(["made"], build(made));
        // A lone brace is not valid JSON. The unreadable record must lead to another run and not
        // to a failed build, since build accepts no failures.
        File.WriteAllText(Directory.GetFiles(Path.Combine(root, "cache"), "*.json", SearchOption.AllDirectories)[0], "{");
        Assert.Equal(["made"], build(made));
    }

    [Fact]
    public void failuresAreNamedEveryTimeAndSpareTheOtherRecipes()
    {
        Recipe[] recipes =
        [
            writing("escapes", "../outside.txt"),
            recipe("reads", (pack, _) => pack.readText("missing.txt")),
            writing("one", "same.txt"),
            writing("two", "same.txt"),
            writing("sound", "sound.txt"),
        ];
        // The outcome of the first build is ignored: the second has to report the same failures
        // again instead of taking the recipes as done.
        builder().build(recipes);

        // Four recipes are at fault but three messages are expected, because a clash over one file
        // is reported once and names both writers.
        Assert.Collection(
            builder().build(recipes),
            failure => Assert.StartsWith("escapes failed", failure),
            failure => Assert.StartsWith("reads failed: There is no 'missing.txt'", failure),
            failure => Assert.Equal("two and one both write 'same.txt'.", failure)
        );
        Assert.Equal("sound", read("pack/sound.txt"));
    }

    [Fact]
    public void aBakeDependsOnWhatThePlatformLoadedAndNeverSeesItsOwnOldResult()
    {
        Recipe rock = recipe("rock", (pack, _) => pack.write("Rock.xml", $"<Object tag='{pack.readText("tag.txt")}'/>"));
        // Being at stage 1, the bake runs after rock at stage 0, and it runs once for each scene
        // that matches its pattern.
        Recipe bake = recipe(
            "bake",
            (pack, path) =>
            {
                // In the second build a baked file from the first already lies in the pack. If the
                // platform could find it, this would throw and the build would report a failure.
                Assert.Null(Resources.findFile(path, ".baked"));
                // The template is read by the platform while it inspects the scene, not through
                // pack, so the dependency on Rock.xml has to be noticed there.
                pack.write(path + ".baked", Scenes.inspect(Path.GetFileNameWithoutExtension(path))[0].tag);
            }
        ) with
        {
            stage = 1,
            each = "scenes/*.xml",
        };
        write("content/scenes/Hill.xml", "<Scene><Object template='Rock'/></Scene>");
        write("content/scenes/Sea.xml", "<Scene><Object/></Scene>");
        write("content/tag.txt", "Granite");
        // The recipes are passed as bake, rock but run the other way round, so the order comes
        // from their stages.
        Assert.Equal(["rock", "bake scenes/Hill.xml", "bake scenes/Sea.xml"], build(bake, rock));

        write("content/tag.txt", "Chalk");
        // The new tag changes Rock.xml, which only Hill.xml uses. Sea.xml has no template, so its
        // earlier result is kept.
        Assert.Equal(["rock", "bake scenes/Hill.xml"], build(bake, rock));
        Assert.Equal(("Chalk", "Untagged"), (read("pack/scenes/Hill.xml.baked"), read("pack/scenes/Sea.xml.baked")));
    }

    [Theory]
    [InlineData("tools/content/recipes/farm/Fence.cs", true)]
    [InlineData("tools/content/recipes/wood/Planks.cs", true)]
    [InlineData("tools/content/recipes/metal/Nails.cs", true)]
    [InlineData("tools/content/kit/modelling/Shape.cs", true)]
    [InlineData("src/platform/navigation/NavBaker.cs", true)]
    [InlineData("tools/content/recipes/music/Theme.cs", false)]
    [InlineData("src/game/Actor.cs", false)]
    public void aRecipesCodeIsItsFolderTheFoldersItNamesTheKitAndWhatItUses(string edited, bool matters)
    {
        // Barn names Planks, and Planks names Nails, so the metal folder counts through two steps.
        // Theme appears in Barn only inside a string and a comment, which must not count as use.
        // Fence is not named at all but shares Barn's folder.
        Dictionary<string, string> sources = new()
        {
            ["tools/content/recipes/farm/Barn.cs"] = "class Barn { int n = Planks.count; string s = \"Theme\"; } // Theme",
            ["tools/content/recipes/farm/Fence.cs"] = "class Fence;",
            ["tools/content/recipes/wood/Planks.cs"] = "public static class Planks { int count = Nails.count; }",
            ["tools/content/recipes/metal/Nails.cs"] = "internal sealed record Nails;",
            ["tools/content/recipes/music/Theme.cs"] = "class Theme;",
            ["tools/content/kit/modelling/Shape.cs"] = "",
            ["src/platform/navigation/NavBaker.cs"] = "",
            ["src/game/Actor.cs"] = "",
        };
        // The files on disk keep this text throughout. Only the value in sources is changed below,
        // so the fingerprint has to be made from those values as well.
        foreach ((string path, string text) in sources)
            write(path, text + "\n");
        // No code in Barn names NavBaker; its folder counts only because it is listed in uses.
        var barn = new RecipeAttribute($"{root}/tools/content/recipes/farm/Barn.cs") { uses = ["src/platform/navigation"] };

        string before = new SourceIndex(root, sources).fingerprint(barn);
        sources[edited] = "another checksum";

        Assert.Equal(matters, new SourceIndex(root, sources).fingerprint(barn) != before);
    }

    private Recipe recipe(string name, Action<Pack, string> make) =>
        new(
            name,
            stage: 0,
            codeHash: "",
            each: null,
            (pack, path) =>
            {
                // The list is shared by all jobs, so the lock keeps it whole if they run on
                // several threads.
                lock (ran)
                    ran.Add($"{name} {path}".Trim());
                make(pack, path);
            }
        );

    /// <summary>
    /// The file holds the name of its recipe, so its text tells which recipe wrote it.
    /// </summary>
    private Recipe writing(string name, string path) => recipe(name, (pack, _) => pack.write(path, name));

    private PackBuilder builder() =>
        new($"{root}/content", $"{root}/pack", new ContentCache($"{root}/cache"), TextWriter.Null);

    /// <summary>Returns the jobs that ran.</summary>
    private List<string> build(params Recipe[] recipes)
    {
        ran.Clear();
        // Without this check a failing recipe could pass for one that merely ran.
        Assert.Empty(builder().build(recipes));
        return ran;
    }

    private void write(string path, string text) => Disk.replace($"{root}/{path}", System.Text.Encoding.UTF8.GetBytes(text));

    private string read(string path) => File.ReadAllText($"{root}/{path}");
}
