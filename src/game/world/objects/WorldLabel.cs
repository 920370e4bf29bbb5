namespace Ostral.World;

/// <summary>
/// Text with a shadow, floating in the world. Once everything has moved it keeps itself readable: no larger on the
/// screen than it is at a few steps from the camera, whole on the screen, and off the display's buttons.
/// </summary>
[RunOrder(RunOrderAttribute.LAST)]
public abstract class WorldLabel : Component
{
    /// <summary>The distance from the camera within which the label stops growing.</summary>
    private const float FULL_SIZE_DISTANCE = 4;

    /// <summary>
    /// How often it is measured and moved again. Its near corners move further on the screen than its far ones, so a
    /// label close to the camera and moved a long way falls short of the pixels asked for, by more than the margin.
    /// </summary>
    private const int FIT_PASSES = 3;

    /// <summary>Draws the text.</summary>
    public TextRenderer? txtMesh;

    /// <summary>Draws its shadow.</summary>
    public TextRenderer? txtMeshShadow;

    private readonly List<Renderer> parts = [];
    private Vector3 authoredScale = Vector3.One;

    /// <summary>Where its owner put it, and where it was then moved to be readable.</summary>
    private Vector3 placed,
        fitted;

    public void setInfo(string text)
    {
        txtMesh.orNull()?.text = text;
        txtMeshShadow.orNull()?.text = text;
    }

    protected override void onWake() => authoredScale = transform.localScale;

    protected override void onAfterFrame() => keepReadable();

    /// <summary>
    /// Fits it to the view as it stands now. An owner that shows it during the last pass of a frame calls this, since
    /// a label switched on in that pass joins it only on the next frame and would be drawn unfitted until then.
    /// </summary>
    public void keepReadable()
    {
        if (CameraMgr.instance?.camMain is not { } view)
            return;

        // Its owner sets the position when it follows something; otherwise the last fitting stands.
        if (transform.position != fitted)
            placed = transform.position;
        float depth = Vector3.Dot(placed - view.transform.position, view.transform.forward);
        if (depth <= view.nearPlane)
            return;

        transform.position = placed;
        transform.localScale = authoredScale * MathF.Min(1, depth / FULL_SIZE_DISTANCE);
        for (int pass = 0; pass < FIT_PASSES && seenRect(view) is var (min, max); pass++)
        {
            Vector2 shift = HudClearance.shiftToClear(min, max);
            if (shift == Vector2.Zero)
                break;
            transform.position += worldShift(view, (min + max) / 2, shift, depth);
        }
        fitted = transform.position;
    }

    private (Vector2 min, Vector2 max)? seenRect(Camera view)
    {
        parts.Clear();
        sceneObject.collectComponentsInChildren(parts);
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (Renderer part in parts)
        {
            if (!part.enabled || part is TextRenderer { text.Length: 0 })
                continue;
            Bounds box = part.bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                Vector3 pixel = view.worldToScreenPoint(cornerOf(box, corner));
                if (pixel.Z <= 0)
                    return null;
                (min, max) = (Vector2.Min(min, pixel.xy), Vector2.Max(max, pixel.xy));
            }
        }
        return min.X <= max.X ? (min, max) : null;
    }

    private static Vector3 cornerOf(Bounds box, int corner) =>
        new(
            (corner & 1) == 0 ? box.min.X : box.max.X,
            (corner & 2) == 0 ? box.min.Y : box.max.Y,
            (corner & 4) == 0 ? box.min.Z : box.max.Z
        );

    /// <summary>The move in the world that moves what is seen at that pixel and depth by so many pixels.</summary>
    private static Vector3 worldShift(Camera view, Vector2 pixel, Vector2 shift, float depth) =>
        shift == Vector2.Zero
            ? Vector3.Zero
            : view.screenToWorldPoint(new Vector3(pixel + shift, depth))
                - view.screenToWorldPoint(new Vector3(pixel, depth));
}
