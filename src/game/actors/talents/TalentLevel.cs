namespace Ostral.Actors;

/// <summary>One rank of a talent: factors on the talent's numbers, and attribute modifiers of its own.</summary>
public sealed partial class TalentLevel(TalentDef talentDef)
{
    public TalentDef talentDef { get; } = talentDef;
    public float durationFactor { get; init; } = 1;
    public float cooldownFactor { get; init; } = 1;
    public float powerFactor { get; init; } = 1;
    public float costFactor { get; init; } = 1;
    public float dataFactor { get; init; } = 1;

    /// <summary>The rank of the chain talent, counted from 1.</summary>
    public int chainEffectLevel { get; init; } = 1;

    /// <summary>The bonuses of a passive talent, or the modifiers of the effect that any other creates.</summary>
    public List<AttEffect> listTalentEffects { get; } = [];

    public int getManaCost() => (int)(talentDef.manaCost * costFactor);

    public int getHealthCost() => (int)(talentDef.healthCost * costFactor);

    public int getDurationTicks() => (int)(talentDef.durationTicks * durationFactor);

    public int getMinPower() => (int)(talentDef.minPower * powerFactor);

    public int getMaxPower() => (int)(talentDef.maxPower * powerFactor);

    public int getData() => (int)(talentDef.data * dataFactor);

    public int getCooldownSeconds() => (int)(talentDef.timeCooldown * cooldownFactor);

    /// <summary>The average, since an effect starts somewhere between two ticks.</summary>
    public int getDurationSeconds()
    {
        int seconds = getDurationTicks() * (int)GameMgr.TICK_DURATION;
        return seconds > 0 ? seconds - 1 : seconds;
    }

    public override string ToString() => string.Concat(listTalentEffects.Select(modifier => $"{modifier}\n"));
}
