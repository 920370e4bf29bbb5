namespace Ostral.Gui;

/// <summary>A unit frame, sized by its object's scale. Only the lower-left corner, left edge and centre are drawn.</summary>
public class SlicedQuad : SimpleQuad
{
    /// <summary>The border's width, as a share of both the quad and the texture.</summary>
    public float borderSlicePercent = 0.04f;

    public override void init()
    {
        createSlicedQuad();
        SimpleGUI.instance.addElement(this, receiveEvents: false);
    }

    public void createSlicedQuad()
    {
        float b = borderSlicePercent;
        var border = new Vector2(b);
        var half = new Vector2(0.5f);
        Vector2 uvUR = uvLL + uvSize;

        createMesh();
        allocateQuads(3);
        addQuad(uvLL, uvLL + border, -half, border - half);
        addQuad(
            new(uvLL.X, uvLL.Y + b),
            new(uvLL.X + b, uvUR.Y - b),
            new(-half.X, b - half.Y),
            new(b - half.X, half.Y - b)
        );
        addQuad(uvLL + border, uvUR - border, border - half, half - border);
        updateMesh();
        updatePosition();
    }

    public override void calcScreenRect() => calcQuadRect();
}
