namespace Ostral.Actors;

/// <summary>Plans a non-player actor's way to the position that its state machine seeks.</summary>
public class ActorController : GameBehaviour
{
    /// <summary>Least seconds between two plannings.</summary>
    public float pathCalcInterval = 1;

    /// <summary>It walks no closer to its goal than this.</summary>
    public const float ARRIVAL_DISTANCE = 0.6f;

    private const float LONG_AGO = -9999;
    private const float GROUND_PROBE_LENGTH = 4;

    private readonly NavPath path = new();
    private int currentWaypoint;

    /// <summary>Where the actor should go.</summary>
    public Vector3 seekPos { get; set; }

    /// <summary>The point that the actor heads for now: a corner of the path, or <see cref="seekPos"/>.</summary>
    public Vector3 nextPos { get; private set; }

    /// <summary>The last planning reached <see cref="seekPos"/>.</summary>
    public bool pathFound { get; private set; }

    public float timeLastPathCalculation { get; set; }

    public void initPathing()
    {
        path.clear();
        timeLastPathCalculation = LONG_AGO;
    }

    /// <summary>Makes the next <see cref="updatePath"/> plan.</summary>
    public void resetPathTimer() => timeLastPathCalculation = 0;

    /// <summary>Plans anew when that is due. Without a complete path the actor heads straight for its goal.</summary>
    public void updatePath()
    {
        if (Time.now - timeLastPathCalculation <= pathCalcInterval)
            return;

        timeLastPathCalculation = Time.now;
        pathFound = Navigation.findPath(transform.position, seekPos, path);
        currentWaypoint = 0;
        nextPos = pathFound && path.corners.Count > 0 ? path.corners[0] : seekPos;
    }

    public bool isAtSeekPos() => isAtIgnoringHeight(seekPos);

    public bool isAtSeekPosWithHeight() => Vector3.Distance(transform.position, seekPos) < ARRIVAL_DISTANCE;

    public bool isAtNextPathPos() => isAtIgnoringHeight(nextPos);

    /// <summary>Goes on to the next corner; false when none is left.</summary>
    public bool nextPathPos()
    {
        bool hasCorner = ++currentWaypoint < path.corners.Count;
        nextPos = hasCorner ? path.corners[currentWaypoint] : seekPos;
        return hasCorner;
    }

    /// <summary>A path leads there, or there is at least ground to stand on.</summary>
    public bool isValidSeekPos() =>
        pathFound
        || Physics.castRay(seekPos + Vector3.up, Vector3.down, out _, GROUND_PROBE_LENGTH, MyGameMgr.layerMaskWorld);

    private bool isAtIgnoringHeight(Vector3 position) =>
        (position - transform.position).flat.Length() < ARRIVAL_DISTANCE;
}
