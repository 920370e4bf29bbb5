namespace Ostral.Game.Tests;

/// <summary>Stands the hero on every spot of the shipped indoor places and looks round from each.</summary>
public sealed class ShippedCameraTests() : CharacterTest(shipped: true)
{
    private const float SPOT_SPACING = 0.5f;
    private const float HIGHEST_FLOOR = 0.2f;
    private const float LOWEST_CEILING = 3;

    /// <summary>How far down a player looks on arriving in a place.</summary>
    private const float ARRIVAL_PITCH = 15;

    /// <summary>Looking further down than this, the picture shows the floor round the hero and little ahead.</summary>
    private const float STEEP_PITCH = 45;

    private static readonly float[] yaws = [0, 45, 90, 135, 180, 225, 270, 315];

    /// <summary>
    /// Looking up, the arrival pitch, and looking well down, each with the least room that the camera leaves round the
    /// hero's capsule: nearer, the hair and shoulders fill the view and nothing round them shows. Looking up, the camera
    /// may come nearer, to stay low enough to look up past the hero.
    /// </summary>
    private static readonly (float pitch, float clearance)[] pitches = [(-20, 0.5f), (ARRIVAL_PITCH, 1), (50, 1)];

    [Theory]
    [InlineData("fox_and_grapes", 4, -6)]
    [InlineData("harlow_shop", 4, -3)]
    [InlineData("harlow_shop2", 4, -3)]
    [InlineData("coast_cave", 5, -4)]
    [InlineData("ithrak_temple", 12, -20)]
    public void theCameraStaysOutOfTheHeroAndTheWallsEverywhere(string scene, float x, float z)
    {
        List<string> faults = [];
        int spots = lookFromEverySpot(
            scene,
            new(x, 0.1f, z),
            pitches.Select(each => each.pitch),
            (spot, yaw, pitch) =>
            {
                float clearance = pitches.First(each => each.pitch == pitch).clearance;
                if ((findCameraInsideHero(clearance) ?? findCameraBehindScenery() ?? findHeroOutOfView()) is { } fault)
                    faults.Add($"standing at {spot:0.00}, looking {yaw}, {pitch}: {fault}");
            }
        );

        Assert.True(spots > 100, $"Only {spots} spots to stand on");
        Assert.True(faults.Count == 0, $"{faults.Count} bad views, first:\n{string.Join('\n', faults.Take(8))}");
    }

    /// <summary>
    /// A wall close behind the hero leaves the camera no room but over the hero's head, from where it looks down on the
    /// floor. Where the way is too narrow for the camera, or a rock or a pillar stands hard by a wall, a player meets
    /// that view on step after step; elsewhere only with the back to a wall. Counted over every spot and direction, at
    /// the pitch a player arrives with.
    /// </summary>
    [Theory]
    [InlineData("fox_and_grapes", 4, -6, 0.015f)]
    [InlineData("harlow_shop", 4, -3, 0.025f)]
    [InlineData("coast_cave", 5, -4, 0.025f)]
    [InlineData("ithrak_temple", 12, -20, 0.03f)]
    public void theCameraSeldomLooksDownOnTheFloor(string scene, float x, float z, float mostShare)
    {
        List<(Vector3 spot, float yaw)> steep = [];
        int spots = lookFromEverySpot(
            scene,
            new(x, 0.1f, z),
            [ARRIVAL_PITCH],
            (spot, yaw, _) =>
            {
                if (downwardPitch(Camera.main!.transform) > STEEP_PITCH)
                    steep.Add((spot, yaw));
            }
        );

        int views = spots * yaws.Length;
        Assert.True(
            steep.Count <= mostShare * views,
            $"{steep.Count} of {views} views look steeply down, at:\n{string.Join('\n', gatherings(steep).Take(12))}"
        );
    }

    /// <summary>Downward angle of a transform's forward, in degrees.</summary>
    private static float downwardPitch(Transform view) =>
        float.RadiansToDegrees(MathF.Asin(Math.Clamp(-view.forward.Y, -1, 1)));

