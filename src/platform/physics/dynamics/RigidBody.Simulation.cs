using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Ostral.Platform;

// The component holds the state; the solver's body is given it before each step and read back afterwards.
public sealed partial class RigidBody
{
    /// <summary>Keeps the inertia of a flat or shapeless body above zero.</summary>
    private const float MIN_SIZE = 0.1f;

    /// <summary>Slower than this, in units and in radians per second, a body counts as resting.</summary>
    private const float RESTING_SPEED = 0.1f;

    private readonly record struct Pose(Vector3 position, Quaternion rotation);

    private readonly List<Collider> colliders = [];

    private bool collidersChanged;
    private bool wasMoved;
    private (int shapeVersions, Vector3 scale, float mass) builtFor;
    private Pose previousPose;
    private Pose solverPose;
    private Pose shownPose;

    /// <summary>From the object's position to the centre of mass, in the object's unscaled space.</summary>
    private Vector3 massOffset;
    private float thinnestSide;

    internal SolverBody? solverBody { get; private set; }

    internal ReadOnlySpan<Collider> parts => CollectionsMarshal.AsSpan(colliders);

    internal bool isMoving => !isKinematic && !isSleeping;

    private Pose pose
    {
        get => new(transform.position, transform.rotation);
        set => (transform.position, transform.rotation) = value;
    }

    internal static RigidBody? above(Transform start)
    {
        for (Transform? step = start; step is not null; step = step.parent)
        {
            if (step.sceneObject.getComponent<RigidBody>() is { isLive: true } body)
                return body;
        }
        return null;
    }

    internal void addCollider(Collider collider)
    {
        colliders.Add(collider);
        collidersChanged = true;
    }

    internal void removeCollider(Collider collider) => collidersChanged |= colliders.Remove(collider);

    protected override void onEnable() => setPresent(true);

    protected override void onDisable()
    {
        setPresent(false);
        dropSolverBody();
    }

    internal void beforeStep(float seconds)
    {
        if (solverBody is null || isOutOfDate())
            build();
        SolverBody body = solverBody!;
        if (solverPose != pose)
            writePose(body);
        writeSettings(body, seconds);
        if (!isMoving)
            return;

        if (!body.IsActive)
            body.SetActivationState(true);
        velocity += pendingForce * (seconds / mass);
        pendingForce = Vector3.Zero;

        // Writing a speed restarts the solver's count towards sleep.
        if (velocity != (Vector3)body.Velocity || angularVelocity != (Vector3)body.AngularVelocity)
            (body.Velocity, body.AngularVelocity) = (velocity, angularVelocity);

        // Predicted contacts keep a fast body from tunnelling, but would make a slow one stumble over seams.
        body.EnableCcd = velocity.Length() * seconds > thinnestSide / 4;
    }

    /// <summary>Comes last before the step, since giving a body its pose, shapes or joints wakes it in the solver.</summary>
    internal void holdIfAsleep()
    {
        if (isSleeping && !isKinematic && solverBody is { } body && (body.IsActive || wasMoved))
            body.World.ForceSleepIsland(body.Island);
        wasMoved = false;
    }

    internal void afterStep()
    {
        if (solverBody is not { } body || isKinematic || (isSleeping && !body.IsActive))
            return;
        Quaternion rotation = body.Orientation;
        pose = new Pose((Vector3)body.Position - rotation * massOffset, rotation);
        (previousPose, solverPose, shownPose) = (solverPose, pose, pose);
        (velocity, angularVelocity) = (body.Velocity, body.AngularVelocity);
        if (body.IsActive)
            wake();
        else
            sleep();
    }

    /// <summary>Shows the body between its last two steps, which come less often than frames. One moved by hand is left alone.</summary>
    internal void blendPose(float blend)
    {
        if (!isMoving || solverBody is null || pose != shownPose)
            return;
        pose = new Pose(
            previousPose.position.lerp(solverPose.position, blend),
            previousPose.rotation.slerp(solverPose.rotation, blend)
        );
        shownPose = pose;

        // Rounding on the way through the transform must not look like a move by hand.
        if (blend == 1)
            solverPose = shownPose;
    }

    private void setPresent(bool present)
    {
        Simulation.setBody(this, present);
        foreach (Collider collider in sceneObject.getComponentsInChildren<Collider>())
            collider.invalidate();
    }

    private void dropSolverBody()
    {
        solverBody?.World.Remove(solverBody);
        solverBody = null;
    }

    private int sumShapeVersions()
    {
        int sum = 0;
        foreach (Collider collider in colliders)
            sum += collider.isTrigger ? 0 : collider.shapeVersion + 1;
        return sum;
    }

    private bool isOutOfDate() =>
        collidersChanged
        || builtFor.shapeVersions != sumShapeVersions()
        || builtFor.mass != mass
        || Vector3.Distance(builtFor.scale, transform.worldScale) > 0.001f;

    private void build()
    {
        (builtFor, collidersChanged) = ((sumShapeVersions(), transform.worldScale, mass), false);
        SolverBody body = solverBody ??= Simulation.world.CreateRigidBody();
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        body.DeactivationThreshold = (RESTING_SPEED, RESTING_SPEED);

        List<Collider> solids = colliders.FindAll(collider => !collider.isTrigger);
        Vector3 middle =
            solids.Count == 0
                ? transform.position
                : solids.Aggregate(Extent.empty, (box, part) => box.including(part.extent)).center;
        massOffset = Vector3.Transform(middle - transform.position, Quaternion.Conjugate(transform.rotation));
        writePose(body);

        Extent local = new Extent().grown(MIN_SIZE / 2);
        foreach (Collider collider in solids)
        {
            var shape = new ColliderShape(
                collider.solid,
                middle,
                transform.rotation,
                (collider as MeshCollider)?.worldVertices()
            );
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out JBoundingBox box);
            local = local.including(new Extent(box.Min, box.Max));
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        body.Tag = solids.FirstOrDefault();
        thinnestSide = MathF.Min(local.size.X, MathF.Min(local.size.Y, local.size.Z));

        // Every body turns like a solid box of its own size, which nobody can tell from the truth.
        Vector3 squares = local.size * local.size * (mass / 12);
        body.SetMassInertia(
            JSymmetricMatrix.CreateScale(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y),
            mass,
            false
        );
    }

    private void writePose(SolverBody body)
    {
        previousPose = shownPose = solverPose = pose;
        wasMoved = true;
        body.Orientation = Quaternion.Normalize(pose.rotation);
        body.Position = pose.position + pose.rotation * massOffset;
    }

    private void writeSettings(SolverBody body, float seconds)
    {
        // The solver wakes a body whenever one of these two is written.
        MotionType motion = isKinematic ? MotionType.Static : MotionType.Dynamic;
        if (body.MotionType != motion)
            body.MotionType = motion;
        MotionAxes axes = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (body.AllowedMotion != axes)
            body.AllowedMotion = axes;

        body.AffectedByGravity = useGravity;
        body.Friction = MathF.Max(0, friction);
        body.Restitution = Math.Clamp(bounciness, 0, 1);
        body.Damping = (Math.Clamp(drag * seconds, 0, 1), Math.Clamp(angularDrag * seconds, 0, 1));
    }
}
