/*
 * Keeps a navigation agent walking between random points: onStart sets the agent up and gives it a
 * first destination, and onEachFrame gives it another whenever hasArrived holds.
 */
namespace Ostral.Behaviour;

/// <summary>Wanders the navigation mesh around the world's origin.</summary>
public sealed class SimpleAI : Component
{
    private const float WALK_SPEED = 1.5f;
    private const float WANDER_RADIUS = 13;
    private const int PRIORITY_COUNT = 100;

    private NavAgent? navMeshAgent;

    public Vector3 finalPosition { get; private set; }

    protected override void onStart()
    {
        navMeshAgent = getComponentInChildren<NavAgent>();
        if (navMeshAgent is null)
        {
            Log.warning($"{this} has no navigation agent");
            return;
        }
        navMeshAgent.avoidancePriority = Rng.range(0, PRIORITY_COUNT);
        navMeshAgent.speed = WALK_SPEED;
        pickDestination(navMeshAgent);
    }

    protected override void onEachFrame()
    {
        if (navMeshAgent.exists() && hasArrived(navMeshAgent))
            pickDestination(navMeshAgent);
    }

    /// <summary>
    /// An agent without a path counts as arrived, so if pickDestination finds no point, the next
    /// frame tries again. One within stopping distance must also have come to rest.
    /// </summary>
    private static bool hasArrived(NavAgent agent) =>
        !agent.hasPath || (agent.remainingDistance <= agent.stoppingDistance && agent.velocity == Vector3.Zero);

    private void pickDestination(NavAgent agent)
    {
        // The offset is taken from the origin, not from the agent; on failure finalPosition keeps
        // its old value.
        if (!Navigation.samplePosition(Rng.inUnitSphere() * WANDER_RADIUS, WANDER_RADIUS, out Vector3 point))
            return;
        finalPosition = point;
        agent.setDestination(point);
    }
}
