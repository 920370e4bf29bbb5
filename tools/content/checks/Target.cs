using Ostral.Actors;
using Ostral.Data;
using Ostral.Presentation;
using Ostral.Story;
using Ostral.World;

namespace Ostral.Content;

/// <summary>A kind of thing that content names by a plain text, which the game looks up only when it needs the thing.</summary>
internal sealed record Target(string noun, Func<string, bool> exists)
{
    public static readonly Target item = defined("item", "Item", ItemDefMgr.getItemDef);
    public static readonly Target loot = defined("loot table", "Loot", LootDefMgr.getLootDef);
    public static readonly Target npc = defined("character", "Npc", NpcDefMgr.getNpcDef);
    public static readonly Target dialog = defined("dialog", "Dialog", DialogDefMgr.getDialogDef);
    public static readonly Target quest = defined("quest", "Quest", id => QuestDefMgr.hasQuestDef(id) ? id : null);
    public static readonly Target talent = defined("talent", "Talent", TalentDefMgr.getTalentDef);
    public static readonly Target recipe = new("recipe", id => RecipeDefMgr.getRecipeDef(id) is not null);
    public static readonly Target location = defined("location", "Location", LocationDefMgr.getLocationDef);
    public static readonly Target gameText = defined("game text", "GameText", GameTextMgr.getGameTextDef);
    public static readonly Target charClass = defined("class", "Class", ClassDefMgr.getCharClassDef);
    public static readonly Target particleSystem = defined(
        "particle system",
        "ParticleSystem",
        ParticleSystemDefMgr.getParticleSystemDef
    );
    public static readonly Target talentTree = new("talent tree", tag => TalentDefMgr.getTalentDefsByTag(tag).Count > 0);
    public static readonly Target effect = new("effect", id => GameEffect.kindIds.Contains(id));
    public static readonly Target attribute = member<Actors.Attribute.AttributeId>("attribute");
    public static readonly Target faction = member<FactionMgr.FactionId>("faction");

    public static readonly Target scene = new("scene", Scenes.exists);
    public static readonly Target itemIcon = resource<Texture>("icon", ItemDefMgr.RESOURCE_BASE_ICONS);
    public static readonly Target talentIcon = resource<Texture>("icon", TalentDefMgr.RESOURCE_BASE_ICONS);
    public static readonly Target voice = resource<AudioClip>("voice clip", DialogDef.RESOURCE_BASE);
    public static readonly Target model = resource<SceneObject>("model", GameModel.RESOURCE_BASE);
    public static readonly Target equipment = resource<SceneObject>("equipment", ItemDefMgr.RESOURCE_BASE_EQUIP);
    public static readonly Target particles = resource<SceneObject>("particle template", ParticleDef.RESOURCE_BASE);
    public static readonly Target npcTemplate = resource<SceneObject>("character template", ZoneData.NPC_FOLDER);

    public static Target stepOf(string? questId) =>
        new(
            $"step of {questId}",
            name => QuestDefMgr.getQuestDef(questId)?.listSteps.Any(step => step.stepName == name) ?? true
        );

    public Target commaSeparated() => this with { exists = names => names.Split(',').All(exists) };

    /// <summary>What is wrong with the name, if anything. An empty name asks for nothing.</summary>
    public string? faultOf(string? name) =>
        string.IsNullOrEmpty(name) || exists(name) ? null : $"there is no {noun} \"{name}\"";

    /// <summary>
    /// The ids written in the definition files, with the name of the element that gives each. A definition that the
    /// loader refused has been reported where it is written, so what names it is no further finding.
    /// </summary>
    public static HashSet<(string element, string id)> written { get; set; } = [];

    private static Target defined(string noun, string element, Func<string, object?> find) =>
        new(noun, id => find(id) is not null || written.Contains((element, id)));

    private static Target member<T>(string noun)
        where T : struct, Enum => new(noun, Enum.GetNames<T>().Contains);

    private static Target resource<T>(string noun, string folder)
        where T : Entity => new(noun, name => Resources.load<T>(folder + name) is not null);
}
