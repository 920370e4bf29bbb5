namespace Ostral.Game.Tests;

/// <summary>Stands the hero on every spot of the shipped indoor places and looks round from each.</summary>
public sealed class ShippedCameraTests() : CharacterTest(shipped: true)
{
    private const float SPOT_SPACING = 0.5f;
    private const float HIGHEST_FLOOR = 0.2f;
    private const float LOWEST_CEILING = 3;

    /// <summary>The height of the raised floors that a ladder or a ledge leads up to.</summary>
    private const float GALLERY_FLOOR = 2.8f;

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
    [InlineData("fox_and_grapes", 4, -6, 0, 100)]
    [InlineData("harlow_shop", 4, -3, 0, 100)]
    [InlineData("harlow_shop2", 4, -3, 0, 100)]
    [InlineData("coast_cave", 5, -4, 0, 100)]
    [InlineData("ithrak_temple", 12, -20, 0, 100)]
    [InlineData("ithrak_temple", 12, -20, GALLERY_FLOOR, 40)]
    public void theCameraStaysOutOfTheHeroAndTheWallsEverywhere(
        string scene,
        float x,
        float z,
        float floor,
        int fewestSpots
    )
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
            },
            floor
        );

        Assert.True(spots > fewestSpots, $"Only {spots} spots to stand on");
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

    /// <summary>The buildings of the town that people live and work in, by the names of their models.</summary>
    private static readonly string[] houses = ["Cottage", "HouseRed", "HouseBlue", "HouseGreen", "Inn", "GuardHouse"];

    /// <summary>
    /// With the back to a house of the town, the smithy's timbers among them, and the view turned straight away from
    /// it, the camera looks on across the street past the hero's head, and seldom down on the top of it: the houses'
    /// footings keep a walker's back off their walls, and a walker does not step up on them.
    /// </summary>
    [Fact]
    public void withTheBackToAHouseOfTheTownTheCameraLooksOnAhead()
    {
        newGame("harlow_ridge", new(-14, 0.1f, 6));
        runFrames(SETTLING_FRAMES);
        PlayerInterface.instance.targetCameraDistance = PlayerInterface.instance.cameraDistance = 4;
        List<MeshCollider> walls =
        [
            .. SceneObject.findComponents<MeshCollider>().Where(wall => houses.Contains(wall.sceneObject.name)),
        ];

        List<string> faults = [];
        int views = 0;
        foreach (MeshCollider wall in walls)
        {
            Transform house = wall.transform;
            foreach (float turn in (float[])[0, 90, 180, 270])
            {
                Vector3 outwards = Quaternion.euler(0, turn, 0) * house.forward;
                Vector3 along = Vector3.Cross(Vector3.up, outwards);
                foreach (float step in (float[])[-2, -1, 0, 1, 2])
                {
                    if (!backUpTo(wall, house.position + outwards * 8 + along * step, outwards))
                        continue;

                    views++;
                    if (lookAwayFrom(outwards) is { } fault)
                        faults.Add(
                            $"with the back to {wall.sceneObject.name} at {player.transform.position:0.00}: {fault}"
                        );
                }
            }
        }

        Assert.True(walls.Count >= 6 && views > 60, $"Only {views} views from {walls.Count} houses");
        Assert.True(
            faults.Count <= views * 0.02f && faults.All(fault => fault.EndsWith("down")),
            $"{faults.Count} of {views} bad views:\n{string.Join('\n', faults.Take(12))}"
        );
    }

    /// <summary>
    /// With the back to the stonework of the town's defences, or to a lamp or a sign in its streets, and the view
    /// turned straight away from it, the camera looks on past the hero's head and not down on it: their footings keep
    /// a walker's back off the stone and the posts, and a sign's board stands below the head.
    /// </summary>
    [Theory]
    [InlineData("Wall")]
    [InlineData("Tower")]
    [InlineData("Lamp")]
    [InlineData("Sign")]
    public void withTheBackToTheTownsWallsAndStreetThingsTheCameraLooksOnAhead(string kind)
    {
        newGame("harlow_ridge", new(-14, 0.1f, 6));
        runFrames(SETTLING_FRAMES);
        PlayerInterface.instance.targetCameraDistance = PlayerInterface.instance.cameraDistance = 4;
        List<MeshCollider> things =
        [
            .. SceneObject
                .findComponents<MeshCollider>()
                .Where(thing => thing.sceneObject.name == kind && thing.sceneObject.path.StartsWith(kind)),
        ];

        List<string> faults = [];
        int views = 0;
        foreach (MeshCollider thing in things)
        {
            Vector3 middle = thing.bounds.center with { Y = thing.transform.position.Y };
            float reach = MathF.Max(thing.bounds.extents.X, thing.bounds.extents.Z) + 3;
            for (float turn = 0; turn < 360; turn += 30)
            {
                Vector3 outwards = Quaternion.euler(0, turn, 0) * Vector3.forward;
                // Along a wall, the way in ends on the next stretch of it, and not in the street.
                if (!backUpTo(thing, middle + outwards * reach, outwards) || player.transform.position.Y > 0.2f)
                    continue;

                // Straight away from it, and half turned, with the thing behind a shoulder.
                foreach (float aside in (float[])[-45, 0, 45])
                {
                    views++;
                    string? fault = lookAwayFrom(Quaternion.euler(0, aside, 0) * outwards) ?? findCameraAtTheHead();
                    if (fault is not null)
                        faults.Add(
                            $"with the back to {thing.sceneObject.path} at {player.transform.position:0.00}, turned {aside}: {fault}"
                        );
                }
            }
        }

        Assert.True(things.Count > 0 && views >= 3 * things.Count, $"Only {views} views from {things.Count}");
        Assert.True(faults.Count == 0, $"{faults.Count} of {views} bad views:\n{string.Join('\n', faults.Take(12))}");
    }

    /// <summary>
    /// Round each of the town's signs, wherever a walker fits, looking each way, the camera keeps back from the hero's
    /// head: a sign that stood a step out from a house's footing left a slot behind its board, where the camera was
    /// squeezed in at the hero's face.
    /// </summary>
    [Fact]
    public void roundTheTownsSignsTheCameraKeepsBackFromTheHead()
    {
        newGame("harlow_ridge", new(-14, 0.1f, 6));
        runFrames(SETTLING_FRAMES);
        Transform rig = PlayerInterface.instance.getCamControlTransform();
        PlayerInterface.instance.targetCameraDistance = PlayerInterface.instance.cameraDistance = 4;
        float radius = player.getComponent<CapsuleController>()!.radius;
        List<Vector3> signs =
        [
            .. SceneObject.findComponents<Ostral.World.SignWords>().Select(words => words.transform.parent!.position),
        ];

        List<string> faults = [];
        int spots = 0;
        foreach (Vector3 sign in signs)
        {
            for (float x = -1.5f; x <= 1.5f; x += 0.25f)
            {
                for (float z = -1.5f; z <= 1.5f; z += 0.25f)
                {
                    Vector3 feet = sign + new Vector3(x, 0.02f, z);
                    bool fits = ((float[])[0.3f, 0.9f, 1.5f]).All(height =>
                        Physics
                            .overlapSphere(feet + Vector3.up * height, radius, MyGameMgr.layerMaskWorldWithDefault)
                            .All(other => other.isTrigger)
                    );
                    if (!fits)
                        continue;
                    spots++;
                    foreach (float yaw in yaws)
                    {
                        teleport(player, feet);
                        rig.rotation = Quaternion.euler(ARRIVAL_PITCH, yaw, 0);
                        CameraMgr.instance.cameraMode.onReset();
                        if (findCameraAtTheHead() is { } fault)
                            faults.Add($"standing at {feet:0.00}, looking {yaw}: {fault}");
                    }
                }
            }
        }

        Assert.True(signs.Count >= 3 && spots > 60, $"Only {spots} spots by {signs.Count} signs");
        Assert.True(faults.Count == 0, $"{faults.Count} views at the head:\n{string.Join('\n', faults.Take(12))}");
    }

    /// <summary>
    /// Stands the hero at a point and walks it backwards until something stops it; whether that was the thing given,
    /// right behind the hero's back, and not anything else.
    /// </summary>
    private static bool backUpTo(Collider thing, Vector3 from, Vector3 outwards)
    {
        var capsule = player.getComponent<CapsuleController>()!;
        teleport(player, from + Vector3.up * 0.05f);
        for (int i = 0; i < 80; i++)
            capsule.move(-outwards * 0.1f + Vector3.down * 0.05f);
        // Low, to meet a footing; higher, to meet a sign's board.
        return ((float[])[0.4f, 0.8f]).Any(height =>
            Physics.castRay(
                player.transform.position + Vector3.up * height,
                -outwards,
                out CastHit behind,
                capsule.radius + 0.1f,
                MyGameMgr.layerMaskWorldWithDefault
            )
            && behind.collider == thing
        );
    }

    /// <summary>
    /// Beside a thing that stands in the open, nearer than this to the head, the head fills the picture; against a wall
    /// the camera keeps a little more.
    /// </summary>
    private const float NEAREST_BESIDE_THINGS = 1.3f;

    private static string? findCameraAtTheHead()
    {
        float near = Vector3.Distance(Camera.main!.transform.position, player.transform.position + Vector3.up * 1.6f);
        return near < NEAREST_BESIDE_THINGS ? $"stands {near:0.00} from the head" : null;
    }

    /// <summary>Turns the view straight along the way given, and tells what is wrong with the picture, if anything.</summary>
    private static string? lookAwayFrom(Vector3 outwards)
    {
        PlayerInterface.instance.getCamControlTransform().rotation = Quaternion.euler(
            ARRIVAL_PITCH,
            MathF.Atan2(outwards.X, outwards.Z) * Maths.RAD_TO_DEG,
            0
        );
        CameraMgr.instance.cameraMode.onReset();
        float down = downwardPitch(Camera.main!.transform);
        return findHeroOutOfView() ?? (down > STEEP_PITCH ? $"looks {down:0} degrees down" : null);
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
        Action<Vector3, float, float> look,
        float floor = 0
    )
    {
        newGame(scene, arrival);
        runFrames(SETTLING_FRAMES);
        Transform rig = PlayerInterface.instance.getCamControlTransform();
        PlayerInterface.instance.targetCameraDistance = PlayerInterface.instance.cameraDistance = 4;

        List<Vector3> spots = standingSpots(floor);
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

    /// <summary>
    /// A hero who walks along a wall past one of the sea cave's torches, with the torch behind, does not have its post
    /// between the camera and the hero: the flame stood over the hero's back. Stands the hero a few steps from each
    /// torch, looking away from it, and follows the line from the camera to the hero's back.
    /// </summary>
    [Fact]
    public void noTorchOfTheSeaCaveStandsBetweenTheCameraAndTheHero()
    {
        const float POST_RADIUS = 0.12f;
        const float FLAME_TOP = 1.9f;
        const float BACK_HEIGHT = 1.2f;
        newGame("coast_cave", new(5, 0.1f, -4));
        runFrames(SETTLING_FRAMES);
        Transform rig = PlayerInterface.instance.getCamControlTransform();
        List<Vector3> torches =
        [
            .. SceneObject
                .findComponents<Light>()
                .Where(light => light.transform.parent?.sceneObject.name == "CaveTorch")
                .Select(light => light.transform.parent!.position),
        ];
        Assert.True(torches.Count > 5, $"{torches.Count} torches");

        List<string> faults = [];
        int spots = 0;
        foreach (Vector3 torch in torches)
        {
            foreach (float yaw in yaws)
            {
                foreach (float away in (float[])[1.2f, 2f, 2.8f])
                {
                    Vector3 ahead = Quaternion.euler(0, yaw, 0) * Vector3.forward;
                    if (!Navigation.samplePosition(torch + ahead * away, 0.2f, out Vector3 spot))
                        continue;
                    spots++;
                    teleport(player, spot + new Vector3(0, 0.1f, 0));
                    rig.rotation = Quaternion.euler(ARRIVAL_PITCH, yaw, 0);
                    CameraMgr.instance.cameraMode.onReset();
                    Vector3 eye = Camera.main!.transform.position;
                    Vector3 back = player.transform.position + new Vector3(0, BACK_HEIGHT, 0);
                    Vector2 sight = (back - eye).xz;
                    float along = Vector2.Dot((torch - eye).xz, sight) / sight.LengthSquared();
                    float off = Vector2.Distance(eye.xz + sight * Maths.clamp01(along), torch.xz);
                    float height = Maths.lerp(eye.Y, back.Y, along) - torch.Y;
                    if (along is > 0 and < 1 && off < POST_RADIUS && height < FLAME_TOP)
                        faults.Add(
                            $"standing at {spot:0.00}, looking {yaw}, eye at {eye:0.00}: the torch at {torch:0.0} is in the way"
                        );
                }
            }
        }

        Assert.True(spots > 20, $"Only {spots} spots");
        Assert.True(
            faults.Count == 0,
            $"{faults.Count} views through a torch, first:\n{string.Join('\n', faults.Take(8))}"
        );
    }

    /// <summary>Nearer than this to the hero's head, the head and shoulders fill a third of the picture.</summary>
    private const float NEAREST_TO_HEAD = 2;

    /// <summary>
    /// A gallery stands in a bay against the walls, which leave the camera little room behind a hero up on it. Looking
    /// along the bay's back wall or out from it, the camera still keeps back from the head in most directions.
    /// </summary>
    [Fact]
    public void theCameraKeepsBackFromAHeroOnAGallery()
    {
        List<(SceneObject gallery, bool near)> views = [];
        lookFromEverySpot(
            "ithrak_temple",
            new(12, 0.1f, -20),
            [ARRIVAL_PITCH],
            (spot, _, _) =>
            {
                SceneObject gallery = galleries().MinBy(each => Vector3.Distance(each.transform.position, spot))!;
                Vector3 head = player.transform.position + Vector3.up * 1.6f;
                views.Add((gallery, Vector3.Distance(Camera.main!.transform.position, head) < NEAREST_TO_HEAD));
            },
            GALLERY_FLOOR
        );

        var shares = views.GroupBy(view => view.gallery.name).ToList();
        Assert.Equal(2, shares.Count);
        Assert.All(
            shares,
            gallery =>
                Assert.True(
                    gallery.Count(view => view.near) <= 0.3f * gallery.Count(),
                    $"On {gallery.Key}, {gallery.Count(view => view.near)} of {gallery.Count()} views come near the head"
                )
        );
    }

    /// <summary>
    /// A player who has pulled the temple's lever turns round to the hall that it opens, with the back to where the lever
    /// stands: the camera stands back over the stone that closes the bay behind it, and not against a wall at the hero's
    /// back with the head filling the picture.
    /// </summary>
    [Fact]
    public void turningFromTheTemplesLeverTheCameraKeepsBack()
    {
        newGame("ithrak_temple", new(12, 0.1f, -20));
        runFrames(SETTLING_FRAMES);
        Transform rig = PlayerInterface.instance.getCamControlTransform();
        PlayerInterface.instance.targetCameraDistance = PlayerInterface.instance.cameraDistance = 4;
        Vector3 lever = SceneObject.find("Lever")!.transform.position;

        List<string> faults = [];
        foreach (float across in (float[])[-0.5f, 0, 0.5f])
        {
            foreach (float away in (float[])[0.5f, 1])
            {
                foreach (float yaw in (float[])[-45, 0, 45])
                {
                    teleport(player, new Vector3(lever.X + across, GALLERY_FLOOR + 0.02f, lever.Z + away));
                    rig.rotation = Quaternion.euler(ARRIVAL_PITCH, yaw, 0);
                    CameraMgr.instance.cameraMode.onReset();
                    Vector3 head = player.transform.position + Vector3.up * 1.6f;
                    float near = Vector3.Distance(Camera.main!.transform.position, head);
                    if (near < NEAREST_TO_HEAD)
                        faults.Add(
                            $"standing at {player.transform.position:0.00}, looking {yaw}: {near:0.00} from the head"
                        );
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} views near the head:\n{string.Join('\n', faults)}");
    }

    private static IEnumerable<SceneObject> galleries() =>
        SceneObject
            .findComponents<BoxCollider>()
            .Select(box => box.sceneObject)
            .Where(each => each.name.EndsWith("Gallery"))
            .Distinct();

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
    /// Round a sample of the headland's trees, on open ground by each, looking each way: the camera never stands among
    /// a tree's leaves nor behind its trunk or boughs. The trees' own surfaces, taken from what is drawn, tell.
    /// </summary>
    /// <summary>
    /// With its back to a broad trunk, under boughs that leave it little room to rise, the camera comes nearer than in
    /// the rooms, but still shows the hero and some ground round it.
    /// </summary>
    private const float UNDER_BOUGHS_CLEARANCE = 0.45f;

    [Fact]
    public void theCameraStaysOutOfTheHeadlandsTrees()
    {
        newGame("Intro", new(-12, -41.8f, -22));
        runFrames(SETTLING_FRAMES);
        Transform rig = PlayerInterface.instance.getCamControlTransform();
        PlayerInterface.instance.targetCameraDistance = PlayerInterface.instance.cameraDistance = 4;
        List<SceneObject> trees = sampleOfTrees(player.transform.position);
        trees.ForEach(traceSurfaces);

        List<string> faults = [];
        List<Vector3> spots = [.. trees.SelectMany(spotsRound)];
        foreach (Vector3 spot in spots)
        {
            foreach (float yaw in yaws)
            {
                foreach ((float pitch, _) in pitches)
                {
                    teleport(player, spot);
                    rig.rotation = Quaternion.euler(pitch, yaw, 0);
                    CameraMgr.instance.cameraMode.onReset();
                    if ((findCameraInsideHero(UNDER_BOUGHS_CLEARANCE) ?? findCameraAmongLeaves()) is { } fault)
                        faults.Add($"standing at {spot:0.00}, looking {yaw}, {pitch}: {fault}");
                }
            }
        }

        Assert.True(trees.Count >= 6 && spots.Count > 60, $"Only {trees.Count} trees and {spots.Count} spots");
        Assert.True(faults.Count == 0, $"{faults.Count} bad views, first:\n{string.Join('\n', faults.Take(8))}");
    }

    /// <summary>The height of the hero's capsule.</summary>
    private const float HERO_HEIGHT = 1.8f;

    /// <summary>
    /// A tree's crown leaves room over the head of a hero who stands under it, for the camera that keeps out of its
    /// leaves: hanging lower, a broad crown's underside fills the picture like a plate over the hero, and a pine's
    /// boughs close round the hero's head, where the camera cannot follow. The least of the woods' trees are grown to
    /// 0.85 of their size.
    /// </summary>
    [Theory]
    [InlineData("Oak")]
    [InlineData("OakWide")]
    [InlineData("OakAutumn")]
    [InlineData("AppleTree")]
    [InlineData("BlossomTree")]
    [InlineData("Birch")]
    [InlineData("Poplar")]
    [InlineData("Pine")]
    [InlineData("PineTall")]
    [InlineData("PineSnowy")]
    public void aCrownHangsWellOverTheHerosHead(string kind)
    {
        Mesh leaves = Resources.load<Mesh>($"models/nature/{kind}Leaves:Mesh")!;

        Assert.InRange(leaves.bounds.min.Y * 0.85f, HERO_HEIGHT + 0.4f, float.MaxValue);
    }

    /// <summary>The two trees of each kind nearest the point, of the woods streamed in round it.</summary>
    private static List<SceneObject> sampleOfTrees(Vector3 near) =>
        [
            .. SceneObject
                .findComponents<Collider>()
                .Where(trunk => !trunk.isTrigger)
                .Select(trunk => trunk.sceneObject)
                .Where(tree => tree.path.StartsWith("Woods/") && tree.getComponent<MeshRenderer>() is not null)
                .GroupBy(tree => tree.getComponent<MeshRenderer>()!.sharedMesh)
                .SelectMany(kind => kind.OrderBy(tree => Vector3.Distance(tree.transform.position, near)).Take(2)),
        ];

    /// <summary>
    /// A copy of the surface of the tree's leaves, or of the whole tree where they have no shape of their own, that only
    /// this test's sight lines meet. Boughs and a trunk seen from outside hide little, and show no inside.
    /// </summary>
    private static void traceSurfaces(SceneObject tree)
    {
        var surface = new SceneObject("Surface");
        surface.transform.setParent(tree.transform, keepWorldPose: false);
        surface.transform.localPosition = Vector3.Zero;
        surface.transform.localRotation = Quaternion.Identity;
        surface.transform.localScale = Vector3.One;
        surface.layer = Physics.LAYER_IGNORE_CASTS;
        surface.addComponent<MeshCollider>().mesh =
            Resources.load<Mesh>($"models/nature/{tree.name}Leaves:Mesh")
            ?? tree.getComponent<MeshRenderer>()!.sharedMesh;
    }

    /// <summary>Open ground on rings round the tree, out to beyond its widest boughs, wherever the hero fits.</summary>
    private static IEnumerable<Vector3> spotsRound(SceneObject tree)
    {
        int solid = MyGameMgr.layerMaskWorldWithDefault;
        float radius = player.getComponent<CapsuleController>()!.radius;
        foreach (float distance in (float[])[1, 2, 2.75f, 3.5f])
        {
            foreach (float yaw in yaws)
            {
                Vector3 above = tree.transform.position + Quaternion.euler(0, yaw, 0) * Vector3.forward * distance;
                bool onGround =
                    Physics.castRay(
                        above + Vector3.up * 3,
                        Vector3.down,
                        out CastHit floor,
                        6,
                        MyGameMgr.layerMaskWorldOnly
                    )
                    && floor.collider is MeshCollider
                    && floor.collider.sceneObject.name.StartsWith("ground_");
                if (!onGround)
                    continue;
                Vector3 feet = floor.point + Vector3.up * 0.02f;
                if (Physics.overlapSphere(feet + Vector3.up * 0.9f, radius, solid).All(other => other.isTrigger))
                    yield return feet;
            }
        }
    }

    /// <summary>The camera stands among a tree's leaves or behind its wood, as seen from the point it orbits.</summary>
    private static string? findCameraAmongLeaves()
    {
        Vector3 eye = Camera.main!.transform.position;
        Vector3 centre = player.transform.position + PlayerInterface.instance.cameraOffset;
        return Physics.castLine(centre, eye, out CastHit hit, 1 << Physics.LAYER_IGNORE_CASTS)
            ? $"The camera at {eye:0.00} is behind {hit.collider.sceneObject.transform.parent!.sceneObject.path}, {hit.distance:0.00} from the hero"
            : null;
    }

    /// <summary>
    /// Level floor on a grid, wherever the hero's capsule fits. The grid is laid over the rooms' walls, which reach the
    /// ceiling, and not over the rocks at their feet, some of which are sunk into them.
    /// </summary>
    private static List<Vector3> standingSpots(float floor)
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
                if (!Physics.castRay(new(x, floor + 1.2f, z), Vector3.down, out CastHit ground, 2, solid))
                    continue;
                Vector3 feet = ground.point + Vector3.up * 0.02f;
                bool fits =
                    feet.Y < floor + HIGHEST_FLOOR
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
