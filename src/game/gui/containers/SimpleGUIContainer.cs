namespace Ostral.Gui;

/// <summary>
/// A list or grid. Its rows are the children with useAutoLayout set; screens take them from its pool, and it lays them
/// out, selects, navigates and scrolls them.
/// </summary>
public partial class SimpleGUIContainer : ContainerBase
{
    /// <summary>The inner border, in screen fractions.</summary>
    public Vector2 vRelBorder;

    /// <summary>The gap between rows, in screen fractions.</summary>
    public Vector2 vRelPadding;

    /// <summary>World units added to the scrolled length.</summary>
    public float layoutSpacer;

    /// <summary>How far it scrolls sideways, in world units. A horizontal list measures its own.</summary>
    public float layoutSizeX;

    /// <summary>Whether a vertical list of fewer than two rows scrolls too.</summary>
    public bool allowUnlimitedScrolling;

    /// <summary>The template of the pooled rows. Containers of one name and template share a pool.</summary>
    public SceneObject? prefabPoolGuiElement;

    /// <summary>Laid over the selected row; it must not be a row itself. Without one, the active row pulses.</summary>
    public SimpleQuad? quadHilight;

    /// <summary>The colour of the rows that are not active, and the dark end of the pulse.</summary>
    public Color colorDim = new(0.6f, 0.6f, 0.6f);

    /// <summary>Played when a row is selected.</summary>
    public AudioClip? clipSelect;

    /// <summary>The row that every layout selects; -1 for none.</summary>
    public int autoSelectIndex = -1;

    /// <summary>Whether selecting by index is remembered in <see cref="autoSelectIndex"/>, unless that is -1.</summary>
    public bool updateAutoSelectIndex;

    /// <summary>Whether a row selected by a layout or the gamepad also becomes the active child.</summary>
    public bool setActiveChildAutoSelect;

    /// <summary>Whether tapping the selected row clears the selection.</summary>
    public bool deselectOnSameSelection;

    /// <summary>Whether a tap that hits no row clears the selection.</summary>
    public bool resetSelectionOnFail = true;

    /// <summary>Whether a hard press presses <see cref="btnPressureLink"/>, or selects when there is none.</summary>
    public bool enablePressure;
    public SimpleButton? btnPressureLink;

    /// <summary>The gamepad axis that selects, scrolls or navigates.</summary>
    public InputHandler.ControllerInput controlAxis;

    /// <summary>Read while <see cref="controlAxis"/> is bound and at rest.</summary>
    public InputHandler.ControllerInput controlAxis2;
    public bool invertControlAxis2;

    /// <summary>The gamepad button that presses the selected or navigated row.</summary>
    public InputHandler.ControllerInput controlBtnPress;

    /// <summary>Whether a gamepad step presses the row that it selects.</summary>
    public bool controlAutoBtnPress;

    /// <summary>Whether the gamepad moves a cursor along the children's navigation links.</summary>
    public bool controlNav;

    /// <summary>Whether that cursor presses a button as it reaches it.</summary>
    public bool controlNavPress;

    /// <summary>Takes over the selection when a gamepad step runs off the first row.</summary>
    public SimpleGUIContainer? containerPrev;

    /// <summary>Takes over the selection when a gamepad step runs off the last row.</summary>
    public SimpleGUIContainer? containerNext;

    private ObjectPool? pool;
    private bool hasWarnedOfNoPool;

    protected override Vector2 border => vRelBorder;

    protected override bool takesInput => enableSelection || scrollable || controlNav;

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        initGuiPool();
        if (clipSelect is not null)
            sceneObject.getOrAddComponent<AudioSource>().playOnWake = false;
    }

    public override void show(bool immediate)
    {
        isEnabled = true;
        containerListener?.preShowContents(this);
        base.show(immediate);
        containerListener?.postShowContents(this);

        if (!quadHilight.exists())
            return;

        quadHilight.sceneObject.tag = sceneObject.tag;
        if (!selection.exists())
            return;

        quadHilight.setPositionScreenAbsolute(selection.r.getUpperLeft());
        quadHilight.transform.localPosition = Vector3.Zero;
    }

    public override void hide(bool immediate)
    {
        isEnabled = false;
        containerListener?.preHideContents(this);
        base.hide(immediate);
    }

    public override void destroyContents()
    {
        // The highlight hangs under the selected row and would go down with it.
        hideHilight();
        base.destroyContents();
    }

    public void initGuiPool()
    {
        if (prefabPoolGuiElement is null)
            return;

        pool = ObjectPoolMgr.instance.createObjectPool(getGuiPoolName(), prefabPoolGuiElement, 1);
        pool.autoExpand = true;
        pool.reset();
    }

    public string getGuiPoolName() => $"{sceneObject.name}_{prefabPoolGuiElement?.name}";

    /// <summary>Appends a row from the pool, which the next layout places. Null without a usable row template.</summary>
    public SimpleGUIElement? getGuiPoolElement()
    {
        if (findPool() is not { } rowPool || ObjectPoolMgr.instance.retrieveObject(rowPool.poolName) is not { } obj)
            return null;

        if (obj.getComponent<SimpleGUIElement>() is not { } row)
        {
            ObjectPoolMgr.instance.returnObject(obj);
            warnOfNoPool();
            return null;
        }

        obj.active = true;
        row.init();
        addChildElement(row);

        // A row keeps the state that it had when it went back to the pool.
        if (isEnabled && !row.isEnabled)
            row.show(true);
        else if (!isEnabled)
            row.hide(true);
        return row;
    }

    /// <summary>Returns every pooled row. The selection stays as it is.</summary>
    public void resetGuiPool(bool doLayout = true)
    {
        foreach (ObjectPoolEntry entry in getGuiObjectPool())
        {
            ObjectPoolMgr.instance.returnObject(entry.obj);
            if (entry.obj.orNull()?.getComponent<SimpleGUIElement>() is { } row)
                listChildren.Remove(row);
        }
        if (doLayout)
            layout();
    }

    /// <summary>Every row of the pool, in use or free.</summary>
    public IReadOnlyList<ObjectPoolEntry> getGuiObjectPool() => findPool()?.list ?? [];

    private ObjectPool? findPool()
    {
        // A screen may fill its list before the root has come round to the container.
        if (pool is null)
            init();
        if (pool is null)
            warnOfNoPool();
        return pool;
    }

    private void warnOfNoPool()
    {
        if (!hasWarnedOfNoPool)
            Log.warning($"Container has no usable row template: {sceneObject.path}");
        hasWarnedOfNoPool = true;
    }
}
