using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>
/// The sun's shadow map, over the ground in front of a camera. While the map stays where it is, the depth of the casters
/// at rest is kept from frame to frame, and only what moves is drawn again over a copy of it.
/// </summary>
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

    /// <summary>A caster that has not moved for this many frames is taken to be at rest.</summary>
    private const int RESTING_FRAMES = 30;

    /// <summary>How far a caster's depth may reach outside its box, in world units: leaves sway a little beyond theirs.</summary>
    private const float MOVER_MARGIN = 0.25f;

    private readonly List<Renderer> casters = [];
    private readonly List<Renderer> drawn = [];
    private readonly DrawList list = new();
    private readonly DrawList restingList = new();

    /// <summary>What the kept depth was drawn from, each as it was then.</summary>
    private readonly List<RestingCaster> resting = [];
    private readonly RenderTexture restingMap = new(MAP_SIZE, MAP_SIZE) { isShadowMap = true };
    private Matrix4x4 restingView;
    private Matrix4x4 lastView;
    private bool isRestingMapKept;
    private Vector3 direction;

    /// <summary>
    /// Whether the map holds the kept depth with nothing drawn over it but within <see cref="overdrawn"/>: then only
    /// those areas need the kept depth copied back.
    /// </summary>
    private bool isOverResting;

    /// <summary>Where in the map the casters last drawn over the kept depth fell, in texels.</summary>
    private readonly List<PixelArea> overdrawn = [];

    public RenderTexture map { get; } = new(MAP_SIZE, MAP_SIZE) { isShadowMap = true };

    public Matrix4x4 viewProjection { get; private set; }

    public float texelSize { get; private set; }

    public Frustum volume { get; private set; }

    /// <summary>Places the map for this frame and finds the casters to draw into it.</summary>
    /// <param name="sight">What the camera sees: a caster whose shadow cannot fall there is left out.</param>
    /// <param name="seen">What the camera is to draw: a caster whose shadow cannot reach down to any of it is left out.</param>
    public void place(Camera camera, Light sun, in Frustum sight, DrawList seen)
    {
        aim(camera, sun);
        gather(camera, sun, sight, lowestReceiver(seen));
    }

    /// <summary>The height of the lowest point that may take a shadow from the map, in the world.</summary>
    private float lowestReceiver(DrawList seen)
    {
        float lowest = float.PositiveInfinity;
        for (int position = 0; position < seen.count; position++)
        {
            ref DrawItem item = ref seen[position];
            if (item.shadowed && item.material.shader!.isLit && volume.touches(item.bounds))
                lowest = Math.Min(lowest, item.bounds.min.Y);
        }
        return lowest;
    }

    /// <summary>
    /// Draws the casters found by <see cref="place"/>, having first told the device of every drawing, so that it gets
    /// ready for them with the rest of the frame.
    /// </summary>
    public void draw(GraphicsDevice device, Camera camera)
    {
        bool isStill = viewProjection == lastView;
        lastView = viewProjection;

        bool redrawsResting = false;
        if (!isStill)
            isRestingMapKept = false;
        else if (!keepsRestingMap(camera))
            redrawsResting = listResting(camera);

        // Whatever is not in the kept depth is drawn over a copy of it, or with everything else when nothing is kept.
        list.begin(camera.transform.position, direction);
        foreach (Renderer caster in drawn)
        {
            if (!isRestingMapKept || !isKept(caster))
                list.add(caster, camera, castersOnly: true);
        }
        list.sort();

        ViewConstants constants = ViewConstants.flat(viewProjection);
        ReadOnlySpan<Vector4> view = ViewConstants.asVectors(ref constants);
        if (redrawsResting)
            send(device, restingList, restingMap, view, preparing: true);
        send(device, list, map, view, preparing: true);
        if (redrawsResting)
            send(device, restingList, restingMap, view, clearDepth: true);
        if (isRestingMapKept && (redrawsResting || !isOverResting))
            device.copy(restingMap, map);
        else if (isRestingMapKept)
            restore(device);
        send(device, list, map, view, clearDepth: !isRestingMapKept);

        isOverResting = isRestingMapKept;
        overdrawn.Clear();
        if (isOverResting)
            noteOverdrawn();
    }

    /// <summary>
    /// Copies the kept depth back where something was last drawn over it. Best done before anything else is drawn in a
    /// frame: without a GPU, a copy waits for all the drawing still under way.
    /// </summary>
    public void restore(GraphicsDevice device)
    {
        if (!isOverResting || overdrawn.Count == 0)
            return;
        device.copy(restingMap, map, CollectionsMarshal.AsSpan(overdrawn));
        overdrawn.Clear();
    }

    /// <summary>Notes where the casters just drawn over the kept depth fell, joining areas that overlap.</summary>
    private void noteOverdrawn()
    {
        foreach (Renderer caster in drawn)
        {
            if (isKept(caster) || areaOf(caster.cullingEntry.bounds) is not { } area)
                continue;
            for (int i = overdrawn.Count - 1; i >= 0; i--)
            {
                if (!area.overlaps(overdrawn[i]))
                    continue;
                area = area.including(overdrawn[i]);
                overdrawn.RemoveAt(i);
                i = overdrawn.Count;
            }
            overdrawn.Add(area);
        }
    }

    /// <summary>The texels of the map that a box may cover, with one to spare; none when it misses the map.</summary>
    private PixelArea? areaOf(Bounds bounds)
    {
        Vector3 low = bounds.min - new Vector3(MOVER_MARGIN);
        Vector3 high = bounds.max + new Vector3(MOVER_MARGIN);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? low.X : high.X,
                (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z
            );
            Vector4 clip = Vector4.Transform(point, viewProjection);
            Vector2 texel = (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * MAP_SIZE;
            (min, max) = (Vector2.Min(min, texel), Vector2.Max(max, texel));
        }
        (min, max) = (
            Vector2.Clamp(min - Vector2.One, Vector2.Zero, new(MAP_SIZE)),
            Vector2.Clamp(max + Vector2.One, Vector2.Zero, new(MAP_SIZE))
        );
        var (left, bottom) = ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y));
        var (right, top) = ((int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
        return right > left && top > bottom ? new PixelArea(left, bottom, right - left, top - bottom) : null;
    }

    private static bool isResting(Renderer caster) =>
        caster is MeshRenderer and not SkinnedMeshRenderer
        && !hasRestlessMaterial(caster)
        && Graphics.frameNumber - caster.cullingEntry.placedFrame > RESTING_FRAMES;

    private static bool hasRestlessMaterial(Renderer caster)
    {
        foreach (Material? material in caster.materialSpan)
        {
            if (material?.shader is { isRestless: true })
                return true;
        }
        return false;
    }

    /// <summary>The casters whose shadows may fall where the camera looks.</summary>
    private void gather(Camera camera, Light sun, in Frustum sight, float lowestReceiver)
    {
        Graphics.culling.query(volume, camera.cullingMask & sun.cullingMask, casters);

        // No shadow in the map reaches further than the depth of the map. A surface looks it up a few texels aside,
        // and filters it over the texels round that.
        float longestShadow = CASTER_REACH + 2 * Quality.shadowDistance * RADIUS_PER_DISTANCE;
        var lookupMargin = new Vector3(2 * LOOKUP_TEXELS * texelSize);
        float floor = lowestReceiver - lookupMargin.Y;
        drawn.Clear();
        foreach (Renderer caster in casters)
        {
            Bounds bounds = caster.cullingEntry.bounds;
            if (
                caster.castsShadows
                && camera.isWithinCullDistance(bounds, caster.sceneObject.layer)
                && sight.touchesSwept(
                    bounds with
                    {
                        size = bounds.size + lookupMargin,
                    },
                    direction * shadowLength(bounds, floor, longestShadow)
                )
            )
                drawn.Add(caster);
        }
    }

    /// <summary>
    /// How far along the sun's rays a caster's shadow may reach: down to the lowest receiver, and no further than the
    /// depth of the map.
    /// </summary>
    private float shadowLength(in Bounds bounds, float floor, float longest)
    {
        if (direction.Y > -0.01f)
            return longest;
        return Math.Clamp((bounds.max.Y - floor) / -direction.Y, 0, longest);
    }

    /// <summary>Whether the kept depth holds exactly the casters at rest that are to be drawn, as they are now.</summary>
    private bool keepsRestingMap(Camera camera)
    {
        if (!isRestingMapKept || restingView != viewProjection)
            return isRestingMapKept = false;

        int found = 0;
        foreach (Renderer caster in drawn)
        {
            // One that has come to rest since is kept from now on.
            if (!isKept(caster))
            {
                if (isResting(caster))
                    return isRestingMapKept = false;
                continue;
            }
            if (resting[caster.cullingEntry.restingIndex] != RestingCaster.of(caster, camera))
                return isRestingMapKept = false;
            found++;
        }
        return isRestingMapKept = found == resting.Count;
    }

    private bool isKept(Renderer caster)
    {
        int index = caster.cullingEntry.restingIndex;
        return (uint)index < (uint)resting.Count && ReferenceEquals(resting[index].renderer, caster);
    }

    /// <summary>Lists the casters at rest to be drawn into the kept depth, as they are now. Returns true.</summary>
    private bool listResting(Camera camera)
    {
        foreach (RestingCaster kept in resting)
            kept.renderer.cullingEntry.restingIndex = -1;
        resting.Clear();
        restingList.begin(camera.transform.position, direction);
        foreach (Renderer caster in drawn)
        {
            if (!isResting(caster))
                continue;
            caster.cullingEntry.restingIndex = resting.Count;
            resting.Add(RestingCaster.of(caster, camera));
            restingList.add(caster, camera, castersOnly: true);
        }
        restingList.sort();
        restingView = viewProjection;
        return isRestingMapKept = true;
    }

    /// <summary>Draws a list into a map, or (preparing) only tells the device of its drawings.</summary>
    private static void send(
        GraphicsDevice device,
        DrawList casters,
        RenderTexture target,
        ReadOnlySpan<Vector4> view,
        bool clearDepth = false,
        bool preparing = false
    )
    {
        if (!preparing)
            device.setTarget(target, null, clearDepth);
        for (int position = 0; position < casters.count; )
        {
            DrawCall call = DrawList.callFor(casters[position], casters.batchAt(position));
            call.view = view;
            call.features = call.features with { depthOnly = true };
            position += call.transforms.Length;
            if (preparing)
                device.prepare(target, call);
            else
                device.draw(call);
        }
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

    /// <summary>A caster at rest as its depth was drawn: a change to any of these is a change to its shadow.</summary>
    private readonly record struct RestingCaster(
        Renderer renderer,
        int placedFrame,
        int layer,
        Mesh? mesh,
        int meshVersion,
        int materials
    )
    {
        public static RestingCaster of(Renderer renderer, Camera camera)
        {
            Mesh? mesh = renderer.geometryFor(camera);
            var materials = new HashCode();
            foreach (Material? material in renderer.materialSpan)
                materials.Add(material is null ? 0 : RuntimeHelpers.GetHashCode(material));
            return new RestingCaster(
                renderer,
                renderer.cullingEntry.placedFrame,
                renderer.sceneObject.layer,
                mesh,
                mesh?.version ?? 0,
                materials.ToHashCode()
            );
        }
    }
}
