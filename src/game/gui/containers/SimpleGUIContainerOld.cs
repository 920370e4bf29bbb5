namespace Ostral.Gui;

/// <summary>
/// A simpler list with an inertial vertical scroll. It has no pool or gamepad control, never calls its listener, and
/// gets its children only through addChildElement.
/// </summary>
public sealed class SimpleGUIContainerOld : ContainerBase
{
    /// <summary>The inner border, as a fraction of the screen's width and of its height.</summary>
    public float relBorder = 0.02f;

    /// <summary>The gap between rows, in the same measure.</summary>
    public float relPadding = 0.02f;

    /// <summary>The material of the quad that is stretched over the selected row.</summary>
    public Material? matHilight;

    public SimpleQuad? quadHilight { get; private set; }

    protected override Vector2 border => new(relBorder);

    protected override bool takesInput => enableSelection || scrollable;

    private Vector2 gap => relToScreen(new Vector2(relPadding));

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        if (enableSelection)
            createHilight();
    }

    public void createHilight() => quadHilight = PartQuad.createHilight(this, matHilight);

    public override void layoutVertical()
    {
        stackRows(gap.Y);
        minY = (rows.at(0) ?? this).transform.position.Y;
        float bottom = rows.at(rows.count - 1) is { } last ? last.transform.position.Y - last.getWorldSize().Y : minY;
        layoutSizeY = minY - bottom;
        maxY = minY + layoutSizeY;
        rewindInertia();
    }

    public override void layoutHorizontal() => flowRows(columns: 0);

    public override void layoutGrid() => flowRows(gridSize);

    public override void setSelection(int index)
    {
        selection = rows.at(index);
        stretchOver(quadHilight, selection);
    }

    public override void processSelect(Vector2 pos)
    {
        Log.info($"processSelect: {sceneObject.name}");
        setSelection(rows.indexOf(findSelectionAtPos(pos)));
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
        targetScrollPos += Vector3.up * posDelta.Y * DRAG_UNITS_PER_PIXEL;
        pendingDrag = screenToRel(posDelta);
        return true;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        letGoAndStop();
        Log.info("container deactivated");
        return true;
    }

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        posReleased = pos;
        if (enableSelection && !wasReleasedFar)
            processSelect(pos);
        else if (enableSelection && resetSelectionOnScroll)
            setSelection(-1);
        letGoAndStop();
        Log.info("container released");
        return true;
    }

    public override IEnumerator<Wait> scrollContainer()
    {
        for (beginInertia(); !scrollDone; )
        {
            stepInertia(pendingDrag.Y, 0, layoutSizeY);
            pendingDrag = Vector2.Zero;
            yield return Wait.frame;
        }
    }

    protected override void onLaidOut()
    {
        if (enableSelection)
            setSelection(-1);
    }

    protected override bool followsContents(SimpleGUIElement child) =>
        child == quadHilight || base.followsContents(child);

    /// <summary>Places the rows side by side. Each new line drops by the tallest row of all lines so far.</summary>
    private void flowRows(int columns)
    {
        Vector2 origin = layoutOrigin;
        Vector2 cursor = origin;
        float tallest = 0;
        int column = 0;
        foreach (SimpleGUIElement row in rows)
        {
            row.setPositionScreenAbsolute(cursor);
            cursor.X += row.r.width + gap.X;
            tallest = MathF.Max(tallest, row.r.height);
            if (++column == columns)
            {
                column = 0;
                cursor = new Vector2(origin.X, cursor.Y - tallest - gap.Y);
            }
        }
    }
}
