/*
 * Checks how CapsuleController moves over stairs, ledges, slopes, walls and other characters.
 * Walker drives a capsule frame by frame as a game would, adding a downward speed to each move,
 * and the tests compare where it ends up and how often it left the ground. Many run at 10 and 60
 * frames a second, and with obstacles in both forms that block() offers, since neither may change
 * the outcome. The last test walks at random through a generated yard and checks every frame.
 */
namespace Ostral.Platform.Tests;

public class CapsuleControllerTests : PhysicsTest
{
    /// <summary>
    /// Tolerance for where a capsule comes to rest against a surface.
    /// </summary>
    private const float SKIN = 0.02f;

    public static TheoryData<bool, int> blocksAndRates { get; } =
        new()
        {
            { false, 10 },
            { false, 60 },
            { true, 10 },
            { true, 60 },
        };

    /// <summary>Moves as the game does: pressed down while grounded, falling otherwise.</summary>
    private sealed class Walker(Vector3 start, int frameRate = 60)
    {
        /// <summary>
        /// Speed downwards, as a positive number.
        /// </summary>
        public float fallSpeed { get; private set; }

        public CapsuleController capsule { get; } = place<CapsuleController>(start);

        public Vector3 position => capsule.transform.position;

        /// <summary>
        /// Counts frames that end off the ground, over all walks of this walker.
        /// </summary>
        public int framesInAir { get; private set; }

        public void walk(Vector3 velocity, float seconds, Action? afterFrame = null)
        {
            // Rounding keeps a product such as 0.4 × 60 from adding a frame when it comes out
            // slightly above 24.
            for (int frame = 0; frame < MathF.Round(seconds * frameRate); frame++)
            {
                // Uses the grounded state left by the previous move, so a landing resets the speed
                // one frame later. The steady 3 presses the capsule down when the ground falls
                // away.
                fallSpeed = capsule.isGrounded ? 3 : fallSpeed + 10f / frameRate;
                capsule.move((velocity + Vector3.down * fallSpeed) / frameRate);
                framesInAir += capsule.isGrounded ? 0 : 1;
                afterFrame?.Invoke();
            }
        }
    }

    [Theory, MemberData(nameof(blocksAndRates))]
    public void stairsAreWalkedUpAndDownAtFullSpeedWithoutLeavingTheGround(bool asMesh, int frameRate)
    {
        floor();
        // Step i has its front at z = 1 + 0.3i and its top at 0.3(i + 1), so the stairs climb at
        // 45 degrees to a height of 3.
        for (int i = 0; i < 10; i++)
            block(asMesh, new(0, 0.3f * i + 0.15f, 11 + 0.3f * i), new(8, 0.3f, 20));

        foreach (float speed in new[] { 0.25f, 1, 6 })
        {
            var walker = new Walker(Vector3.Zero, frameRate);
            Vector3 velocity = new Vector3(0.3f, 0, 1) * speed;
            // Whatever the speed, the walk covers 1.8 by 6, so any slowing on the steps shows as a
            // shortfall at the end.
            walker.walk(velocity, 6 / speed);
            assertNear(new(1.8f, 3, 6), walker.position, 0.05f);
            walker.walk(-velocity, 6 / speed);
            assertNear(Vector3.Zero, walker.position, 0.05f);
            Assert.Equal(0, walker.framesInAir);
            // The next walker starts in the same place and would otherwise collide with this one.
            walker.capsule.enabled = false;
        }
    }

    /// <summary>
    /// The last row has a ledge lower than the radius of 0.25, which the rounded bottom meets on
    /// its curve; with no step offset it must still stop the capsule.
    /// </summary>
    [Theory]
    [InlineData(0.34f, 0.35f, true)]
    [InlineData(0.4f, 0.35f, false)]
    [InlineData(0.95f, 1, true)]
    [InlineData(0.15f, 0, false)]
    public void aLedgeIsClimbedOnlyUpToTheStepOffset(float ledge, float stepOffset, bool climbs)
    {
        floor();
        box(new(0, ledge / 2, 11), new(4, ledge, 20));
        var walker = new Walker(Vector3.Zero) { capsule = { stepOffset = stepOffset } };
        walker.walk(Vector3.forward * 3, 2);
        Assert.Equal(climbs ? ledge : 0, walker.position.Y, SKIN);
    }

