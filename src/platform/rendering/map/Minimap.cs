namespace Ostral.Platform;

/// <summary>
/// A round map of the surroundings, north (+z) up: a photo taken from above, the <see cref="MapIcon"/>s in range, and
/// an arrow for the target. Put it on a layer that a GUI camera draws.
/// </summary>
public sealed partial class Minimap : ScreenRenderer
{
    /// <summary>What the map is centred on; the main camera if absent.</summary>
    public Transform? target;

    /// <summary>Its middle, in fractions of the screen from the top left.</summary>
    public Vector2 center = new(0.9f, 0.16f);

    /// <summary>As a fraction of the screen's height.</summary>
    public float diameter = 0.25f;

    /// <summary>World units from its middle to its rim.</summary>
    public float zoom = 40;

    /// <summary>The render queue of the photo. Icons take the next, and the arrow the one after.</summary>
    public int queue = RenderQueue.TRANSPARENT - 3;

    /// <summary>Shows where there is no ground.</summary>
    public Color backgroundColor = new(0.1f, 0.09f, 0.08f, 1);

    /// <summary>Whether the map is displayed.</summary>
    public bool isShown;

    private const int RIM_SEGMENTS = 48;
    private const int PHOTO_PART = 0;
    private const int ARROW_PART = 1;
    private const int FIRST_ICON_PART = 2;

    /// <summary>
    /// From the arrow's middle, where the target stands, to its tip, as a fraction of the map's radius. Small, so that
    /// at the indoor zoom the arrow of one who faces a wall stays on the near side of it.
    /// </summary>
    private const float ARROW_LENGTH = 0.065f;
    private const float ARROW_OUTLINE = 1.45f;

    /// <summary>One for each sub-mesh: the photo, the arrow, then the icons by texture.</summary>
    private readonly List<Material> parts = [];

    /// <summary>The square around the map, in pixels from the top left.</summary>
    public Rect screenRect =>
        new(center.X * Screen.width - radius, center.Y * Screen.height - radius, 2 * radius, 2 * radius);

    private float radius => diameter * Screen.height / 2;

    private Vector3 middle => new(center.X * Screen.width, (1 - center.Y) * Screen.height, 0);

    private Transform? subject => target.orNull() ?? Camera.main?.transform;

    protected override void onWake()
    {
        base.onWake();
        addPart(null, queue);
        addPart(null, queue + 2);
    }

    private protected override void build(Mesh mesh)
    {
        if (!isShown || subject is not { } followed)
            return;

        Vector2 here = followed.position.xz;
        addGround(mesh, here);
        foreach (MapIcon icon in MapIcon.all)
            addIcon(mesh, icon, here);

        Vector3 tip = headingOf(followed) * radius * ARROW_LENGTH;
        addArrow(mesh, tip * ARROW_OUTLINE, backgroundColor);
        addArrow(mesh, tip, Color.white);
    }

    private void addGround(Mesh mesh, Vector2 here)
    {
        parts[PHOTO_PART].mainTexture = photo;
        Color tint = photo is null ? backgroundColor : Color.white;
        int hub = mesh.addVertex(middle, photoUvOf(here), tint);
        for (int i = 0; i < RIM_SEGMENTS; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / RIM_SEGMENTS);
            var outwards = new Vector2(sine, cosine);
            int rim = mesh.addVertex(
                middle + new Vector3(outwards * radius, 0),
                photoUvOf(here + outwards * zoom),
                tint
            );
            mesh.addTriangle(hub, rim, hub + 1 + (i + 1) % RIM_SEGMENTS, PHOTO_PART);
        }
    }

    private void addIcon(Mesh mesh, MapIcon icon, Vector2 here)
    {
        Vector2 offset = (icon.transform.position.xz - here) / zoom;
        if (offset.Length() + icon.scale > 1)
            return;

        Vector3 up = (icon.rotates ? headingOf(icon.transform) : Vector3.UnitY) * icon.scale * radius;
        mesh.addSprite(middle + new Vector3(offset * radius, 0), rightOf(up), up, icon.color, partFor(icon.texture));
    }

    // The barbs reach back about as far as the tip reaches ahead, but stay nearer the middle than the tip, and the notch
    // is deep, so that a small arrow still reads one way and marks the spot at its middle.
    private void addArrow(Mesh mesh, Vector3 tip, Color color)
    {
        Vector3 wing = rightOf(tip) * 0.5f;
        mesh.addQuad(
            corner(tip),
            corner(wing - tip * 0.8f),
            corner(tip * -0.35f),
            corner(-wing - tip * 0.8f),
            ARROW_PART
        );

        int corner(Vector3 offset) => mesh.addVertex(middle + offset, Vector2.Zero, color);
    }

    private int partFor(Texture? iconTexture)
    {
        for (int i = FIRST_ICON_PART; i < parts.Count; i++)
        {
            if (parts[i].mainTexture == iconTexture)
                return i;
        }
        addPart(iconTexture, queue + 1);
        return parts.Count - 1;
    }

    private void addPart(Texture? texture, int renderQueue)
    {
        parts.Add(OverlayMaterials.picture(texture));
        parts[^1].renderQueue = renderQueue;
        sharedMaterials = [.. parts];
    }

    private static Vector3 headingOf(Transform thing) => new(thing.forward.xz.normalized, 0);

    private static Vector3 rightOf(Vector3 up) => new(up.Y, -up.X, 0);
}
