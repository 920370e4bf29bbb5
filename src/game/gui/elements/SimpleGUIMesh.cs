namespace Ostral.Gui;

/// <summary>
/// An element drawn as a batch of textured quads. The corners of each run lower left, upper left, upper right, lower
/// right. Changes show after <see cref="updateMesh"/> or <see cref="updateColors"/>.
/// </summary>
public class SimpleGUIMesh : SimpleGUIElement
{
    /// <summary>The material that it is drawn with.</summary>
    public Material? mat;

    /// <summary>The colour of every vertex.</summary>
    public Color color = Color.white;

    /// <summary>Whether sizes are fractions of the screen's width and height; a side of 0 then makes a square.</summary>
    public bool sizeIsScreenRel;

    /// <summary>Width and height in world units, of which the screen is ten high.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Whether <see cref="size43"/> is used on 4:3 screens.</summary>
    public bool customSize43;
    public Vector2 size43 = Vector2.One;

    /// <summary>Whether <see cref="size169"/> is used on 16:9 and 16:10 screens.</summary>
    public bool customSize169;
    public Vector2 size169 = Vector2.One;

    /// <summary>The lower-left corner of its cell in the texture.</summary>
    public Vector2 uvLL;

    /// <summary>The extent of a cell in the texture.</summary>
    public Vector2 uvSize = Vector2.One;

    /// <summary>The lower-left corner of a second cell, which effects switch to.</summary>
    public Vector2 uv2LL;

    public const string CLIP_RECT_PROPERTY = "_ClipRect";

    protected const int LOWER_LEFT_VERTEX = 0;
    protected const int UPPER_RIGHT_VERTEX = 2;

    private const int VERTICES_PER_QUAD = 4;
    private const int INDICES_PER_QUAD = 6;

    private Vector2[] myUv = [];
    private int[] myTriangles = [];
    private Color[] myColors = [];
    private Mesh? myMesh;
    private int nextQuadIndex;
    private Shader? shaderGuiClipped;
    private Material? appliedMat;
    private Vector4? clip;

    public MeshRenderer? meshRenderer { get; private set; }

    public int totalQuads => myVertices.Length / VERTICES_PER_QUAD;

    protected Vector3[] myVertices { get; private set; } = [];

    public MeshRenderer? getMeshRenderer() => meshRenderer;

    public void initMeshSize() => size = forAspect(size, customSize43 ? size43 : null, customSize169 ? size169 : null);

    /// <summary>Does nothing on an object that has a mesh already, so content gives its quads none.</summary>
    public void createMesh()
    {
        if (getComponent<MeshRenderer>() is not null)
            return;

        meshRenderer = sceneObject.addComponent<MeshRenderer>();
        meshRenderer.castsShadows = false;
        meshRenderer.sharedMesh = myMesh = new Mesh();
    }

    /// <summary>Drops the geometry and makes room for that many calls of <see cref="addQuad"/>.</summary>
    public void allocateQuads(int numQuads)
    {
        myVertices = blank(myVertices, numQuads * VERTICES_PER_QUAD);
        myUv = blank(myUv, numQuads * VERTICES_PER_QUAD);
        myColors = blank(myColors, numQuads * VERTICES_PER_QUAD);
        myTriangles = blank(myTriangles, numQuads * INDICES_PER_QUAD);
        nextQuadIndex = 0;
    }

    public void addQuad(Vector2 lowerLeftUV, Vector2 upperRightUV, Vector2 lowerLeftPos, Vector2 upperRightPos)
    {
        int first = nextQuadIndex * VERTICES_PER_QUAD;
        for (int i = 0; i < VERTICES_PER_QUAD; i++)
        {
            myVertices[first + i] = new Vector3(corner(i, lowerLeftPos, upperRightPos), 0);
            myColors[first + i] = color;
        }
        setQuadUVs(nextQuadIndex, lowerLeftUV, upperRightUV);

        ReadOnlySpan<int> indices = [first, first + 1, first + 2, first, first + 2, first + 3];
        indices.CopyTo(myTriangles.AsSpan(nextQuadIndex * INDICES_PER_QUAD));
        nextQuadIndex++;
    }

