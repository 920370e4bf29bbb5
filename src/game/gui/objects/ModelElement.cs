namespace Ostral.Gui;

/// <summary>An element that shows a 3-D model in place of a quad.</summary>
public abstract class ModelElement : SimpleGUIElement
{
    /// <summary>The template of the model that it starts with.</summary>
    public SceneObject? objPrefab;

    /// <summary>The model's local scale.</summary>
    public float scale = 1;

    /// <summary>The model's local rotation in degrees.</summary>
    public Vector3 angles;

    public SceneObject? myObject { get; private set; }

    /// <summary>The world bounds of the model; null when nothing of it is drawn.</summary>
    protected abstract Bounds? modelBounds { get; }

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        SimpleGUI.instance.addElement(this, receiveEvents: false);
        createObjectFromPrefab();
    }

    public void createObjectFromPrefab()
    {
        if (objPrefab is not null)
            setObject(objPrefab.instantiate());
    }

    /// <summary>Shows another model, or none. The one it replaces is left to the caller.</summary>
    public void setObject(SceneObject? obj)
    {
        myObject = obj.orNull();
        if (myObject is null)
        {
            forgetRenderers();
            calcScreenRect();
            return;
        }

        myObject.active = true;
        myObject.transform.parent = transform;
        myObject.transform.setLocalPose(Vector3.Zero, Quaternion.euler(angles), new Vector3(scale));
        GameUtil.setLayerRecursively(myObject, SimpleGUI.instance.guiBaseLayer + guiLayer);
        takeRenderers(myObject);
        if (modelBounds is null)
            Log.warning($"Model has no renderer: {myObject.path}");
        updatePosition();
    }

    public override void calcScreenRect()
    {
        if (modelBounds is { } bounds)
        {
            setScreenRect(bounds.min, bounds.max);
            return;
        }

        screenLL = screenUR = Vector2.Zero;
        r.Set(0, 0, 0, 0);
    }

    public override Vector2 getWorldSize() => getWorldBounds().size.xy;

    public override Bounds getWorldBounds() => modelBounds ?? base.getWorldBounds();

    public override Vector3 getWorldOffsetCenter() =>
        modelBounds is { } bounds ? getAnchorOffset(bounds) : Vector3.Zero;

    protected abstract void takeRenderers(SceneObject model);

    protected abstract void forgetRenderers();

    /// <summary>How far the element stands from its anchor point.</summary>
    protected virtual Vector3 getAnchorOffset(Bounds bounds) =>
        anchorPoint == AnchorPoint.UPPER_LEFT
            ? new Vector3(transform.position.X - bounds.min.X, -bounds.extents.Y, 0)
            : Vector3.Zero;
}
