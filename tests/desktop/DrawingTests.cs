/*
 * Draws quads, terrain and interface elements with the shipped shaders into a hidden window of 100
 * by 100 pixels and reads the colours back. Each test begins with openWindow, which sets up the
 * window, the camera and the device that drawing needs. The camera stays at the origin unless
 * moved and sees 90 degrees, so a point (x, y, z) lands on pixel 50 + 50x/z, 50 + 50y/z, counted
 * from the lower left. show places a quad, and assertShows takes a new picture and compares one
 * pixel. Tests about freeing or preparing also call beginFrame themselves.
 */
using Ostral.Presentation;

namespace Ostral.Desktop.Tests;

/// <summary>The shipped shaders on a real OpenGL context, judged by their pixels.</summary>
public sealed class DrawingTests : HiddenWindowTest
{
    private const int SIZE = 100;

    /// <summary>
    /// Both fields stay null until openWindow has run, so nothing that reads them may come before
    /// it.
    /// </summary>
    private Camera camera = null!;
    private GameWindow window = null!;

    [SkippableFact]
    public void everyShaderCompilesPlainAndWithEverythingOn()
    {
        openWindow();
        var image = new Texture(1, 1);
        var shadowMap = new RenderTexture(1, 1) { isShadowMap = true };
        ShaderFeatures[] variants =
        [
            new(),
            new(4, 8, shadowed: true, cookie: true),
            new(instanced: true, depthOnly: true),
        ];
        // The shaders come from the shipped pack and not from the test's own resources, so a new
        // shader file is covered without a change here.
        string pack = Folders.findPack(null);
        foreach (
            string file in Directory.GetFiles(Path.Combine(pack, "shaders"), "*.shader", SearchOption.AllDirectories)
        )
        {
            Shader shader = Shader.find(Path.GetRelativePath(pack, file).Replace('\\', '/')[..^".shader".Length])!;
            var call = new DrawCall
            {
                mesh = new Mesh(),
                material = new Material(shader),
                transforms = new Matrix4x4[1],
                cookie = image,
                shadowMap = shadowMap,
            };
            foreach (ShaderFeatures features in variants)
            {
                call.features = features;
                // The counter is the call's own pass field, so each round draws the next pass of
                // the shader.
                for (call.pass = 0; call.pass < shader.passes.Count; call.pass++)
                    Graphics.device!.draw(call);
                // The textures are set only after the first variant has been drawn, so the plain
                // variant runs without them and the later ones run with them.
                foreach (string name in shader.textures)
                    call.material.setTexture(name, image);
            }
        }
        // Errors are collected over all files and checked once at the end, so a broken shader does
        // not keep the others from being tried.
        Assert.Empty(takeErrors());
    }

    [SkippableFact]
    public void aBrokenShaderNamesItsLineAndTheRestIsDrawn()
    {
        openWindow();
        // The nonsense is on the fifth line of this text. The include in the first line brings in
        // further lines, which must not shift the number reported.
        writeResource("shaders/bad.shader", "@include common\n@pass\n@vertex\nvoid main() {\n nonsense; }");
        // The broken quad stands in front of the green one, so anything it drew would hide the
        // green in the middle.
        show("bad", Color.red, new(0, 0, 2));
        show("unlit", Color.green, new(0, 0, 3));

        assertShows(Color.green, 50, 50);
        Assert.StartsWith("shaders/bad.shader:5:", Assert.Single(takeErrors()));
    }

