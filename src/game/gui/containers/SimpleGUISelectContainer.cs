namespace Ostral.Gui;

/// <summary>A picker: the selection is the row whose centre lies in a fixed region. It does not move its rows.</summary>
public sealed class SimpleGUISelectContainer : SimpleGUIContainer
{
    /// <summary>The element whose rectangle is the region.</summary>
    public SimpleGUIElement? elemSelectRegion;

    /// <summary>The GUI layer that the selected row is drawn on.</summary>
    public int guiLayerSelected = 2;

    /// <summary>The GUI layer that the other rows are drawn on.</summary>
    public int guiLayerUnselected = 1;

    public override void init()
    {
        if (!initialized && !elemSelectRegion.exists())
            Log.warning($"Select container has no selection region: {sceneObject.path}");
        base.init();
    }

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        posActivated = pos;
        if (scrollable)
            grabAndScroll();
        return true;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        if (layoutMode == LayoutMode.HORIZONTAL)
            targetScrollPos += Vector3.right * posDelta.X * DRAG_UNITS_PER_PIXEL;
        else if (layoutMode == LayoutMode.VERTICAL)
            targetScrollPos += Vector3.up * posDelta.Y * DRAG_UNITS_PER_PIXEL;
        pendingDrag = screenToRel(posDelta);
        processSelect(pos);
        return true;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        letGoAndStop();
        return true;
    }

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        posReleased = pos;
        letGoAndStop();
        return true;
    }

    public override void setSelection(int index)
    {
        selection = rows.at(index);
        foreach (SimpleGUIElement row in rows)
            row.setGuiLayer(row == selection ? guiLayerSelected : guiLayerUnselected);
        stretchOver(quadHilight, selection);
        containerListener?.selectionChanged(this);
    }

    /// <summary>Selects by the region, wherever the touch is.</summary>
    public override void processSelect(Vector2 pos)
    {
        if (findRowInRegion() is not { } row || row == selection)
            return;

        int index = rows.indexOf(row);
        setSelection(index);
        Log.info($"selected: {index}");
    }

    protected override void onLaidOut()
    {
        if (enableSelection)
            setSelection(0);
    }

    private SimpleGUIElement? findRowInRegion()
    {
        if (!elemSelectRegion.exists())
            return null;

        elemSelectRegion.calcScreenRect();
        foreach (SimpleGUIElement row in rows)
        {
            row.calcScreenRect();
            if (elemSelectRegion.r.Contains(row.r.getCenter()))
                return row;
        }
        return null;
    }
}
