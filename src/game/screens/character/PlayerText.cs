/*
 * Fills character labels through one shared path: onShowElement asks the subclass's describe for a
 * text about the current actor, then passes it to write. The subclasses here override only
 * describe and hold no state. Nothing polls the actor, so a value that changes while its label
 * stays up is rewritten only when onShowElement runs again.
 */
namespace Ostral.Screens;

/// <summary>Writes something about the player's character into an element's text whenever the element is shown.</summary>
public abstract class PlayerText : SimpleEventHandler
{
    public override void onShowElement(SimpleGUIElement elem)
    {
        if (describe(PlayerInterface.instance.currentActor) is { } text)
            write(elem, text);
    }

    /// <summary>Null leaves the text as it is.</summary>
    protected abstract string? describe(GameActor actor);

    /// <summary>
    /// An element that has no text element is passed over without an error.
    /// </summary>
    protected virtual void write(SimpleGUIElement shown, string text) => shown.getTextElement()?.setText(text);
}

public sealed class TxtHealth : PlayerText
{
    protected override string describe(GameActor actor) =>
        LanguageMgr.format($"Health  {actor.currentHealth} / {actor.getMaxHealth()}");
}

public sealed class TxtMana : PlayerText
{
    protected override string describe(GameActor actor) =>
        LanguageMgr.format($"Energy  {actor.currentMana} / {actor.getMaxMana()}");
}

public sealed class TxtLevel : PlayerText
{
    protected override string describe(GameActor actor) => LanguageMgr.format($"Level {actor.level}");
}

/// <summary>The talent points left to spend, so that the trees say that there are some.</summary>
public sealed class TxtTalentPoints : PlayerText
{
    private const string POINTS_LABEL = "Talent Points";

    protected override string describe(GameActor actor) =>
        LanguageMgr.format($"{POINTS_LABEL} <color=cyan>{actor.talentMgr.talentPointsToSpend}</color>");
}

public sealed class TxtCharName : PlayerText
{
    protected override string describe(GameActor actor) => actor.sceneObject.name;
}

public sealed class TxtCharClass : PlayerText
{
    /// <summary>
    /// A class id without a definition gives null, so the label keeps its earlier text.
    /// </summary>
    protected override string? describe(GameActor actor) => ClassDefMgr.getCharClassDef(actor.classId)?.name;
}

public sealed class TxtCharRace : PlayerText
{
    protected override string describe(GameActor actor)
    {
        string modelId = actor.defaultModelId ?? "";
        // The order decides: an id holding both words, such as "TrollElf", gives "Half-Elf". A
        // missing id matches neither and ends as "Human".
        if (modelId.Contains("elf", StringComparison.OrdinalIgnoreCase))
            return "Half-Elf";
        return modelId.Contains("troll", StringComparison.OrdinalIgnoreCase) ? "Troll" : "Human";
    }
}
