namespace Ostral.Screens;

/// <summary>A bar that follows <see cref="getPercent"/> in steps, for as long as its quad is shown.</summary>
public class StatusBar : FillBar
{
    public int displayedPercent { get; private set; }

    public virtual int getPercent() => Percent.FULL;

    /// <summary>Jumps to the current value, so that a bar that appears does not sweep in from an old one.</summary>
    public void updateStatusImmediate()
    {
        displayedPercent = varPercent = Percent.clamp(getPercent());
        draw(displayedPercent);
    }

    /// <summary>Makes it sweep up from empty.</summary>
    public void forceReset() => displayedPercent = 0;

    protected override void onEnable()
    {
        displayedPercent = varPercent = Percent.FULL;
        if (quad is null)
            Log.warning($"The status bar {sceneObject.path} has no quad to fill");
        else
            startTask(doUpdateStatus());
    }

    protected override void onDisable() => stopAllTasks();

    private IEnumerator<Wait> doUpdateStatus()
    {
        yield return Wait.frame;
        while (true)
            yield return quad is not { isEnabled: true } || step() ? Wait.frame : Wait.seconds(Percent.POLL_INTERVAL);
    }

    private bool step()
    {
        varPercent = Percent.clamp(getPercent());
        if (displayedPercent == varPercent)
            return false;

        displayedPercent = Percent.step(displayedPercent, varPercent);
        draw(displayedPercent);
        return true;
    }
}