    /// <summary>The squares of floor, two units across, with the most steep views first.</summary>
    private static IEnumerable<string> gatherings(List<(Vector3 spot, float yaw)> steep) =>
        steep
            .GroupBy(view => (x: MathF.Floor(view.spot.X / 2) * 2, z: MathF.Floor(view.spot.Z / 2) * 2))
            .OrderByDescending(square => square.Count())
            .Select(square =>
                $"x {square.Key.x}..{square.Key.x + 2}, z {square.Key.z}..{square.Key.z + 2}: {square.Count()}"
            );

    /// <summary>
    /// Opens the place, stands the hero on each spot and looks each way and at each pitch, with the camera at its
    /// greatest distance put straight in its place; gives the number of spots.
    /// </summary>
    private int lookFromEverySpot(
        string scene,
        Vector3 arrival,
        IEnumerable<float> lookPitches,
        Action<Vector3, float, float> look
    )
    {
        newGame(scene, arrival);
        runFrames(SETTLING_FRAMES);
        Transform rig = PlayerInterface.instance.getCamControlTransform();
        PlayerInterface.instance.targetCameraDistance = PlayerInterface.instance.cameraDistance = 4;

        List<Vector3> spots = standingSpots();
        foreach (Vector3 spot in spots)
        {
            foreach (float yaw in yaws)
            {
                foreach (float pitch in lookPitches)
                {
                    teleport(player, spot);
                    rig.rotation = Quaternion.euler(pitch, yaw, 0);
                    CameraMgr.instance.cameraMode.onReset();
                    look(spot, yaw, pitch);
                }
            }
        }
        return spots.Count;
    }

    [Fact]
    public void theSeaCavesCrystalsKeepTheHeroAndTheCameraOut()
    {
        newGame("coast_cave", new(5, 0.1f, -4));
        List<Transform> crystals =
        [
            .. SceneObject
                .findComponents<Light>()
                .Where(light => light.sceneObject.name == "Glow")
                .Select(light => light.transform.parent!),
        ];

        Assert.NotEmpty(crystals);
        Assert.All(
            crystals,
            crystal =>
                Assert.NotEmpty(
                    Physics.overlapSphere(crystal.position + Vector3.up, 0.2f, MyGameMgr.layerMaskWorldWithDefault)
                )
        );
    }

    /// <summary>
    /// Level floor on a grid, wherever the hero's capsule fits. The grid is laid over the rooms' walls, which reach the
    /// ceiling, and not over the rocks at their feet, some of which are sunk into them.
    /// </summary>
    private static List<Vector3> standingSpots()
    {
        var capsule = player.getComponent<CapsuleController>()!;
        int solid = MyGameMgr.layerMaskWorldWithDefault;
        Bounds rooms = SceneObject
            .find("Rooms")!
            .getComponentsInChildren<MeshCollider>()
            .Select(mesh => mesh.bounds)
            .Where(bounds => bounds.size.Y > LOWEST_CEILING)
            .Aggregate((all, each) => all.including(each));

        List<Vector3> spots = [];
        for (float x = rooms.min.X; x <= rooms.max.X; x += SPOT_SPACING)
        {
            for (float z = rooms.min.Z; z <= rooms.max.Z; z += SPOT_SPACING)
            {
                if (!Physics.castRay(new(x, 1.2f, z), Vector3.down, out CastHit floor, 2, solid))
                    continue;
                Vector3 feet = floor.point + Vector3.up * 0.02f;
                bool fits =
                    feet.Y < HIGHEST_FLOOR
                    && new[] { 0.3f, 0.9f, 1.5f }.All(height =>
                        Physics
                            .overlapSphere(feet + Vector3.up * height, capsule.radius, solid)
                            .All(other => other.isTrigger)
                    );
                if (fits)
                    spots.Add(feet);
            }
        }
        return spots;
    }
}
