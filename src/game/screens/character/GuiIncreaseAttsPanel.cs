/*
 * Lists the attributes in atts and raises the selected one when the increase button is pressed.
 * refreshDisplay builds rows keyed by attribute name, and selectedAttribute reads the attribute
 * back from the selected row, so no separate copy of the choice can go stale. refreshValues
 * rewrites labels and remaining points after each purchase or change of selection. Once the points
 * are used up, onEvent switches to the stats screen.
 */
namespace Ostral.Screens;

/// <summary>The screen on which the player spends attribute points, one a press and for good.</summary>
public sealed class GuiIncreaseAttsPanel : MenuPanel
{
    /// <summary>The selected attribute's description.</summary>
    public SimpleText? txtAttDesc;

    /// <summary>The points left to spend.</summary>
    public SimpleText? txtPointsRemaining;

    /// <summary>Sends "IncreaseAtt"; it moves to the height of the selected row.</summary>
    public SimpleGUIElement? elemBtnIncrease;

    /// <summary>The attributes on offer, in the list's order.</summary>
    public List<Attribute.AttributeId> atts = [];

    private const string POINTS_LABEL = "Attribute Points";

    private const float OUT_OF_SIGHT_Y = 9999;

    private static AttributeMgr attributes => player.attMgr;

    private Attribute.AttributeId? selectedAttribute => AttributeText.idOfRow(getCurrentSelection());

    public override void onEvent(SimpleGUIElement elem)
    {
        if (elem.elemData1 != "IncreaseAtt")
            return;

        // With no attribute selected, a press costs nothing.
        if (attributes.attributePointsToSpend > 0 && selectedAttribute is { } id)
        {
            // An attribute that the player lacks is listed with 0, and creating it here lets it
            // take its first point.
            attributes.getAttribute(id, create: true).modifyBase(1);
            attributes.attributePointsToSpend--;
            refreshValues();
        }
        if (attributes.attributePointsToSpend <= 0)
            MenuScreens.showWithTabs(MenuScreens.STATS);
    }

    public override void preShowContents(SimpleGUIContainer container) => refreshDisplay();

    public override void postShowContents(SimpleGUIContainer container) => refreshValues();

    public override void selectionChanged(SimpleGUIContainer container) => onSelect();

    public void refreshDisplay()
    {
        reset();
        foreach (var (i, id) in atts.Index())
        {
            // An id without display info gets no row but still uses up its index: if the second of
            // three is unknown, the rows get 0 and 2.
            if (AttributeText.findInfo(id) is { } info)
                addRow(i, id.ToString(), rowLabel(id, info));
        }
        myContainer.layout();
        myContainer.setSelection(0);
        refreshValues();
    }

    public void refreshValues()
    {
        foreach (SimpleGUIElement row in myContainer.getChildren())
        {
            // Children outside the automatic layout, or whose data names no known attribute, keep
            // their text.
            if (row.useAutoLayout && AttributeText.idOfRow(row) is { } id && AttributeText.findInfo(id) is { } info)
                row.setLabelText(rowLabel(id, info));
        }
        txtPointsRemaining?.setText(
            LanguageMgr.format($"{POINTS_LABEL} <color=cyan>{attributes.attributePointsToSpend}</color>")
        );
    }

    /// <summary>
    /// Shows the base value, which is what a point raises, cut to a whole number: 7.9 reads as 7.
    /// </summary>
    private static string rowLabel(Attribute.AttributeId id, AttInfo info) =>
        $"{LanguageMgr.getString(info.name).ToUpperInvariant()}  {(int)(attributes.getAttribute(id)?.getBaseValue() ?? 0)}";

    private void onSelect()
    {
        // Only the height follows the row, and without a selection the button is moved far away.
        float buttonY = getCurrentSelection()?.r.getCenter().Y ?? OUT_OF_SIGHT_Y;
        elemBtnIncrease?.setPositionScreenAbsolute(elemBtnIncrease.r.getCenter() with { Y = buttonY });
        if (selectedAttribute is not { } id)
            return;

        if (AttributeText.findInfo(id) is { } info && txtAttDesc?.text != info.desc)
            txtAttDesc?.setText(info.desc);
        refreshValues();
    }
}
