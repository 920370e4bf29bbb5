/*
 * Checks baking, path finding, position sampling and agents on small places built with NavLayout.
 * A test describes boxes, sheets and water, then install() bakes them, passes the mesh through its
 * byte format and puts a NavSurface in the scene, which the static Navigation calls then answer
 * from. Layouts may be turned against the bake's grid, so points for queries go through the
 * layout's at(). Expected ends lie 0.3 inside an edge, the clearance that the default settings
 * keep.
 */
namespace Ostral.Platform.Tests;

public class NavigationTests : PlatformTest
{
    /// <summary>
    /// Refilled by each findPath call, so a test must read its corners before the next search.
    /// xUnit creates the class anew for each case, so nothing carries over between tests.
    /// </summary>
    private readonly NavPath path = new();

    /// <summary>
    /// Sums the legs in three dimensions, and gives 0 for fewer than two corners.
    /// </summary>
    private float pathLength => path.corners.Zip(path.corners.Skip(1), Vector3.Distance).Sum();

    [Fact]
    public void findsTheNearerEndOfAWallAndCrossesOpenGroundStraight()
    {
        new NavLayout().floor(40).block((-0.01f, 0.01f), (0, 3), (-10, 14)).install();

        Assert.True(Navigation.findPath(new(-10, 0, 0), new(10, 0, 0), path));
        Assert.Equal(0, Vector3.Distance(new(-10, 0, 0), path.corners[0]), 0.001f);
        // Round the near end, with 0.3 of clearance, the way is 2 × √(10² + 10.3²) ≈ 28.7. The far
        // end would take at least 2 × √(10² + 14²) ≈ 34.4, which is out of range.
        Assert.InRange(pathLength, 28.3f, 28.7f * 1.05f);

        Assert.True(Navigation.findPath(new(-38, 0, -30), new(38, 0, -20), path));
        // Two corners mean a single straight leg: the line crosses x = 0 at z = -25, well clear of
        // the wall's end at -10.
        Assert.Equal(2, path.corners.Count);
    }

    [Theory]
    [InlineData(1.2f, 2f, true)]
    [InlineData(0.5f, 2f, false)]
    [InlineData(1.2f, 1.5f, false)]
    public void passesADoorwayAtAnyAngleOnlyIfTheWalkerFits(float width, float height, bool fits)
    {
        // A square grid looks the same after a quarter turn, so angles below 90 cover the
        // different ways a layout can lie on it.
        for (int yaw = 0; yaw < 90; yaw += 3)
        {
            NavLayout layout = new(yaw);
            // Shifts the door a little with each angle, up to 87 × 0.013 ≈ 1.13, so that its sides
            // also meet the grid at varying offsets.
            float jamb = yaw * 0.013f;
            NavSurface surface = layout
                .floor(4)
                .block((-0.2f, 0.2f), (0, 3), (-4, jamb))
                .block((-0.2f, 0.2f), (0, 3), (jamb + width, 4))
                .block((-0.2f, 0.2f), (height, 3), (-4, 4))
                .install();

            Assert.Equal(fits, Navigation.findPath(layout.at(-3, 0, -3), layout.at(3, 0, -3), path));
            // Surfaces stay in the scene, so this one is switched off lest it answer the next
            // angle's search.
            surface.enabled = false;
        }
    }

