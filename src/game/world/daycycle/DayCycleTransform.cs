namespace Ostral.World;

/// <summary>Moves its object along a path, or turns it once round, in the course of a day.</summary>
public sealed class DayCycleTransform : DayCycleMember
{
    public enum PositionCycle
    {
        NONE = 0,
        LINE = 1,
    }

    public enum RotationCycle
    {
        NONE = 0,
        SPIN_X = 1,
        SPIN_Y = 2,
        SPIN_Z = 3,
    }

    private const float FULL_TURN = 360;

    /// <summary>Whether the object follows <see cref="tPos"/>.</summary>
    public PositionCycle cyclePosition;

    /// <summary>The position keys. The object stands where it was placed at noon.</summary>
    public List<Transform?> tPos = [];

    /// <summary>Which of its angles goes round.</summary>
    public RotationCycle cycleRotation;

    private List<Vector3> vPos = [];
    private Vector3 angleStart;

    protected override float interval => 0.25f;

    private Vector3 spinAxis =>
        cycleRotation switch
        {
            RotationCycle.SPIN_X => Vector3.UnitX,
            RotationCycle.SPIN_Y => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };

    public override void onUpdate() => updateCycle();

    public override void onFrame() => updateCycle();

    protected override void prepare()
    {
        updateFrame = true;
        angleStart = transform.eulerAngles;
    }

    protected override void onStart()
    {
        if (cyclePosition != PositionCycle.LINE)
            return;

        reportEmptyEntries(tPos, nameof(tPos));
        vPos = DayCycleUtil.createPosSet(transform.position, [.. tPos.OfType<Transform>().Select(key => key.position)]);
    }

    protected override void apply(float tDay)
    {
        if (vPos.Count > 0)
            transform.position = DayCycleUtil.calcPos(tDay, vPos);
        if (cycleRotation != RotationCycle.NONE)
            transform.eulerAngles = angleStart + spinAxis * FULL_TURN * tDay;
    }
}
