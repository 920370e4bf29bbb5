/*
 * Checks effects around characters by what they leave behind: where the shadow's lens points,
 * which clip a footstep source holds, how far a jaw has moved, which vertices a ribbon has and
 * what bytes a capture returns. Most tests start a game with a short scene, trigger the effect by
 * a direct call or a click, and let frames run before they measure. Voice scans are written as
 * resources first, since the mouth loads them by the name of the line.
 */
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>What the game draws and plays around its characters: shadows, footsteps, jaws, trails and captures.</summary>
public sealed class ShadowTrailAndVoiceTests : GameTest
{
    private const string SHADOW_MANAGER = """
        <Object name="Shadows" position="12 30 -12"><ShadowMgr prefabShadowCaster="objects/ShadowCaster" /></Object>
        """;

    [Fact]
    public void theShadowCasterKeepsItsCameraOnThePlayerAsThePlayerWalks()
    {
        newGameWith(SHADOW_MANAGER);
        var caster = find<CharacterShadow>("ShadowCaster");
        Assert.Same(ShadowMgr.instance, find<ShadowMgr>("Shadows"));
        Assert.Same(player.transform, caster.target);
        Assert.True(caster.enablePlayerShadow);
        assertAimedAtPlayer(caster);

        player.transform.position = new Vector3(-6, 0, 9);
        // The player is moved in one jump, so the caster gets a little time to catch up before its
        // aim is checked.
        runSeconds(0.6f);

        assertAimedAtPlayer(caster);
    }

    [Fact]
    public void withoutPlayTheShadowManagerMakesNoCaster()
    {
        // Loads the bare scene without starting a game, which is the condition under which the
        // manager must hold back.
        loadScene(SHADOW_MANAGER);
        runFrames(3);

        Assert.Null(ShadowMgr.instance);
        Assert.Null(SceneObject.find("ShadowCaster"));
    }

    [Theory]
    [InlineData(MyGameMgr.TAG_FOOTSTEPS_WOOD)]
    [InlineData(MyGameMgr.TAG_FOOTSTEPS_STONE)]
    [InlineData(MyGameMgr.TAG_FOOTSTEPS_SAND)]
    [InlineData(SceneObject.UNTAGGED)]
    public void aFootfallSoundsOfTheSurfaceUnderfoot(string tag)
    {
        // A thin slab under the player's feet carries the tag. The untagged case has the same slab
        // and must fall back to grass.
        newGameWith($"""<Object name="Floor" layer="World" tag="{tag}"><BoxCollider size="3 0.04 3" /></Object>""");
        List<AudioClip?> expected = tag switch
        {
            MyGameMgr.TAG_FOOTSTEPS_WOOD => game.clipRunWood,
            MyGameMgr.TAG_FOOTSTEPS_STONE => game.clipRunRock,
            MyGameMgr.TAG_FOOTSTEPS_SAND => game.clipRunSand,
            _ => game.clipRunGrass,
        };

        var heard = new HashSet<AudioClip?>();
        // Takes as many steps as there are clips and expects to have heard all of them, so no clip
        // may come twice before the others have had their turn.
        for (int step = 0; step < expected.Count; step++)
        {
            player.gameModel!.onFootstep();
            heard.Add(player.gameModel.transform.findChild("Footsteps")!.getComponent<AudioSource>()!.clip);
        }

        // With an empty list the loop would not run and the two empty sets would match, so that
        // case is ruled out here.
        Assert.NotEmpty(expected);
        Assert.Equal(expected.ToHashSet(), heard);
    }

    [Fact]
    public void aModelsOwnStepsPlayInTurnAndSilentlyWithoutClips()
    {
        newGameWith(
            """
            <Object name="Pads">
              <Footstep clipsFootstep="sounds/steps/sand1, sounds/steps/sand2, sounds/steps/sand3" />
            </Object>
            <Object name="Mute"><Footstep /></Object>
            """
        );
        var pads = find<Footstep>("Pads");

        var played = new List<string?>();
        for (int step = 0; step < 5; step++)
        {
            pads.onFootstep();
            played.Add(pads.transform.findChild("Footsteps")!.getComponent<AudioSource>()!.clip?.name);
        }
        // Must only log its lack of clips and not throw.
        find<Footstep>("Mute").onFootstep();

        // After the third clip the order starts again from the first.
        Assert.Equal(["sand1", "sand2", "sand3", "sand1", "sand2"], played);
        Assert.Contains(logLines, line => line.Contains("lacks clipsFootstep"));
    }