    /// <summary>
    /// With no run the ramp is an upright sheet and the block's bare side is a step of the given
    /// rise. A rise of 3 over 3.3 is about 42 degrees and over 2.5 about 50, on either side of the
    /// slope limit.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0, true)]
    [InlineData(0.5f, 0, false)]
    [InlineData(3, 3.3f, true)]
    [InlineData(3, 2.5f, false)]
    public void climbsStepsAndSlopesUpToTheLimit(float rise, float run, bool climbs)
    {
        NavLayout layout = new(20);
        layout.floor(8).ramp((-run, 0), (0, rise), (-8, 8)).block((0, 8), (0, rise), (-8, 8)).install();

        Assert.Equal(climbs, Navigation.findPath(layout.at(-7, 0, 0), layout.at(6, rise, 0), path));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(33)]
    public void keepsABridgeApartFromTheFloorBelow(float yaw)
    {
        NavLayout layout = new NavLayout(yaw)
            .floor(25)
            .block((-5, 5), (2.8f, 3), (-1, 1))
            .ramp((5, 15), (3, 0), (-1, 1));
        // Stairs fall from the deck's left end: step 1 has its top at 3, level with the deck, and
        // step 12 ends at x = -8.6 with its top at 0.25.
        for (int step = 1; step <= 12; step++)
            layout.block((-5 - 0.3f * step, -4.7f - 0.3f * step), (0, 3.25f - 0.25f * step), (-1, 1));
        layout.install();

        // Passes beneath the deck, whose underside is at 2.8, in one straight leg.
        Assert.True(Navigation.findPath(layout.at(0, 0, -5), layout.at(0, 0, 5), path));
        Assert.Equal(2, path.corners.Count);

        Assert.True(Navigation.findPath(layout.at(0, 0, 0), layout.at(0, 3, 0), path));
        // Start and goal differ only in height. Out to the foot of the stairs and back is at least
        // 2 × 8.6 = 17.2, while the ramp on the other side would take about 30.
        Assert.InRange(pathLength, 17, 21);
        Assert.Equal(3, path.corners[^1].Y, 0.25f);

        Assert.True(Navigation.findPath(layout.at(-10, 0, 0), layout.at(17, 0, 0), path));
        // The line runs up the stairs, over the deck and down the ramp, so corners mark turns seen
        // from above and not changes of height.
        Assert.Equal(2, path.corners.Count);
    }

    [Theory]
    [InlineData(int.MaxValue, 1.05f)]
    [InlineData(0, 1.25f)] // Every search is handed to the one for long detours.
    public void pathsAmongBlocksKeepClearAndAreNearlyShortest(int sightSteps, float allowance)
    {
        Random random = new(7);
        NavLayout layout = new NavLayout(17).floor(32);
        List<(Vector2 min, Vector2 max)> blocks = [];
        for (int i = 0; i < 36; i++)
        {
            // Each block keeps to its own cell of 10: it starts less than 3 into it and is less
            // than 5.2 long, so gaps of more than 1.8 remain and a way round exists.
            Vector2 min = new Vector2(i % 6, i / 6) * 10 - new Vector2(29) + next(3);
            Vector2 max = min + new Vector2(0.2f) + next(5);
            blocks.Add((min, max));
            layout.block((min.X, max.X), (0, 8), (min.Y, max.Y));
        }

        layout.install().mesh!.pathFinder.sightSteps = sightSteps;
        // Undoes the layout's turn of 17 degrees, so that path corners can be compared with the
        // blocks as they were drawn up. The Y of a plan point is the world's z.
        Quaternion unturn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(-17));
        for (int trial = 0; trial < 60; trial++)
        {
            (Vector2 start, Vector2 goal) = (next(60) - new Vector2(30), next(60) - new Vector2(30));
            // Passing one point twice tests the point itself. The 0.6 keeps both ends off the
            // strip beside a block where nobody can stand.
            if (!isClear(blocks, start, start, 0.6f) || !isClear(blocks, goal, goal, 0.6f))
                continue;

            Assert.True(Navigation.findPath(layout.at(start.X, 0, start.Y), layout.at(goal.X, 0, goal.Y), path));
            Vector2[] plan =
            [
                .. path.corners.Select(p => Vector3.Transform(p, unturn)).Select(p => new Vector2(p.X, p.Z)),
            ];
            // The margin is less than the 0.3 of clearance, which leaves room for the bake's
            // rounding.
            Assert.All(plan.Zip(plan.Skip(1)), leg => Assert.True(isClear(blocks, leg.First, leg.Second, 0.1f)));
            Assert.InRange(pathLength, 0, shortest(blocks, start, goal) * allowance);
        }

