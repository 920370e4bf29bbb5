namespace Ostral.Gui;

/// <summary>One textured rectangle around the element's origin: a panel, icon or bar, and the base of the buttons.</summary>
public class SimpleQuad : SimpleGUIMesh
{
    private const float PLATE_WIDTH_FACTOR = 1.2f;
    private const float PLATE_HEIGHT_FACTOR = 1.4f;

    /// <summary>Whether sizes in world units are scaled by the factor for the screen's shape.</summary>
    public static bool adjustSizeForScreenRatio { get; set; } = true;
    public static float factor43 { get; set; } = 0.8f;
    public static float factor169 { get; set; } = 1.3f;

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        initMeshSize();
        if (sizeIsScreenRel)
            size = calcRelSize(size);
        else if (adjustSizeForScreenRatio)
            size = forAspect(size, size * factor43, size * factor169);
        createQuad();
        SimpleGUI.instance.addElement(this, receiveEvents: false);
    }

    public void createQuad()
    {
        createMesh();
        updateQuadGeometry();
        updatePosition();
    }

    public void updateQuadGeometry() => buildPart(Vector2.Zero, Vector2.One);

    public void setSize(Vector2 newSize)
    {
        size = newSize;
        updateQuadGeometry();
    }

    /// <summary>The rectangle takes in the label, so that a button can be hit there too.</summary>
    public override void calcScreenRect()
    {
        calcQuadRect();
        if (!textLabel.exists())
            return;

        textLabel.calcScreenRect();
        if (textLabel.r.width > 0)
            r.merge(textLabel.r);
    }

    /// <summary>In whole pixels.</summary>
    public int getScreenWidth() =>
        totalQuads == 0
            ? 0
            : (int)(
                getWorldScreenPos(worldVertex(UPPER_RIGHT_VERTEX)).X
                - getWorldScreenPos(worldVertex(LOWER_LEFT_VERTEX)).X
            );

    /// <summary>Fills that share of the quad from its lower-left corner, cropping the texture.</summary>
    public void meshScaleParametric(Vector2 currentScale)
    {
        buildPart(Vector2.Zero, withoutNaN(currentScale));
        calcScreenRect();
    }

    /// <summary>Fills that share from the upper-right corner, so that a bar empties from left to right.</summary>
    public void meshScaleParametricLeftToRight(Vector2 currentScale)
    {
        buildPart(Vector2.One - withoutNaN(currentScale), Vector2.One);
        calcScreenRect();
    }

    public override void updateUVs(Vector2 lowerLeftUV, Vector2 upperRightUV)
    {
        if (totalQuads > 0)
            setQuadUVs(0, lowerLeftUV, upperRightUV);
    }

    /// <summary>Makes the quad a plate behind its label, that many times the text's width and height.</summary>
    public void resizeToLabel(float widthFactor = PLATE_WIDTH_FACTOR, float heightFactor = PLATE_HEIGHT_FACTOR)
    {
        if (!textLabel.exists())
            return;

        textLabel.calcScreenRect();
        setSize(screenSizeToWorldSize(textLabel.r.getSize() * new Vector2(widthFactor, heightFactor)));
    }

    /// <summary>Sets the screen rectangle to that of the first quad.</summary>
    protected void calcQuadRect()
    {
        if (totalQuads > 0)
            setScreenRect(worldVertex(LOWER_LEFT_VERTEX), worldVertex(UPPER_RIGHT_VERTEX));
    }

    // A bar whose maximum is 0 asks for 0 / 0, and shows as empty.
    private static Vector2 withoutNaN(Vector2 share) =>
        new(float.IsFinite(share.X) ? share.X : 0, float.IsFinite(share.Y) ? share.Y : 0);

    private Vector3 worldVertex(int index) => transform.pointToWorld(myVertices[index]);

    /// <summary>Builds the part of the quad between two corners, given as shares of its size.</summary>
    private void buildPart(Vector2 from, Vector2 to)
    {
        Vector2 lowerLeft = -size / 2;
        allocateQuads(1);
        addQuad(uvLL + from * uvSize, uvLL + to * uvSize, lowerLeft + from * size, lowerLeft + to * size);
        updateMesh();
    }
}