    [SkippableFact]
    public void texturesInstancesMirrorsAndBonesLandWhereTheyShould()
    {
        openWindow();
        var texture = new Texture(2, 2) { wrap = TextureWrap.Clamp };
        texture.fill(Color.white);
        // A single red texel in the upper right corner gives away a picture that is flipped either
        // way.
        texture.setPixel(1, 1, Color.red);
        // At (-1, 1, 2) the quad covers pixels 12 to 37 across and 62 to 87 upwards, so its red
        // corner shows at (35, 85).
        MeshRenderer first = show("unlit", Color.white, new(-1, 1, 2));
        first.sharedMaterial!.mainTexture = texture;
        first.sceneObject.instantiate(new Vector3(1, 1, 2), Quaternion.Identity);
        // The negative scale turns the winding round, yet the quad must still be drawn, with its
        // red corner now on the upper left, at (15, 35).
        first.sceneObject.instantiate(new Vector3(-1, -1, 2), Quaternion.Identity).transform.localScale = new(-1, 1, 1);

        var skin = new SceneObject("Skin").addComponent<SkinnedMeshRenderer>();
        (skin.sharedMesh, skin.sharedMaterial) = (Shapes.quad(), first.sharedMaterial);
        // All four corners hang half on bone 0 and half on bone 1.
        skin.sharedMesh.skinWeights = [.. Enumerable.Repeat(new SkinWeight(new(0, 1, 0, 0), new(0.5f, 0.5f, 0, 0)), 4)];
        skin.sharedMesh.bindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        skin.bones = [skin.transform, new SceneObject("Bone").transform];
        // With identity bind poses the skin lands at the mean of its bones, (0, 0, 0) and (2, -2,
        // 4). That is (1, -1, 2), the one quarter of the view still empty.
        skin.bones[1]!.position = new Vector3(2, -2, 4);

        foreach ((int x, int y) in new[] { (35, 85), (85, 85), (15, 35), (85, 35) })
        {
            assertShows(Color.red, x, y);
            assertShows(Color.white, x, y - 20);
        }
    }

    [SkippableFact]
    public void aFarTextureShowsTheMeanOfItsPixels()
    {
        openWindow();
        var texture = stripes([.. Enumerable.Range(0, 64).Select(x => x % 2 == 0 ? Color.red : Color.blue)]);
        // Ten units at a distance of 100 cover 5 pixels, so some 13 stripes fall on each. Reading
        // single texels would give red or blue instead of their mean.
        MeshRenderer far = show("unlit", Color.white, new(0, 0, 100));
        far.transform.localScale = new Vector3(10);
        far.sharedMaterial!.mainTexture = texture;

        assertShows(new Color(0.5f, 0, 0.5f), 50, 50);
    }

    [SkippableFact]
    public void shadowsLampsFogAndProjectorsFallOnASurface()
    {
        openWindow();
        // Without ambient light, a spot that no lamp reaches is black, which makes shadows easy to
        // tell.
        Lighting.ambientLight = Color.black;
        // Twenty units wide at a distance of 10, the ground just fills the view.
        show("lit", Color.white, new(0, 0, 10)).transform.localScale = new Vector3(20);
        show("lit", Color.white, new(-5, 0, 5));
        Light sun = new SceneObject("Sun").addComponent<Light>();
        (sun.type, sun.color, sun.intensity, sun.shadowStrength) = (LightType.Directional, Color.red, 4, 1);
        // The light runs as far to the right as it runs ahead. The caster at x = -5 stands 5 in
        // front of the ground, so its shadow falls on x = 0, the middle of the picture.
        sun.transform.eulerAngles = new Vector3(0, 45, 0);
        assertShows(Color.black, 50, 50);
        assertShows(Color.red, 70, 50);

        // Once the casters have come to rest their depth is kept, and the shadow falls as before.
        runFrames(40);
        assertShows(Color.black, 50, 50);
        assertShows(Color.red, 70, 50);

        Light lamp = new SceneObject("Lamp").addComponent<Light>();
        (lamp.color, lamp.intensity, lamp.range, lamp.transform.position) = (Color.green, 4, 3, new Vector3(0, 0, 9));
        // The lamp hangs 1 above the ground in the middle of the shadow, where the sun adds no
        // red. Pixel 70 is over 4 away from it, outside its range of 3.
        assertShows(Color.green, 50, 50);

        Projector projector = new SceneObject("Projector").addComponent<Projector>();
        // The projector looks straight ahead from here and meets the ground at (5, 5, 10), which
        // is pixel (75, 75). Pixel (75, 90) lies 3 units off its axis and has to stay red.
        projector.transform.position = new Vector3(5, 5, 5);
        projector.material = new Material(Shader.find("projector")) { color = Color.blue };
        assertShows(Color.blue, 75, 75);
        assertShows(Color.red, 75, 90);

        (Lighting.fog, Lighting.fogColor, Lighting.fogStart, Lighting.fogEnd) = (true, Color.blue, 0, 20);
        // The ground lies about halfway between the fog's start at 0 and its end at 20, so red and
        // blue mix in equal parts.
        assertShows(new Color(0.5f, 0, 0.5f), 70, 50);
    }

