namespace Ostral.Platform;

public sealed partial class NavBaker
{
    private const int CAPSULE_SIDES = 12;
    private const int BANDS_PER_CAP = 3;

    /// <summary>
    /// Adds the solid colliders of an object and its descendants, which may be templates, and the colliders on water
    /// layers as water surfaces. A branch is left out from where it is inactive, marked by a
    /// <see cref="NavExclusion"/>, or able to move as a body or a character.
    /// </summary>
    public void addColliders(SceneObject root, int ignoredLayers = 0, int waterLayers = 0)
    {
        if (
            !root.active
            || root.getComponents<Component>().Exists(part => part is NavExclusion or RigidBody or CapsuleController)
        )
            return;

        foreach (Collider collider in root.getComponents<Collider>())
        {
            if (!collider.enabled)
                continue;
            if (collider.isIn(waterLayers))
                addWater(collider.bounds);
            else if (!collider.isTrigger && !collider.isIn(ignoredLayers))
                add(collider);
        }

        foreach (Transform child in root.transform.children)
            addColliders(child.sceneObject, ignoredLayers, waterLayers);
    }

    private void add(Collider collider)
    {
        Transform pose = collider.transform;
        switch (collider)
        {
            case BoxCollider box:
                Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(pose.rotation);
                addBox(box.size * pose.worldScale, turn with { Translation = pose.pointToWorld(box.center) });
                break;
            case SphereCollider { bounds: var bounds }:
                addCapsule(new(bounds.center, bounds.center, bounds.size.X / 2));
                break;
            case CapsuleCollider capsule:
                addCapsule(capsule.worldCapsule);
                break;
            case MeshCollider shape when (shape.mesh ?? shape.getComponent<MeshRenderer>()?.sharedMesh) is { } mesh:
                for (int subMesh = 0; subMesh < mesh.subMeshCount; subMesh++)
                    addTriangles(mesh.positions, mesh.getTriangles(subMesh), pose.localToWorld);
                break;
        }
    }

    private void addCapsule(Capsule capsule)
    {
        Quaternion turn = Quaternion.looking(capsule.end - capsule.start);
        Vector3 middle = (capsule.start + capsule.end) / 2;
        for (int ring = 0; ring <= 2 * BANDS_PER_CAP; ring++)
        for (int side = 0; side < CAPSULE_SIDES; side++)
        {
            addOutward(corner(ring, side), corner(ring, side + 1), corner(ring + 1, side), middle);
            addOutward(corner(ring + 1, side), corner(ring, side + 1), corner(ring + 1, side + 1), middle);
        }

        // The rings run from tip to tip, with the equator twice: once round each end of the axis.
        Vector3 corner(int ring, int side)
        {
            (Vector3 centre, int band) = ring <= BANDS_PER_CAP ? (capsule.start, ring) : (capsule.end, ring - 1);
            (float outward, float backward) = float.SinCosPi(band / (2f * BANDS_PER_CAP));
            (float y, float x) = float.SinCosPi(2f * side / CAPSULE_SIDES);
            return centre + turn * new Vector3(x * outward, y * outward, -backward) * capsule.radius;
        }
    }
}