    [Theory, MemberData(nameof(blocksAndRates))]
    public void slopesAreWalkedUpToTheLimitAndSlippedDownBeyondIt(bool asMesh, int frameRate)
    {
        floor();
        // Tilts of 45 and 56 degrees lie on either side of the slope limit, and both slabs rise
        // towards positive z through the floor at z = 0.
        block(asMesh, Vector3.Zero, new(10, 0.01f, 60), new(-45, 0, 0));
        block(asMesh, new(20, 0, 0), new(10, 0.01f, 60), new(-56, 0, 0));

        var runner = new Walker(new(0, 0, -2), frameRate);
        runner.walk(Vector3.forward * 6, 2);
        Vector3 top = runner.position;
        // From -2, two seconds at 6 reach 10 only if the slope takes nothing off the level speed.
        Assert.Equal(10, top.Z, 0.05f);
        runner.walk(Vector3.Zero, 2);
        assertNear(top, runner.position);
        runner.walk(Vector3.back * 6, 2);
        // At 10 frames a second each move goes 0.6 back and needs a drop of 0.6, while the press
        // gives only 0.3, so the controller itself has to keep to the slope.
        Assert.Equal(0, runner.framesInAir);

        // The steep slab is about 7.4 high at z = 5, so the climber lands on it and must slip to
        // the floor although it keeps pushing uphill.
        var climber = new Walker(new(20, 9, 5), frameRate);
        climber.walk(Vector3.forward * 6, 5);
        Assert.InRange(climber.position.Y, 0, 0.1f);
        Assert.True(climber.capsule.isGrounded);
    }

    [Theory, MemberData(nameof(blocksAndRates))]
    public void wallsAreSlidAlongAcrossSeamsAndCornersHoldStill(bool asMesh, int frameRate)
    {
        floor();
        // Twenty panels form one wall with its face at x = 0.99, so a radius of 0.25 stops at
        // 0.74. The walk must lose nothing along z at the seams between them.
        for (int i = 0; i < 20; i++)
            block(asMesh, new(1, 1, i), new(0.02f, 2, 1));
        block(asMesh, new(0, 1, 15), new(10, 2, 0.02f), new(0, -50, 0));

        var walker = new Walker(Vector3.Zero, frameRate);
        walker.walk(new(3, 0, 2), 5);
        assertNear(new(0.74f, 0, 10), walker.position, 0.05f);
        walker.walk(new(3, 0, 4), 3);
        Vector3 corner = walker.position;
        // Pushing on into the corner must not make the capsule tremble, so its position is
        // compared after each frame.
        walker.walk(new(3, 0, 4), 1, () => assertNear(corner, walker.position));
        walker.walk(Vector3.back, 1);
        assertNear(corner + Vector3.back, walker.position, 0.01f);
    }

