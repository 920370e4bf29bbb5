namespace Ostral.World;

/// <summary>Reacts to the <see cref="WorldTarget"/> on its own object.</summary>
public abstract class WorldTargetListener : Component
{
    protected WorldTarget? target => getComponent<WorldTarget>();

    public virtual void onWorldTargetHit() { }

    public virtual void onWorldTargetDestroy() { }

    /// <summary>The target has taken up its saved state, standing or destroyed.</summary>
    public virtual void onWorldTargetRestore() { }

    protected override void onWake()
    {
        if (target is { } own)
            own.addListener(this);
        else
            this.reportMissing("a world target on its object");
    }
}