    [SkippableFact]
    public void aShadowThatMovesOverTheKeptDepthLeavesNothingBehind()
    {
        openWindow();
        MeshRenderer walker = showAWalkerInTheSun(besideAWall: false);
        // The walker has to rest this long for its depth to be kept; only then do the steps below
        // test how kept depth is put back.
        runFrames(40);
        assertShows(Color.black, 50, 50);

        // A step a frame, so that each frame puts the kept depth back only where the walker's shadow was before.
        for (int step = 0; step < 8; step++)
        {
            walker.transform.position += new Vector3(0.5f, 0, 0);
            runFrames(1);
        }
        // Eight steps of 0.5 move the walker and its shadow by 4. On the ground that is from x = 0
        // to x = 4, or from pixel 50 to pixel 70.
        assertShows(Color.red, 50, 50);
        assertShows(Color.black, 70, 50);
    }

    [SkippableFact]
    public void theKeptShadowDepthOutlastsTheDeviceFreeingWhatGoesUndrawn()
    {
        GlDevice device = openWindow();
        MeshRenderer walker = showAWalkerInTheSun(besideAWall: true);
        // Each frame of the game is paired with one of the device, so that both move on together
        // through the long wait below.
        void run(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                device.beginFrame((0, 0, SIZE, SIZE));
                runFrames(1);
            }
        }
        // The walker steps out of the wall's shadow, and back into it after a long time in which nothing was drawn.
        run(40);
        walker.transform.position += new Vector3(4, 0, 0);
        run(1);
        // The wall still shades the middle while the walker's own shadow has moved on to pixel 70,
        // so both casters are seen apart.
        assertShows(Color.black, 50, 50);
        assertShows(Color.black, 70, 50);

