namespace Ostral.Presentation;

/// <summary>A place in a list that is gone through in turn, and begun afresh after a pause.</summary>
public abstract class AnimSequence
{
    public int chainIndex { get; protected set; }

    /// <summary>Seconds without a pick after which the sequence starts over; 0 means never.</summary>
    public float chainResetTime { get; protected set; }

    public float lastChainTime { get; private set; }

    protected T pickInTurn<T>(List<T> items)
    {
        if (chainResetTime > 0 && Time.now - lastChainTime > chainResetTime)
            chainIndex = 0;
        lastChainTime = Time.now;

        T picked = items[chainIndex];
        chainIndex = (chainIndex + 1) % items.Count;
        return picked;
    }
}
