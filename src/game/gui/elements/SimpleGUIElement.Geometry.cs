namespace Ostral.Gui;

public partial class SimpleGUIElement
{
    /// <summary>How far in front of the GUI cameras the elements stand.</summary>
    public const float ELEM_BASE_Z = 10;

    /// <summary>The screen rectangle that input is tested against, as of the last <see cref="calcScreenRect"/>.</summary>
    public RectLL r { get; } = new();

    public Vector2 screenLL { get; protected set; }
    public Vector2 screenUR { get; protected set; }

    /// <summary>The pixel last worked out by <see cref="calcPosScreenRelative"/>.</summary>
    public float screenX { get; private set; }

    /// <inheritdoc cref="screenX"/>
    public float screenY { get; private set; }

    /// <summary>All GUI cameras share one view, so that of layer 0 serves every conversion.</summary>
    public Camera myCam => SimpleGUI.instance.getCamera();

    private static Vector2 screenPixels => new(Screen.width, Screen.height);

    /// <summary>The world size of a size in screen fractions. A side of 0 takes the length of the other.</summary>
    public static Vector2 calcRelSize(Vector2 vRelSize)
    {
        Vector2 size = vRelSize * screenPixels / Screen.height * (2 * SimpleGUI.ORTHO_SIZE);
        return new Vector2(size.X == 0 ? size.Y : size.X, size.Y == 0 ? size.X : size.Y);
    }

    public virtual void calcScreenRect() { }

    public virtual Vector2 getWorldSize() => Vector2.Zero;

    public virtual Bounds getWorldBounds() => default;

    /// <summary>From the anchor point to the centre.</summary>
    public virtual Vector3 getWorldOffsetCenter()
    {
        if (anchorPoint != AnchorPoint.UPPER_LEFT)
            return Vector3.Zero;

        Vector2 size = getWorldSize();
        return new Vector3(size.X / 2, -size.Y / 2, 0);
    }

    public Transform getTransform() => transform;

    public void updatePosition() => moveTo(calcPosScreenRelative(getInheritedPos()));

    public void setPositionGuiRelative(Vector2 posRel)
    {
        relPos = posRel;
        updatePosition();
    }

    /// <summary>Moves it to a pixel without changing <see cref="relPos"/>.</summary>
    public void setPositionScreenAbsolute(Vector2 screenPos) => moveTo(anchoredAt(screenPos));

    public Vector2 getCurrentScreenPos() => getWorldScreenPos(transform.position);

    public Vector2 getWorldScreenPos(Vector3 pos) => myCam.worldToScreenPoint(pos).xy;

    /// <summary>The pixels that the element's mesh covers; null for one that draws nothing.</summary>
    public (Vector2 min, Vector2 max)? getDrawnScreenRect()
    {
        Bounds drawn = getWorldBounds();
        if (drawn.size.X <= 0 || drawn.size.Y <= 0)
            return null;

        Vector2 a = getWorldScreenPos(drawn.min);
        Vector2 b = getWorldScreenPos(drawn.max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public Vector2 getInheritedPos() => relPos + getInheritedBasePos();

    public Vector2 getInheritedBasePos() => getParent()?.getInheritedPos() ?? Vector2.Zero;

    public Vector2 guiToScreen(Vector2 relPosGui) => relToScreen(relToGui(relPosGui));

    public Vector2 relToScreen(Vector2 relPos) => relPos * screenPixels;

    public Vector2 screenToRel(Vector2 screenPos) => screenPos / screenPixels;

    public Vector2 relToGui(Vector2 relPos) => new(relPos.X, 1 - relPos.Y);

    public Vector2 screenToGui(Vector2 screenPos) => relToGui(screenToRel(screenPos));

    /// <summary>The world position that puts the anchor point at a GUI-relative position.</summary>
    public Vector3 calcPosScreenRelative(Vector2 relPos)
    {
        Vector2 pixel = guiToScreen(relPos);
        (screenX, screenY) = (pixel.X, pixel.Y);
        return anchoredAt(pixel);
    }

    public Vector2 screenSizeToWorldSize(Vector2 screenSize) =>
        (worldPointAt(screenSize) - worldPointAt(Vector2.Zero)).xy;

    /// <summary>Sets the screen corners and <see cref="r"/> from two points of the world.</summary>
    protected void setScreenRect(Vector3 worldLowerLeft, Vector3 worldUpperRight)
    {
        screenLL = getWorldScreenPos(worldLowerLeft);
        screenUR = getWorldScreenPos(worldUpperRight);
        r.setCorners(screenLL, screenUR);
    }

    private Vector3 worldPointAt(Vector2 pixel) => myCam.screenToWorldPoint(new Vector3(pixel, ELEM_BASE_Z));

    private Vector3 anchoredAt(Vector2 pixel) => worldPointAt(pixel) + vScreenOffset + getWorldOffsetCenter();

    /// <summary>
    /// Recomputes the rectangles of everything below it, deepest first, once it has carried them elsewhere, so that
    /// they are hit where they are drawn.
    /// </summary>
    protected void refreshChildRects()
    {
        foreach (SimpleGUIElement child in listChildren)
        {
            if (!child.exists())
                continue;

            child.refreshChildRects();
            child.calcScreenRect();
        }
    }

    private void moveTo(Vector3 position)
    {
        transform.position = position;

        // The rectangle may take in the label and the children, so they have to be in place first.
        positionLabel();
        refreshChildRects();
        calcScreenRect();
    }
}