        Vector2 next(float range) => new Vector2(random.NextSingle(), random.NextSingle()) * range;
    }

    [Fact]
    public void wadesOnlyShallowWaterButKeepsWhatIsAboveOrBelowTheBedOfDeepWater()
    {
        // The left pool is 0.8 deep and can be waded at a limit of 1; the right one is 2 deep and
        // cannot. A deck with its top at 3 and a slab with its top at -5 lie above and below the
        // deep one.
        new NavLayout(settings: new() { deepestWading = 1 })
            .floor(20)
            .water((-15, -5), 0.8f, (-5, 5))
            .water((5, 15), 2, (-5, 5))
            .block((5, 15), (2.8f, 3), (-1, 1))
            .block((5, 15), (-6, -5), (-5, 5))
            .install();

        Assert.True(Navigation.findPath(new(-18, 0, 0), new(-10, 0, 0), path));
        Assert.False(Navigation.findPath(new(-18, 0, 0), new(7, 0, 0), path));
        // The path stops at the edge of the deep water, 5, less the clearance of 0.3.
        Assert.Equal(0, Vector3.Distance(new(4.7f, 0, 0), path.corners[^1]), 0.2f);
        // At the middle of the deep pool only the bed is missing; the reach of 0.5 keeps the three
        // levels from answering for one another.
        Assert.Equal(
            [false, true, true],
            new[] { 0, 3, -5 }.Select(y => Navigation.samplePosition(new(10, y, 0), 0.5f, out _))
        );
    }

    [Fact]
    public void floorThatNoAnchorCanWalkToIsLeftOut()
    {
        // Two closed houses on the ground: the roof of one holds an anchor, so it stays; the other's goes.
        NavLayout layout = new NavLayout().floor(20).block((-10, -4), (0, 4), (-3, 3)).block((4, 10), (0, 4), (-3, 3));
        layout.baker.addAnchor(new(0, 0.1f, -15));
        layout.baker.addAnchor(new(7, 4.1f, 0));
        layout.install();

        // With this roof gone, ground just beyond the wall is √(4.5² + 3.3²) ≈ 5.6 away, within
        // the reach of 6.
        Assert.True(Navigation.samplePosition(new(-7, 4.5f, 0), 6, out Vector3 nearest));
        Assert.Equal(0, nearest.Y, 0.05f);
        Assert.True(Navigation.samplePosition(new(7, 4.5f, 0), 1, out nearest));
        Assert.Equal(4, nearest.Y, 0.05f);
    }

    [Fact]
    public void onlyWhatFacesUpIsFloorSoNobodyIsPutOnTopOfACeiling()
    {
        NavLayout layout = new NavLayout().floor(10).ceiling((-10, 10), 3, (-10, 10));
        // A mirroring transform turns the corners round, and the sheet still faces up.
        Vector3[] sheet = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)];
        // Carries the unit sheet to x from 22 to 30 and z from 0 to 8 at height 1, so the sample
        // at (26, 1.5, 4) is above its middle.
        var mirrored = Matrix4x4.CreateScale(-8, 1, 8) * Matrix4x4.CreateTranslation(30, 1, 0);
        layout.baker.addTriangles(sheet, [0, 1, 2, 0, 2, 3], mirrored);
        layout.install();

        Assert.True(Navigation.samplePosition(new(0, 4, 0), 5, out Vector3 nearest));
        // The ceiling at 3 is only 1 away from the sample and the floor 4, so finding 0 shows that
        // the ceiling was not taken for floor.
        Assert.Equal(0, nearest.Y, 0.05f);
        Assert.True(Navigation.samplePosition(new(26, 1.5f, 4), 1, out nearest));
        Assert.Equal(1, nearest.Y, 0.05f);
    }

    [Fact]
    public void endsAsNearAsItCanToAGoalThatIsCutOffOrOffTheMesh()
    {
        new NavLayout().floor(5).block((8, 14), (-1, 0), (-5, 5)).install();

        // Far goals lie beyond the squares of both islands, on one side or across a corner.
        (Vector3 goal, Vector3 end)[] cases =
        [
            (new(10, 0, 1), new(4.7f, 0, 1)),
            (new(6.5f, 0, 1), new(4.7f, 0, 1)),
            (new(1000, 0, 1), new(4.7f, 0, 1)),
            (new(-300, 0, 200), new(-4.7f, 0, 4.7f)),
            (new(1, 0, -900), new(1, 0, -4.7f)),
        ];
        foreach ((Vector3 goal, Vector3 end) in cases)
        {
            // The call returns false, yet the path is filled up to the reachable point nearest the
            // goal. For (-300, 0, 200) that is the corner of the first island, 0.3 in from both
            // edges.
            Assert.False(Navigation.findPath(Vector3.Zero, goal, path));
            Assert.Equal(NavPathStatus.Partial, path.status);
            Assert.Equal(0, Vector3.Distance(end, path.corners[^1]), 0.2f);
        }

        // The floor that can be stood on begins at -4.7, which is 4.3 away and beyond a reach of
        // 4. From one unit up it is √(4.3² + 1) ≈ 4.4 away, within 5.
        Assert.False(Navigation.samplePosition(new(-9, 0, 0), 4, out _));
        Assert.True(Navigation.samplePosition(new(-9, 1, 0), 5, out Vector3 nearest));
        Assert.Equal(0, Vector3.Distance(new(-4.7f, 0, 0), nearest), 0.2f);
    }

    [Fact]
    public void failsWithoutAMeshUnderTheStartOrWithPositionsThatAreNotFinite()
    {
        new NavLayout().install();
        assertFails(Vector3.Zero, Vector3.UnitX);

        NavSurface surface = new NavLayout().floor(5).install();
        // Fills the path with a route, so the failures that follow must also empty it.
        Assert.True(Navigation.findPath(Vector3.Zero, Vector3.UnitX, path));
        assertFails(new(30, 0, 0), Vector3.Zero);
        assertFails(new(float.NaN, 0, 0), Vector3.Zero);
        assertFails(Vector3.Zero, new(0, float.PositiveInfinity, 0));
        Assert.False(Navigation.samplePosition(Vector3.Zero, float.NaN, out _));

        surface.sceneObject.active = false;
        assertFails(Vector3.Zero, Vector3.UnitX);

        void assertFails(Vector3 start, Vector3 goal)
        {
            Navigation.findPath(start, goal, path);
            Assert.Equal((NavPathStatus.Failed, 0), (path.status, path.corners.Count));
        }
    }

    [Fact]
    public void badTrianglesLeaveTheBakeUnchangedAndADamagedFileIsRefused()
    {
        NavBaker baker = new NavLayout(10).floor(30).block((0, 2), (0, 3), (0, 2)).baker;
        byte[] sound = baker.bake().toBytes();
        // The three triangles have, in turn, no area, a corner that is not a number, and a corner
        // far out of range. Baking again must give the same bytes, so bake() must also be
        // repeatable.
        baker.addTriangle(Vector3.One, Vector3.One, Vector3.Zero);
        baker.addTriangle(new(0, float.NaN, 0), Vector3.UnitX, Vector3.UnitZ);
        baker.addTriangle(new(1e12f, 0, 0), Vector3.UnitX, Vector3.UnitZ);
        Assert.Equal(sound, baker.bake().toBytes());

        Assert.Throws<InvalidDataException>(() => NavMesh.fromBytes(sound[..^1]));
        Assert.Throws<InvalidDataException>(() => NavMesh.fromBytes([.. sound[..^1], 0x7F]));
    }

    [Fact]
    public void agentsWalkUpARampRoundEachOtherAndStop()
    {
        new NavLayout().ramp((-8, 8), (0, 4), (-3, 3)).install();
        (Vector3 foot, Vector3 top) = (new(-6, 0.5f, 0), new(6, 3.5f, 0));
        (NavAgent up, NavAgent down) = (send(foot, top, 10), send(top, foot, 90));
        // Measured on the level from x = -6 to 6; along the slope it would be about 12.37.
        Assert.Equal(12, up.remainingDistance, 0.01f);

        for (int frame = 0; frame < 300; frame++)
        {
            runFrames(1);
            Assert.InRange(Vector3.Distance(up.transform.position, down.transform.position), 0.5f, 13);
            // The ramp rises 4 over 16 from x = -8, so its height at x is 2 + x / 4.
            Assert.Equal(2 + up.transform.position.X / 4, up.transform.position.Y, 0.1f);
        }

        Assert.Equal(
            0,
            Vector3.Distance(top, up.transform.position) + Vector3.Distance(foot, down.transform.position),
            0.1f
        );
        Assert.Equal((false, 0f, Vector3.Zero), (up.hasPath, up.remainingDistance, up.velocity));
        // A forward of 1 along x means that the agent stays upright; tilted with the slope it
        // would be about 0.97.
        Assert.Equal(1, up.transform.forward.X, 0.01f);

        static NavAgent send(Vector3 from, Vector3 to, int priority)
        {
            NavAgent agent = new SceneObject("Walker").addComponent<NavAgent>();
            (agent.transform.position, agent.avoidancePriority) = (from, priority);
            // The path starts where the agent stands, so its position has to be set before this
            // call.
            Assert.True(agent.setDestination(to));
            return agent;
        }
    }

    /// <summary>The shortest way by trying every line between the corners of the blocks, grown by the radius.</summary>
    private static float shortest(List<(Vector2 min, Vector2 max)> blocks, Vector2 start, Vector2 goal)
    {
        // Holds the best known length to each corner not yet settled, with MaxValue for those not
        // reached. Each round settles the one with the least length plus straight distance to the
        // goal, which never overestimates, so the goal's length is the shortest when its turn
        // comes.
        Dictionary<Vector2, float> open = blocks
            .Select(block => (min: block.min - new Vector2(0.3f), max: block.max + new Vector2(0.3f)))
            .SelectMany(box => new[] { box.min, box.max, new(box.min.X, box.max.Y), new(box.max.X, box.min.Y) })
            .Append(goal)
            .ToDictionary(corner => corner, _ => float.MaxValue);
        (Vector2 here, float walked) = (start, 0);
        while (here != goal)
        {
            // Corners are grown by 0.3 but lines tested at 0.29, because a line that touches a
            // grown box would count as blocked.
            foreach (Vector2 corner in open.Keys.Where(corner => isClear(blocks, here, corner, 0.29f)))
                open[corner] = MathF.Min(open[corner], walked + Vector2.Distance(here, corner));
            (here, walked) = open.MinBy(entry => entry.Value + Vector2.Distance(entry.Key, goal));
            open.Remove(here);
        }

        return walked;
    }

    /// <summary>
    /// Finds the fractions of the way at which the line enters and leaves the grown block on each
    /// axis; it is clear if the last entry comes after the first exit within 0 to 1. From (0,0) to
    /// (10,0), a block over x 2 to 3 and y -1 to 1 gives 0.2 and 0.3, so it is hit. An axis without
    /// movement divides by zero and gives infinities, which compare correctly off the block's
    /// faces.
    /// </summary>
    private static bool isClear(List<(Vector2 min, Vector2 max)> blocks, Vector2 from, Vector2 to, float margin) =>
        blocks.TrueForAll(block =>
        {
            Vector2 a = (block.min - new Vector2(margin) - from) / (to - from);
            Vector2 b = (block.max + new Vector2(margin) - from) / (to - from);
            (Vector2 entry, Vector2 exit) = (Vector2.Min(a, b), Vector2.Max(a, b));
            return MathF.Max(0, MathF.Max(entry.X, entry.Y)) > MathF.Min(1, MathF.Min(exit.X, exit.Y));
        });
}
