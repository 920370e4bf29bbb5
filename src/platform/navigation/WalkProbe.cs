namespace Ostral.Platform;

/// <summary>
/// Shows navigation, animation and physics working together, in the scene "WalkTest": it steers a figure along paths
/// from goal to goal, lets the clips move it, and logs what it meets. It sits beside an animator and a capsule.
/// </summary>
public sealed class WalkProbe : Component
{
    /// <summary>Visited in turn, for ever.</summary>
    public List<Transform> goals = [];

    /// <summary>A camera that keeps the figure in view.</summary>
    public Transform? watcher;

    private const float CORNER_REACHED = 0.25f;
    private const float TURN_RATE = 540;
    private const float DOWNWARD_SPEED = 3;
    private const float WALKING_PACE = 0.5f;

    private static readonly Vector3 watcherOffset = new(4, 3.5f, -4.5f);

    private CapsuleController capsule = null!;

    protected override void onStart()
    {
        capsule = getComponent<CapsuleController>()!;
        getComponent<Animator>()!.setFloat("Speed", WALKING_PACE);
        startTask(visitGoals());
    }

    protected override void onRootMotion(Vector3 delta) =>
        capsule.move(delta + Vector3.down * DOWNWARD_SPEED * Time.delta);

    protected override void onAfterFrame()
    {
        watcher?.position = transform.position + watcherOffset;
        watcher?.lookAt(transform.position + Vector3.up);
    }

    protected override void onTriggerEnter(Collider other) => Log.info($"Entered {other.sceneObject.name}");

    private IEnumerator<Wait> visitGoals()
    {
        var path = new NavPath();
        for (int i = 0; goals.Count > 0; i = (i + 1) % goals.Count)
        {
            bool isComplete = Navigation.findPath(transform.position, goals[i].position, path);
            foreach (Vector3 corner in path.corners)
                yield return startTask(steerTo(corner));
            Log.info($"{(isComplete ? "Reached" : "Could not reach")} {goals[i].sceneObject.name}");
            yield return Wait.frame;
        }
    }

    private IEnumerator<Wait> steerTo(Vector3 corner)
    {
        while ((corner - transform.position).flat is var way && way.Length() > CORNER_REACHED)
        {
            transform.rotation = transform.rotation.turnTowards(Quaternion.looking(way), TURN_RATE * Time.delta);
            yield return Wait.frame;
        }
    }
}
