namespace Ostral.Platform;

/// <summary>
/// Lets the mesh of its object's renderer, skinned or not, hang and swing from its top edge: a cloak or a banner.
/// It is for the eye only, and touches nothing but the capsules it is given.
/// </summary>
[RunOrder(AFTER_BONE_SCRIPTS)]
public sealed class Cloth : Component
{
    private const int AFTER_BONE_SCRIPTS = 1000;
    private const float LONGEST_STEP = 1 / 50f;

    /// <summary>An object that jumps farther than this in a frame has been teleported, and its cloth starts afresh.</summary>
    private const float TELEPORT_DISTANCE = 3;

    /// <summary>What the cloth drapes over. They count even when switched off, and so need block nothing else.</summary>
    public CapsuleCollider?[] colliders = [];

    /// <summary>Vertices this near the top of the mesh are held in place, in the mesh's units.</summary>
    public float pinnedDepth = 0.08f;

    /// <summary>How far a vertex may stray from its modelled place, for each unit that it hangs below the pinned ones.</summary>
    public float slack = 0.8f;

    /// <summary>The air's drag, per second; more makes a cloak stream higher behind a runner.</summary>
    public float drag = 2;

    /// <summary>The distance kept from the capsules.</summary>
    public float thickness = 0.02f;

    private readonly List<Capsule> capsules = [];
    private Drape? drape;
    private Vector3? lastPosition;

    /// <summary>Puts the cloth back in its modelled shape, at rest, at the next frame.</summary>
    public void clearMotion() => lastPosition = null;

    protected override void onDisable()
    {
        if (drape is not null && getComponent<MeshRenderer>() is { } renderer && renderer.sharedMesh == drape.shown)
            renderer.sharedMesh = drape.modelled;
        drape = null;
    }

    protected override void onAfterFrame()
    {
        if (getComponent<MeshRenderer>() is not { enabled: true, sharedMesh: { vertexCount: > 0 } mesh } renderer)
            return;
        if (drape?.shown != mesh)
        {
            drape = new Drape(mesh, pinnedDepth);
            renderer.sharedMesh = drape.shown;
            clearMotion();
        }

        drape.followPose(transform, (renderer as SkinnedMeshRenderer)?.bones ?? []);
        if (lastPosition is not { } last || Vector3.Distance(last, transform.position) > TELEPORT_DISTANCE)
            drape.rest();
        lastPosition = transform.position;

        gatherCapsules();
        int steps = Maths.ceilToInt(Time.delta / LONGEST_STEP);
        for (int left = steps; left > 0; left--)
            drape.step(Time.delta / steps, 1f / left, slack, drag, capsules);
        drape.show(transform.worldToLocal);
    }

    private void gatherCapsules()
    {
        capsules.Clear();
        foreach (CapsuleCollider? collider in colliders)
        {
            if (collider.orNull()?.worldCapsule is { isFinite: true } capsule)
                capsules.Add(capsule with { radius = capsule.radius + thickness });
        }
    }
}
