namespace Ostral.Platform;

/// <summary>Plans paths on one mesh, in working storage that is kept from one to the next.</summary>
internal sealed class PathFinder(NavMesh mesh)
{
    /// <summary>About a millisecond's worth of triangles crossed.</summary>
    private const int SIGHT_STEPS = 20_000;

    /// <summary>How far towards its triangle's centre a path's end is moved, so that it lies on no edge.</summary>
    private const double NUDGE = 1e-6;

    /// <summary>
    /// A goal may stand against a wall, where the mesh keeps its distance, and on a hill its height may be a guess.
    /// </summary>
    private static readonly NavReach goalReach = new(sideways: 0.75f, vertical: 3, heightWeight: 0.5f);

    private readonly SightSearch bySight = new(mesh);
    private readonly List<int> bends = [];
    private CorridorSearch? byCorridor;

    public int sightSteps { get; set; } = SIGHT_STEPS;

    public NavPathStatus plan(NavSpot start, Vector3 goal, List<Vector3> corners)
    {
        // Islands tell at once when there is no way, so no search ever has to exhaust the mesh.
        int island = mesh.islands[start.triangle];
        NavSpot? atGoal = mesh.locate(goal, goalReach);
        bool reachable = atGoal is NavSpot spot && mesh.islands[spot.triangle] == island;
        if ((reachable ? atGoal : mesh.locate(goal, new(float.MaxValue, float.MaxValue, 1, island))) is not NavSpot end)
            return NavPathStatus.Failed;

        bends.Clear();
        if (start.triangle != end.triangle && !bySight.run(nudged(start), nudged(end), sightSteps, bends))
            (byCorridor ??= new(mesh)).run(nudged(start), nudged(end), bends);

        corners.Add(mesh.toWorld(start.point));
        for (int i = bends.Count - 1; i >= 0; i--)
            corners.Add(mesh.toWorld(mesh.points[bends[i]]));
        corners.Add(mesh.toWorld(end.point));
        return reachable ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    private NavSpot nudged(NavSpot spot)
    {
        MapPoint place = spot.point.place + (mesh.centreOf(spot.triangle) - spot.point.place) * NUDGE;
        return spot with { point = spot.point with { place = place } };
    }
}
