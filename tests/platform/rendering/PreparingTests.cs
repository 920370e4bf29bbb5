/*
 * Checks that the pipeline tells the device of a drawing before making it, and how much it tells
 * ahead when time stands still, a view is covered or a place is loaded. GraphicsDevice is listed
 * again on the class, so prepare and prepareLater here serve the interface while setTarget, draw
 * and copy still come from RenderingTest. Notes and drawings are both kept as Draw records, which
 * tests match by value. The notes gather over the frames of a test, whereas drawFrame empties
 * draws each time.
 */
namespace Ostral.Platform.Tests;

/// <summary>The pipeline with a device that gets ready for each drawing when told of it, as one compiling ahead does.</summary>
public class PreparingTests : RenderingTest, GraphicsDevice
{
    /// <summary>
    /// drawsBefore is the length of draws when the device was told, so 0 means before the frame's
    /// first drawing. Field initializers run before the base constructor, so the list exists by the
    /// time RenderingTest hands this object to Graphics.
    /// </summary>
    private readonly List<(Draw drawing, int drawsBefore)> told = [];
    private readonly List<Draw> toldForLater = [];

    public PreparingTests()
    {
        Light sun = new SceneObject("Sun").addComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.eulerAngles = new Vector3(60, 0, 0);
    }

    bool GraphicsDevice.preparesFully => true;

    bool GraphicsDevice.prepare(RenderTexture? target, in DrawCall call)
    {
        var drawing = new Draw(call.material.name, call.subMesh, call.transforms.Length, call.features, target);
        // Searched before the entry is added, as it would otherwise find itself and the answer
        // would always be false. Repeats are noted all the same.
        bool isNew = !told.Exists(each => each.drawing == drawing);
        told.Add((drawing, draws.Count));
        return isNew;
    }

    bool GraphicsDevice.prepareLater(RenderTexture? target, in DrawCall call)
    {
        toldForLater.Add(new Draw(call.material.name, call.subMesh, call.transforms.Length, call.features, target));
        return true;
    }

    [Fact]
    public void everyDrawingOfAFrameIsToldOfBeforeTheFirstIsMade()
    {
        show(material("box"), 0, 10);
        // Five units above the box and pitched by 90 degrees, the projector looks down on it and
        // causes the extra projected drawing.
        var projector = new SceneObject("Projector").addComponent<Projector>();
        projector.material = material("projection");
        projector.transform.position = new Vector3(0, 5, 10);
        projector.transform.eulerAngles = new Vector3(90, 0, 0);
        camera.sceneObject.addComponent<Glow>();

        drawFrame();

        Assert.Equal(
            ["box depthOnly", "box shadowed", "projection projected", "glow"],
            draws.Select(draw => $"{draw.material} {describe(draw.features)}".Trim())
        );
        // The records compare target, features and instance count too, so a note with the right
        // material but another target would not match.
        Assert.All(draws, draw => Assert.Contains(told, each => each.drawing == draw));
        Assert.All(told, each => Assert.Equal(0, each.drawsBefore));
    }

    [Fact]
    public void whileTheGameStandsStillALitDrawingIsToldOfInEveryLight()
    {
        show(material("box"), 0, 10);
        Time.scale = 0;
        drawFrame();

        // Shadowed or not, with lamps or without, makes four variants; toldViewOf leaves out the
        // depth drawings.
        Assert.Equal(["", "lamps", "shadowed", "shadowed lamps"], toldViewOf("box").Select(describe).Order());

        // In play, only what is drawn.
        Time.scale = 1;
        // This needs a material name of its own, because told still holds the box's four variants
        // from the halted frame.
        show(material("crate"), 1, 10);
        drawFrame();
        Assert.Equal(["shadowed"], toldViewOf("crate").Select(describe));
    }

    [Fact]
    public void aViewPaintedOverIsToldOfForLaterAndToldOfAgainOnceItShows()
    {
        // Without shadows no depth drawing is made, so the uncovered frame below is exactly "box
        // glow".
        Quality.shadowDistance = 0;
        show(material("box"), 0, 10);
        camera.sceneObject.addComponent<Glow>();
        // Depth 1 puts this camera after the first one; it clears to a solid colour and its mask
        // of 0 takes in no layer, so it hides the first view and adds no drawing.
        var cover = new SceneObject("Cover").addComponent<Camera>();
        (cover.depth, cover.clearMode, cover.cullingMask) = (1, ClearMode.SolidColor, 0);

        // Its effects are not drawn either.
        drawFrame();
        Assert.Empty(draws);
        Assert.Equal(["box"], toldForLater.Select(drawing => drawing.material));
        Assert.DoesNotContain(told, each => each.drawing.material is "box" or "glow");

        cover.enabled = false;
        Assert.Equal("box glow", drawFrame());
        Assert.All(draws, draw => Assert.Contains(told, each => each.drawing == draw && each.drawsBefore == 0));
    }

