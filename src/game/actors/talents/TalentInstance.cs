namespace Ostral.Actors;

/// <summary>A talent as one actor has it: its rank and its cooldown.</summary>
public sealed class TalentInstance(TalentDef def)
{
    public const int NOT_LEARNED = -1;

    public TalentDef def { get; } = def;

    /// <summary>An index into the talent's ranks, or <see cref="NOT_LEARNED"/>.</summary>
    public int rank { get; set; } = NOT_LEARNED;

    /// <summary>The game clock's seconds at the last use.</summary>
    public float gameTimeReset { get; set; } = Cooldown.NEVER_USED;

    public TalentLevel? currentLevel => def.getTalentLevel(rank);

    public float gameTimeReady => gameTimeReset + cooldown;

    /// <summary>Negative once the talent is ready.</summary>
    public float timeUntilReady => gameTimeReady - MyGameMgr.gameTimeSeconds;

    private int cooldown => currentLevel?.getCooldownSeconds() ?? 0;

    public bool isReady() => Cooldown.isOver(gameTimeReady);

    /// <summary>From 0, just used, to 1, ready.</summary>
    public float getReadyFactor() => Cooldown.readyFactor(gameTimeReady, cooldown);

    /// <summary>Starts the cooldown.</summary>
    public void reset() => gameTimeReset = MyGameMgr.gameTimeSeconds;
}
