namespace Ostral.World;

/// <summary>A switch that starts and stops machinery.</summary>
public sealed class MovingObjectSwitch : WorldSwitch
{
    /// <summary>The objects whose speed it sets.</summary>
    public List<MovingObject> movingObjects = [];

    /// <summary>Their speed while running, in units a second.</summary>
    public float moveSpeedOn = 1;

    /// <summary>Their speed while stopped, in units a second.</summary>
    public float moveSpeedOff;

    /// <summary>These turn while it runs.</summary>
    public List<Spinner> spinners = [];

    /// <summary>These play while it runs.</summary>
    public List<AudioSource> audioSources = [];

    /// <summary>Switches that must be on too. Each of a group lists the others, since each acts only on its own change.</summary>
    public List<MovingObjectSwitch> requireOther = [];

    protected override void notifyStateChange()
    {
        this.dropMissing(requireOther, nameof(requireOther));
        bool isRunning = state && requireOther.TrueForAll(static other => other.state);

        forEach(movingObjects, mover => mover.moveSpeed = isRunning ? moveSpeedOn : moveSpeedOff);
        forEach(spinners, spinner => spinner.enabled = isRunning);
        if (isRunning)
            forEach(audioSources, static source => source.play());
        else
            forEach(audioSources, static source => source.stop());
    }
}
