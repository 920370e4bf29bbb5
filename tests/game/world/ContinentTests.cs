/*
 * Checks the shipped continent: which places can be walked to, how deep walkers may wade, and
 * whether plants and details appear around the player. The walking tests ask Navigation to fill a
 * NavPath, and count a goal as reached only if the search succeeds and the path is complete. The
 * last test moves the player instead and lets frames run before looking at what is near.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class ContinentTests() : GameTest(shipped: true)
{
    private const string SCENE = "ostral_continent";

    /// <summary>
    /// Serves as both the player's starting place and the origin of paths, so it has to stay on
    /// walkable ground.
    /// </summary>
    private static readonly Vector3 start = new(-749.5f, 7.8f, 178.5f);

    [Fact]
    public void everyPlaceCanBeWalkedToFromTheCave()
    {
        newGame(SCENE, start);
        var path = new NavPath();
        string[] places =
        [
            "FromTown",
            "FromTemple",
            "MirrorLake",
            "Whisperwood",
            "BanditChiefSpawn",
            "Watchtower",
            "OldRuins",
        ];

        Assert.All(
            places,
            place =>
                Assert.True(
                    Navigation.findPath(start, SceneObject.find(place)!.transform.position, path) && path.isComplete
                )
        );
    }

    [Fact]
    public void walkersStopWhereTheSeaIsAUnitDeep()
    {
        newGame(SCENE, start);
        var path = new NavPath();
        var seaBed = new Vector3(-840, -8, start.Z);

        Assert.False(Navigation.findPath(start, seaBed, path) && path.isComplete);
        // A failed goal still leaves a partial path, whose last corner shows where walkers stop:
        // no more than one unit below height 0.
        Assert.InRange(path.corners[^1].Y, -1, 0);
        Assert.False(Navigation.samplePosition(seaBed, 3, out _));
    }

    [Fact]
    public void walkersGoRoundMirrorLakeWadingAUnitDeepAtMost()
    {
        newGame(SCENE, start);
        var path = new NavPath();
        // Gives the origin if no ground height is found at that x and z.
        Vector3 ground(float x, float z) => game.getWorldHeight(new(x, 10, z), out float y) ? new(x, y, z) : default;
        float depthAt(Vector3 point) => game.isWater(point + Vector3.up * 0.1f, out float depth, out _) ? depth : 0;
        Vector3 middle = ground(-560, 190);
        // Makes sure the middle really is deep, so that failing to reach it below means something.
        Assert.True(depthAt(middle) > 2, $"the lake is {depthAt(middle)} deep");

        Assert.False(Navigation.findPath(ground(-600, 190), middle, path) && path.isComplete);
        Assert.False(Navigation.samplePosition(middle, 2, out _));
        // Both shores share z = 190 with the lake's middle between them, so a complete path has to
        // bend round it.
        Assert.True(Navigation.findPath(ground(-600, 190), ground(-520, 190), path) && path.isComplete);
        // Samples each leg at twentieths from its start; its end is the start of the next, so only
        // the final corner is left out. The query is lazy and reads path when enumerated, so path
        // must not be refilled before the check below.
        var along = path
            .corners.Zip(path.corners.Skip(1))
            .SelectMany(leg => Enumerable.Range(0, 20).Select(i => Vector3.Lerp(leg.First, leg.Second, i / 20f)));
        // Each sample is put back on the ground first, since a straight leg can pass above or
        // below the terrain. The limit leaves 0.2 over the one unit intended.
        Assert.All(along, point => Assert.InRange(depthAt(ground(point.X, point.Z)), 0, 1.2f));
    }

    [Fact]
    public void woodsGrassAndDetailsFollowThePlayer()
    {
        newGame(SCENE, start);
        foreach (Vector3 stop in new[] { start, SceneObject.find("OldRuins")!.transform.position })
        {
            player.transform.position = stop;
            // Twelve seconds in steps of 0.05 make 240 frames in which the surroundings can catch
            // up with the jump.
            runSeconds(12, frameSeconds: 0.05f);

            // The cover's own target is a renderer too, so it is left out to keep only what was
            // grown on it.
            var tufts = SceneObject
                .findComponents<MeshCover>()
                .SelectMany(cover => cover.getComponentsInChildren<MeshRenderer>().Where(each => each != cover.target))
                .ToList();
            Assert.NotEmpty(tufts);
            Assert.All(tufts, tuft => Assert.InRange(Vector3.Distance(tuft.transform.position, stop), 0, 45));
            Assert.Contains(SceneObject.findComponent<DetailPack>()!.getObjectPool(), slot => slot.obj.active);
            // Needs one node whose bounds hold the stop and which has a mesh beneath it, so an
            // empty node there is not enough.
            Assert.Contains(
                SceneObject.findComponents<NodeStream>(),
                node =>
                    node.getComponent<Collider>()!.bounds.contains(stop)
                    && node.getComponentInChildren<MeshRenderer>() is not null
            );
        }
    }
}
