namespace Ostral.Game.Tests;

public sealed class PlaceNavigationTests() : GameTest(shipped: true)
{
    /// <summary>
    /// Over a building and inside it, the nearest walkable point is ground that a traveller who has just arrived can
    /// walk to: never the top of a roof, nor the floor within the walls of a house that nobody goes into.
    /// </summary>
    [Theory]
    [InlineData("Intro", "HouseStart")]
    [InlineData("harlow_ridge", "FromContinent")]
    [InlineData("ostral_continent", "FromTown")]
    public void aWalkerNearABuildingIsPutOnGroundThatTheArrivalReaches(string scene, string arrival)
    {
        newGame(scene);
        Vector3 start = SceneObject.find(arrival)!.transform.position;
        player.transform.position = start;
        runSeconds(2);
        var path = new NavPath();
        var buildings = SceneObject
            .findComponents<MeshCollider>()
            .Where(shape => shape.sceneObject.layer == MyGameMgr.LAYER_WORLD_OBJECT && shape.bounds.size.Y > 4)
            .Select(shape => shape.bounds)
            .Where(bounds => Vector2.Distance(new(bounds.center.X, bounds.center.Z), new(start.X, start.Z)) < 80)
            .ToList();
        Assert.NotEmpty(buildings);

        Assert.All(
            buildings.SelectMany(bounds =>
                new[] { bounds.center with { Y = bounds.max.Y + 0.5f }, bounds.center with { Y = bounds.min.Y + 1 } }
            ),
            probe =>
            {
                Assert.True(Navigation.samplePosition(probe, 30, out Vector3 ground), $"nothing near {probe}");
                Assert.True(
                    Navigation.findPath(start, ground, path) && path.isComplete,
                    $"{ground} near {probe} cannot be walked to from {arrival}"
                );
            }
        );
    }
}
