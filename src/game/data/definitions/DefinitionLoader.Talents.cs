/*
 * Reads the talent tree, with its ranks, requirements and effects, into TalentDefMgr. It is driven
 * by both start and end tags: onStart makes the opened talent current, and onEnd goes back to its
 * parent. The parentTalentDef links thus serve as the stack of open talents, and the code relies
 * on one step back for each talent left open. Ranks have no such step; the current one stays until
 * the next TalentLevel starts.
 */
using static Ostral.Data.DefinitionReader;

namespace Ostral.Data;

// The talent file. A talent inside another is its child in the talent tree.
public static partial class DefinitionLoader
{
    public static void parseTalentXML(string text, string file = UNNAMED_FILE)
    {
        TalentDef? talent = null;
        TalentLevel? rank = null;
        walk(text, file, onStart, onEnd);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "Talent":
                    // If openTalent throws, talent still holds the parent. The reader then skips
                    // past the faulty talent's own end tag without calling onEnd, so nothing is
                    // popped that was not pushed.
                    talent = openTalent(reader, talent);
                    break;
                case "TalentLevel":
                    // A rank that cannot be read is skipped with its AttEffect elements, so they
                    // do not reach the rank before it.
                    rank = readRank(reader, within(talent, "Talent"));
                    rank.talentDef.talentLevels.Add(rank);
                    break;
                case "CharacterRequirement":
                    within(talent, "Talent").listRequirements.Add(readCharacterRequirement(reader));
                    break;
                case "EffectRequirement":
                    within(talent, "Talent").listEffectReqs.Add(readEffectRequirement(reader));
                    break;
                case "AttEffect":
                    within(rank, "TalentLevel").listTalentEffects.Add(readAttEffect(reader));
                    break;
                case "Text":
                    reader.readText(within(talent, "Talent").setText);
                    break;
            }
        }

        void onEnd(string element)
        {
            // With B inside A, the end of B makes A current again, and the end of A gives null.
            // After that, a TalentLevel outside a talent is reported instead of joining A.
            if (element == "Talent")
                talent = talent?.parentTalentDef;
        }
    }

    /// <summary>Registers the talent, and gives the one that is open afterwards.</summary>
    private static TalentDef? openTalent(DefinitionReader reader, TalentDef? parent)
    {
        TalentDef talent = readTalent(reader, parent);
        // Asked before the add, since afterwards the talent's own id would be found. A duplicate
        // is logged but is no fault: it is still handed to addTalentDef, and its contents are
        // read.
        if (TalentDefMgr.hasTalentDef(talent.id))
            Log.error($"Error: Duplicate talent ID: {talent.id} line: {reader.line}");
        TalentDefMgr.addTalentDef(talent);
        if (!reader.isEmpty)
            return talent;

        // Left open, it would adopt every later talent.
        reader.report($"\"{talent.id}\" needs an end tag");
        // An empty element brings no end tag, so onEnd would never step back from it. The talent
        // itself stays registered, because report only logs.
        return parent;
    }

    /// <summary>
    /// An absent damageType, action or targetType takes the default given here, but a name that is
    /// no member is a fault, as is a malformed number. Such a fault drops the whole talent,
    /// including the talents nested in it.
    /// </summary>
    private static TalentDef readTalent(DefinitionReader reader, TalentDef? parent) =>
        new(reader.require("id"), LanguageMgr.recordGlobal(reader.getAttValue("name")), reader.getAttValue("tag"))
        {
            parentTalentDef = parent,
            relPos = new Vector2(reader.getAttValue("relx", 0f), reader.getAttValue("rely", 0f)),
            iconName = reader.getAttValue("icon"),
            effectId = reader.getAttValue("effectId"),
            stackGroup = reader.getAttValue("stackGroup"),
            durationTicks = reader.getAttValue("durationTicks", 0),
            chainEffectId = reader.getAttValue("chainEffectId", ""),
            minPower = reader.getAttValue("minPower", 0),
            maxPower = reader.getAttValue("maxPower", 0),
            data = reader.getAttValue("data", 0),
            sData = reader.getAttValue("sData"),
            timeCooldown = reader.getAttValue("cooldown", 2f),
            psPrepare = reader.getAttValue("psPrepare"),
            psReleaseSelf = reader.getAttValue("psReleaseSelf"),
            psReleaseTarget = reader.getAttValue("psReleaseTarget"),
            psHit = reader.getAttValue("psHit"),
            psWorld = reader.getAttValue("psWorld"),
            damageType = reader.strict("damageType", GameEventMgr.DamageType.Default),
            actionId = reader.strict("action", AnimatorGameModel.ActionID.None),
            targetType = reader.strict("targetType", TalentDef.TargetType.Self),
            range = reader.getAttValue("range", 0f),
            healthCost = reader.getAttValue("healthCost", 0),
            manaCost = reader.getAttValue("manaCost", 0),
            minLevel = reader.getAttValue("minLevel", 0),
        };

    /// <summary>
    /// Factors default to 1 and a missing chainEffectLevel to 1, so a rank need only state what
    /// differs.
    /// </summary>
    private static TalentLevel readRank(DefinitionReader reader, TalentDef talent) =>
        new(talent)
        {
            powerFactor = reader.getAttValue("powerFactor", 1f),
            durationFactor = reader.getAttValue("durationFactor", 1f),
            cooldownFactor = reader.getAttValue("cooldownFactor", 1f),
            costFactor = reader.getAttValue("costFactor", 1f),
            dataFactor = reader.getAttValue("dataFactor", 1f),
            chainEffectLevel = reader.getAttValue("chainEffectLevel", 1),
        };

    /// <summary>
    /// The type has no default. If it is missing or unknown, this requirement alone is left out,
    /// and the talent is kept without it.
    /// </summary>
    private static CharacterRequirement readCharacterRequirement(DefinitionReader reader) =>
        new(
            reader.strict<CharacterRequirement.ReqType>("type"),
            reader.getAttValue("sData", ""),
            reader.getAttValue("nData", 0)
        );

    private static EffectRequirement readEffectRequirement(DefinitionReader reader) =>
        new(reader.strict<EffectRequirement.ReqType>("type"));

    private static AttEffect readAttEffect(DefinitionReader reader) =>
        new(reader.strict<Attribute.AttributeId>("att"), reader.getAttValue("value", 0f));
}
