namespace Ostral.World;

/// <summary>Bobs its object about its parent's origin, and saves how far the bob has come.</summary>
public sealed class BouncerPersistent : GameBehaviourPersistent
{
    /// <summary>From the lowest point to the highest.</summary>
    public Vector3 bounceOffset = Vector3.up;

    /// <summary>In radians a second.</summary>
    public float speed = 1;

    /// <summary>In radians.</summary>
    public float phaseOffset;

    /// <summary>Only dips, and rests in place of rising.</summary>
    public bool halfMovement;

    private const string PROP_TIME = "BounceTime";
    private const string PROP_POSITION = "BouncePos";

    private float elapsedTime;

    public override void onGameInit(InitLevel level)
    {
        if (level != InitLevel.THREE || !hasDataTable())
            return;

        DataTable table = getDataTable();
        transform.localPosition = table.getVector3(PROP_POSITION);
        elapsedTime = table.getFloat(PROP_TIME);
    }

    public override void onGameSave()
    {
        DataTable table = getDataTable();
        table.setFloat(PROP_TIME, elapsedTime);
        table.setVector3(PROP_POSITION, transform.localPosition);
    }

    protected override void onWake()
    {
        // The id comes from the pose, so it is fixed before the first bob.
        ID = generateID();
        if (GameMgr.instance.exists())
            GameMgr.registerGameBehaviour(this);
    }

    protected override void onEachFrame()
    {
        elapsedTime += Time.delta;
        float factor = MathF.Sin(phaseOffset + elapsedTime * speed) / 2;
        transform.localPosition = bounceOffset * (halfMovement ? MathF.Min(factor, 0) : factor);
    }
}
