namespace Ostral.Actors;

/// <summary>Walks the actor on its object along the planned path.</summary>
public class ActorControllerDefault : ActorController
{
    /// <summary>When false the controller neither plans nor steers.</summary>
    public bool doMovement = true;

    private const float UPDATE_INTERVAL = 0.25f;

    protected GameActor actor { get; private set; } = null!;

    public override void onGameInit(InitLevel level)
    {
        if (level != InitLevel.THREE)
            return;

        seekPos = transform.position;
        initPathing();
    }

    public override void onUpdate()
    {
        if (doMovement)
            updatePath();
    }

    public override void onFrame()
    {
        if (!doMovement)
            return;

        actor.moveDir = Vector3.Zero;
        step();
    }

    protected override void onWake()
    {
        actor = getComponent<GameActor>() ?? throw new InvalidOperationException($"{this} has no actor to steer.");
        GameMgr.registerGameBehaviour(this, UPDATE_INTERVAL);
        updateFrame = true;
    }

    /// <summary>Steers the actor for one frame and runs its movement step.</summary>
    protected virtual void step()
    {
        if (actor.isDead)
            return;

        if (!isAtSeekPos())
            steerAlongPath();
        actor.doMovement();
    }

    protected void steerAlongPath()
    {
        bool hasCorner = pathFound;
        while (hasCorner && isAtNextPathPos())
            hasCorner = nextPathPos();
        actor.updateMoveDir(pathFound ? nextPos : seekPos);
    }
}
