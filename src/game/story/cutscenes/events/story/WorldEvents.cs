/*
 * Cut-scene events that change the world around the actors: they spawn characters, work gates,
 * free or hold rigid bodies, and walk or shake objects. Each event is built by its static create,
 * which only stores the values, and acts when the cut-scene calls onActivate. All but the walk
 * call setComplete there, so the scene does not wait for what they set going. The walk can stay
 * active instead, and onUpdate then polls it until it ends. Missing targets are passed over, so
 * that one lost object does not stop the scene.
 */
namespace Ostral.Story;

/// <summary>Asks spawners to spawn, whatever their conditions say.</summary>
public sealed class EvtTriggerSpawn : CutSceneEvent
{
    private IReadOnlyList<SpawnNpc?> spawns = [];

    public static EvtTriggerSpawn create(IReadOnlyList<SpawnNpc?>? spawns) => new() { spawns = spawns ?? [] };

    public override void onActivate(CutScene cs)
    {
        foreach (SpawnNpc? spawner in spawns)
        {
            // The check is made for each spawner, so a missing one is reported and the rest still
            // spawn.
            if (spawner.exists())
                spawner.checkSpawn(isScriptTrigger: true);
            else
                reportMissing("one of its spawners");
        }
        setComplete();
    }
}

/// <summary>Opens or closes a gate, unless it already is so.</summary>
public sealed class EvtToggleGate : CutSceneEvent
{
    private Gate? gate;
    private bool shouldBeOpen;

    public static EvtToggleGate create(Gate? gate, bool shouldBeOpen) =>
        new() { gate = gate, shouldBeOpen = shouldBeOpen };

    public override void onActivate(CutScene cs)
    {
        // Existence is tested first because the later branches read isOpen. A gate already in the
        // wanted state matches no branch.
        if (!gate.exists())
            reportMissing("its gate");
        else if (shouldBeOpen && !gate.isOpen)
            gate.open(true);
        else if (!shouldBeOpen && gate.isOpen)
            gate.close(true);
        setComplete();
    }
}

/// <summary>Lets rigid bodies move, or holds them where they are.</summary>
public sealed class EvtTogglePhysics : CutSceneEvent
{
    private bool enablePhysics;
    private IReadOnlyList<SceneObject?> objects = [];

    public static EvtTogglePhysics create(bool enablePhysics, IReadOnlyList<SceneObject?>? objects) =>
        new() { enablePhysics = enablePhysics, objects = objects ?? [] };

    public override void onActivate(CutScene cs)
    {
        // A kinematic body is not moved by forces, hence the negation: enabling physics clears the
        // flag. An object that is gone, or has no RigidBody, is skipped without a report.
        foreach (SceneObject? obj in objects)
            obj.orNull()?.getComponent<RigidBody>()?.isKinematic = !enablePhysics;
        setComplete();
    }
}

/// <summary>Walks an object along a path, and perhaps waits for it to arrive.</summary>
public sealed class EvtTransformMoverAnimator : CutSceneEvent
{
    private string? objName;
    private IReadOnlyList<Transform?> tDestPos = [];
    private bool faceDirFirst;
    private float speed;
    private string? paramMove;
    private bool waitTilFinished;
    /// <summary>
    /// Stays null when the object is not found. onUpdate takes that as finished, so a missing
    /// object cannot hold up a scene that waits.
    /// </summary>
    private TransformMoverAnimator? mover;

    /// <param name="paramMove">The animator parameter that plays the walk.</param>
    public static EvtTransformMoverAnimator create(
        string? objName,
        IReadOnlyList<Transform?>? tDestPos,
        float speed,
        bool faceDirFirst,
        string? paramMove,
        bool waitTilFinished
    ) =>
        new()
        {
            objName = objName,
            tDestPos = tDestPos ?? [],
            speed = speed,
            faceDirFirst = faceDirFirst,
            paramMove = paramMove,
            waitTilFinished = waitTilFinished,
        };

    public override void onActivate(CutScene cs)
    {
        if (findOrReport(objName) is { } obj)
        {
            mover = TransformMoverAnimator.configure(obj, speed, faceDirFirst, paramMove);
            mover.startMove(collectPath(), 0);
        }
        // Without waiting, the event ends here and the mover is left to its walk; otherwise
        // onUpdate completes it.
        if (!waitTilFinished)
            setComplete();
    }

    public override void onUpdate(CutScene cs)
    {
        // Deactivating an object ends its walk for good.
        if (!mover.exists() || !mover.isMoving || !mover.sceneObject.activeInHierarchy)
            setComplete();
    }

    /// <summary>
    /// Positions are read once, as the walk starts, so a point that moves later does not change the
    /// path. A missing point is reported and left out: from A, missing, C the path becomes A, C.
    /// With no usable points the list is empty.
    /// </summary>
    private List<Vector3> collectPath()
    {
        List<Vector3> path = [];
        foreach (Transform? point in tDestPos)
        {
            if (point.exists())
                path.Add(point.position);
            else
                reportMissing("a point of its path");
        }
        return path;
    }
}

/// <summary>Shakes an object while the cut-scene goes on.</summary>
public sealed class EvtTransformShaker : CutSceneEvent
{
    private string? objName;
    private int numPulses;
    private float pulsePower;
    private float pulseDuration;

    public static EvtTransformShaker create(string? objName, int numPulses, float pulsePower, float pulseDuration) =>
        new()
        {
            objName = objName,
            numPulses = numPulses,
            pulsePower = pulsePower,
            pulseDuration = pulseDuration,
        };

    public override void onActivate(CutScene cs)
    {
        if (findOrReport(objName) is { } obj)
        {
            // A shaker left by an earlier event is destroyed first, so that the old and new
            // settings do not both act on the object.
            obj.getComponent<TransformShaker>()?.destroy();
            TransformShaker shaker = obj.addComponent<TransformShaker>();
            shaker.numPulses = numPulses;
            shaker.pulseDuration = pulseDuration;
            shaker.pulsePower = pulsePower;
        }
        setComplete();
    }
}
