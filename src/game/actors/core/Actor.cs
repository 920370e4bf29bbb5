/*
 * Measures positions against the actor through one vector, offsetTo, and keeps its move state. The
 * IgnoreY tests and the view test drop that vector's height, while the others use its full length.
 * Assigning moveStateBase first calls onMoveStateChange, where subclasses can react, and then
 * stores the value.
 */
namespace Ostral.Actors;

/// <summary>A persistent object that is moved by a capsule controller. All its range tests exclude the limit.</summary>
public abstract class Actor : GameBehaviourPersistent
{
    public enum MoveState
    {
        NONE = 0,
        NORMAL = 1,
        SNEAK = 2,
        SWIM = 3,
        RIDE = 4,
        FALL = 5,
        CLIMB = 6,
        LEDGE_HANG = 7,
        JUMP = 8,
        EVADE = 9,
    }

    public const float THRESHHOLD_AT_POSITION = 0.5f;

    /// <summary>About 32 degrees to either side.</summary>
    protected const float DEFAULT_MIN_DOT_VIEW = 0.85f;

    private MoveState myMoveState = MoveState.NORMAL;

    public Transform myTransform => transform;

    /// <summary>The capsule on the actor's own object.</summary>
    public CapsuleController controller =>
        field ??= getComponent<CapsuleController>() ?? throw new InvalidOperationException($"{this} has no capsule.");

    public MoveState moveStateBase
    {
        get => myMoveState;
        set
        {
            // The hook still reads the old state here, and a state that it assigns itself is lost:
            // if it sets FALL during a change to SWIM, SWIM is stored last.
            if (value != myMoveState)
                onMoveStateChange(myMoveState, value);
            myMoveState = value;
        }
    }

    public CapsuleController getCharacterController() => controller;

    public bool isAtPosition(Vector3 pos) => isInRangePosition(pos, THRESHHOLD_AT_POSITION);

    public bool isAtPositionIgnoreY(Vector3 pos, float threshhold = THRESHHOLD_AT_POSITION) =>
        isInRangePositionIgnoreY(pos, threshhold);

    public bool isInRangePosition(Vector3 pos, float range) => offsetTo(pos).Length() < range;

    public bool isInRangePositionIgnoreY(Vector3 pos, float range) => offsetTo(pos).flat.Length() < range;

    /// <summary>
    /// Only the offset is flattened, not the forward vector, so pitch narrows the view: at 30
    /// degrees the product peaks near 0.87, barely above the default limit.
    /// </summary>
    public bool isPositionInView(Vector3 pos, float minDotProduct = DEFAULT_MIN_DOT_VIEW) =>
        Vector3.Dot(transform.forward, offsetTo(pos).flat.normalized) >= minDotProduct;

    /// <summary>Called before the new state is stored.</summary>
    protected virtual void onMoveStateChange(MoveState oldState, MoveState newState) { }

    protected Vector3 offsetTo(Vector3 pos) => pos - transform.position;
}
