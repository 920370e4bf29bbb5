namespace Ostral.World;

/// <summary>Travels round and round a path. Its pose and next node are saved.</summary>
public sealed class MovingObject : GameBehaviourPersistent
{
    /// <summary>The nodes of the path, in order.</summary>
    public List<Transform> t = [];

    /// <summary>In units a second; a <see cref="MovingObjectSwitch"/> overwrites it.</summary>
    public float moveSpeed = 1;

    /// <summary>How briskly it turns to face its way; 0 for never.</summary>
    public float turnSpeed = 10;

    /// <summary>Seconds of rest at each node.</summary>
    public float timePause;

    /// <summary>The node that it heads for, from 0.</summary>
    public int currentIndex;

    private const string PROP_POS = "Pos";
    private const string PROP_ROT = "Rot";
    private const string PROP_INDEX = "index";
    private const float LONGEST_STEP_SECONDS = 0.2f;
    private const float ARRIVAL_DISTANCE = 0.05f;

    private float timeUnpaused;

    public override void onGameInit(InitLevel level)
    {
        if (level != InitLevel.THREE)
            return;

        Log.info("game init moving object");
        if (!hasDataTable())
            return;

        DataTable table = getDataTable();
        transform.position = table.getVector3(PROP_POS);
        transform.eulerAngles = table.getVector3(PROP_ROT);
        currentIndex = table.getInt(PROP_INDEX, 0);
        Log.info($"Restore moving object index: {currentIndex}");
    }

    public override void onGameSave()
    {
        DataTable table = getDataTable();
        table.setVector3(PROP_POS, transform.position);
        table.setVector3(PROP_ROT, transform.eulerAngles);
        table.setInt(PROP_INDEX, currentIndex);
        Log.info($"Save moving object index: {currentIndex}");
    }

    protected override void onWake()
    {
        // The id comes from the pose, so it is fixed before the first move.
        ID = generateID();
        GameMgr.registerGameBehaviour(this);
        if (t.Count == 0)
            this.reportMissing("a path");
    }

    protected override void onEachFrame()
    {
        if (Time.now <= timeUnpaused || findNextNode() is not { } node)
            return;

        Vector3 goal = node.position;
        Vector3 dir = (goal - transform.position).normalized;
        transform.position = transform.position.moveTowards(
            goal,
            moveSpeed * MathF.Min(Time.delta, LONGEST_STEP_SECONDS)
        );
        if (turnSpeed > 0 && dir != Vector3.Zero)
            transform.rotation = transform.rotation.slerp(Quaternion.looking(dir), turnSpeed * Time.delta);

        if (Vector3.Distance(transform.position, goal) >= ARRIVAL_DISTANCE)
            return;
        currentIndex = (currentIndex + 1) % t.Count;
        if (timePause > 0)
            timeUnpaused = Time.now + timePause;
    }

    private Transform? findNextNode()
    {
        this.dropMissing(t, "its path");
        if (t.Count == 0)
            return null;

        if (currentIndex < 0 || currentIndex >= t.Count)
        {
            this.reportMissing($"node {currentIndex}");
            currentIndex = 0;
        }
        return t[currentIndex];
    }
}
