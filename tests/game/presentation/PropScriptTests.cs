/*
 * Loads small scenes or whole games around one component at a time, moves time or an object, and
 * compares the resulting transforms, meshes or clips with values worked out from the attributes in
 * the scene text. The tests share no fields of their own: each builds what it needs and finds
 * objects by name. The last ones ask the sound and material pools of a running game for the same
 * thing twice, and read the log to tell a fresh load from a reused one.
 */
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>The small components that move, merge and sound things by themselves, and the pools they draw from.</summary>
public sealed class PropScriptTests : GameTest
{
    [Fact]
    public void aFollowerWaitsWithinItsRangeAndClosesInToWithinAUnitLessOnceItMoves()
    {
        loadScene(
            """
            <Object name="Leader" />
            <Object name="Follower" position="9 0 9"><FollowTransformRanged tFollow="#Leader" /></Object>
            """
        );
        runFrames(1);
        Transform leader = SceneObject.find("Leader")!.transform;
        Transform follower = SceneObject.find("Follower")!.transform;
        // The first frame puts the follower on its spot two units along z from the leader, however
        // far off it was placed.
        Assert.Equal(new Vector3(0, 0, 2), follower.position);

        leader.position = new Vector3(0, 0, 1.5f);
        runSeconds(1);
        // The spot is now at z 3.5, only 1.5 from the follower, which is within its range, so it
        // stays.
        Assert.Equal(new Vector3(0, 0, 2), follower.position);

        leader.position = new Vector3(0, 0, 3);
        runSeconds(3);
        // With the spot at z 5 the gap was 3, so the follower set off. It stops just inside one
        // unit of the spot, a little past z 4, and does not go all the way.
        Assert.InRange(Vector3.Distance(follower.position, new Vector3(0, 0, 5)), 0.9f, 1);

        leader.sceneObject.destroy();
        runFrames(2);
        // A follower whose leader is destroyed goes too, within two frames.
        Assert.Null(SceneObject.find("Follower"));
    }

    [Fact]
    public void aGrowerWaitsGrowsAndStartsOverEachTimeItIsShown()
    {
        loadScene(
            """<Object name="Sprout" scale="0.2"><AnimateScale delay="0.5" targetScale="1" time="1" /></Object>"""
        );
        Transform sprout = SceneObject.find("Sprout")!.transform;

        runSeconds(0.45f);
        Assert.Equal(0.2f, sprout.localScale.X, 3);
        runSeconds(0.55f);
        // One second has passed, half of it delay, so growth is half done: 0.2 + 0.5 * (1 - 0.2) =
        // 0.6.
        Assert.InRange(sprout.localScale.Y, 0.55f, 0.65f);
        runSeconds(0.6f);
        // Growth has had 1.1 seconds for a time of 1, so the scale must stop exactly at the target
        // and not overshoot.
        Assert.Equal(Vector3.One, sprout.localScale);

        sprout.sceneObject.active = false;
        sprout.sceneObject.active = true;
        // No frame runs after the object is shown again, so the starting scale has to be restored
        // by the activation itself.
        Assert.Equal(0.2f, sprout.localScale.Z, 3);
    }

