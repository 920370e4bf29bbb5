namespace Ostral.Gui;

/// <summary>What both kinds of container share: children, background, rectangle and the steps of a layout.</summary>
public abstract partial class ContainerBase : SimpleGUIElement
{
    public enum LayoutMode
    {
        VERTICAL,
        HORIZONTAL,
        GRID,
        FIXED,
    }

    /// <summary>Width and height in screen fractions: the area that takes input, unless it resizes itself.</summary>
    public Vector2 relSize;

    /// <summary>Whether a quad of <see cref="matBackground"/> is made behind the rows.</summary>
    public bool showBackground;
    public Material? matBackground;

    /// <summary>Whether <see cref="myClipRect"/> is passed to the children when it is shown.</summary>
    public bool clipContents;

    /// <summary>Left, bottom, right and top in screen fractions; left at zero, it is the container's own rectangle.</summary>
    public Vector4 myClipRect;

    /// <summary>How the rows are arranged; FIXED leaves them where they are.</summary>
    public LayoutMode layoutMode;

    /// <summary>Whether rows are centred across the direction of the list.</summary>
    public bool layoutAlignCenter;

    /// <summary>The columns of a grid; 0 or less puts every row on one line.</summary>
    public int gridSize = 2;

    /// <summary>How far a grid scrolls, in world units. A vertical list measures its own.</summary>
    public float layoutSizeY;

    /// <summary>Whether its rectangle and background follow the children.</summary>
    public bool autoResize;

    /// <summary>Whether dragging moves the contents.</summary>
    public bool scrollable;

    /// <summary>Whether a row can be selected.</summary>
    public bool enableSelection;

    /// <summary>Whether a release far from the press clears the selection.</summary>
    public bool resetSelectionOnScroll = true;

    /// <summary>The size of <see cref="relSize"/> in world units.</summary>
    public Vector2 size { get; private set; }

    public SimpleGUIElement? selection { get; set; }

    public ContainerListener? containerListener { get; private set; }

    public SimpleQuad? quadBg { get; private set; }

    protected ContainerRows rows => new(listChildren);

    /// <summary>The inner border in screen fractions.</summary>
    protected abstract Vector2 border { get; }

    protected abstract bool takesInput { get; }

    /// <summary>The pixel at which the first row is placed.</summary>
    protected Vector2 layoutOrigin => guiToScreen(getInheritedPos()) + getBorderScreenOffset();

    protected static float realDelta => SimpleGUI.instance.timeDeltaReal;

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        size = screenSizeToWorldSize(relToScreen(relSize));

