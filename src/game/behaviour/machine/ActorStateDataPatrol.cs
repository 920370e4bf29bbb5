namespace Ostral.Behaviour;

/// <summary>A route that is walked point by point, and from its end back to its start.</summary>
[Authored]
public sealed class ActorStateDataPatrol : ActorStateData
{
    /// <summary>The gait; 0 or less leaves it to the animator.</summary>
    public float speedFactor = ActorStateRoam.WALK_SPEED_FACTOR;

    /// <summary>Whole seconds of rest at each point but the last.</summary>
    public float delayAtPoints;

    /// <summary>Whole seconds of rest at the last point.</summary>
    public float delayAtEnd = 5;

    /// <summary>The route, in order. A point that carries a doorway leads through it.</summary>
    public List<Transform> tRoutePoints = [];

    private const float POINT_RADIUS = 1;

    /// <summary>Drops empty and destroyed entries; false when no point is left.</summary>
    public bool prunePoints()
    {
        tRoutePoints.RemoveAll(static point => !point.exists());
        return tRoutePoints.Count > 0;
    }

    /// <summary>The first of the nearest points; -1 for an empty route.</summary>
    public int getClosestPatrolIndex(Vector3 currentPos)
    {
        int closest = -1;
        float least = float.PositiveInfinity;
        for (int i = 0; i < tRoutePoints.Count; i++)
        {
            float distance = offsetTo(i, currentPos).LengthSquared();
            if (distance < least)
                (closest, least) = (i, distance);
        }
        return closest;
    }

    public bool isAtPatrolPoint(Vector3 currentPos, int index) =>
        offsetTo(index, currentPos).flat.Length() < POINT_RADIUS;

    public bool isBetweenPatrolPoints(Vector3 pos, int index1, int index2) =>
        Vector3.Dot(offsetTo(index1, pos), offsetTo(index2, pos)) < 0;

    public Vector3 getNextPatrolPosition(Vector3 currentPos, out bool reachedEnd)
    {
        int next = findLastPassed(currentPos) + 1;
        reachedEnd = next == tRoutePoints.Count;
        return tRoutePoints[reachedEnd ? 0 : next].position;
    }

    private int findLastPassed(Vector3 pos)
    {
        for (int i = 0; i < tRoutePoints.Count; i++)
        {
            if (isAtPatrolPoint(pos, i))
                return i;
        }
        for (int i = 0; i + 1 < tRoutePoints.Count; i++)
        {
            if (isBetweenPatrolPoints(pos, i, i + 1))
                return i;
        }
        return getClosestPatrolIndex(pos);
    }

    private Vector3 offsetTo(int index, Vector3 from) => tRoutePoints[index].position - from;
}