    [Fact]
    public void oneSheetStopsAnySpeedFromEitherSide()
    {
        place<MeshCollider>(new(-1, 0, -1), shape => shape.mesh = terrain(2, (_, _) => 0));
        CapsuleController capsule = place<CapsuleController>(new(0, 500, 0));
        // One move takes it from 500 above to 500 below, so testing only the end position would
        // miss the sheet.
        capsule.move(new(0, -1000, 0));
        Assert.True(capsule.isGrounded);
        Assert.Equal(0, capsule.transform.position.Y, SKIN);

        capsule.transform.position = new(0, -500, 0);
        capsule.move(new(0, 1000, 0));
        Assert.False(capsule.isGrounded);
        // From below it is the head that stops at the sheet, so the feet hang one height beneath
        // it.
        Assert.Equal(-capsule.height, capsule.transform.position.Y, SKIN);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void theCapsuleGetsOutOfWhatItWasPutOrGrewInto(bool asMesh)
    {
        block(asMesh, new(0, -5, 0), new(20, 10, 20));
        // The near side is at x = 0.5, so the walker rests at 0.4 with a radius of 0.1 and has to
        // be pushed back to 0.25 when it grows.
        block(asMesh, new(1, 1, 0), new(1, 2, 4));
        var walker = new Walker(new(0, -0.6f, 0)) { capsule = { radius = 0.1f } };
        walker.walk(Vector3.right, 1);
        assertNear(new(0.4f, 0, 0), walker.position, SKIN);

        walker.capsule.radius = 0.25f;
        // A move of zero is enough to resolve the overlap.
        walker.capsule.move(Vector3.Zero);
        assertNear(new(0.25f, 0, 0), walker.position, SKIN);
        Assert.True(walker.capsule.isGrounded);
    }

    [Fact]
    public void charactersBlockEachOtherButAreNotStoodOn()
    {
        floor();
        place<CapsuleController>(new(0, 0, 2));
        var walker = new Walker(Vector3.Zero);
        walker.walk(Vector3.forward * 3, 1);
        // Two radii of 0.25 keep the centres 0.5 apart.
        Assert.Equal(1.5f, walker.position.Z, SKIN);

        // The first start coincides with the other capsule, which leaves no direction to be pushed
        // in; the second drops onto its head slightly off centre and must slide down to the floor.
        foreach (Vector3 start in new Vector3[] { new(0, 0, 2), new(0.02f, 2, 2) })
        {
            walker.capsule.transform.position = start;
            walker.walk(Vector3.Zero, 2);
            Assert.Equal(0, walker.position.Y, SKIN);
            Assert.True(Vector3.Distance(walker.position, new(0, 0, 2)) > 0.49f);
        }
    }

    [Fact]
    public void triggersOwnPartsAndIgnoredLayersDoNotBlock()
    {
        floor();
        var walker = new Walker(Vector3.Zero);
        box(new(0, 1, 0.5f), Vector3.One).transform.parent = walker.capsule.transform;
        box(new(0, 1, 2), Vector3.One).isTrigger = true;
        box(new(0, 1, 4), Vector3.One).sceneObject.layer = 11;
        Physics.setLayersCollide(11, 0, false);
        box(new(0, 1, 8), Vector3.One);
        walker.walk(Vector3.forward * 5, 2);
        // Ten units of walking are stopped only by the last box, whose front is at 7.5, less the
        // radius.
        assertNear(new(0, 0, 7.25f), walker.position, SKIN);
    }

    [Theory, MemberData(nameof(blocksAndRates))]
    public void randomWalksNeverEndInsideOrUnderAnythingAndNeverStick(bool asMesh, int frameRate)
    {
        // Far from the origin, where floats are coarser than near zero.
        Vector3 corner = new(600, 20, -400);

        // The last walk ends up in a head-high pocket between the stairs and a boulder, with one narrow way out.
        foreach (int seed in (int[])[0, 1, 2, 3, 4, 5, 85])
        {
            // Clears the yard and walker of the previous seed.
            restart();
            Random random = new(seed);
            MeshCollider ground = layOutYard(corner, asMesh, random);
            var walker = new Walker(corner + new Vector3(12, 8, 12), frameRate);
            for (int leg = 0; leg < 100; leg++)
            {
                walker.walk(heading(random.Next(360)) * random.Next(1, 12), 1, checkFrame);
                Assert.True(canLeave(walker), $"Seed {seed} stuck at {walker.position - corner}");
            }

            void checkFrame()
            {
                Vector3 feet = walker.position;
                string where = $"seed {seed} at {feet - corner}";
                Assert.True(
                    ground.castRay(new Ray(feet, Vector3.down), out _),
                    $"Under the ground or over the fence: {where}"
                );
                // Gaining 10 a second from 3, this takes 2.2 seconds and a fall of about 30, more
                // than the yard allows, so only a capsule that hangs without being grounded gets
                // there.
                Assert.True(walker.fallSpeed < 25, $"Falling on the spot: {where}");
                // Five spheres from 0.25 to 1.55 fill the capsule, slightly thinner than it so
                // that touching does not count. The one overlap expected is the capsule itself.
                for (float height = 0.25f; height < 1.56f; height += 0.325f)
                    Assert.True(
                        Physics.overlapSphere(feet + Vector3.up * height, 0.245f, 1).Count == 1,
                        $"Inside something: {where}"
                    );
            }
        }
    }

    private static Vector3 heading(float yaw) => Quaternion.euler(new Vector3(0, yaw, 0)) * Vector3.forward;

    /// <summary>
    /// Tries 24 headings from the same spot and puts the walker back after each, so the random walk
    /// goes on from where it was.
    /// </summary>
    private static bool canLeave(Walker walker)
    {
        Vector3 start = walker.position;
        for (int yaw = 0; yaw < 360; yaw += 15)
        {
            walker.walk(heading(yaw) * 3, 0.4f);
            bool hasLeft = Vector3.Distance(start, walker.position) > 0.3f;
            walker.capsule.transform.position = start;
            if (hasLeft)
                return true;
        }
        return false;
    }

    /// <summary>Rough ground within a thin fence, strewn with stairs, leaning slabs, thin walls and boulders.</summary>
    private static MeshCollider layOutYard(Vector3 corner, bool asMesh, Random random)
    {
        // All draws come from one Random, so adding or reordering any of them changes the yard and
        // the walks for every seed, including the pocket that seed 85 leads into.
        Mesh land = terrain(24, (x, z) => MathF.Sin(x * 0.5f) * MathF.Cos(z * 0.4f) + random.NextSingle() * 0.7f);
        // Four sheets stand 11 from the middle, 1 inside the edge of the land, and reach 20 above
        // and below the corner's height.
        for (int yaw = 0; yaw < 360; yaw += 90)
            block(asMesh, corner + new Vector3(12, 0, 12) + heading(yaw) * 11, new(24, 40, 0.01f), new(0, yaw, 0));
        for (int i = 0; i < 8; i++)
        {
            block(asMesh, corner + new Vector3(5, 0.25f * i, 5 + 0.35f * i), new(3, 0.25f, 1));
            block(asMesh, anywhere(), new(4, 5, 0.02f), new(0, random.Next(360), 0));
            block(asMesh, anywhere(), new(2, 0.3f, 4), new(random.Next(80), random.Next(360), random.Next(20)));
            place<SphereCollider>(anywhere(), boulder => boulder.radius = 0.3f + random.NextSingle());
        }
        return place<MeshCollider>(corner, shape => shape.mesh = land);

        Vector3 anywhere() =>
            corner + new Vector3(random.NextSingle() * 24, random.NextSingle(), random.NextSingle() * 24);
    }
}