        // Long enough for the device to free the meshes and images that went undrawn meanwhile.
        camera.enabled = false;
        run(3700);
        camera.enabled = true;
        // The walker returns to the wall's place while its picture was off, so pixel 70 must be
        // red: no trace of its last drawn shadow may survive.
        walker.transform.position -= new Vector3(4, 0, 0);
        run(2);
        assertShows(Color.black, 50, 50);
        assertShows(Color.red, 70, 50);
        // Stepping out once more shows that both casters can be drawn into the shadow again after
        // the long pause.
        walker.transform.position += new Vector3(4, 0, 0);
        run(2);
        assertShows(Color.black, 50, 50);
        assertShows(Color.black, 70, 50);
    }

    /// <summary>
    /// A white ground under a red sun with no other light, and a walker on it that casts a shadow; with a wall, a
    /// second caster stands where the walker starts, so that the walker can step out of its shadow and back.
    /// </summary>
    private static MeshRenderer showAWalkerInTheSun(bool besideAWall)
    {
        Lighting.ambientLight = Color.black;
        show("lit", Color.white, new(0, 0, 10)).transform.localScale = new Vector3(20);
        // The wall and the walker begin at the same place, so their shadows coincide until the
        // walker moves.
        if (besideAWall)
            show("lit", Color.white, new(-5, 0, 5));
        MeshRenderer walker = show("lit", Color.white, new(-5, 0, 5));
        Light sun = new SceneObject("Sun").addComponent<Light>();
        (sun.type, sun.color, sun.intensity, sun.shadowStrength) = (LightType.Directional, Color.red, 4, 1);
        sun.transform.eulerAngles = new Vector3(0, 45, 0);
        return walker;
    }

    [SkippableFact]
    public void aDisabledCameraDrawsASilhouetteOnDemandEvenAfterItsMemoryWasFreed()
    {
        GlDevice device = openWindow();
        show("unlit", Color.red, new(1, 1, 2));
        assertShows(Color.red, 75, 75);
        (camera.enabled, camera.backgroundColor, camera.target) = (false, Color.white, new RenderTexture(8, 8));
        // Nothing is drawn in these two frames, so the quad's resources count as unused when
        // unloadUnused runs. The render below then has to bring them back.
        device.beginFrame((0, 0, SIZE, SIZE));
        device.beginFrame((0, 0, SIZE, SIZE));
        Resources.unloadUnused();
        var picture = new Texture(8, 8);

        // The camera is disabled and takes no part in ordinary frames; this explicit call is what
        // fills its target.
        camera.render();
        Graphics.blit(null, camera.target, new Material(Shader.find("Hidden/ShadowMat")) { color = Color.blue });
        picture.readPixels(camera.target);

        // The quad covers five to seven eighths of the target each way, so pixel (6, 6) lies
        // inside it and (6, 1) lies below it, on the background.
        Assert.Equal((Color.blue, Color.white), (picture.getPixel(6, 6), picture.getPixel(6, 1)));
        // With the camera disabled and aimed at its own target, the spot on the screen that was
        // red has to be empty.
        assertShows(Color.black, 75, 75);
    }

    [SkippableFact]
    public void leavingAPlaceDeletesTheProgramsItDrewWithAndTheyAreBuiltAgainWhenWanted()
    {
        GlDevice device = openWindow();
        show("unlit", Color.red, new(0, 0, 2));
        assertShows(Color.red, 50, 50);
        Assert.NotEqual(0, programsAlive());

        // Two frames without drawing let the programs pass for unused, although the quad that
        // needs them is still in the scene.
        device.beginFrame((0, 0, SIZE, SIZE));
        device.beginFrame((0, 0, SIZE, SIZE));
        Resources.unloadUnused();
        Assert.Equal(0, programsAlive());

        // The same quad is drawn again with no further setup, so the device has to rebuild the
        // program by itself.
        assertShows(Color.red, 50, 50);
    }

    [SkippableFact]
    public void terrainLayersFollowTheirControlMapAndACookieTintsTheSun()
    {
        openWindow();
        Lighting.ambientLight = Color.black;
        // From 10 above and looking straight down, the view takes in exactly the 20 units of land,
        // with x still running to the right.
        camera.transform.setLocalPose(new Vector3(0, 10, 0), Quaternion.euler(new Vector3(90, 0, 0)));
        // The sun sits on the camera's object and so shines straight down. Its intensity of 2
        // makes up for the layer colours being halved below.
        Light sun = camera.sceneObject.addComponent<Light>();
        (sun.type, sun.intensity) = (LightType.Directional, 2);
        Material ground = new(Shader.find("terrain"));
        Matrix4x4 flat = Matrix4x4.CreateScale(20) * Matrix4x4.CreateRotationX(MathF.PI / 2);
        // The quad is submitted before the terrain exists. It can show the layers because the
        // drawing happens at the capture, when the terrain has filled in the material they share.
        Graphics.drawMesh(Shapes.quad(), flat, ground);
        var land = new SceneObject("Land");
        // This corner puts the middle of the land under the camera, so the left pixel of the
        // control map governs the left half of the view.
        land.transform.position = new Vector3(-10, 0, -10);
        land.addComponent<Terrain>(terrain =>
        {
            (terrain.material, terrain.size) = (ground, new Vector3(20));
            // The red channel gives the weight of the first layer and the green channel that of
            // the second.
            terrain.controlMap = stripes(new Color(1, 0, 0, 0), new Color(0, 1, 0, 0));
            terrain.layers =
            [
                new() { texture = stripes(Color.cyan * 0.5f) },
                new() { texture = stripes(Color.magenta * 0.5f) },
            ];
        });
        // The samples lie close to the sides because the two control pixels blend into each other
        // across the middle.
        assertShows(Color.cyan, 1, 50);
        assertShows(Color.magenta, 98, 50);

        sun.cookie = stripes(Color.green);
        // Cyan under a green light leaves only green, so the cookie multiplies the sun's colour
        // and does not replace the ground's.
        assertShows(Color.green, 1, 50);
    }

    [SkippableFact]
    public void aSteepFaceTakesTheGroundsLayerFromTheSideAndNotInStreaks()
    {
        openWindow();
        Lighting.ambientLight = Color.black;
        // The sun looks along the camera's line of sight and so meets the cliff head on.
        Light sun = camera.sceneObject.addComponent<Light>();
        (sun.type, sun.intensity) = (LightType.Directional, 2);
        Material ground = new(Shader.find("terrain"));
        var bands = new Texture(1, 2);
        bands.setPixel(0, 0, Color.cyan * 0.5f);
        bands.setPixel(0, 1, Color.magenta * 0.5f);
        new SceneObject("Land").addComponent<Terrain>(terrain =>
        {
            terrain.material = ground;
            terrain.layers = [new() { texture = bands, tileSize = new Vector2(20) }];
        });

        // A cliff face straight ahead: laid from above, the layer would be one colour from its foot to its top.
        Graphics.drawMesh(Shapes.quad(), Matrix4x4.CreateScale(20) * Matrix4x4.CreateTranslation(0, 0, 10), ground);
        // A tile spans 20 units, and the cliff runs from -10 to 10. Pixel 25 is at height -5, a
        // quarter tile below zero, which wraps round to 0.75 and falls in the upper, magenta band.
        // Pixel 75 is at height 5, or 0.25, in the cyan one.
        assertShows(Color.magenta, 50, 25);
        assertShows(Color.cyan, 50, 75);
    }

    [SkippableFact]
    public void interfaceArcsAndClipRectanglesRunTheRightWay()
    {
        openWindow();
        // At a distance of 0.5 a quad of size 1 fills the whole view, so pixels can be read as
        // percentages of the element.
        Material button = show("guiArc", Color.white, new(0, 0, 0.5f)).sharedMaterial!;
        var dim = new Color(0.33f, 0.33f, 0.33f);
        // A quarter of the arc has to fill just the upper right quarter: it starts at the top and
        // runs clockwise. Either of the dim samples would turn white if the start or the direction
        // were wrong.
        button.setFloat("_Arc", 0.25f);
        assertShows(Color.white, 75, 75);
        assertShows(dim, 75, 25);
        assertShows(dim, 25, 75);

        button.shader = Shader.find("guiGauge");
        button.setColor("_EmptyColor", dim);
        // The rectangle ends at 0.8 of the height, counted from below: pixel 75 is still drawn,
        // and pixel 85 is cut away to black.
        button.setVector("_ClipRect", new Vector4(0, 0, 1, 0.8f));
        assertShows(Color.white, 40, 10);
        assertShows(dim, 10, 50);
        assertShows(Color.white, 60, 75);
        assertShows(Color.black, 60, 85);
    }

    /// <summary>
    /// A grey edge at a slant over black. Grey stays below the glow's threshold, so only the softening of the edge can
    /// leave shades between the two, and only next to the edge.
    /// </summary>
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void theGlowSoftensTheStairsOfASlantedEdgeAndLeavesThemHardWhenOff(bool glowing)
    {
        openWindow();
        // Four wide and centred at x = 2, the slab has its left edge at x = 0. The tilt of 10
        // degrees then leads that edge across many columns, which gives it stairs.
        MeshRenderer slab = show("unlit", new Color(0.5f, 0.5f, 0.5f), new(2, 0, 2));
        (slab.transform.localScale, slab.transform.localRotation) = (
            new Vector3(4, 10, 1),
            Quaternion.euler(new Vector3(0, 0, 10))
        );
        var glow = camera.sceneObject.addComponent<MobileBloomOptimized>();
        (glow.bloomMaterial, glow.enabled) = (new Material(Shader.find("bloom")), glowing);

        Texture picture = Screen.capture();
        int shaded = 0;
        for (int y = 0; y < SIZE; y++)
        {
            // The edge of a row is its first pixel above half of the slab's grey. First throws if
            // a row has none, so the slab must reach through the full height of the picture.
            int edge = Enumerable.Range(0, SIZE).First(x => picture.getPixel(x, y).g > 0.25f);
            for (int x = 0; x < SIZE; x++)
            {
                // The limits leave 0.05 free next to black and next to the slab's 0.5, so rounding
                // is not taken for a shade.
                if (picture.getPixel(x, y).g is > 0.05f and < 0.45f)
                {
                    shaded++;
                    Assert.True(Math.Abs(x - edge) <= 2, $"({x}, {y}) is shaded, but the edge is at {edge}.");
                }
            }
        }
        // With the glow on, at least one row in two must show a softened pixel, more than 50 in
        // all; with it off, a single one is too many.
        Assert.True(glowing ? shaded > SIZE / 2 : shaded == 0, $"{shaded} pixels are shaded.");
    }

    /// <summary>White is above the threshold: the blur spreads its glow a few pixels over the black beside it.</summary>
    [SkippableFact]
    public void aWhiteSlabGlowsJustPastItsEdgeAndNoFurther()
    {
        openWindow();
        // The right edge of the slab lies at x = 0, which is pixel 50.
        MeshRenderer slab = show("unlit", Color.white, new(-2, 0, 2));
        slab.transform.localScale = new Vector3(4, 10, 1);
        var glow = camera.sceneObject.addComponent<MobileBloomOptimized>();
        glow.bloomMaterial = new Material(Shader.find("bloom"));

        Texture picture = Screen.capture();
        Assert.Equal(1, picture.getPixel(40, 50).g, 0.02f);
        // Two pixels past the edge there must be some glow, while 20 pixels past it there must be
        // none.
        Assert.InRange(picture.getPixel(52, 50).g, 0.05f, 0.3f);
        Assert.Equal(0, picture.getPixel(70, 50).g, 0.02f);
    }

    /// <summary>
    /// Each call creates a material of its own, so a test can change the texture or shader of one
    /// quad without affecting the others.
    /// </summary>
    private static MeshRenderer show(string shader, Color color, Vector3 position)
    {
        var renderer = new SceneObject("Quad").addComponent<MeshRenderer>();
        renderer.transform.position = position;
        (renderer.sharedMesh, renderer.sharedMaterial) = (
            Shapes.quad(),
            new Material(Shader.find(shader)) { color = color }
        );
        return renderer;
    }

    /// <summary>
    /// The texture is one pixel high with the colours from left to right; a single colour gives a
    /// plain surface.
    /// </summary>
    private static Texture stripes(params Color[] colors)
    {
        var texture = new Texture(colors.Length, 1);
        for (int x = 0; x < colors.Length; x++)
            texture.setPixel(x, 0, colors[x]);
        return texture;
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void anInterfaceCameraDrawsOverTheNearestScenery(bool throughAnEffect)
    {
        const int INTERFACE_LAYER = 28;
        openWindow();
        // The main camera sees everything but the interface layer, and the interface camera sees
        // that layer alone, so each quad is drawn by one of them.
        camera.cullingMask = ~(1 << INTERFACE_LAYER);
        if (throughAnEffect)
            camera.sceneObject.addComponent<CopyEffect>();
        // The scenery is half a unit from its camera and fills the picture, the hardest case for
        // something that must appear on top of it.
        show("unlit", Color.red, new(0, 0, 0.5f)).transform.localScale = new Vector3(4);

        var interfaceCamera = new SceneObject("Interface").addComponent<Camera>();
        interfaceCamera.transform.position = new Vector3(0, 1000, 0);
        (interfaceCamera.depth, interfaceCamera.clearMode) = (90, ClearMode.DepthOnly);
        (interfaceCamera.orthographic, interfaceCamera.cullingMask) = (true, 1 << INTERFACE_LAYER);
        // The panel is 900 away from its camera. It would lose against the scenery's depth at 0.5
        // if the second camera did not clear depth first, and clearing colour as well would lose
        // the red that has to shine through at half strength.
        MeshRenderer panel = show("gui", new Color(0, 1, 0, 0.5f), new(0, 1000, 900));
        (panel.sceneObject.layer, panel.transform.localScale) = (INTERFACE_LAYER, new Vector3(4));

        // The second picture is drawn over whatever depth the first one left behind.
        assertShows(new Color(0.5f, 0.5f, 0), 50, 50);
        assertShows(new Color(0.5f, 0.5f, 0), 50, 50);
    }

    /// <summary>As behind a loading bar: the bar is to move while the driver compiles, and play to find all compiled.</summary>
    [SkippableFact]
    public void drawingsToldOfForLaterAreGotReadyFrameByFrameWhileTheGameStandsStillAndAllOnceItMoves()
    {
        GlDevice device = openWindow();
        // With no time to spend, a frame still gets one drawing ready, so four drawings take four
        // frames and the share grows by quarters.
        device.preparingLimit = TimeSpan.Zero;
        // The scale is static and would outlive the test, so the finally block sets it back even
        // when a check fails.
        Time.scale = 0;
        try
        {
            tellOf(device, "unlit", "lit", "transparent", "additive");
            List<float> shares = [];
            for (int frame = 0; frame < 4; frame++)
            {
                device.beginFrame((0, 0, SIZE, SIZE));
                shares.Add(device.preparedShare);
            }
            Assert.Equal([0.25f, 0.5f, 0.75f, 1], shares);

            // The earlier four are finished and no longer count: after one more frame, one of the
            // two new drawings is ready, which makes a half.
            tellOf(device, "blended", "twoSided");
            device.beginFrame((0, 0, SIZE, SIZE));
            Assert.Equal(0.5f, device.preparedShare);
            Time.scale = 1;
            // Once time moves, setting a target for drawing has to finish everything still
            // waiting, whatever the limit is.
            device.setTarget(null, Color.black, clearDepth: true);
            Assert.Equal(1, device.preparedShare);
        }
        finally
        {
            Time.scale = 1;
        }

        Assert.Empty(takeErrors());
    }

    /// <summary>As a view painted over, which may never show: it costs no compiling until the game stands still.</summary>
    [SkippableFact]
    public void drawingsToldOfForLaterCompileNothingUntilTheyAreGotReady()
    {
        GlDevice device = openWindow();
        int before = programsAlive();
        tellOf(device, "unlit", "lit");
        // Time is running here, so this frame must leave the two drawings waiting.
        device.beginFrame((0, 0, SIZE, SIZE));
        Assert.Equal(before, programsAlive());

        Time.scale = 0;
        try
        {
            device.beginFrame((0, 0, SIZE, SIZE));
            // Standing still, one frame is enough for both under the device's own limit, and each
            // shader adds one program.
            Assert.Equal(before + 2, programsAlive());
        }
        finally
        {
            Time.scale = 1;
        }
        Assert.Empty(takeErrors());
    }

    private static void tellOf(GlDevice device, params string[] shaders)
    {
        foreach (string shader in shaders)
        {
            var call = new DrawCall
            {
                mesh = Shapes.quad(),
                material = new Material(Shader.find(shader)),
                transforms = new Matrix4x4[1],
            };
            // Checking the answer makes a refused drawing fail here, and not later as a puzzling
            // share or count.
            Assert.True(device.prepareLater(null, call));
        }
    }

    private static void assertShows(Color expected, int x, int y)
    {
        // The picture is taken anew on each call, so changes made to the scene since the last
        // check are included. Alpha counts in the distance too.
        Color actual = Screen.capture().getPixel(x, y);
        Assert.True(Vector4.Distance(expected.toVector(), actual.toVector()) < 0.1f, $"({x}, {y}) is {actual}.");
    }

    /// <summary>The camera sees as far to each side as it sees ahead.</summary>
    /// <summary>How many of the first handles name a program.</summary>
    private int programsAlive() => Enumerable.Range(1, 500).Count(handle => window.gl.IsProgram((uint)handle));

    /// <summary>
    /// The device needs the window's GL context, so the window comes first. With a field of view of
    /// 90 degrees half the view is as wide as the distance, which the pixel positions in the tests
    /// rest on. The device is returned for tests that drive its frames.
    /// </summary>
    private GlDevice openWindow()
    {
        window = openHiddenWindow(SIZE, SIZE);
        Screen.setSize(SIZE, SIZE);
        camera = new SceneObject("Camera").addComponent<Camera>();
        camera.fieldOfView = 90;

        var device = new GlDevice(window.gl);
        Graphics.device = device;
        return device;
    }

    /// <summary>
    /// The effect changes no pixel. It only makes the camera draw to a texture that is then copied
    /// on, a different path to the screen.
    /// </summary>
    private sealed class CopyEffect : Component, ScreenEffect
    {
        public void applyEffect(RenderTexture source, RenderTexture? destination) => Graphics.blit(source, destination);
    }
}
