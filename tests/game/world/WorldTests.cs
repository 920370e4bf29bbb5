/*
 * Tests the parts of the world that depend on where the player is or how much time has passed:
 * content streamed in by distance, the sorter for nearest objects, swimming and rain. Scenes come
 * from inline text, and streamed content from a resource written before the game starts. The tests
 * set the player's position directly, run enough seconds for the world to react, and then read
 * layers, states, flags and log lines.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class WorldTests : GameTest
{
    private const string NODE = """
        <Object name="Grove" position="30 0 0">
          <BoxCollider isTrigger="true" />
          <NodeStream distActivate="20" />
        </Object>
        """;

    [Fact]
    public void aNodeIsLoadedShownHiddenAndDroppedByDistance()
    {
        // The node finds its content by name: Grove loads the scene NodeStreamRoot_Grove, so the
        // file must exist before the game starts.
        writeResource(
            "scenes/NodeStreamRoot_Grove.xml",
            """
            <Scene><Object name="NodeStreamRoot_Grove">
              <Object name="Tree"><Object name="Crown" layer="CameraObstacle" /></Object><Object name="Stump" />
            </Object></Scene>
            """
        );
        newGameWith(NODE);
        // Gives null when Tree is not loaded, otherwise the layer that tells shown from hidden.
        // With the node at x = 30 and a range of 20, x = 15 is 15 away and shown, x = 7 is 23 away
        // and hidden, and x = 0 is 30 away and dropped.
        int? treeLayerFrom(float x)
        {
            player.transform.position = new(x, 0, 0);
            runSeconds(10);

            // What only the camera meets stays so, shown or hidden: on the world's layer it would stop walkers.
            if (SceneObject.find("Crown") is { } crown)
                Assert.Equal(MyGameMgr.LAYER_CAMERA_OBSTACLE, crown.layer);
            return SceneObject.find("Tree")?.layer;
        }

        Assert.Null(treeLayerFrom(0));
        Assert.Equal(MyGameMgr.LAYER_WORLD, treeLayerFrom(15));
        // The content's root has no position of its own, so Tree standing at x = 30 shows that it
        // was placed at the node.
        Assert.Equal(new Vector3(30, 0, 0), SceneObject.find("Tree")!.transform.position);
        // Hiding changes the layer and leaves the objects active, which is why Tree can still be
        // found and Stump can be destroyed below.
        Assert.Equal(MyGameMgr.LAYER_HIDDEN, treeLayerFrom(7));

        // Something taken out of the content while it was hidden is passed over when it is shown again.
        SceneObject.find("Stump")!.destroy();
        Assert.Equal(MyGameMgr.LAYER_WORLD, treeLayerFrom(15));
        Assert.Contains(logLines, line => line.Contains("skips what was destroyed under its root: 1"));
        Assert.Null(treeLayerFrom(0));
        // A dropped node must be able to load again, not just to be shown again from hiding.
        Assert.Equal(MyGameMgr.LAYER_WORLD, treeLayerFrom(15));
    }

    [Fact]
    public void aNodeWithoutItsSceneOrARegionReportsItAndTheOthersGoOn()
    {
        writeResource(
            "scenes/NodeStreamRoot_Grove.xml",
            """<Scene><Object name="NodeStreamRoot_Grove"><Object name="Tree" /></Object></Scene>"""
        );
        // Marsh has a collider but no scene, Heath has no collider. Both must end in ERROR and
        // stay there after the player moves away, while Grove still loads at 15 units.
        newGameWith(
            NODE
                + """
                <Object name="Marsh" position="-20 0 0"><BoxCollider isTrigger="true" /><NodeStream distActivate="20" /></Object>
                <Object name="Heath" position="0 0 -30"><NodeStream distActivate="20" /></Object>
                """
        );
        player.transform.position = new(0, 0, 0);
        runSeconds(10);
        player.transform.position = new(15, 0, 0);
        runSeconds(10);

        Assert.Equal(MyGameMgr.LAYER_WORLD, SceneObject.find("Tree")?.layer);
        Assert.All(
            new[] { "Marsh", "Heath" },
            name => Assert.Equal(NodeStream.NodeState.ERROR, find<NodeStream>(name).nodeState)
        );
        Assert.Contains(logLines, line => line.Contains("has no scene NodeStreamRoot_Marsh"));
        Assert.Contains(logLines, line => line.Contains("Heath has no collider"));
    }

    [Fact]
    public void theNearestDrawnObjectsComeFirstAndEqualOnesCompareEqual()
    {
        newGameWith("");
        // Builds a triangle reaching 1 unit to either side of x, so that objects at 3 and -3 lie
        // equally far from the origin.
        Transform drawnAt(string name, float x)
        {
            var obj = new SceneObject(name) { transform = { position = new(x, 0, 0) } };
            var mesh = new Mesh { positions = [new(-1, 0, 0), new(1, 0, 0), new(0, 1, 0)] };
            mesh.setTriangles([0, 1, 2]);
            obj.addComponent<MeshRenderer>().sharedMesh = mesh;
            return obj.transform;
        }
        Transform near = drawnAt("Near", 3),
            alsoNear = drawnAt("AlsoNear", -3),
            far = drawnAt("Far", 9);
        Transform bare = new SceneObject("Bare").transform,
            alsoBare = new SceneObject("AlsoBare").transform;
        var sorter = new NodeStreamSorter(Vector3.Zero);

        // Sorting needs a consistent comparer, which includes an object being equal to itself. Two
        // objects with nothing drawn must tie as well, or List.Sort could give an arbitrary order
        // or throw.
        Assert.All(
            new[] { (near, near), (near, alsoNear), (bare, alsoBare), (bare, bare) },
            pair => Assert.Equal(0, sorter.Compare(pair.Item1, pair.Item2))
        );
        List<Transform> sorted = [bare, far, alsoBare, near];
        sorted.Sort(sorter);
        // The two bare objects tie and List.Sort is not stable, so their order is left unchecked;
        // it is enough that the drawn ones come first.
        Assert.Equal([near, far], sorted[..2]);
    }

    [Fact]
    public void aSwimEndsWhenTheSwimmerIsTakenOutOfTheWater()
    {
        newGameWith(
            """
            <Object name="Surface" layer="Water" position="20 3 0"><BoxCollider isTrigger="true" size="10 0.01 10" /></Object>
            <Object name="Pool" layer="Hidden" position="20 0 0">
              <BoxCollider isTrigger="true" size="10 6 10" />
              <EnvironmentEffectWater />
            </Object>
            """
        );

        player.transform.position = new(20, 1, 0);
        runSeconds(1);
        Assert.True(player.isSwimming);

        // The player is moved out in one step, without swimming up through the surface, and the
        // swim and its fog must still end.
        player.transform.position = new(0, 1, 0);
        runSeconds(2);
        Assert.False(player.isSwimming);
        Assert.False(game.isCustomFog);
        Assert.True(player.controller.isGrounded);
    }

    [Fact]
    public void onlyTheWaterThatStartedASwimEndsIt()
    {
        newGameWith(
            """
            <Object name="Surface" layer="Water" position="20 3 0"><BoxCollider isTrigger="true" size="10 0.01 10" /></Object>
            <Object name="Lake" layer="Hidden" position="20 0 0"><BoxCollider isTrigger="true" size="10 6 10" /><EnvironmentEffectWater /></Object>
            <Object name="Inlet" layer="Hidden" position="25 0 0"><BoxCollider isTrigger="true" size="4 6 10" /><EnvironmentEffectWater /></Object>
            """
        );
        var swimming = new List<bool>();
        // Lake spans x 15 to 25 and Inlet 23 to 27. The stops are Lake alone, both, Lake alone
        // again, then dry land. Leaving Inlet at the third stop must not end the swim that Lake
        // started.
        foreach (float x in new[] { 20f, 24f, 20f, 0f })
        {
            player.transform.position = new(x, 1, 0);
            runSeconds(1);
            swimming.Add(player.isSwimming);
        }

        Assert.Equal([true, true, true, false], swimming);
        Assert.False(game.isCustomFog);
    }

    [Fact]
    public void aShowerDimsTheSunAndPasses()
    {
        // Equal minimum and maximum fix both the wait and the shower at 3 seconds. The checks at
        // 0, 4 and 7 seconds thus fall before, during and after the rain, each about a second
        // clear of a change.
        newGameWith(
            """
            <Object name="Lamp"><Light /><DayCycleLight lights="." lightIntensities="1" /></Object>
            <Object name="Weather" template="scenes/parts/Weather">
              <WorldParticles intervalMin="3" intervalMax="3" durationMin="3" durationMax="3" lightCycle="#Lamp" />
            </Object>
            """
        );
        (bool, bool, bool) signsOfRain() =>
            (
                find<ParticleEmitter>("Rain").emitting,
                find<AudioSource>("Patter").isPlaying,
                find<DayCycleLight>("Lamp").intensityFactor < 1
            );

        Assert.Equal((false, false, false), signsOfRain());
        runSeconds(4);
        Assert.Equal((true, true, true), signsOfRain());
        runSeconds(3);
        Assert.Equal((false, false, false), signsOfRain());
    }
}
