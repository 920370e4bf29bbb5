/*
 * Fills the area list that updateCover later shows and hides. createMeshCover splits the target's
 * bounds into squares, createCoverArea walks a finer grid within each, and samplePoint casts a ray
 * down and keeps the points that pass its tests. addMesh and removeHilighted then edit the result
 * by hand, so a new bake discards their edits. No objects are placed here: an area already shown
 * takes up changed points only when it is next activated.
 */
namespace Ostral.World;

public sealed partial class MeshCover
{
    private const float RAY_START_ABOVE_GROUND = 50;
    /// <summary>
    /// Starting 50 above the top of the ground's bounds, a ray reaches 50 below that top; deeper
    /// ground gets no cover.
    /// </summary>
    private const float RAY_LENGTH = 100;
    private const float ERASER_RADIUS = 2;
    private const int MAX_TEMPLATES = byte.MaxValue + 1;

    /// <summary>The authoring cursor.</summary>
    public Vector3 lastMousePos { get; set; }

    /// <summary>For the content builder: bakes <see cref="area"/> afresh. The ground's collider must be live.</summary>
    public void createMeshCover()
    {
        // The negated comparisons refuse NaN too, and a step of 0 would keep steps from ending.
        // Returning here leaves the former bake in place.
        if (!target.exists() || !(areaSize > 0) || !(density > 0) || coverTemplates.Count == 0)
        {
            Log.warning($"{this} needs a target, templates, and an area size and a density above 0");
            return;
        }

        Bounds ground = target.bounds;
        float top = ground.max.Y + RAY_START_ABOVE_GROUND;
        area = [];
        foreach (float x in steps(ground.min.X, ground.max.X, areaSize))
        {
            foreach (float z in steps(ground.min.Z, ground.max.Z, areaSize))
            {
                if (createCoverArea(target, new Vector3(x, top, z)) is { pos.Count: > 0 } sampled)
                    area.Add(sampled);
            }
        }
    }

    /// <summary>Adds one point by hand, to an area that already exists.</summary>
    public void addMesh(Vector3 position, Vector3 normal)
    {
        if (area.Find(each => spans(each.center.X, position.X) && spans(each.center.Z, position.Z)) is { } home)
            home.addPoint(position, normal, pickTemplate());
        else
            Log.info("Could not find area");

        // The upper border is excluded, so neighbours don't both claim it: with a size of 10, a
        // middle of 5 takes 0 but not 10.
        bool spans(float middle, float value) => value >= middle - areaSize / 2 && value < middle + areaSize / 2;
    }

    /// <summary>Removes the points under the cursor.</summary>
    public void removeHilighted()
    {
        Log.info("RemoveHilighted");
        foreach (CoverArea each in area)
        {
            if (each.removePointsNear(lastMousePos, ERASER_RADIUS) is > 0 and var count)
                Log.info($"Remove Count: {count}");
        }
    }

    private static IEnumerable<float> steps(float start, float below, float step)
    {
        // Multiplying keeps rounding errors from adding up. From 0 to below 10 by 2.5 gives 0,
        // 2.5, 5 and 7.5.
        for (int i = 0; start + i * step < below; i++)
            yield return start + i * step;
    }

    private static bool castDown(Vector3 start, out CastHit hit) =>
        Physics.castRay(new Ray(start, Vector3.down), out hit, RAY_LENGTH);

    /// <param name="corner">The square's least x and z, at the height that the rays start from.</param>
    private CoverArea? createCoverArea(Renderer ground, Vector3 corner)
    {
        Vector3 middle = corner + new Vector3(areaSize / 2, 0, areaSize / 2);
        // A miss here drops the whole square, because the centre's height, which counts in the
        // distance to the player, comes from this hit.
        if (!castDown(middle, out CastHit below))
            return null;

        var sampled = new CoverArea { center = middle with { Y = below.point.Y } };
        foreach (float x in steps(corner.X, corner.X + areaSize, density))
        {
            // Drawn once for each x, so the samples along z share it.
            float shiftedX = x + randomShift();
            foreach (float z in steps(corner.Z, corner.Z + areaSize, density))
                samplePoint(ground, sampled, new Vector3(shiftedX, corner.Y, z + randomShift()));
        }
        return sampled;
    }

    private void samplePoint(Renderer ground, CoverArea sampled, Vector3 start)
    {
        // The chance comes first to spare rays. Hitting another object first means that the ground
        // is covered there.
        if (
            Rng.range(0, 100) >= percentChance
            || !castDown(start, out CastHit hit)
            || hit.sceneObject != ground.sceneObject
        )
            return;

        // Ground without a texture is drawn as if it had a white one.
        Color mask = ground.sharedMaterial?.mainTexture?.getPixelBilinear(hit.textureCoord) ?? Color.white;
        if (mask.r < colorThreshold.r || mask.g < colorThreshold.g || mask.b < colorThreshold.b)
            return;

        byte template = pickTemplate();
        if (hit.normal.Y >= maxSlope)
            sampled.addPoint(start with { Y = hit.point.Y }, hit.normal, template);
    }

    private float randomShift() => Rng.range(-randomOffsetXZ, randomOffsetXZ);

    /// <summary>
    /// The cap keeps the index within a byte.
    /// </summary>
    private byte pickTemplate() => (byte)Rng.range(0, Math.Min(coverTemplates.Count, MAX_TEMPLATES));
}
