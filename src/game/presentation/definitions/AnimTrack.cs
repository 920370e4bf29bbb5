namespace Ostral.Presentation;

/// <summary>How far one playing clip has come.</summary>
public sealed class AnimTrack
{
    public enum Phase
    {
        NONE = 0,
        START = 1,
        READY = 2,
        RELEASE = 3,
        FINISH = 4,
    }

    public AnimConfig? animConfig { get; private set; }

    public Phase animPhase { get; private set; }

    public float timeStarted { get; private set; }

    public float timeElapsed { get; private set; }

    public void init(AnimConfig config) => (animConfig, animPhase, timeStarted) = (config, Phase.NONE, Time.now);

    /// <summary>Moves on by at most one phase, so that a caller who asks late still sees each.</summary>
    public void updatePhase()
    {
        timeElapsed = Time.now - timeStarted;
        animPhase = animPhase switch
        {
            Phase.NONE => Phase.START,
            Phase.START when timeElapsed >= animConfig?.readyTime => Phase.READY,
            Phase.READY when timeElapsed >= animConfig?.releaseTime => Phase.RELEASE,
            Phase.RELEASE when timeElapsed >= animConfig?.finishTime => Phase.FINISH,
            _ => animPhase,
        };
    }

    public void clear() => animPhase = Phase.NONE;
}
