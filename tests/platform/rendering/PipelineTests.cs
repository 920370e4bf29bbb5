/*
 * Checks which draws a frame issues, in which order and with which features. The tests place boxes
 * with show, run drawFrame, and compare the material names it returns, or the recorded draws and
 * copies, with what the camera, lights and listeners call for. Giving each box a material named
 * after its role makes an expected string read as the list of what should be seen. Many tests then
 * change the scene and draw again, to catch state kept from the frame before.
 */
namespace Ostral.Platform.Tests;

public class PipelineTests : RenderingTest
{
    [Fact]
    public void drawsOnlyWhatTheCameraSees()
    {
        camera.farPlane = 100;
        camera.cullingMask = ~(1 << 5);
        // Layer 6 is cut off at 20 although the far plane is at 100, so the detail at 20 is drawn
        // and the one at 22 is not.
        camera.layerCullDistances[6] = 20;
        show(material("ahead"), 0, 10);
        show(material("nearDetail"), 0, 20, layer: 6);
        show(material("farDetail"), 0, 22, layer: 6);
        show(material("behind"), 0, -10);
        show(material("aside"), 50, 10);
        show(material("beyond"), 0, 102);
        show(material("masked"), 0, 10, layer: 5);
        show(material("disabled"), 0, 10).enabled = false;
        // A renderer without a material is skipped and raises no error.
        show(null, 0, 10);

        Assert.Equal("ahead nearDetail", drawFrame());
    }

    [Fact]
    public void cullingFollowsParentsMeshesAndLifetimes()
    {
        var parent = new SceneObject("Parent");
        MeshRenderer box = show(material("box"), 0, -500);
        box.transform.parent = parent.transform;
        Assert.Equal("", drawFrame());

        // Moving just the parent brings the box from -500 to 10, so the culling data has to follow
        // changes further up the tree.
        parent.transform.position = new Vector3(0, 0, 510);
        Assert.Equal("box", drawFrame());

        parent.active = false;
        // Moved back while inactive: on activation the box must be culled by its present place,
        // not by the last one seen.
        parent.transform.position = default;
        Assert.Equal("", drawFrame());
        parent.active = true;
        Assert.Equal("", drawFrame());

        // Now the vertices move and the object does not. The shift by 510 puts the box in view,
        // provided that the bounds are taken from the mesh again.
        box.sharedMesh!.positions = [.. box.sharedMesh.positions.ToArray().Select(p => p + new Vector3(0, 0, 510))];
        Assert.Equal("box", drawFrame());

        parent.destroy();
        runFrames(1);
        Assert.Equal("", drawFrame());
    }

    /// <summary>
    /// Compares the culling of the pipeline with a plain test of each box against the frustum,
    /// while boxes move, grow and are switched on and off.
    /// </summary>
    [Fact]
    public void theTreeFindsWhatTestingEverythingWould()
    {
        var random = new Random(1);
        float anywhere() => random.Next(-300, 300);
        Material look = material("box");
        MeshRenderer[] boxes = [.. Enumerable.Range(0, 400).Select(_ => show(look, anywhere(), anywhere()))];
        for (int round = 0; round < 20; round++)
        {
            // Up to 60 boxes change in a round, as one may be drawn twice; the rest keep whatever
            // was stored for them. One in four of those picked is disabled.
            foreach (MeshRenderer box in random.GetItems(boxes, 60))
            {
                box.transform.setLocalPose(
                    new(anywhere(), 0, anywhere()),
                    Quaternion.Identity,
                    new(random.Next(1, 90))
                );
                box.enabled = random.Next(4) > 0;
            }
            camera.transform.eulerAngles = new Vector3(0, anywhere(), 0);
            drawFrame();

            var frustum = new Frustum(camera.viewMatrix * camera.projectionMatrix);
            Assert.Equal(
                boxes.Count(box => box.enabled && frustum.touches(box.bounds)),
                draws.Sum(draw => draw.instances)
            );
        }
    }

    [Fact]
    public void ordersByCameraThenQueueThenDepthAndBatchesSolids()
    {
        Camera gui = new SceneObject("Gui").addComponent<Camera>();
        (gui.cullingMask, camera.cullingMask) = (1 << 28, 1);
        (gui.depth, camera.depth) = (-1, 0);
        show(material("gui"), 0, 5, layer: 28);

        Material label = material("label", "glass");
        // The later queue puts the label last although it is the farthest. By depth alone it would
        // come first among the glass.
        label.renderQueue += 3;
        show(label, 0, 50);
        show(material("nearGlass", "glass"), 0, 5);
        show(material("farGlass", "glass"), 0, 20);
        Material tree = material("tree");
        Material rock = material("rock");
        // Trees stand at 10, 12 and 14 and rocks at 11, 13 and 15. Though they alternate in depth,
        // each kind must come out as one batch of three, the one with the nearest box first.
        for (int i = 0; i < 6; i++)
            show(i % 2 == 0 ? tree : rock, 0, 10 + i);

        Assert.Equal("gui tree rock farGlass nearGlass label", drawFrame());
        Assert.Equal(3, draws[1].instances);
    }

