namespace Ostral.Platform;

/// <summary>Walks its object to a destination over the navigation mesh. It needs no collider and minds only other agents.</summary>
public sealed class NavAgent : Component
{
    private static readonly List<NavAgent> agents = [];

    /// <summary>Units a second.</summary>
    public float speed = 3.5f;

    /// <summary>How fast it turns to face its way, in degrees a second.</summary>
    public float turnSpeed = 360;

    /// <summary>How far short of the path's end it stops.</summary>
    public float stoppingDistance;

    /// <summary>The room it keeps round itself among other agents.</summary>
    public float radius = 0.3f;

    /// <summary>From 0 to 99. Of two agents that meet, the one with the higher number steps aside.</summary>
    public int avoidancePriority = 50;

    private readonly NavPath path = new();
    private int nextCorner;

    public Vector3 velocity { get; private set; }

    /// <summary>Whether it is on its way. Paths are planned at once, so none is ever pending.</summary>
    public bool hasPath => nextCorner < path.corners.Count;

    /// <summary>The length of path left; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            float distance = 0;
            Vector3 from = transform.position;
            for (int i = nextCorner; i < path.corners.Count; from = path.corners[i++])
                distance += (path.corners[i] - from).flat.Length();
            return distance;
        }
    }

    /// <summary>Sets off for a point, or as near to it as one can walk. False, and it stops, if there is no path.</summary>
    public bool setDestination(Vector3 destination)
    {
        Navigation.findPath(transform.position, destination, path);
        nextCorner = 1;
        return hasPath;
    }

    protected override void onEnable() => agents.Add(this);

    protected override void onDisable() => agents.Remove(this);

    protected override void onEachFrame()
    {
        float elapsed = Time.delta;
        velocity = Vector3.Zero;
        if (!hasPath || elapsed <= 0)
            return;

        float stride = speed * elapsed;
        float left = remainingDistance - stoppingDistance;
        Vector3 from = transform.position;
        Vector3 step = advance(from, MathF.Min(stride, left)) - from;
        if (left <= stride || !hasPath)
            path.clear();
        else
            step += sidestep(from, step);

        transform.position = Navigation.settle(from + step);
        velocity = (transform.position - from) / elapsed;
        if (step.flat != Vector3.Zero)
            transform.rotation = transform.rotation.turnTowards(Quaternion.looking(step.flat), turnSpeed * elapsed);
    }

    private Vector3 advance(Vector3 position, float distance)
    {
        for (; hasPath && distance > 0; nextCorner++)
        {
            Vector3 corner = path.corners[nextCorner];
            float leg = (corner - position).flat.Length();
            if (leg > distance)
                return Vector3.Lerp(position, corner, distance / leg);
            (position, distance) = (corner, distance - leg);
        }

        return position;
    }

    /// <summary>A move at right angles to the step, away from an agent ahead. It never holds the walker back.</summary>
    private Vector3 sidestep(Vector3 position, Vector3 step)
    {
        Vector3 toRight = new(step.Z, 0, -step.X);
        foreach (NavAgent other in agents)
        {
            Vector3 offset = other.transform.position - position;
            float room = radius + other.radius;
            bool givesWay = other != this && (avoidancePriority >= other.avoidancePriority || !other.hasPath);
            if (!givesWay || Vector3.Dot(offset, step) <= 0 || offset.Length() > 3 * room)
                continue;

            // Near its next corner it presses on, or it would circle whoever stands there.
            float aside = Vector3.Dot(offset, toRight);
            if (
                MathF.Abs(aside) < room * toRight.Length()
                && (path.corners[nextCorner] - position).flat.Length() > offset.Length()
            )
                return aside > 0 ? -toRight : toRight;
        }

        return Vector3.Zero;
    }
}
