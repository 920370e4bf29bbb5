namespace Ostral.Behaviour;

/// <summary>Flies a loop out from its perch and back, rests, and takes off early when somebody comes close.</summary>
public sealed class Bird : Component
{
    /// <summary>Horizontal distance of a flight's turning points from the perch, in units.</summary>
    public float moveRange = 50;

    /// <summary>Least and greatest height of the turning points above the perch, in units.</summary>
    public float minOffset = 10,
        maxOffset = 16;

    /// <summary>Units a second.</summary>
    public float speed = 8;

    /// <summary>Shortest and longest rest, in seconds.</summary>
    public float minDelay = 3,
        maxDelay = 10;

    /// <summary>An actor within this distance ends the rest, in units; 0 switches that off.</summary>
    public float fleeRange = 3;

    /// <summary>Played on landing.</summary>
    public AudioClip? clipCall;

    /// <summary>Played on taking off.</summary>
    public AudioClip? clipFlap;

    private const float WATCH_INTERVAL = 0.3f;
    private const float TOUCH_DOWN_PROGRESS = 0.99f;

    private static readonly NameHash paramHeight = "height";
    private static readonly NameHash paramMoveY = "moveY";

    private readonly Vector3[] points = new Vector3[4];
    private Vector3 startPos;
    private Animator? animator;

    protected override void onWake() => startPos = transform.position;

    protected override void onEnable()
    {
        if (speed <= 0)
            Log.warning($"{this} cannot fly without a speed");
        else if (MyGameMgr.getInstance().exists())
            startTask(flyAndRest());
    }

    protected override void onDisable() => stopAllTasks();

    private IEnumerator<Wait> flyAndRest()
    {
        animator = getComponentInChildren<Animator>(includeInactive: true);
        var voice = getComponent<AudioSource>();
        while (true)
        {
            float flightTime = planFlight() / speed;
            voice?.playOneShot(clipFlap);
            for (float elapsed = 0, t = 0; t < 1; )
            {
                t = elapsed < flightTime ? elapsed / flightTime : 1;
                flyTo(t);
                elapsed += Time.delta;
                yield return Wait.frame;
            }

            voice?.playOneShot(clipCall);
            float restTime = Rng.range(minDelay, maxDelay);
            for (float waited = 0; waited < restTime && !isStartled(); waited += WATCH_INTERVAL)
                yield return Wait.seconds(WATCH_INTERVAL);
            yield return Wait.seconds(WATCH_INTERVAL);
        }
    }

    /// <summary>Picks the curve's control points, and gives the length of the polygon through them.</summary>
    private float planFlight()
    {
        points[0] = transform.position;
        points[1] = pickTurningPoint();
        points[2] = pickTurningPoint();
        points[3] = startPos;
        return Vector3.Distance(points[0], points[1])
            + Vector3.Distance(points[1], points[2])
            + Vector3.Distance(points[2], points[3]);
    }

    private Vector3 pickTurningPoint() =>
        startPos + Rng.inUnitSphere().flat.normalized * moveRange + Vector3.up * Rng.range(minOffset, maxOffset);

    /// <summary>Puts the bird at that fraction of its cubic Bézier curve.</summary>
    private void flyTo(float t)
    {
        float u = 1 - t;
        Vector3 position =
            u * u * u * points[0] + 3 * u * u * t * points[1] + 3 * u * t * t * points[2] + t * t * t * points[3];
        Vector3 heading = (position - transform.position).normalized;
        transform.position = position;
        if (heading != Vector3.Zero)
            transform.rotation = Quaternion.looking(heading);

        animator?.setFloat(paramMoveY, transform.forward.Y);
        animator?.setFloat(paramHeight, t > TOUCH_DOWN_PROGRESS ? 0 : 1);
    }

    private bool isStartled()
    {
        if (fleeRange <= 0)
            return false;
        using var nearby = ScratchList<Collider>.rent();
        Physics.overlapSphere(transform.position, fleeRange, nearby.items, MyGameMgr.layerMaskActor);
        return nearby.items.Count > 0;
    }
}