    [Fact]
    public void anExtraMaterialCoversEverySubMesh()
    {
        MeshRenderer body = show(null, 0, 5);
        // Gives the body a second sub-mesh, on a copy so that the cube of other tests is left
        // alone.
        body.ownMesh.setTriangles([0, 1, 2], subMesh: 1);
        // The null belongs to sub-mesh 1, which therefore has no draw of its own. The third
        // material has no sub-mesh to match and is laid over both.
        body.sharedMaterials = [material("skin"), null, material("outline")];

        drawFrame();

        Assert.Equal(
            [("skin", 0), ("outline", 0), ("outline", 1)],
            draws.Select(draw => (draw.material, draw.subMesh))
        );
    }

    [Fact]
    public void shadowsAndLampsAreCompiledInOnlyWhereTheyReach()
    {
        Light sun = new SceneObject("Sun").addComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.eulerAngles = new Vector3(60, 0, 0);
        // The lamp stands by the far box, out of reach of the near one.
        new SceneObject("Lamp").addComponent<Light>().transform.position = new Vector3(0, 2, 200);
        // Above the view, throwing its shadow into it.
        show(material("unseenCaster"), 0, 2).transform.position = new Vector3(0, 10, 2);
        show(material("near"), 0, 10).castsShadows = false;
        show(material("far"), 0, 200);

        Assert.Equal("unseenCaster near far", drawFrame());
        // In order: the caster is drawn for depth alone, the near box receives the shadow, and the
        // far one lies beyond the shadows but within reach of the lamp.
        Assert.Equal([new(depthOnly: true), new(shadowed: true), new(lamps: 4)], draws.Select(draw => draw.features));

        // With no shadow distance the depth draw goes away, and the near box is drawn without the
        // shadow feature.
        Quality.shadowDistance = 0;
        Assert.Equal("near far", drawFrame());
        Assert.False(draws[0].features.shadowed);
    }

    [Fact]
    public void aCasterIsLeftOutOnlyIfItsShadowCannotFallInView()
    {
        Light sun = new SceneObject("Sun").addComponent<Light>();
        sun.type = LightType.Directional;
        // The light falls at 60 degrees towards positive x, dropping about 1.7 for each unit
        // across.
        sun.transform.eulerAngles = new Vector3(60, 90, 0);
        show(material("seen"), 0, 10).castsShadows = false;

        // All are out of sight. The sun throws the shadow of one away from the view; of another towards it, but only
        // as far down as the ground, which it meets before the view; of the highest across the view.
        show(material("downwind"), 15, 5);
        show(material("upwindLow"), -15, 5);
        // From x = -15 and a height of 30, the shadow reaches height 0 at about x = 2.3, so it
        // crosses the view.
        show(material("upwindHigh"), -15, 5).transform.position = new Vector3(-15, 30, 5);

        Assert.Equal("upwindHigh seen", drawFrame());
    }

    /// <summary>
    /// Of the three casters the wall rests, the walker moves a little each frame, and the leaves
    /// use a shader marked restless. After enough still frames the wall's depth is reused and only
    /// the other two are drawn into the shadow map.
    /// </summary>
    [Fact]
    public void theShadowDepthOfWhatRestsIsKeptWhileTheMapStaysStill()
    {
        writeResource("shaders/swaying.shader", "@castsShadows\n@restless\n@pass");
        Light sun = new SceneObject("Sun").addComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.eulerAngles = new Vector3(60, 0, 0);
        MeshRenderer wall = show(material("wall"), 0, 10);
        MeshRenderer walker = show(material("walker"), 2, 10);
        show(material("leaves", "swaying"), -2, 10);

        string shadows() => string.Join(' ', drawFrameAndListShadows());
        IEnumerable<string> drawFrameAndListShadows()
        {
            walker.transform.position += new Vector3(0, 0, 0.01f);
            // Cleared for each frame, so the checks on copies concern just the last one.
            copies.Clear();
            drawFrame();
            // Sorted by name, because the order of the depth draws is not what is tested.
            return draws.Where(draw => draw.features.depthOnly).Select(draw => draw.material).Order();
        }

        // Long enough for the wall to count as resting.
        for (int frame = 0; frame < 40; frame++)
            shadows();
        Assert.Equal("leaves walker", shadows());

        // Only where the moving ones were drawn over it is the kept depth put back.
        Assert.False(Assert.Single(copies).isWhole);

        // A kept caster that moves is drawn again, and so is everything when the camera turns.
        wall.transform.position += new Vector3(0.5f, 0, 0);
        Assert.Equal("leaves walker wall", shadows());
        // The kept depth had changed, so this time all of it is put back and not just a part.
        Assert.Contains(copies, copy => copy.isWhole);
        for (int frame = 0; frame < 40; frame++)
            shadows();
        Assert.Equal("leaves walker", shadows());
        // Turning the camera moves the shadow map itself, so the kept depth no longer fits and is
        // not copied whole.
        camera.transform.eulerAngles = new Vector3(0, 1, 0);
        Assert.Equal("leaves walker wall", shadows());
        Assert.DoesNotContain(copies, copy => copy.isWhole);
    }

