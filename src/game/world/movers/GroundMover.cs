namespace Ostral.World;

/// <summary>Walks its object over the ground, without physics or path finding.</summary>
public abstract class GroundMover : Component
{
    /// <summary>In units a second.</summary>
    public float speed;

    /// <summary>Turns on the spot before setting off.</summary>
    public bool faceDirFirst;

    protected const float ARRIVAL_DISTANCE = 0.3f;

    private const float SETTLE_SPEED = 10;
    private const float TURN_FIRST_RATE = 8;
    private const float FACING_DOT = 0.99f;

    protected Vector3 flatOffsetTo(Vector3 pos) => (pos - transform.position).flat;

    protected void setHeight(float height) => transform.position = transform.position with { Y = height };

    /// <summary>The step of the last stretch, which shortens as the destination nears.</summary>
    protected float slowingStep(Vector3 pos) => Vector3.Distance(transform.position, pos) * speed * Time.delta;

    protected void turnTowards(Vector3 direction, float rate)
    {
        if (direction != Vector3.Zero)
            transform.rotation = transform.rotation.slerp(Quaternion.looking(direction), rate * Time.delta);
    }

    /// <summary>Drops the object towards the ground while the start delay runs.</summary>
    protected IEnumerable<Wait> settle(float delay)
    {
        for (float elapsed = 0; elapsed < delay; elapsed += Time.delta)
        {
            Vector3 position = transform.position;
            if (MyGameMgr.getInstance().getWorldHeight(position, out float ground) && position.Y > ground)
                setHeight(Maths.moveTowards(position.Y, ground, SETTLE_SPEED * Time.delta));
            yield return Wait.frame;
        }
    }

    /// <summary>Turns on the spot, if <see cref="faceDirFirst"/> asks for it and there is a direction to face.</summary>
    protected IEnumerable<Wait> turnFirst(Vector3 direction)
    {
        if (!faceDirFirst || direction == Vector3.Zero)
            yield break;

        while (Vector3.Dot(transform.forward, direction) < FACING_DOT)
        {
            turnTowards(direction, TURN_FIRST_RATE);
            onTurning();
            yield return Wait.frame;
        }
        yield return Wait.frame;
    }

    /// <summary>Called in each frame of turning on the spot.</summary>
    protected virtual void onTurning() { }
}
