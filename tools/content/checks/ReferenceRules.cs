/*
 * Looks up the ids and resource names that definitions and components carry, and reports those
 * that lead nowhere. Two tables pair an element's attribute or a component's field with a Target,
 * whose faultOf gives null for a name that is empty or exists, and a message otherwise. What a
 * condition, an action or a zone refers to depends on its type, so switches choose the Target
 * there. The Targets consult the loaded definitions, so these must be loaded before a rule runs;
 * the rules themselves share no changing state and need no order.
 */
using System.Xml.Linq;
using Ostral.Story;
using Ostral.World;
using ConditionType = Ostral.Story.ConditionDef.ConditionType;

namespace Ostral.Content;

/// <summary>Every id and resource that a definition or a component names must exist.</summary>
internal static class ReferenceRules
{
    /// <summary>Without attributes, the name is the element's text.</summary>
    private static readonly (string element, string[] attributes, Target target)[] inDefinitions =
    [
        ("Item", ["icon"], Target.itemIcon),
        ("Item", ["quest"], Target.quest),
        ("Item", ["talentId"], Target.talent),
        ("Prefab", ["name"], Target.equipment),
        ("LootItem", ["itemId"], Target.item),
        ("Recipe", ["itemId"], Target.item),
        ("RecipeItem", ["itemId"], Target.item),
        ("Npc", ["lootId"], Target.loot),
        ("DialogConfig", ["id"], Target.dialog),
        ("AutoQuest", [], Target.quest),
        ("Dialog", ["options"], Target.dialog),
        ("Option", ["dialog"], Target.dialog),
        ("Section", ["voiceClip"], Target.voice),
        ("Quest", ["chainQuestId"], Target.quest),
        ("Quest", ["recipe"], Target.recipe),
        ("Quest", ["itemOnAccept"], Target.item.commaSeparated()),
        ("ItemReward", [], Target.item),
        ("Marker", ["scene"], Target.scene),
        ("Talent", ["icon"], Target.talentIcon),
        ("Talent", ["effectId"], Target.effect),
        ("Talent", ["chainEffectId"], Target.talent),
        ("Talent", ["psPrepare", "psReleaseSelf", "psReleaseTarget", "psHit", "psWorld"], Target.particleSystem),
        ("Particle", ["prefab"], Target.particles),
        ("AbilityGroup", ["id"], Target.talentTree),
    ];

    /// <summary>A field's name means the same in every component.</summary>
    private static readonly Dictionary<string, Target> inFields = new()
    {
        ["itemId"] = Target.item,
        ["keyItemId"] = Target.item,
        ["itemUnlock"] = Target.item,
        ["lootId"] = Target.loot,
        ["lootWarrior"] = Target.loot,
        ["lootRogue"] = Target.loot,
        ["lootRanger"] = Target.loot,
        ["lootMage"] = Target.loot,
        ["merchantLootDefId"] = Target.loot,
        ["npcId"] = Target.npc,
        ["classId"] = Target.charClass,
        ["defaultModelId"] = Target.model,
        ["locationId"] = Target.location,
        ["travelToLocId"] = Target.location,
        ["questId"] = Target.quest,
        ["reqQuest"] = Target.quest,
        ["talentId"] = Target.talent,
        ["abilityId"] = Target.talent,
        ["txtId"] = Target.gameText,
        ["dialogId"] = Target.dialog,
        ["voiceClipName"] = Target.voice,
        ["levelToLoad"] = Target.scene,
    };

    /// <summary>
    /// Ids are compared only among elements of the same name, so an Item and a Quest may have the
    /// same id.
    /// </summary>
    private static readonly string[] elementsWithIds =
    [
        "Item", "Loot", "Npc", "Dialog", "Quest", "Class", "Location", "GameFlag", "GameText", "JournalEntry", "ParticleSystem",
    ];

    [Check]
    private static void definitionsNameWhatExists(Checker checker)
    {
        foreach (var (name, attributes, target) in inDefinitions)
        {
            // An element name with several rows, such as Talent, is walked once for each row, and
            // each faulty attribute gives its own finding.
            foreach (var (file, element) in checker.definitions(name))
            {
                // Element text is trimmed because it may be laid out over several lines, while
                // attributes are taken exactly as written. With an empty list the loop below does
                // nothing, so a row uses one way or the other.
                if (attributes is [])
                    report(file, element, target.faultOf(element.Value.Trim()));
                foreach (string attribute in attributes)
                    report(file, element, target.faultOf(element.text(attribute)));
            }
        }
    }

    /// <summary>Each item has its own picture, so that two kinds are never mistaken for each other in a list.</summary>
    [Check]
    private static void itemsHaveIconsOfTheirOwn(Checker checker)
    {
        // Maps each icon to the id of the first item that has it.
        Dictionary<string, string> owners = [];
        foreach (var (file, item) in checker.definitions("Item"))
        {
            // Items without an icon are left out, or they would clash with each other over the
            // empty name.
            if (item.text("icon") is not { Length: > 0 } icon)
                continue;
            string id = item.text("id") ?? "";
            // A failed TryAdd keeps the first owner. If items a, b and c share an icon, b and c
            // are both reported as using a's.
            if (!owners.TryAdd(icon, id))
                report(file, item, $"the icon \"{icon}\" is {owners[icon]}'s already");
        }
    }

