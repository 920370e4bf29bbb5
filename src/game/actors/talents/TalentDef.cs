namespace Ostral.Actors;

/// <summary>A spell, special attack or passive bonus. Its ranks scale the numbers given here.</summary>
public sealed class TalentDef(string id, string? name, string? talentTag) : LocalizedText
{
    public enum TargetType
    {
        Self = 0,
        Enemy = 1,

        /// <summary>Reserved: such a talent is released on nobody.</summary>
        Friendly = 2,
        World = 3,
    }

    private const string NO_TARGET = "You need a target.";

    public string id { get; } = id;
    public string name { get; } = name ?? "";

    /// <summary>The learnable group that the talent belongs to.</summary>
    public string? talentTag { get; } = talentTag;

    /// <summary>The place of its button on the talent screen.</summary>
    public Vector2 relPos { get; init; }

    public string? iconName { get; init; }

    /// <summary>The kind of effect created on release; none for a passive talent.</summary>
    public string? effectId { get; init; }

    /// <summary>Without one, an effect only replaces its own kind from the same source.</summary>
    public string? stackGroup { get; init; }

    public int durationTicks { get; init; }

    /// <summary>In seconds of game time.</summary>
    public float timeCooldown { get; init; } = 2;

    /// <summary>When above 0, the greatest distance to the target. The effect is given it too.</summary>
    public float range { get; init; }

    public int minPower { get; init; }
    public int maxPower { get; init; }
    public int healthCost { get; init; }
    public int manaCost { get; init; }
    public int minLevel { get; init; }
    public int data { get; init; }
    public string? sData { get; init; }
    public AnimatorGameModel.ActionID actionId { get; init; }
    public TargetType targetType { get; init; }
    public string? psPrepare { get; init; }
    public string? psReleaseSelf { get; init; }
    public string? psReleaseTarget { get; init; }
    public string? psWorld { get; init; }
    public string? psHit { get; init; }

    /// <summary>The talent that the effect releases on those it hits.</summary>
    public string? chainEffectId { get; init; } = "";

    public GameEventMgr.DamageType damageType { get; init; }
    public TalentDef? parentTalentDef { get; init; }
    public List<TalentDef> childTalents { get; } = [];
    public List<TalentLevel> talentLevels { get; } = [];
    public List<CharacterRequirement> listRequirements { get; } = [];
    public List<EffectRequirement> listEffectReqs { get; } = [];

    public static TargetType convertTargetType(string? name) => Util.parseEnum<TargetType>(name);

    public bool isPassive() => !Util.isValid(effectId);

    public bool isInstant() => actionId == AnimatorGameModel.ActionID.None;

    private bool stepsBehindTarget => effectId == nameof(Blink) && sData == Blink.BEHIND;

    public void addChildTalent(TalentDef child) => childTalents.Add(child);

    /// <summary>The rank of that index, counted from 0; null when the talent has no such rank.</summary>
    public TalentLevel? getTalentLevel(int rank) => rank >= 0 && rank < talentLevels.Count ? talentLevels[rank] : null;

    public Texture? getGuiIconTexture() => TalentDefMgr.getGuiIconTexture(iconName);

    /// <summary>The heading on the talent screen. A negative rank stands for not learned.</summary>
    public string getBaseDesc(int rank)
    {
        string kind =
            isPassive() ? "Passive"
            : isInstant() ? "Instant Cast"
            : "";
        return LanguageMgr.format($"<b>{name}  ({Math.Max(0, rank + 1)} / {talentLevels.Count})</b>\n{kind}");
    }

    /// <summary>Describes the learned rank, or the first one while the talent is not learned.</summary>
    public string getTalentLevelDesc(int currentRank)
    {
        if (getTalentLevel(Math.Max(0, currentRank)) is not { } shown)
            return "";

        return currentRank < 0
            ? heading("Next Rank") + shown.getDesc()
            : heading("Current Rank") + shown.getDesc() + "\n\n\n";

        static string heading(string text) => $"<b><color=white>{LanguageMgr.getString(text)}</color></b>\n";
    }

    public bool requiresWeaponInHand() =>
        listEffectReqs.Exists(static requirement => requirement.requiresWeaponInHand());

    /// <summary>Whether the actor's situation allows the talent. Only the first obstacle is reported.</summary>
    public bool verifyEffectRequirements(GameActor? actor, bool showMessage)
    {
        if (!actor.exists())
        {
            Log.info("verify effect requirement actor is null!");
            return false;
        }

        // Released without a target it would do nothing, yet be paid for and reported as used.
        if (stepsBehindTarget && !actor.actorTarget.exists())
        {
            if (showMessage)
                actor.onGameMessage(NO_TARGET);
            return false;
        }

        if (
            range > 0
            && actor.actorTarget is { } target
            && Vector3.Distance(actor.transform.position, target.transform.position) > range
        )
        {
            if (showMessage)
                EffectRequirement.showGameText(actor, "TooFar");
            return false;
        }

        foreach (var requirement in listEffectReqs)
        {
            if (!requirement.verify(actor, showMessage))
                return false;
        }
        return true;
    }
}
