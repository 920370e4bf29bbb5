namespace Ostral.Screens;

/// <summary>A text about one of the player's attributes.</summary>
public abstract class AttributeText : PlayerText
{
    /// <summary>The attribute that it shows.</summary>
    public Attribute.AttributeId attId;

    /// <summary>Null, with a developer line, for an attribute that has no display name.</summary>
    public static AttInfo? findInfo(Attribute.AttributeId id)
    {
        if (!Attribute.attInfo.TryGetValue(id, out AttInfo? info))
            Log.info($"attribute not found: {id}");
        return info;
    }

    /// <summary>The attribute that a list's row stands for.</summary>
    public static Attribute.AttributeId? idOfRow(SimpleGUIElement? row) =>
        row is null ? null : Util.parseName<Attribute.AttributeId>(row.elemData1);

    protected sealed override string? describe(GameActor actor) =>
        findInfo(attId) is { } info ? describe(actor, info) : null;

    protected abstract string describe(GameActor actor, AttInfo info);
}

public sealed class TxtAttributeDesc : AttributeText
{
    protected override string describe(GameActor actor, AttInfo info) => info.name;
}

public sealed class TxtAttributeValue : PlayerText
{
    /// <summary>The attribute whose value it shows.</summary>
    public Attribute.AttributeId attId;

    protected override string describe(GameActor actor) => $"{actor.attMgr.getAttributeValueInt(attId)}";
}

/// <summary>Labels a button with a skill's name and value, padded to a common length.</summary>
public sealed class BtnSkillSummary : AttributeText
{
    private const int LABEL_LENGTH = 20;

    protected override string describe(GameActor actor, AttInfo info) =>
        SimpleText.getTextWithSpacer(
            LanguageMgr.getString(info.name),
            $"{actor.attMgr.getAttributeValueInt(attId)}",
            LABEL_LENGTH
        );

    protected override void write(SimpleGUIElement shown, string text) => shown.setLabelText(text);
}
