namespace Ostral.Presentation;

/// <summary>The stored local pose of one bone.</summary>
public sealed class BoneSnapshot(Transform t)
{
    private Vector3 pos = t.localPosition;
    private Quaternion rot = t.localRotation;

    public void capture() => (pos, rot) = (t.localPosition, t.localRotation);

    /// <summary>Moves the bone a share of the way to the stored pose.</summary>
    public void pose(float weight) =>
        t.setLocalPose(t.localPosition.lerp(pos, weight), t.localRotation.lerp(rot, weight));
}