    [Fact]
    public void aOneFrameDrawLastsOneFrameForItsCamera()
    {
        // A second camera that looks at the same place: if the draw ignored its camera, the name
        // would come twice.
        new SceneObject("Other").addComponent<Camera>();
        Graphics.drawMesh(Shapes.cube(), Matrix4x4.CreateTranslation(0, 0, 5), material("once"), camera: camera);

        Assert.Equal("once", drawFrame());
        Assert.Equal("", drawFrame());
    }

    [Fact]
    public void aCaptureBetweenFramesShowsTheLastFramesOneFrameDrawsUntilTheyAreMadeAgain()
    {
        Mesh cube = Shapes.cube();
        Material sky = material("sky");
        Graphics.drawMesh(cube, Matrix4x4.CreateTranslation(0, 0, 5), sky, camera: camera);
        Graphics.drawMesh(cube, Matrix4x4.CreateTranslation(0, 0, 6), material("marker"), camera: camera);
        drawFrame();
        // Asks for the sky again before the capture, as a script does when it has begun the next
        // frame.
        Graphics.drawMesh(cube, Matrix4x4.CreateTranslation(0, 0, 7), sky, camera: camera);

        draws.Clear();
        Screen.capture();

        // The new sky takes the place of the old one, hence one instance and not two, while the
        // marker is still shown from the last frame.
        Assert.Equal(["marker 1", "sky 1"], draws.Select(draw => $"{draw.material} {draw.instances}").Order());
        // The capture must not use up the draw that waits for the next frame, nor carry the marker
        // into it.
        Assert.Equal("sky", drawFrame());
    }

    [Fact]
    public void listenersMayChangeLayersAndEffectsRunBeforeLaterCameras()
    {
        // This camera sees only layer 31, where the listener puts the subject for the length of
        // its rendering.
        camera.cullingMask = 1 << 31;
        camera.sceneObject.addComponent<Spotlight>().subject = show(material("subject"), 0, 5, layer: 1).sceneObject;
        Camera later = new SceneObject("Later").addComponent<Camera>();
        (later.depth, later.cullingMask) = (1, 1 << 1);

        Assert.Equal("subject effect subject", drawFrame());
        // The first camera draws into a picture for the effect, so its target is set. The effect
        // and the later camera go to the screen, where the target is null.
        Assert.Equal([false, true, true], draws.Select(draw => draw.target is null));
    }

    [Fact]
    public void aFailingListenerIsLoggedOnceAndTheFrameGoesOn()
    {
        // The subject is left unset, so the hook throws in each frame. Two frames are drawn and
        // one error is expected.
        camera.sceneObject.addComponent<Spotlight>();
        show(material("box"), 0, 5);

        drawFrame();

        Assert.Equal("box effect", drawFrame());
        Assert.Single(takeErrors());
    }

    [Fact]
    public void aFailingEffectStillLetsTheFrameReachTheScreen()
    {
        writeResource("shaders/copy.shader", "@pass");
        camera.sceneObject.addComponent<BrokenEffect>();
        show(material("box"), 0, 5);

        drawFrame();

        // The box goes into the effect's picture, and a plain copy of that onto the screen.
        Assert.Equal([("box", false), ("", true)], draws.Select(draw => (draw.material, draw.target is null)));
        Assert.Single(takeErrors());
    }

    /// <summary>
    /// Moves its subject to layer 31 before culling and back to layer 1 afterwards, so cameras that
    /// render later find it on layer 1 again. Without a subject both hooks throw.
    /// </summary>
    private sealed class Spotlight : Component, CameraListener, ScreenEffect
    {
        public SceneObject subject { get; set; } = null!;

        public void onBeforeCull(Camera camera) => subject.layer = 31;

        public void onAfterRender(Camera camera) => subject.layer = 1;

        public void applyEffect(RenderTexture source, RenderTexture? destination) =>
            Graphics.blit(source, destination, material("effect"));
    }

    /// <summary>
    /// Throws before it has written to the destination, so the picture reaches the screen only if
    /// the pipeline copies it there itself.
    /// </summary>
    private sealed class BrokenEffect : Component, ScreenEffect
    {
        public void applyEffect(RenderTexture source, RenderTexture? destination) =>
            throw new InvalidOperationException("Broken");
    }
}