        // Children are placed as they initialise; a container that only moved at its first layout would carry them off.
        updatePosition();
        foreach (SimpleGUIElement child in listChildren)
            child.orNull()?.updatePosition();
        if (showBackground)
            createBackground();
        SimpleGUI.instance.addElement(this, takesInput);
    }

    public void createBackground()
    {
        quadBg = PartQuad.create(this, "ContainerBackground", matBackground, static _ => { });

        // Sized afterwards, because a quad's init would scale it for the screen's shape a second time.
        quadBg.setSize(size);
        quadBg.updatePosition();
    }

    public override bool isContainer() => true;

    public void setContainerListener(ContainerListener? listener) => containerListener = listener;

    public SimpleGUIElement? getSelection() => selection.orNull();

    /// <summary>An index without a row clears the selection.</summary>
    public abstract void setSelection(int index);

    public abstract void processSelect(Vector2 pos);

    /// <summary>The live list, not a copy.</summary>
    public List<SimpleGUIElement> getChildren() => listChildren;

    public void sortElements()
    {
        dropDestroyedChildren();
        Util.InsertionSort(listChildren, Compare);
    }

    /// <summary>Lets go of the children without returning them to any pool.</summary>
    public void clearChildren(bool hideChildren, Transform? tNewParent)
    {
        selection = null;
        dropDestroyedChildren();
        foreach (SimpleGUIElement child in listChildren)
        {
            child.clearParent(tNewParent);
            if (hideChildren)
                child.hide(true);
        }
        listChildren.Clear();
        setSelection(-1);
    }

    public virtual void destroyContents()
    {
        foreach (SimpleGUIElement child in listChildren)
            child.orNull()?.sceneObject.destroy();
        listChildren.Clear();
        setSelection(-1);
    }

    public override void onShow() => clipChildren();

    public override void layout()
    {
        updatePosition();
        sortElements();
        base.layout();
        switch (layoutMode)
        {
            case LayoutMode.VERTICAL:
                layoutVertical();
                break;
            case LayoutMode.HORIZONTAL:
                layoutHorizontal();
                break;
            case LayoutMode.GRID:
                layoutGrid();
                break;
        }
        calcScreenRect();
        fitBackground();
        clipChildren();
        onLaidOut();
    }

    public abstract void layoutVertical();

    public abstract void layoutHorizontal();

    public abstract void layoutGrid();

    /// <summary>Without children the rectangle is empty; a fixed one ignores the parent's position.</summary>
    public override void calcScreenRect()
    {
        if (listChildren.Count == 0)
            r.Set(0, 0, 0, 0);
        else if (autoResize)
            wrapChildren();
        else
            r.setCorners(guiToScreen(relPos + relSize with { X = 0 }), guiToScreen(relPos + relSize with { Y = 0 }));
    }

    /// <summary>The width of the widest row and the height of the tallest, in pixels.</summary>
    public virtual Vector2 getMaxDims()
    {
        Vector2 dims = Vector2.Zero;
        foreach (SimpleGUIElement row in rows)
            dims = Vector2.Max(dims, row.r.getSize());
        return dims;
    }

    public Vector2 getBorderScreenOffset() => relToScreen(getBorderRelOffset());

    public Vector2 getBorderRelOffset() => new(border.X, -border.Y);

    public SimpleGUIElement? findSelectionAtPos(Vector2 pos)
    {
        foreach (SimpleGUIElement row in rows)
        {
            row.calcScreenRect();
            if (row.r.Contains(pos))
                return row;
        }
        return null;
    }

    /// <summary>Glides there, laying the rows out on the way.</summary>
    public void animateToPositionGuiRelative2(Vector2 relPos, float delayTime, float animTime) =>
        startTask(AnimatePositionContainerGui(relPos, delayTime, animTime));

    /// <summary>The last step of a layout, which settles the selection.</summary>
    protected abstract void onLaidOut();

    /// <summary>Whether a child is sized after the contents, and so must not count as one of them.</summary>
    protected virtual bool followsContents(SimpleGUIElement child) => child == quadBg;

    /// <summary>Places the rows under one another, <paramref name="gap"/> pixels apart.</summary>
    protected void stackRows(float gap)
    {
        float widest = getMaxDims().X;
        Vector2 cursor = layoutOrigin;
        foreach (SimpleGUIElement row in rows)
        {
            float indent = layoutAlignCenter ? (widest - row.r.width) / 2 : 0;
            row.setPositionScreenAbsolute(cursor + new Vector2(indent, 0));
            cursor.Y = row.r.bottom - gap;
        }
    }

    /// <summary>Puts the children that are no rows at their own relative positions.</summary>
    protected void placeFreeChildren()
    {
        foreach (SimpleGUIElement child in listChildren)
        {
            if (child.exists() && !child.useAutoLayout)
                child.updatePosition();
        }
    }

    /// <summary>Shows a quad over the row, as wide as the widest row; hides it when there is no row.</summary>
    protected void stretchOver(SimpleQuad? quad, SimpleGUIElement? row)
    {
        if (row is null)
        {
            quad.orNull()?.hide(true);
            return;
        }

        row.calcScreenRect();
        if (!quad.exists())
            return;

        quad.show(true);
        quad.setSize(screenSizeToWorldSize(new Vector2(getMaxDims().X, row.r.height)));
        quad.setPositionScreenAbsolute(new Vector2(layoutOrigin.X, row.r.top));
    }

    private void clipChildren()
    {
        if (!clipContents)
            return;

        Vector2 upperLeft = relToGui(getInheritedPos());
        Vector4 own = new(upperLeft.X, upperLeft.Y - relSize.Y, upperLeft.X + relSize.X, upperLeft.Y);
        foreach (SimpleGUIElement child in listChildren)
            child.orNull()?.setClipRect(myClipRect == Vector4.Zero ? own : myClipRect);
    }

    private void dropDestroyedChildren()
    {
        int dropped = listChildren.RemoveAll(static child => !child.exists());
        if (dropped > 0)
            Log.info($"Container {sceneObject.name} dropped {dropped} destroyed children");
    }

    private void wrapChildren()
    {
        bool isEmpty = true;
        r.Set(0, 0, 0, 0);
        foreach (SimpleGUIElement child in listChildren)
        {
            if (!child.exists() || followsContents(child))
                continue;

            if (isEmpty)
                r.setCorners(child.r.getLowerLeft(), child.r.getUpperRight());
            else
                r.merge(child.r);
            isEmpty = false;
        }

        Vector2 margin = relToScreen(2 * border);
        if (!isEmpty)
            r.expand(margin.X, margin.Y);
    }

    private void fitBackground()
    {
        if (!showBackground || !quadBg.exists())
            return;

        if (autoResize)
            quadBg.setSize(screenSizeToWorldSize(r.getSize()));
        quadBg.updatePosition();
    }

    private IEnumerator<Wait> AnimatePositionContainerGui(Vector2 targetRelPos, float delayTime, float animTime)
    {
        for (; delayTime > 0; delayTime -= realDelta)
            yield return Wait.frame;

        for (float elapsed = 0, t = 0; t < 1; )
        {
            t = TransformAnimator.progress(elapsed, animTime);
            relPos = relPos.lerp(targetRelPos, t);
            elapsed += realDelta;
            layout();
            yield return Wait.frame;
        }
        layout();
    }
}
