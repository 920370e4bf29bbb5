namespace Ostral.World;

/// <summary>Refuses something that comes too soon after the last time it was accepted.</summary>
internal sealed class RepeatGuard
{
    private float timeLastAccepted = float.NegativeInfinity;

    public bool tryAccept(float minSeconds)
    {
        if (Time.now - timeLastAccepted < minSeconds)
            return false;

        timeLastAccepted = Time.now;
        return true;
    }
}
