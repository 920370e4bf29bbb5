namespace Ostral.Behaviour;

/// <summary>One option of a character's combat choice: a few talents, of which one is drawn.</summary>
[Authored]
public sealed class UseAbilityInfo
{
    /// <summary>Ids of the talents.</summary>
    public List<string> abilityId = [];

    /// <summary>The rank of each, counted from 0.</summary>
    public List<int> abilityRank = [];

    /// <summary>Chance in percent that the option is taken when it is ready.</summary>
    public int percentChance;

    /// <summary>Least seconds between two uses.</summary>
    public float interval = 4;

    private bool? knownSound;

    public float timeLastUsed { get; set; }

    public bool isReady => Time.now > timeLastUsed + interval;

    /// <summary>Whether it names talents, and only ranks that exist. Definitions never change, so it is checked once.</summary>
    public bool isSound => knownSound ??= checkTalents();

    private bool checkTalents() =>
        abilityId.Count > 0
        && abilityRank.Count >= abilityId.Count
        && abilityId.Zip(abilityRank, hasRank).All(found => found);

    private static bool hasRank(string id, int rank) =>
        rank >= 0 && rank < TalentDefMgr.getTalentDef(id)?.talentLevels.Count;
}
