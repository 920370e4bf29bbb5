namespace Ostral.World;

/// <summary>Walks its object straight to one position, playing named clips on its clip player.</summary>
public sealed class TransformMover : GroundMover
{
    /// <summary>The clips for turning, walking and having arrived; empty for none.</summary>
    public string? animTurn,
        animMove,
        animIdle;

    private const float START_DELAY = 2;
    private const float SLOWING_DISTANCE = 1;
    private const int MOVEMENT_LAYER = 1;

    /// <summary>Gives the object a mover, and sends it off after a short delay.</summary>
    public static TransformMover configure(
        SceneObject obj,
        Vector3 pos,
        float speed,
        bool faceDirFirst,
        string? animTurn,
        string? animMove,
        string? animIdle
    )
    {
        var mover = obj.getOrAddComponent<TransformMover>();
        (mover.speed, mover.faceDirFirst) = (speed, faceDirFirst);
        (mover.animTurn, mover.animMove, mover.animIdle) = (animTurn, animMove, animIdle);
        mover.startMove(pos, START_DELAY);
        return mover;
    }

    /// <summary>A walk under way is not stopped.</summary>
    public void startMove(Vector3 pos, float delay) => startTask(walk(pos, delay));

    public void clampToGround()
    {
        if (MyGameMgr.getInstance().getWorldHeight(transform.position, out float height))
            setHeight(height);
    }

    protected override void onTurning() => fadeTo(animTurn);

    private IEnumerator<Wait> walk(Vector3 pos, float delay)
    {
        Vector3 direction = flatOffsetTo(pos).normalized;
        foreach (Wait wait in settle(delay))
            yield return wait;

        if (faceDirFirst)
            loopAboveIdle(animTurn);
        foreach (Wait wait in turnFirst(direction))
            yield return wait;

        loopAboveIdle(animMove);
        while (stepTowards(pos, direction))
            yield return Wait.frame;

        yield return Wait.frame;
        fadeTo(animIdle);
    }

    /// <summary>One frame of walking; false once the position counts as reached.</summary>
    private bool stepTowards(Vector3 pos, Vector3 direction)
    {
        float distance = flatOffsetTo(pos).Length();
        if (distance <= ARRIVAL_DISTANCE)
            return false;

        bool isNear = distance <= SLOWING_DISTANCE;
        transform.position += direction * (isNear ? slowingStep(pos) : speed * Time.delta);
        if (!isNear)
            clampToGround();
        fadeTo(animMove);
        return true;
    }

    private void loopAboveIdle(string? clipName)
    {
        if (getComponent<ClipPlayer>()?[clipName] is { } clip)
            (clip.layer, clip.wrapMode) = (MOVEMENT_LAYER, ClipWrap.Loop);
    }

    private void fadeTo(string? clipName)
    {
        if (Util.isValid(clipName))
            getComponent<ClipPlayer>()?.crossFade(clipName);
    }
}
