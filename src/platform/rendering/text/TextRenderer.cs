namespace Ostral.Platform;

/// <summary>
/// Text in its object's xy plane, read from the -z side. It takes line breaks, tabs, and the tags <c>&lt;b&gt;</c> and
/// <c>&lt;color=red&gt;</c> or <c>&lt;color=#rrggbb&gt;</c>. Its colour is its material's, which is the font's own
/// unless one is given. Its bounds follow every change at once, and an empty text has none.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private readonly TextLayout layout = new();
    private readonly Mesh letters = new();
    private bool isArranged;
    private bool isMeshBuilt;

    public TextRenderer()
    {
        castsShadows = false;
        sharedMaterial = Font.standard.material;
    }

    /// <summary>The number of characters that a text shows, leaving out its tags.</summary>
    public static int countVisible(ReadOnlySpan<char> text)
    {
        var reader = new MarkupReader(text, stackalloc Color[1]);
        int count = 0;
        while (reader.tryRead(out _))
            count++;
        return count;
    }

    /// <summary>Null reads back as empty.</summary>
    [Authored]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string text
    {
        get;
        set => change(ref field, value ?? "");
    } = "";

    /// <summary>The em in local units. A line is 1.2 times as high, and a letter about 0.55 times as wide.</summary>
    [Authored]
    public float size
    {
        get;
        set => change(ref field, value);
    } = 0.3f;

    [Authored]
    public TextAnchor anchor
    {
        get;
        set => change(ref field, value);
    } = TextAnchor.MiddleCenter;

    [Authored]
    public TextAlignment alignment
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>Sets all of it in bold.</summary>
    [Authored]
    public bool bold
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>Scales the distance between lines.</summary>
    [Authored]
    public float lineSpacing
    {
        get;
        set => change(ref field, value);
    } = 1;

    /// <summary>Ems from one tab stop to the next.</summary>
    [Authored]
    public float tabWidth
    {
        get;
        set => change(ref field, value);
    } = 2;

    public override Mesh? geometryFor(Camera camera)
    {
        arrange();
        if (!isMeshBuilt)
        {
            letters.clear();
            layout.addTo(letters, size);
            isMeshBuilt = true;
        }
        return letters.vertexCount > 0 ? letters : null;
    }

    protected override Bounds calculateBounds()
    {
        arrange();
        Rect box = layout.box;
        var extent = new Vector3(box.width, box.height, 0) * size;
        var local = new Bounds(new Vector3(box.x, box.y, 0) * size + extent / 2, extent);
        return local.transformed(transform.localToWorld);
    }

    private void arrange()
    {
        if (!isArranged)
            layout.arrange(text, Font.standard, new TextFormat(anchor, alignment, bold, lineSpacing, tabWidth));
        isArranged = true;
    }

    private void change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        isArranged = isMeshBuilt = false;
        invalidateBounds();
    }
}
