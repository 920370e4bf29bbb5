namespace Ostral.World;

/// <summary>Opens two gates once the giant snake is dead.</summary>
public sealed class GateTriggerTemple3 : StoryGateOpener
{
    /// <summary>Opened as it is.</summary>
    public Gate? gate1;

    /// <summary>Opened, and kept from closing by itself soon after.</summary>
    public Gate? gate2;

    private const float HELD_OPEN_SECONDS = 999;

    private static readonly string SNAKE_KILLS = killRecord("GiantSnake");

    public override void onGameTick()
    {
        if (!hasReached(SNAKE_KILLS, 1))
            return;

        gate1.orNull()?.openIfClosed();
        if (gate2.exists() && !gate2.isOpen)
        {
            gate2.open(true);
            gate2.autoCloseSeconds = HELD_OPEN_SECONDS;
        }
    }

    protected override void onWake()
    {
        base.onWake();
        if (!gate1.exists() || !gate2.exists())
            this.reportMissing("gate1 or gate2");
    }
}
