namespace Ostral.Gui;

/// <summary>
/// The base of everything in the GUI. A GUI-relative position is in screen fractions from the top left; a screen
/// position is in pixels from the lower left; sizes are in world units, of which the screen is ten high.
/// </summary>
public partial class SimpleGUIElement : Component
{
    public enum AnchorPoint
    {
        UPPER_LEFT,
        CENTER,
        CENTER_LEFT,
    }

    public enum LabelPos
    {
        CENTER,
        RIGHT,
        LEFT,
        UPPER_CENTER,
        UPPER_RIGHT,
        UPPER_LEFT,
        LOWER_CENTER,
        LOWER_RIGHT,
        LOWER_LEFT,
        LEFT_ALIGNED,
        CUSTOM,
    }

    /// <summary>The point of the element that lies at its position.</summary>
    public AnchorPoint anchorPoint;

    /// <summary>Screen fractions rightwards and downwards from the parent element's position.</summary>
    public Vector2 relPos;

    /// <summary>Whether <see cref="relPos43"/> is used on 4:3 screens.</summary>
    public bool customPos43;
    public Vector2 relPos43;

    /// <summary>Whether <see cref="relPos169"/> is used on 16:9 and 16:10 screens.</summary>
    public bool customPos169;
    public Vector2 relPos169;

    /// <summary>World units added to the computed position.</summary>
    public Vector3 vScreenOffset;

    /// <summary>For touch controls: not drawn while input comes from a mouse or a gamepad.</summary>
    public bool hiddenIfController;

    /// <summary>0 to 3: higher draws on top and gets input first. A negative one keeps the object's render layer.</summary>
    public int guiLayer;

    /// <summary>Whether it is shown. Content sets the first state; code calls show and hide.</summary>
    public bool isEnabled = true;

    /// <summary>Whether a parent container lays it out as a row.</summary>
    public bool useAutoLayout = true;

    /// <summary>Its place among the rows of its container, lowest first.</summary>
    public int containerOrder;

    /// <summary>Its caption, which becomes a child element.</summary>
    public SimpleText? textLabel;

    /// <summary>Runs when it is shown.</summary>
    public GUIEffect? effectShow;

    /// <summary>Runs when it is hidden, and has to finish the hide with a position or colour animation.</summary>
    public GUIEffect? effectHide;

    /// <summary>Runs when it is pressed.</summary>
    public GUIEffect? effectActivated;

    /// <summary>Runs when a press ends or slides off.</summary>
    public GUIEffect? effectDeactivated;

    /// <summary>Runs when a press ends on the element.</summary>
    public GUIEffect? effectReleased;

    /// <summary>Runs when the pointer comes over it.</summary>
    public GUIEffect? effectMouseEnter;

    /// <summary>Runs when the pointer leaves it.</summary>
    public GUIEffect? effectMouseLeave;

    /// <summary>Free data for the screen that handles the element, as are the next three.</summary>
    public string elemData1 = "";
    public string elemData2 = "";
    public int elemInt;
    public float elemFloat;

    /// <summary>Where the gamepad's cursor goes from here, one link for each direction.</summary>
    public SimpleGUIElement? navRight;
    public SimpleGUIElement? navLeft;
    public SimpleGUIElement? navUp;
    public SimpleGUIElement? navDown;

    /// <summary>The item, talent or other record that the element shows.</summary>
    public object? dataObject { get; set; }

    public List<SimpleGUIElement> listChildren { get; } = [];

    public SimpleGUIElement? elemParent { get; private set; }

    public bool initialized { get; protected set; }

    public static int Compare(SimpleGUIElement x, SimpleGUIElement y) => x.containerOrder - y.containerOrder;

    /// <summary>
    /// The root calls this for the elements of its scene; whoever creates one later does so. Subclasses extend it and
    /// register with the root.
    /// </summary>
    public virtual void init()
    {
        if (initialized)
            return;

        relPos = forAspect(relPos, customPos43 ? relPos43 : null, customPos169 ? relPos169 : null);
        initialRotation = transform.rotation;
        transform.parent?.getComponent<SimpleGUIContainer>()?.addChildElement(this);
        configureLabel();
        initialized = true;
    }

    /// <summary>Shows it and its children. The show effect runs even when <paramref name="immediate"/>.</summary>
    public virtual void show(bool immediate)
    {
        isEnabled = true;
        for (int i = 0; i < listChildren.Count; i++)
            listChildren[i].orNull()?.show(immediate);
        textLabel.orNull()?.show(immediate);

        onShow();
        layout();
        calcScreenRect();
        effectShow.orNull()?.execute(this);
    }

    /// <summary>Hides it and its children; with a hide effect they stay until that effect has ended.</summary>
    public virtual void hide(bool immediate)
    {
        isEnabled = false;
        if (!immediate && effectHide.exists())
        {
            effectHide.execute(this);
            return;
        }

        for (int i = 0; i < listChildren.Count; i++)
            listChildren[i].orNull()?.hide(immediate);
        textLabel.orNull()?.hide(immediate);
        onHide();
    }

    public virtual void onShow() { }

    public virtual void onHide() { }

    public virtual void layout()
    {
        for (int i = 0; i < listChildren.Count; i++)
            listChildren[i].orNull()?.layout();
        calcScreenRect();
    }

    public virtual void setClipRect(Vector4 clipRect) { }

    public virtual bool isContainer() => false;

    public object? getDataObject() => dataObject;

    public void setDataObject(object? data) => dataObject = data;

    /// <summary>Has it and everything below it drawn on GUI layer <paramref name="n"/>; input order is unchanged.</summary>
    public void setGuiLayer(int n) => GameUtil.setLayerRecursively(sceneObject, SimpleGUI.instance.guiBaseLayer + n);

    public void addChildElement(SimpleGUIElement elem)
    {
        if (listChildren.Contains(elem))
            return;

        listChildren.Add(elem);
        elem.elemParent = this;
        elem.transform.parent = transform;
    }

    public SimpleGUIElement? getParent() => elemParent.orNull();

    /// <summary>The former parent has to take it out of its own list of children.</summary>
    public void clearParent(Transform? tNewParent = null)
    {
        elemParent = null;
        transform.parent = tNewParent;
    }

    public SimpleGUIElement? getParentContainerSelection() => (getParent() as SimpleGUIContainer)?.selection;

    public bool isContainerSelection() =>
        getParent() is SimpleGUIContainer container
        && (container.selection == this || container.currentNavElem == this);

    /// <summary>The value authored for this screen's shape, or else the usual one.</summary>
    protected static Vector2 forAspect(Vector2 usual, Vector2? on4x3, Vector2? on16x9) =>
        SimpleGUI.aspect switch
        {
            SimpleGUI.ScreenAspect.Aspect4x3 => on4x3 ?? usual,
            SimpleGUI.ScreenAspect.Aspect16x9 => on16x9 ?? usual,
            _ => usual,
        };
}
