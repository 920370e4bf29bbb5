namespace Ostral.Platform;

/// <summary>Paths and points on the meshes of all enabled <see cref="NavSurface"/>s. No path spans two meshes.</summary>
public static class Navigation
{
    /// <summary>A walker may have been pushed off the mesh, or be in the air.</summary>
    internal static readonly NavReach walkerReach = new(sideways: 2, vertical: 3, heightWeight: 1);

    internal static readonly List<NavSurface> surfaces = [];

    /// <summary>Plans a way into <paramref name="path"/>, and answers whether it is complete.</summary>
    public static bool findPath(Vector3 start, Vector3 goal, NavPath path)
    {
        path.clear();
        if (locate(start, walkerReach) is var (mesh, spot))
            path.status = mesh.pathFinder.plan(spot, goal, path.points);
        return path.isComplete;
    }

    /// <summary>Finds the nearest walkable point within a distance; without one, gives back the position.</summary>
    public static bool samplePosition(Vector3 position, float maxDistance, out Vector3 nearest)
    {
        if (locate(position, new(maxDistance, maxDistance, 1)) is var (mesh, spot) && spot.distance <= maxDistance)
        {
            nearest = mesh.toWorld(spot.point);
            return true;
        }

        nearest = position;
        return false;
    }

    /// <summary>Puts a walker's position back on the surface, straight down or up where it can.</summary>
    internal static Vector3 settle(Vector3 position) =>
        locate(position, walkerReach with { heightWeight = 0.05f }) is var (mesh, spot)
            ? mesh.toWorld(spot.point)
            : position;

    private static (NavMesh mesh, NavSpot spot)? locate(Vector3 position, NavReach reach)
    {
        (NavMesh mesh, NavSpot spot)? best = null;
        foreach (NavSurface surface in surfaces)
        {
            if (surface.mesh?.locate(position, reach) is NavSpot spot && !(spot.distance >= best?.spot.distance))
                best = (surface.mesh, spot);
        }

        return best;
    }
}
