namespace Ostral.Actors;

/// <summary>Follows the path like a walker, and also climbs or sinks toward the goal. Its actor needs gravity 0.</summary>
public sealed class ActorControllerFlyer : ActorControllerDefault
{
    /// <summary>Greatest vertical speed, in units per second.</summary>
    public float speedAscend = 4;

    private const float CORPSE_SINK_SPEED = 3;

    protected override void step()
    {
        if (actor.isDead)
        {
            actor.moveDir = Vector3.down;
            actor.moveY = -CORPSE_SINK_SPEED;
        }
        else if (isAtSeekPos())
        {
            actor.moveY = 0;
        }
        else
        {
            steerAlongPath();
            actor.moveY = (seekPos - transform.position).normalized.Y * speedAscend;
        }
        actor.doMovement();
    }
}
