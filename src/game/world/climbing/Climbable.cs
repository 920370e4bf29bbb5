namespace Ostral.World;

/// <summary>The activatable start of a ladder. A <see cref="ClimbableEnd"/> at the far end lets the climber off.</summary>
public sealed class Climbable : Component
{
    /// <summary>The pose in which the climber begins.</summary>
    public Transform? tStart;

    /// <summary>The ladder leads down from here.</summary>
    public bool climbDown;

    public void onActivate()
    {
        GameActor player = PlayerInterface.instance.currentActor;
        if (!player.isClimbing)
            startTask(startClimbing(player));
    }

    public IEnumerator<Wait> startClimbing(GameActor actor)
    {
        if (!tStart.exists())
        {
            this.reportMissing(nameof(tStart));
            yield break;
        }

        actor.stopIfPlayer();
        actor.isClimbing = true;
        actor.isClimbingDown = climbDown;
        actor.gravity = 0;

        // What pressed the climber to the ground would otherwise drag him down the rungs.
        actor.moveY = 0;
        yield return Wait.frame;
        yield return Wait.frame;

        if (!actor.exists() || actor.isDead)
            yield break;
        actor.transform.position = tStart.position;
        actor.transform.rotation = tStart.rotation;
    }
}