    public void updateMesh()
    {
        if (myMesh is null)
            return;

        myMesh.positions = myVertices;
        myMesh.uvs = myUv;
        myMesh.setTriangles(myTriangles);
        myMesh.colors = myColors;
        myMesh.recalculateNormals();

        // Giving it the same material again would drop the renderer's own copy, and the picture that a screen put there.
        if (mat != appliedMat)
            meshRenderer?.sharedMaterial = appliedMat = mat;
    }

    public void updateColors() => myMesh?.colors = myColors;

    /// <summary>Also gives the label the colour's alpha.</summary>
    public virtual void setColor(Color c)
    {
        color = c;
        Array.Fill(myColors, c);
        if (hasText())
            getTextElement()?.setTextAlpha(c.a);
    }

    /// <summary>A horizontal gradient across every quad.</summary>
    public void setColors(Color colorLeft, Color colorRight)
    {
        for (int i = 0; i < myColors.Length; i++)
            myColors[i] = i % VERTICES_PER_QUAD < UPPER_RIGHT_VERTEX ? colorLeft : colorRight;
    }

    public virtual void updateUVs(Vector2 lowerLeftUV, Vector2 upperRightUV) { }

    public virtual void initGuiClipping(Vector4 clipRect)
    {
        if (meshRenderer?.ownMaterial is not { } material)
            return;

        shaderGuiClipped ??= Shader.find("SimpleGuiClipped");
        material.shader = shaderGuiClipped ?? material.shader;
        material.setVector(CLIP_RECT_PROPERTY, clipRect);
    }

    /// <summary>Outside that part of the screen it is neither drawn nor hit, and nor is its label.</summary>
    public override void setClipRect(Vector4 clipRect)
    {
        clip = clipRect;
        meshRenderer?.ownMaterial.setVector(CLIP_RECT_PROPERTY, clipRect);
        foreach (SimpleGUIElement child in listChildren)
            child.orNull()?.setClipRect(clipRect);
    }

    public override bool isInBounds(Vector2 pos, int fingerId)
    {
        Vector2 at = screenToRel(pos);
        bool isClipped = clip is { } edges && (at.X < edges.X || at.Y < edges.Y || at.X > edges.Z || at.Y > edges.W);
        return !isClipped && base.isInBounds(pos, fingerId);
    }

    public override void onShow()
    {
        meshRenderer?.enabled = true;
        calcScreenRect();
    }

    public override void onHide() => meshRenderer?.enabled = false;

    public override Vector2 getWorldSize() => size;

    public override Bounds getWorldBounds() => meshRenderer?.bounds ?? default;

    public override void animateColors(SimpleGUIElementAnimator anim) => startTask(AnimateColor(anim));

    protected void setQuadUVs(int quad, Vector2 lowerLeftUV, Vector2 upperRightUV)
    {
        for (int i = 0; i < VERTICES_PER_QUAD; i++)
            myUv[quad * VERTICES_PER_QUAD + i] = corner(i, lowerLeftUV, upperRightUV);
    }

    private static Vector2 corner(int index, Vector2 lowerLeft, Vector2 upperRight) =>
        index switch
        {
            0 => lowerLeft,
            1 => new Vector2(lowerLeft.X, upperRight.Y),
            2 => upperRight,
            _ => new Vector2(upperRight.X, lowerLeft.Y),
        };

    // Bars are rebuilt every frame, so an array of the right length is used again.
    private static T[] blank<T>(T[] array, int length)
    {
        Array.Clear(array);
        return array.Length == length ? array : new T[length];
    }

    private IEnumerator<Wait> AnimateColor(SimpleGUIElementAnimator anim)
    {
        return easeThrough(anim.startDelay, anim.colors.Length, anim.animTimes, approach);

        void approach(int step, float t)
        {
            setColor(color.lerp(anim.colors[step], t));
            updateMesh();
        }
    }
}