    [Fact]
    public void aPlaceLoadedBehindTheLoadingScreenIsToldOfWholeAtItsFirstFrameInEveryLight()
    {
        enterPlace(Scenes.loadAsync);

        string[] everyLight = ["", "lamps", "shadowed", "shadowed lamps"];
        foreach (string seen in (string[])["box", "behind", "beyond"])
            Assert.Equal(everyLight, toldViewOf(seen).Select(describe).Order());

        // Only at the first frame.
        told.Clear();
        drawFrame();
        Assert.Empty(toldViewOf("behind"));
    }

    [Fact]
    public void aPlaceLoadedAtOnceIsToldOfOnlyAsItIsSeen()
    {
        enterPlace(Scenes.load);

        Assert.Equal(["shadowed"], toldViewOf("box").Select(describe));
        Assert.Empty(toldViewOf("behind"));
        Assert.Empty(toldViewOf("beyond"));
    }

    [Fact]
    public void whatIsKeptReadyWithEachPlaceIsToldOfThereThoughSwitchedOffOrEmpty()
    {
        var marker = new SceneObject("Marker");
        var words = new SceneObject("Words").addComponent<TextRenderer>();
        // No text is set, so there are no letters to draw and the device can learn of this
        // material only from the marker.
        words.sharedMaterial = material("words", "glass");
        MeshRenderer icon = show(material("icon", "glass"), 0, -10);
        icon.enabled = false;
        foreach (Renderer part in (Renderer[])[words, icon, show(material("unseenLayer", "glass"), 0, 10, layer: 5)])
            part.transform.parent = marker.transform;
        show(material("notKept", "glass"), 0, 10).sceneObject.active = false;
        // Without bit 5 the camera skips the layer of unseenLayer, which is what sets it apart
        // from the other two under the marker.
        camera.cullingMask = ~(1 << 5);
        marker.active = false;
        Graphics.prepareWithEachPlace(marker);

        // In play it waits for the next place; there, nothing of it is drawn.
        drawFrame();
        Assert.DoesNotContain(told, each => each.drawing.material is "words" or "icon");
        enterPlace(Scenes.loadAsync);

        Assert.Equal(
            ["icon", "words"],
            told.Select(each => each.drawing.material).Where(name => name is "icon" or "words").Distinct().Order()
        );
        Assert.DoesNotContain(told, each => each.drawing.material is "unseenLayer" or "notKept");
        Assert.DoesNotContain(draws, draw => draw.material is "icon" or "words");
    }

    /// <summary>Loads a place with a box in sight, one behind the camera and one beyond its far plane, and draws a frame there.</summary>
    private void enterPlace(Func<string, SceneLoad> loading)
    {
        show(material("box"), 0, 10);
        show(material("behind"), 0, -10);
        show(material("beyond"), 0, 5000);
        // The place written below is empty, so the boxes, the sun and the camera must outlive the
        // load for the frame to show anything.
        foreach (SceneObject root in Scenes.roots)
            root.keepAcrossScenes();
        writeResource("scenes/Place.xml", "<Scene />");

        SceneLoad load = loading("Place");
        runUntil(() => load.isDone);
        Assert.DoesNotContain("behind", drawFrame());
    }

    /// <summary>
    /// Covers all notes since the test began or last cleared told; a drawing told of in several
    /// frames counts once.
    /// </summary>
    private IEnumerable<ShaderFeatures> toldViewOf(string material) =>
        told.Where(each => each.drawing.material == material && !each.drawing.features.depthOnly)
            .Select(each => each.drawing.features)
            .Distinct();

    /// <summary>
    /// Words come in a fixed order and blanks are dropped, so shadows with two lamps give "shadowed
    /// lamps" and a plain drawing gives "".
    /// </summary>
    private static string describe(ShaderFeatures features) =>
        string.Join(
            ' ',
            new[]
            {
                features.depthOnly ? "depthOnly" : "",
                features.shadowed ? "shadowed" : "",
                features.lamps > 0 ? "lamps" : "",
                features.projected ? "projected" : "",
            }.Where(word => word != "")
        );

    private sealed class Glow : Component, ScreenEffect
    {
        /// <summary>
        /// The material is made anew at each call, which does not upset the matching, since Draw
        /// holds only its name.
        /// </summary>
        public void applyEffect(RenderTexture source, RenderTexture? destination) =>
            Graphics.blit(source, destination, material("glow"));
    }
}
