namespace Ostral.World;

/// <summary>A trigger volume at the top or foot of a ladder, which lets a climber off.</summary>
public sealed class ClimbableEnd : Component
{
    private const float HOP_SPEED = 7;

    /// <summary>
    /// How hard the hop at the top carries the climber on over the edge, onto the floor there: a climber who does not
    /// walk on at once would otherwise drop back past the edge to the foot of the ladder.
    /// </summary>
    private const float STEP_OFF_POWER = 4;

    protected override void onTriggerEnter(Collider other)
    {
        if (other.getComponent<GameActor>() is not { isClimbing: true } actor)
            return;

        if (!actor.isClimbingDown)
        {
            actor.moveY = HOP_SPEED;
            actor.applyForce(transform.forward, STEP_OFF_POWER);
        }
        actor.endClimb();
    }
}