    [Fact]
    public void aMountPointGoesOnTheBackByItsSheathedPoseAndComesBackAsItWas()
    {
        loadScene(
            """
            <Object name="Arm" position="1 0 0">
              <Object name="Mount" position="0 0.5 0" rotation="0 0 30">
                <MountPointConfig tNormal="#Arm" tBack="#Back" />
                <Object name="Strap"><MountInfoSheathed mountOffset="0 0 -0.2" mountAngles="0 180 0" /></Object>
              </Object>
            </Object>
            <Object name="Back" position="0 2 0" />
            """
        );
        runFrames(1);
        var mount = find<MountPointConfig>("Mount");
        Quaternion modelled = mount.transform.localRotation;

        mount.setMode(MountPointConfig.MountPointMode.BACK);
        Assert.Same(SceneObject.find("Back")!.transform, mount.transform.parent);
        // The pose is written on the Strap child but applied to the mount, relative to its new
        // parent. The strap keeps its own place, as the next check shows.
        Assert.Equal(new Vector3(0, 0, -0.2f), mount.transform.localPosition);
        Assert.Equal(Vector3.Zero, mount.transform.findChild("Strap")!.localPosition);

        mount.setMode(MountPointConfig.MountPointMode.NORMAL);
        Assert.Same(SceneObject.find("Arm")!.transform, mount.transform.parent);
        Assert.Equal(new Vector3(0, 0.5f, 0), mount.transform.localPosition);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(modelled, mount.transform.localRotation)) > 0.9999f);
    }

    [Fact]
    public void rootMotionIsHandedToTheControllerAndTheModelStaysOnItsSpot()
    {
        loadScene(
            """
            <Object name="Rider" position="0 1 0">
              <CapsuleController radius="0.3" height="1.8" center="0 0.9 0" />
              <Object name="Body"><RootMotionCapture /></Object>
            </Object>
            """
        );
        runFrames(2);
        Transform rider = SceneObject.find("Rider")!.transform;
        Transform body = rider.findChild("Body")!;

        // Stands in for an animation that shifts the model by 0.2 along z.
        body.localPosition = new Vector3(0, 0, 0.2f);
        runFrames(1);
        // The shift reaches the rider with its sign turned, and the model goes back to zero.
        Assert.Equal(-0.2f, rider.position.Z, 3);
        Assert.Equal(Vector3.Zero, body.localPosition);

        runFrames(5);
        // Each shift counts once: with the model back at zero, five more frames must not push the
        // rider further.
        Assert.Equal(-0.2f, rider.position.Z, 3);
    }

    [Fact]
    public void aCombinerDrawsItsPartsAsOneMeshAndHidesThem()
    {
        loadScene(
            """
            <Object name="Pile">
              <MeshRenderer material="materials/lit" />
              <CombineUtil />
              <Object name="Ball" template="showpieces/ball" position="2 0 0" />
              <Object name="Chip" template="showpieces/chip" position="-2 0 0" />
            </Object>
            """
        );
        Transform pile = SceneObject.find("Pile")!.transform;
        Mesh ball = pile.findChild("Ball")!.getComponent<MeshRenderer>()!.sharedMesh!;
        Mesh chip = pile.findChild("Chip")!.getComponent<MeshRenderer>()!.sharedMesh!;
        runFrames(1);

        Mesh combined = pile.getComponent<MeshRenderer>()!.sharedMesh!;
        Assert.Equal(ball.vertexCount + chip.vertexCount, combined.vertexCount);
        // The parts sit at x 2 and -2, so half the width of the whole is 2 plus the reach of a
        // part. A combiner that ignored the children's positions would give far less.
        Assert.InRange(combined.bounds.extents.X, 2, 2.3f);
        Assert.False(pile.findChild("Ball")!.sceneObject.active);
        Assert.False(pile.findChild("Chip")!.sceneObject.active);
    }

    [Fact]
    public void aClipLoopedOnRealTimeGoesOnWhileTheGameIsPaused()
    {
        newGameWith("""<Object name="Boat" template="showpieces/boat" position="0 0 5"><ManualAnimator /></Object>""");
        ClipState loop = find<ClipPlayer>("Boat")["idle"]!;
        float before = loop.time;

        // Stops game time only; runSeconds still moves real time on, which is what the loop must
        // follow.
        Time.scale = 0;
        runSeconds(1);

        Assert.True(loop.enabled);
        // The clip's time may have wrapped round, so its length is added before the remainder is
        // taken. With a length of 4, going from 3.5 to 0.5 gives (0.5 - 3.5 + 4) % 4 = 1 second.
        Assert.InRange((loop.time - before + loop.length) % loop.length, 0.95f, 1.05f);
    }

    [Fact]
    public void anOwlTurnsItsHeadToAPlayerInFrontAndBackWhenThePlayerLeavesItsSight()
    {
        // The player is 30 degrees to the owl's left, five units away.
        newGameWith(
            """
            <Object name="Owl" template="showpieces/owl" position="0 0 5" rotation="0 210 0">
              <ClipPlayer clip="showpieces/owl:idle" />
              <BoneSwivel boneName="Head" axis="0 -1 0" maxAngle="45" />
            </Object>
            """
        );
        Transform owl = SceneObject.find("Owl")!.transform;
        Transform head = owl.findChild("Head")!;
        // Both angles are taken on flattened directions, so a nod of the head or a difference in
        // height does not count.
        float headTurn() => owl.forward.angleTo(head.forward.flat.normalized);
        float headToPlayer() =>
            head.forward.flat.normalized.angleTo((player.transform.position - owl.position).flat.normalized);

        runSeconds(1.2f);
        // The owl faces 210 degrees and the player lies at 180, so the head must turn about 30,
        // which is under its limit of 45.
        Assert.InRange(headTurn(), 25, 35);
        Assert.InRange(headToPlayer(), 0, 5);

        // Still five units away but now at 150 degrees, 60 from where the owl faces and so past
        // the limit of 45. The head must return to the front and not stay at its furthest turn.
        player.transform.position = new Vector3(2.5f, 0, 0.67f);
        runSeconds(1.2f);
        Assert.InRange(headTurn(), 0, 5);
    }

    [Fact]
    public void aBlobShadowSlidesWithTheSunThroughTheDay()
    {
        newGameWith(
            """
            <Object name="Post" template="showpieces/ball" position="4 0 4">
              <Object name="Blob" template="showpieces/shade"><ShadowQuad dayCycleMove="2" /></Object>
            </Object>
            """
        );
        Transform blob = SceneObject.find("Blob")!.transform;

        // Sets the hour, then gives the shadow 0.4 seconds to take it up before its place is read.
        Vector3 at(int tick)
        {
            MyGameMgr.gameTick = tick;
            runSeconds(0.4f);
            return blob.position;
        }

        int day = MyGameMgr.TICKS_PER_DAY;
        // The post is at x 4 and dayCycleMove is 2, so the shadow lies at 4 at tick zero, at 4 + 2
        // = 6 a third of the day on, and at 4 - 2 = 2 after two thirds.
        Assert.True(Vector3.Distance(new Vector3(4, 0, 4), at(0)) < 0.05f);
        Assert.True(Vector3.Distance(new Vector3(6, 0, 4), at(day / 3)) < 0.05f);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 4), at(2 * day / 3)) < 0.05f);
    }

    /// <summary>
    /// The case of the letters matters: "roar" is not ROAR and falls back to ATTACK like a name
    /// that is not known.
    /// </summary>
    [Theory]
    [InlineData("ROAR", SoundPoolCombatSource.EventId.ROAR)]
    [InlineData("roar", SoundPoolCombatSource.EventId.ATTACK)]
    [InlineData("LAST", SoundPoolCombatSource.EventId.LAST)]
    [InlineData("", SoundPoolCombatSource.EventId.ATTACK)]
    public void anEventNameIsReadExactlyAndAnUnknownOneIsAnAttack(
        string name,
        SoundPoolCombatSource.EventId expected
    ) => Assert.Equal(expected, SoundPoolCombatSource.convertEventId(name));

    [Fact]
    public void aVoicePoolIsLoadedOnceAndSoundsTakeNewSourcesOnlyWhenAllAreBusy()
    {
        newGame();
        SoundPoolMgr sounds = SoundPoolMgr.instance;

        var wolf = sounds.getSoundPoolCombatSource(SoundPoolCombatSource.PoolId.WOLF);
        Assert.Same(wolf, sounds.getSoundPoolCombatSource(SoundPoolCombatSource.PoolId.WOLF));
        Assert.Single(logLines, line => line.Contains("created sound pool: CombatSourceWOLF"));

        // Looks through the manager's children afresh on each call, so a count taken later
        // includes sources made in between.
        List<AudioSource> sources() =>
            [
                .. sounds
                    .transform.children.ToArray()
                    .Where(child => child.sceneObject.name == "_SoundPoolMgrSource")
                    .Select(child => child.getComponent<AudioSource>()!),
            ];
        // The running game may already have made sources and be playing some, so both counts are
        // taken before the test adds its own sounds.
        int before = sources().Count;
        int busy = sources().Count(source => source.isPlaying);
        var clip = Resources.load<AudioClip>("sounds/steps/sand1");
        for (int i = 0; i < 11; i++)
            sounds.playClip(player.sceneObject, clip);

        // Idle sources are used up before new ones are made. With 10 sources, 2 of them busy,
        // eleven sounds need 2 + 11 = 13; with 20 sources the count would stay at 20.
        Assert.Equal(Math.Max(before, busy + 11), sources().Count);
        // Long enough for the short step sounds to end, so the next one must take an idle source
        // and leave the count as it was.
        runSeconds(2);
        sounds.playClip(player.sceneObject, clip);
        Assert.Equal(Math.Max(before, busy + 11), sources().Count);
    }

    [Fact]
    public void anArmourMaterialIsLoadedOnceAndAMissingOneIsReportedEachTime()
    {
        newGame();
        MaterialPoolMgr pool = MaterialPoolMgr.instance;

        Assert.Same(pool.getMaterial("materials/lit"), pool.getMaterial("materials/lit"));
        Assert.Null(pool.getMaterial("armor/nothing"));
        Assert.Null(pool.getMaterial("armor/nothing"));

        // A failed load is not remembered as done: two requests give two lines in the log.
        Assert.Equal(2, logLines.Count(line => line.Contains("failed to load material: armor/nothing")));
        takeErrors();
    }
}
