/*
 * Builds the rich text that describes a talent rank to the player. A head of duration, cooldown,
 * range and cost comes first, then the talent's own text with this rank's numbers filled in. Chain
 * talents are described by recursion, and a set of the ranks already visited is passed along to
 * end loops.
 */
namespace Ostral.Actors;

public sealed partial class TalentLevel
{
    private const int LINE_LENGTH = 60;

    /// <summary>Duration, cooldown, range and cost, followed by <see cref="getDescText()"/>.</summary>
    public string getDesc() =>
        $"{label("Duration")}{describeTiming()}{describeRange()}{describeCost()}\n{getDescText()}";

    /// <summary>The talent's text with this rank's numbers, its modifiers, and the same for its chain talent.</summary>
    public string getDescText() => getDescText([]);

    private static string? translate(string text) => LanguageMgr.getString(text);

    private static string label(string text) => $"<color=white>{translate(text)}:</color> ";

    private static string inSeconds(int seconds) => $"{seconds} {translate("seconds")}";

    private string? describeTiming()
    {
        if (talentDef.isPassive())
            return translate("Passive");

        // The arms are tried in order, so a special attack is named as such only when its duration
        // is above 0.
        string? duration = getDurationSeconds() switch
        {
            0 => translate("Instant"),
            < 0 => translate("Special"),
            _ when AnimatorGameModel.isSpecialAttack(talentDef.actionId) => translate("Special Attack"),
            int seconds => inSeconds(seconds),
        };
        return $"{duration}    {label("Cooldown")}{inSeconds(getCooldownSeconds())}";
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point, so 2.5 reads the same under any system
    /// culture.
    /// </summary>
    private string describeRange() =>
        talentDef.range > 0 ? FormattableString.Invariant($"\n{label("Range")}{talentDef.range}") : "";

    /// <summary>
    /// Costs are tested after scaling and truncation: a mana cost of 3 at factor 0.3 becomes 0 and
    /// is left out.
    /// </summary>
    private string describeCost()
    {
        List<string> costs = [];
        if (getHealthCost() > 0)
            costs.Add($"{getHealthCost()} {translate("Health")}");
        if (getManaCost() > 0)
            costs.Add($"{getManaCost()} {translate("Energy")}");
        return costs.Count > 0 ? $"\n{label("Cost")}{string.Join(", ", costs)}" : "";
    }

    private string getDescText(HashSet<TalentLevel> described)
    {
        // Must precede the chain: if A leads to B and B back to A, A is already in the set and the
        // text ends after B.
        described.Add(this);
        if (talentDef.getText() is not { } template)
            return "";

        // Placeholders are filled before splitting, so line lengths count the real numbers. The
        // chain's text is added afterwards, already split by its own call.
        string text = SimpleText.splitText(LINE_LENGTH, fillIn(template), out _);
        if (listTalentEffects.Count > 0)
            text += "\n\n" + string.Join('\n', listTalentEffects);
        return text + describeChain(described);
    }

    /// <summary>
    /// A null sData simply removes its placeholder.
    /// </summary>
    private string fillIn(string template) =>
        template
            .Replace("%MIN", $"{getMinPower()}")
            .Replace("%MAX", $"{getMaxPower()}")
            .Replace("%DUR", $"{getDurationSeconds()}")
            .Replace("%TICKS", $"{getDurationTicks()}")
            .Replace("%DATA", $"{getData()}")
            .Replace("%SDATA", talentDef.sData);

    private string describeChain(HashSet<TalentLevel> described)
    {
        if (!Util.isValid(talentDef.chainEffectId))
            return "";
        if (TalentDefMgr.getTalentDef(talentDef.chainEffectId) is not { } chained)
        {
            Log.info($"chain Effect Id not found: {talentDef.chainEffectId}");
            return "";
        }

        // The chain level counts from 1 and ranks from 0, so level 1 fetches rank 0.
        return chained.getTalentLevel(chainEffectLevel - 1) is { } rank && !described.Contains(rank)
            ? $"\n\n<color=white>{translate("Chain Effect")}</color>\n{rank.getDescText(described)}"
            : "";
    }
}
