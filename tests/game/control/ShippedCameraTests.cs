namespace Ostral.Game.Tests;

/// <summary>Stands the hero on every spot of the shipped indoor places and looks round from each.</summary>
public sealed class ShippedCameraTests() : CharacterTest(shipped: true)
{
    private const float SPOT_SPACING = 0.5f;
    private const float HIGHEST_FLOOR = 0.2f;

    private static readonly float[] yaws = [0, 45, 90, 135, 180, 225, 270, 315];

    /// <summary>
    /// Looking up, the arrival pitch, and looking well down, each with the least room that the camera leaves round the
    /// hero's capsule: nearer, the hair and shoulders fill the view and nothing round them shows. Looking up, the camera
    /// may come nearer, to stay low enough to look up past the hero.
    /// </summary>
    private static readonly (float pitch, float clearance)[] pitches = [(-20, 0.5f), (15, 1), (50, 1)];

    [Theory]
    [InlineData("fox_and_grapes", 4, -6)]
    [InlineData("harlow_shop", 4, -3)]
    [InlineData("harlow_shop2", 4, -3)]
    [InlineData("coast_cave", 5, -4)]
    [InlineData("ithrak_temple", 12, -20)]
    public void theCameraStaysOutOfTheHeroAndTheWallsEverywhere(string scene, float x, float z)
    {
        newGame(scene, new(x, 0.1f, z));
        runFrames(SETTLING_FRAMES);
        Transform rig = PlayerInterface.instance.getCamControlTransform();
        PlayerInterface.instance.targetCameraDistance = PlayerInterface.instance.cameraDistance = 4;

        List<Vector3> spots = standingSpots();
        List<string> faults = [];
        foreach (Vector3 spot in spots)
        {
            foreach (float yaw in yaws)
            {
                foreach ((float pitch, float clearance) in pitches)
                {
                    teleport(player, spot);
                    rig.rotation = Quaternion.euler(pitch, yaw, 0);
                    CameraMgr.instance.cameraMode.onReset();
                    if (
                        (findCameraInsideHero(clearance) ?? findCameraBehindScenery() ?? findHeroOutOfView()) is
                        { } fault
                    )
                        faults.Add($"standing at {spot:0.00}, looking {yaw}, {pitch}: {fault}");
                }
            }
        }

        Assert.True(spots.Count > 100, $"Only {spots.Count} spots to stand on");
        Assert.True(faults.Count == 0, $"{faults.Count} bad views, first:\n{string.Join('\n', faults.Take(8))}");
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

    /// <summary>Level floor on a grid, wherever the hero's capsule fits.</summary>
    private static List<Vector3> standingSpots()
    {
        var capsule = player.getComponent<CapsuleController>()!;
        int solid = MyGameMgr.layerMaskWorldWithDefault;
        Bounds rooms = SceneObject
            .find("Rooms")!
            .getComponentsInChildren<MeshCollider>()
            .Select(mesh => mesh.bounds)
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
