namespace Ostral.Framework;

// What lies below a point. Every query is a ray cast straight down from somewhere above it.
public partial class MyGameMgr
{
    private const float GROUND_PROBE_HEIGHT = 10;
    private const float WATER_PROBE_HEIGHT = 16;
    private const float NEAR_PROBE_HEIGHT = 1;
    private const float PROBE_LENGTH = 20;

    /// <summary>Added to ground heights, so that what is placed there does not start inside the ground.</summary>
    private const float GROUND_CLEARANCE = 0.05f;

    public bool getWorldHeight(Vector3 position, out float height) =>
        getWorldHeight(GROUND_PROBE_HEIGHT, position, out height);

    public bool getWorldHeight(float offsetHeight, Vector3 position, out float height) =>
        getWorldHeight(offsetHeight, position, PROBE_LENGTH, layerMaskWorld, out height, out _);

    /// <summary>Without a hit the height is the position's own and the layer is -1.</summary>
    public bool getWorldHeight(
        float offsetHeight,
        Vector3 position,
        float distance,
        int layerMask,
        out float height,
        out int layerHit
    )
    {
        bool found = castDown(position, offsetHeight, distance, layerMask, out CastHit hit);
        height = found ? hit.point.Y + GROUND_CLEARANCE : position.Y;
        layerHit = found ? hit.sceneObject.layer : -1;
        return found;
    }

    /// <summary>The normal of the surface within one unit of the position; up when there is none.</summary>
    public bool getWorldNormal(Vector3 position, out Vector3 normal)
    {
        bool found = castDown(
            position,
            NEAR_PROBE_HEIGHT,
            2 * NEAR_PROBE_HEIGHT,
            layerMaskWorldAndActivatable,
            out CastHit hit
        );
        normal = found ? hit.normal : Vector3.up;
        return found;
    }

    /// <summary>Whether the position is at or under a water surface, with ground in reach below it.</summary>
    public bool isWater(Vector3 position, out float waterDepth, out float surfaceY)
    {
        (waterDepth, surfaceY) = (0, 0);
        if (!castDown(position, WATER_PROBE_HEIGHT, PROBE_LENGTH, layerMaskWater, out CastHit surface))
            return false;
        if (position.Y > surface.point.Y)
            return false;
        if (!castDown(position, NEAR_PROBE_HEIGHT, PROBE_LENGTH, layerMaskWorld, out CastHit ground))
            return false;

        (waterDepth, surfaceY) = (surface.point.Y - ground.point.Y, surface.point.Y);
        return true;
    }

    private static bool castDown(Vector3 position, float raise, float length, int layerMask, out CastHit hit) =>
        Physics.castRay(position + Vector3.up * raise, Vector3.down, out hit, length, layerMask);
}
