namespace Ostral.World;

/// <summary>Turns its object like a <see cref="Spinner"/>, and saves the rotation.</summary>
public sealed class SpinnerPersistent : GameBehaviourPersistent
{
    /// <inheritdoc cref="Spinner.useLocalUp"/>
    public bool useLocalUp;

    /// <inheritdoc cref="Spinner.axis"/>
    public Vector3 axis;

    /// <inheritdoc cref="Spinner.speed"/>
    public float speed;

    private const string PROP_ROTATION = "SpinRot";

    public override void onGameInit(InitLevel level)
    {
        if (level == InitLevel.THREE && hasDataTable())
            transform.eulerAngles = getDataTable().getVector3(PROP_ROTATION);
    }

    public override void onGameSave() => getDataTable().setVector3(PROP_ROTATION, transform.eulerAngles);

    protected override void onWake()
    {
        // The id comes from the pose, so it is fixed before the first turn.
        ID = generateID();
        if (GameMgr.instance.exists())
            GameMgr.registerGameBehaviour(this);
    }

    protected override void onEachFrame() => Spinner.spin(transform, useLocalUp, axis, speed);
}