    [Check]
    private static void conditionsAndActionsNameWhatExists(Checker checker)
    {
        // A condition without a type counts as GATHER, so its sData must name an item.
        foreach (var (file, condition) in checker.definitions("Condition"))
        {
            // A misspelt type has been reported by the loader.
            if (Enum.TryParse(condition.text("type") ?? nameof(ConditionType.GATHER), out ConditionType type))
                report(file, condition, faultOfCondition(type, condition.text("sData"), condition.text("sData2")));
        }
        foreach (var (file, action) in checker.definitions("Action"))
        {
            // The attribute that is present decides the name of its partner: actionData goes with
            // actionData2, sData with sData2. An empty actionData still counts as present.
            string data = action.text("actionData") is null ? "sData" : "actionData";
            report(file, action, faultOfAction(action.text("actionId"), action.text(data), action.text(data + "2")));
        }
        // The quest is the step's direct parent, so nextStep can only lead to a step of the same
        // quest. If no quest is loaded under that id, stepOf accepts every name.
        foreach (var (file, step) in checker.definitions("Step"))
            report(file, step, Target.stepOf(step.Parent?.text("id")).faultOf(step.text("nextStep")));
    }

    [Check]
    private static void componentsNameWhatExists(Checker checker)
    {
        foreach (var (file, component, name, value) in checker.values<object>())
        {
            // A string is judged by the name of the field or list that holds it, and passes if
            // inFields lacks that name. The guarded ZoneData arm must stay before the plain one:
            // tags from LOOT1 upwards name a loot table, lower ones a character template, so the
            // order of ZoneTag matters.
            string? fault = value switch
            {
                string id => inFields.GetValueOrDefault(name)?.faultOf(id),
                ConditionDef condition => faultOfCondition(condition.type, condition.sData, condition.sData2),
                ZoneData { zoneTag: >= ZoneData.ZoneTag.LOOT1 } zone => Target.loot.faultOf(zone.data),
                ZoneData zone => Target.npcTemplate.faultOf(zone.data),
                _ => null,
            };
            if (fault is not null)
                checker.report(file, component, $"{name}: {fault}");
        }
    }

    // The game keeps the first definition of an id and only mentions the second in its log.
    [Check]
    private static void idsAreDefinedOnce(Checker checker)
    {
        foreach (string name in elementsWithIds)
        {
            // The set is new for each element name but spans all definition files, so a repeat in
            // another file is found too.
            HashSet<string> seen = [];
            foreach (var (file, element) in checker.definitions(name))
            {
                if (element.text("id") is { } id && !seen.Add(id))
                    report(file, element, $"\"{id}\" is defined already");
            }
        }
    }

    /// <summary>
    /// Gives null for a missing attribute but an empty string for an empty one. The default
    /// condition type and the choice between actionData and sData rely on that difference.
    /// </summary>
    public static string? text(this XElement element, string attribute) => element.Attribute(attribute)?.Value;

    /// <summary>
    /// Takes a null fault and does nothing, so callers can hand over the result of faultOf
    /// unchecked.
    /// </summary>
    public static void report(ResourceFile file, XElement element, string? fault)
    {
        if (fault is not null)
            file.report(element, $"<{element.Name}>: {fault}");
    }

    /// <summary>
    /// The quest arm is a range, so it covers whatever ConditionType declares between its two ends;
    /// a type added there is checked as a quest with a step. Types that match no arm are not
    /// checked.
    /// </summary>
    private static string? faultOfCondition(ConditionType type, string? id, string? step) =>
        type switch
        {
            ConditionType.GATHER => Target.item.faultOf(id),
            ConditionType.KILL => Target.npc.faultOf(id),
            ConditionType.DIALOG => Target.dialog.faultOf(id),
            ConditionType.LOOT => Target.loot.faultOf(id),
            ConditionType.LOCATION => Target.location.faultOf(id),
            ConditionType.MIN_ATT_VALUE or ConditionType.MAX_ATT_VALUE => Target.attribute.faultOf(id),
            >= ConditionType.QUEST_STARTED and <= ConditionType.QUEST_STEP_ACTIVE_OR_COMPLETE => faultOfStep(id, step),
            _ => null,
        };

    /// <summary>
    /// GetField throws on null, so a missing actionId is looked up as an empty name, finds no field
    /// and is reported. An action that exists but has no arm of its own passes, whatever its data.
    /// </summary>
    private static string? faultOfAction(string? actionId, string? id, string? step) =>
        actionId switch
        {
            ActionDef.ADD_ITEM or ActionDef.REMOVE_ITEM or ActionDef.REMOVE_ITEM_ALL => Target.item.faultOf(id),
            ActionDef.QUEST_STARTED or ActionDef.QUEST_STEP_ACTIVE or ActionDef.QUEST_COMPLETED => faultOfStep(id, step),
            ActionDef.TRAVEL => Target.location.faultOf(id),
            ActionDef.ADD_FACTION => Target.faction.faultOf(id),
            // Each action is a constant that is called what it holds.
            _ => typeof(ActionDef).GetField(actionId ?? "") is null ? $"there is no action \"{actionId}\"" : null,
        };

    /// <summary>
    /// The step is looked up only when the quest has no fault, so an unknown quest gives one
    /// finding and not two. An empty step passes, which leaves just the quest to be checked.
    /// </summary>
    private static string? faultOfStep(string? questId, string? step) =>
        Target.quest.faultOf(questId) ?? Target.stepOf(questId).faultOf(step);
}
