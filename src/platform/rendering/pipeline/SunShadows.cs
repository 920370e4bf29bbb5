namespace Ostral.Platform;

/// <summary>The sun's shadow map, over the ground in front of a camera.</summary>
internal sealed class SunShadows
{
    private const int MAP_SIZE = 1024;

    // The map covers a circle that reaches from a little behind the camera to the shadow distance.
    private const float RADIUS_PER_DISTANCE = 0.56f;

    /// <summary>How far towards the sun things still cast into the map, in world units.</summary>
    private const float CASTER_REACH = 60;

    /// <summary>The map follows the sun in steps of this many radians: turning it every frame makes edges crawl.</summary>
    private const float SUN_STEP = 0.004f;

    /// <summary>How far from a surface, in texels of the map, the shadow that it shows may have been cast.</summary>
    private const float LOOKUP_TEXELS = 4;

    private readonly List<Renderer> casters = [];
    private readonly DrawList list = new();
    private Vector3 direction;

    public RenderTexture map { get; } = new(MAP_SIZE, MAP_SIZE) { isShadowMap = true };

    public Matrix4x4 viewProjection { get; private set; }

    public float texelSize { get; private set; }

    public Frustum volume { get; private set; }

    /// <param name="sight">What the camera sees: a caster whose shadow cannot fall there is left out.</param>
    public void draw(GraphicsDevice device, Camera camera, Light sun, in Frustum sight)
    {
        aim(camera, sun);
        Graphics.culling.query(volume, camera.cullingMask & sun.cullingMask, casters);
        list.begin(camera.transform.position, direction);

        // No shadow in the map reaches further than the depth of the map. A surface looks it up a few texels aside,
        // and filters it over the texels round that.
        Vector3 longestShadow = direction * (CASTER_REACH + 2 * Quality.shadowDistance * RADIUS_PER_DISTANCE);
        var lookupMargin = new Vector3(2 * LOOKUP_TEXELS * texelSize);
        foreach (Renderer caster in casters)
        {
            Bounds bounds = caster.cullingEntry.bounds;
            if (
                caster.castsShadows
                && camera.isWithinCullDistance(bounds, caster.sceneObject.layer)
                && sight.touchesSwept(bounds with { size = bounds.size + lookupMargin }, longestShadow)
            )
                list.add(caster, camera, castersOnly: true);
        }
        list.sort();

        ViewConstants view = ViewConstants.flat(viewProjection);
        device.setTarget(map, null, clearDepth: true);
        for (int round = 0; round < 2; round++)
        {
            // First the device is told of every drawing, then they are made.
            bool isPreparing = round == 0;
            for (int position = 0; position < list.count; )
            {
                DrawCall call = DrawList.callFor(list[position], list.batchAt(position));
                position += call.transforms.Length;
                send(
                    device,
                    isPreparing ? map : null,
                    call with
                    {
                        view = ViewConstants.asVectors(ref view),
                        features = call.features with { depthOnly = true },
                    }
                );
            }
        }
    }

    /// <summary>Draws, or (given where it is to go) tells the device what will be drawn.</summary>
    private static void send(GraphicsDevice device, RenderTexture? preparingFor, in DrawCall call)
    {
        if (preparingFor is not null)
            device.prepare(preparingFor, call);
        else
            device.draw(call);
    }

    private void aim(Camera camera, Light sun)
    {
        if (Vector3.Distance(direction, sun.transform.forward) > SUN_STEP)
            direction = sun.transform.forward;

        float radius = Quality.shadowDistance * RADIUS_PER_DISTANCE;
        texelSize = 2 * radius / MAP_SIZE;
        Vector3 up = Math.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Matrix4x4 rotation = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, up);
        Vector3 center = camera.transform.position + camera.transform.forward * (Quality.shadowDistance - radius);

        // Moving by whole texels keeps the edges still while the camera moves.
        Vector3 snapped = Vector3.Round(Vector3.Transform(center, rotation) / texelSize) * texelSize;
        viewProjection =
            rotation * Matrix4x4.CreateTranslation(-snapped) * Lens.orthographic(radius, 1, -CASTER_REACH, radius * 2);
        volume = new Frustum(viewProjection);
    }
}
