namespace Ostral.World;

/// <summary>A trigger volume at the top or foot of a ladder, which lets a climber off.</summary>
public sealed class ClimbableEnd : Component
{
    private const float HOP_SPEED = 7;

    protected override void onTriggerEnter(Collider other)
    {
        if (other.getComponent<GameActor>() is not { isClimbing: true } actor)
            return;

        if (!actor.isClimbingDown)
            actor.moveY = HOP_SPEED;
        actor.endClimb();
    }
}
