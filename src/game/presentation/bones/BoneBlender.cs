namespace Ostral.Presentation;

/// <summary>Blends the animated pose of a skinned mesh towards a stored one.</summary>
public sealed class BoneBlender : Component
{
    /// <summary>How much of the stored pose shows, 0..1.</summary>
    public float weight;

    private readonly List<BoneSnapshot> snapshots = [];
    private float duration;
    private float timeElapsed;
    private bool blendOut;

    public void setMesh(SkinnedMeshRenderer mesh, RigidBody? rootBody = null)
    {
        snapshots.Clear();
        if (rootBody.exists())
            snapshots.Add(new BoneSnapshot(rootBody.transform));
        snapshots.AddRange(mesh.bones.OfType<Transform>().Select(bone => new BoneSnapshot(bone)));
    }

    public void captureSnapshot() => snapshots.ForEach(static snapshot => snapshot.capture());

    public void setBlend(float newWeight) => (weight, blendOut) = (newWeight, false);

    /// <summary>Shows the stored pose in full and fades it out.</summary>
    public void animateBlend(float seconds) => (weight, duration, timeElapsed, blendOut) = (1, seconds, 0, true);

    public void pose()
    {
        foreach (BoneSnapshot snapshot in snapshots)
            snapshot.pose(weight);
    }

    protected override void onAfterFrame()
    {
        if (weight <= 0)
        {
            timeElapsed = 0;
            return;
        }

        pose();
        transform.localRotation = transform.localRotation.slerp(Quaternion.Identity, 1 - weight);
        if (blendOut)
        {
            timeElapsed += Time.delta;
            weight = duration > 0 ? 1 - timeElapsed / duration : 0;
        }
    }
}