    [Fact]
    public void theJawOpensWithTheLoudBlocksOfAScanAndClosesInTheQuietOnes()
    {
        // One value a block: silent, loud, silent, loud.
        var scan = new VoiceScan(totalLen: 0.8f, scanInterval: 0.2f, sampleSize: 1, values: [0, 1, 0, 1]);
        // The mouth is asked for "test_line" and reads the resource of that name with "_scan"
        // added.
        writeResource("voiceDialog/test_line_scan.bytes", scan.toBytes());
        newGameWith(
            """
            <Object name="Speaker" template="models/characters/humanMale" position="0 0 4">
              <AudioAnimator startDelay="0.25" clampRms="0.5" tModifiers="#Jaw" positionFactors="0 -0.04 0" />
            </Object>
            """
        );
        var mouth = find<AudioAnimator>("Speaker");
        Transform jaw = mouth.tModifiers[0]!;
        float shut = jaw.localPosition.Y;

        Assert.True(mouth.loadAnimationData("test_line"));
        Assert.False(mouth.loadAnimationData("unspoken_line"));
        // Loaded again after the failed request, so that the animation below starts with this
        // line's data.
        Assert.True(mouth.loadAnimationData("test_line"));
        mouth.startDialogAnimation();

        runSeconds(0.2f);
        // At 0.2 seconds the start delay of 0.25 is not over, so the jaw has not moved. The later
        // checks fall 0.2, 0.4 and 0.6 seconds into the scan, where its second, third and fourth
        // values apply.
        Assert.Equal(shut, jaw.localPosition.Y, 4);
        runSeconds(0.25f);
        // The loud value 1 is clamped to 0.5 and multiplied by the factor -0.04, which lowers the
        // jaw by 0.02.
        Assert.Equal(shut - 0.02f, jaw.localPosition.Y, 3);
        runSeconds(0.2f);
        Assert.Equal(shut, jaw.localPosition.Y, 3);
        runSeconds(0.2f);
        Assert.Equal(shut - 0.02f, jaw.localPosition.Y, 3);
        runSeconds(0.5f);
        // By now 1.1 seconds have passed since the delay, more than the scan's 0.8.
        Assert.False(mouth.isAnimating);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0, 0, 128, 63, 205, 204, 76, 62, 0, 0, 0, 0, 0, 0, 128, 63 })]
    public void aDamagedScanLeavesTheMouthAlone(byte[] file)
    {
        writeResource("voiceDialog/broken_scan.bytes", file);
        newGameWith("""<Object name="Speaker"><AudioAnimator tModifiers="." positionFactors="0 1 0" /></Object>""");

        // A file that cannot be used is answered with false and not with an exception.
        Assert.False(find<AudioAnimator>("Speaker").loadAnimationData("broken"));
    }

    [Fact]
    public void aSwingLeavesARibbonThatIsGoneWhenTheSwingIsOver()
    {
        newGameWith(
            """
            <Object name="Blade" position="0 1 3">
              <MeshTrail tTrailBottom="./Hilt" trailMaterial="materials/weaponTrail" />
              <Object name="Hilt" position="0 -0.8 0" />
            </Object>
            """
        );
        var blade = find<MeshTrail>("Blade");
        // Held for the whole test, so the trail has to refill this same mesh for the counts below
        // to follow it.
        Mesh ribbon = blade.getComponent<MeshRenderer>()!.sharedMesh!;

        blade.showTrail(0.3f);
        // Keeps the highest count, because the ribbon is emptied at the end. Ten drawn frames give
        // 2 * (1 + 40) = 82 vertices and twelve give 98, which are the bounds used below.
        int most = 0;
        for (int frame = 0; frame < 12; frame++)
        {
            blade.transform.rotation = Rotations.around(Vector3.forward, frame * 10);
            runFrames(1);
            most = Math.Max(most, ribbon.vertexCount);
        }
        // Takes the time past the 0.3 seconds asked of showTrail, so that the ribbon has gone.
        runSeconds(0.2f);

        // A first section, then four a frame, each with a tip and a base.
        Assert.InRange(most, 2 * (1 + 4 * 10), 2 * (1 + 4 * 12));
        Assert.Equal(0, ribbon.vertexCount);
    }

    [Fact]
    public void aThrownBallTrailsARibbonWhileItFlies()
    {
        newGameWith(
            """<Object name="Launcher" position="0 2 6"><ShootProjectile projectile="objects/showpieces/Ball" /></Object>"""
        );

        input.click(new Vector2(640, 300));
        runSeconds(0.5f);

        var trail = find<TrailAdvanced>("Trail");
        // The launcher stands at z 6, so a trail beyond 6.5 has left it along +z.
        Assert.True(trail.transform.position.Z > 6.5f, "The ball was not thrown forwards.");
        Assert.True(trail.getComponent<MeshRenderer>()!.sharedMesh!.vertexCount > 0);
    }

    [Theory]
    [InlineData("TrailSpooled")]
    [InlineData("TrailAdvanced")]
    public void aPathTrailJoinsOnlyTheSamplesItHasTaken(string kind)
    {
        newGameWith(
            $"""
            <Object name="Kite" position="10 1 10">
              <MeshRenderer material="materials/weaponTrail" />
              <{kind} height="0.5" time="0.05" sectionCount="20" alwaysUp="true" />
            </Object>
            """
        );
        // Both kinds are found through RingTrail, so one body serves the two cases.
        var trail = find<RingTrail>("Kite");
        Mesh ribbon = trail.getComponent<MeshRenderer>()!.sharedMesh!;

        trail.setDuration(0, 5);
        // Thirty steps of 0.05 carry the kite from x 10 to 11.5, and the bounds below allow 0.1
        // more at either end.
        for (int frame = 0; frame < 30; frame++)
        {
            trail.transform.position += new Vector3(0.05f, 0, 0);
            runFrames(1);
        }

        // Only vertices that a triangle uses are checked. A triangle reaching to a sample not yet
        // taken, for example one still at the world's origin, would fall outside the bounds.
        ReadOnlySpan<int> corners = ribbon.getTriangles();
        Assert.True(corners.Length > 0);
        foreach (int corner in corners)
        {
            Vector3 point = trail.transform.pointToWorld(ribbon.positions[corner]);
            Assert.InRange(point.X, 9.9f, 11.6f);
            Assert.InRange(point.Z, 9.9f, 10.1f);
        }
    }

    [Fact]
    public void aCaptureGivesAPictureAndLeavesTheCameraFreeOfWhatItLookedFrom()
    {
        newGame();

        byte[] screenshot = CaptureRenderTex.instance.capture(CameraMgr.instance.camMain.transform, false, false);
        byte[] portrait = CaptureRenderTex.instance.capture(player.transform, true, true);

        // These four bytes open every PNG file, so they show that the capture was encoded as a
        // picture.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], screenshot[..4]);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], portrait[..4]);
        // After looking from the player the capture camera must have no parent, or it would move
        // and be destroyed with the player.
        Assert.Null(CaptureRenderTex.instance.transform.parent);
    }

    [Fact]
    public void aScreenshotHasTheMainCamerasSkyAndAPortraitItsOwnBackdrop()
    {
        newGame();
        Camera main = CameraMgr.instance.camMain;
        Camera lens = CaptureRenderTex.instance.getComponent<Camera>()!;
        // A first portrait shows the backdrop that belongs to portraits; it is noted before the
        // main camera is given a colour of its own.
        CaptureRenderTex.instance.capture(player.transform, true, true);
        (ClearMode mode, Color colour) backdrop = (lens.clearMode, lens.backgroundColor);
        (main.clearMode, main.backgroundColor) = (ClearMode.SolidColor, new Color(0.3f, 0.5f, 0.9f));

        CaptureRenderTex.instance.capture(main.transform, false, false);
        Assert.Equal((main.clearMode, main.backgroundColor), (lens.clearMode, lens.backgroundColor));

        // The screenshot has just put the main camera's settings on the lens, so this portrait has
        // to bring its own back.
        CaptureRenderTex.instance.capture(player.transform, true, true);
        Assert.Equal(backdrop, (lens.clearMode, lens.backgroundColor));
    }

    /// <summary>
    /// Takes the direction from the lens to the player and compares it with where the lens looks. A
    /// dot product above 0.999 allows an error of about 2.5 degrees.
    /// </summary>
    private static void assertAimedAtPlayer(CharacterShadow caster)
    {
        Transform lens = caster.transform.findChild("ChildCamProjector")!;
        Vector3 toPlayer = (player.transform.position - lens.position).normalized;
        Assert.True(Vector3.Dot(lens.forward, toPlayer) > 0.999f, $"The shadow looks along {lens.forward}.");
    }
}
