namespace Ostral.Screens;

/// <summary>A block of consecutive attributes with their values, set in columns by tabs.</summary>
public sealed class TxtAttributes : PlayerText
{
    /// <summary>The first attribute of the block.</summary>
    public Attribute.AttributeId startAtt;

    /// <summary>The last attribute of the block.</summary>
    public Attribute.AttributeId endAtt;

    /// <summary>Tabs between a name and its value.</summary>
    public int tabCountToNumber = 2;

    /// <summary>Tabs between a value and the next name on its line.</summary>
    public int tabCountToText = 2;

    /// <summary>Attributes on a line; at least 1.</summary>
    public int attributesPerRow = 2;

    protected override string describe(GameActor actor)
    {
        var block = new System.Text.StringBuilder();
        int count = 0;
        for (Attribute.AttributeId id = startAtt; id <= endAtt; id++)
        {
            if (AttributeText.findInfo(id) is not { } info)
                continue;

            block
                .Append(LanguageMgr.getString(info.name))
                .Append('\t', tabCountToNumber)
                .Append(actor.attMgr.getAttributeValueInt(id));
            if (++count % attributesPerRow == 0)
                block.Append('\n');
            else
                block.Append('\t', tabCountToText);
        }
        return block.ToString();
    }
}
