namespace Ostral.World;

/// <summary>Releases a talent on each actor that enters, once. The player never sets it off.</summary>
public sealed class EnvironmentEffectTrap : EnvironmentEffectActor
{
    /// <summary>The talent released on a caught actor.</summary>
    public string? talentId;

    /// <summary>Its rank, from 0.</summary>
    public int talentRank;

    /// <summary>The part that snaps shut at the first catch.</summary>
    public Transform? tMovingPart;

    /// <summary>Where that part goes.</summary>
    public Transform? tMovingPartDest;

    private const float SNAP_RATE = 3;

    private readonly HashSet<GameActor> listActors = [];

    protected override void onEffectEnter(GameActor actor)
    {
        if (actor.isPlayer() || !listActors.Add(actor))
            return;

        base.onEffectEnter(actor);
        if (TalentDefMgr.getTalentDef(talentId)?.talentLevels.ElementAtOrDefault(talentRank) is { } level)
            new TalentActivation(actor, level).releaseOnActor(actor);
        else
            this.reportMissing($"rank {talentRank} of the talent '{talentId}'");

        if (!tMovingPart.exists() || !tMovingPartDest.exists())
            this.reportMissing("tMovingPart or tMovingPartDest");
    }

    protected override void onEachFrame()
    {
        if (listActors.Count > 0 && tMovingPart.exists() && tMovingPartDest.exists())
            tMovingPart.position = tMovingPart.position.lerp(tMovingPartDest.position, SNAP_RATE * Time.delta);
    }
}
