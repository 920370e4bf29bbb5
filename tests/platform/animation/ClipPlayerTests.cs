/*
 * Checks ClipPlayer, which plays clips by name without a controller, and the clips and curves it
 * plays. Most tests take the player that comes with the loaded figure, set up its ClipState
 * entries, run time and compare hip height, weights and events. The curve tests build their data
 * in code or from text instead.
 */
namespace Ostral.Platform.Tests;

public sealed class ClipPlayerTests : AnimationTest
{
    /// <summary>
    /// After 1.6 s Loop is 0.6 into its second round, 1 + 10 * 0.6 = 7, and PingPong is on its way
    /// back at 0.4, which gives 5 and passes the hit again. Once and Hold both rest at 11, but only
    /// Hold still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 1, 11, false, "hit 3")]
    [InlineData(ClipWrap.Hold, 1, 11, true, "hit 3")]
    [InlineData(ClipWrap.Loop, 1, 7, true, "hit 3 hit")]
    [InlineData(ClipWrap.PingPong, 1, 5, true, "hit 3 hit")]
    [InlineData(ClipWrap.Once, -1, 1, false, "3 hit")]
    public void aClipWrapsAtItsEnd(ClipWrap wrap, float speed, float height, bool isPlaying, string events)
    {
        ClipPlayer player = spawnFigure().getComponent<ClipPlayer>()!;
        Listener listener = player.sceneObject.addComponent<Listener>();
        // Played backwards, the clip has to start at its end, so it meets the event at 1 s before
        // the one at 0.5 s.
        ClipState state = player["Strike"]!;
        (state.wrapMode, state.speed, state.time) = (wrap, speed, speed < 0 ? state.length : 0);
        player.play("Strike");
        runSeconds(1.6f);

        Assert.Equal(height, heightOf(player), 0.01f);
        Assert.Equal((isPlaying, events), (player.isPlaying, string.Join(' ', listener.heard)));
    }

    [Fact]
    public void layersMasksAndAdditiveClipsMix()
    {
        loadScene(
            """<Object name="Figure" template="models/figure"><ClipPlayer clip="models/figure:Walk" /></Object>"""
        );
        ClipPlayer player = SceneObject.find("Figure")!.getComponent<ClipPlayer>()!;
        Assert.Equal(2, heightOf(player));

        player["Run"]!.layer = 1;
        player.blend("Run", 0.25f, 0);
        runFrames(1);
        // A higher layer covers the lower one by its weight: 2 + 0.25 * (4 - 2) = 2.5.
        Assert.Equal(2.5f, heightOf(player));

        // Masked to the thigh, Run no longer moves the hips, which fall back to Walk's 2. Strike
        // then adds only its change since its start, 10 * 0.1 = 1, and not its full height.
        player["Run"]!.addMask(player.transform.findDescendant("Thigh")!);
        (player["Strike"]!.isAdditive, player["Strike"]!.layer) = (true, 2);
        player.play("Strike");
        runFrames(1, 0.1f);
        Assert.Equal(3, heightOf(player), 0.001f);
    }

    [Fact]
    public void aQueuedFadeWaitsForTheEndOfTheClip()
    {
        ClipPlayer player = spawnFigure().getComponent<ClipPlayer>()!;
        player.play("Strike");
        player.crossFadeQueued("Walk", 0.2f);
        // The fade is timed to finish with Strike, so it starts at 1 - 0.2 = 0.8 s: not yet at
        // 0.75 s, and half done at 0.9 s.
        runSeconds(0.75f);
        Assert.False(player["Walk"]!.enabled);
        runSeconds(0.15f);
        Assert.Equal(0.5f, player["Walk"]!.weight, 0.1f);
        runSeconds(0.3f);
        Assert.Equal((2, false), (heightOf(player), player["Strike"]!.enabled));
    }

    [Fact]
    public void aClipBuiltFromCurvesCarriesItsObjectTheShortWayAndThenLetsGo()
    {
        Vector4 from = Quaternion.euler(0, 350, 0).AsVector4();
        Vector4 to = Quaternion.euler(0, 30, 0).AsVector4();
        var clip = new AnimationClip();
        clip.setCurve("localPosition.x", Curve.easeInOut(0, 4, 2, 8));
        for (int i = 0; i < 4; i++)
            clip.setCurve($"localRotation.{"xyzw"[i]}", Curve.easeInOut(0, from[i], 2, to[i]));
        // The two quaternions have opposite signs, and mixing them by component would leave the
        // short way. With the signs matched, the turn from 350 to 30 degrees passes 10 at half
        // time.
        clip.ensureQuaternionContinuity();

        ClipPlayer player = new SceneObject("Camera").addComponent<ClipPlayer>();
        player.addClip(clip, "pan");
        player.crossFade("pan");
        runFrames(1);
        Assert.Equal(4, player.transform.position.X, 0.01f);
        runFrames(59);
        Assert.Equal(10, player.transform.eulerAngles.Y, 0.1f);
        runSeconds(1.1f);
        assertNear(new Vector3(8, 0, 0), player.transform.position);

        // The clip has ended by now, so a position set by hand must stay.
        player.transform.position = Vector3.Zero;
        runFrames(1);
        Assert.Equal(Vector3.Zero, player.transform.position);
    }

    [Fact]
    public void aCurvePassesThroughItsKeysWithoutOvershooting()
    {
        // Each key is a time and a value, and the key at 3 comes before the one at 2. Times
        // outside the keys give the first or last value, and a key without a value is refused.
        Curve curve = ValueText.read<Curve>("1 0, 1.1 5, 3 5.1, 2 5, 4 0");
        Assert.Equal([0, 5, 5.1f, 0], new[] { -1, 1.1f, 3, 9 }.Select(curve.evaluate));
        Assert.All(Enumerable.Range(0, 500), i => Assert.InRange(curve.evaluate(i / 100f), 0, 5.1001f));
        Assert.Throws<FormatException>(() => Curve.parse("1 2, 3"));
    }
}
