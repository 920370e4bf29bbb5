namespace Ostral.Platform;

/// <summary>The bones that code may ask of a humanoid. Its skeleton has bones of exactly these names.</summary>
public enum HumanBone
{
    Hips,
    RightHand,
    LeftFoot,
    RightFoot,
}

/// <summary>
/// Where a hand or a foot should be, in world space; the bone's parent and grandparent bend to take it there. Each pass
/// starts with the goal where the animation has the bone, and both weights at 0.
/// </summary>
public sealed class IKGoal
{
    /// <summary>A limb stops this short of straight, where the direction of its bend would be lost.</summary>
    private const float MAX_STRETCH = 0.9999f;
    private const float TINY = 1e-5f;

    private readonly Transform model;
    private readonly Transform? tip;
    private readonly Quaternion restInModel;
    private readonly float bendSign;
    private (Quaternion upper, Quaternion lower, Quaternion tip)? animatedPose;

    internal IKGoal(Transform model, Transform? tip, HumanBone bone)
    {
        this.model = model;
        this.tip = tip;
        restInModel = tip is null ? Quaternion.Identity : Quaternion.Inverse(model.rotation) * tip.rotation;
        bendSign = bone == HumanBone.RightHand ? -1 : 1;
    }

    public Vector3 position { get; set; }

    /// <summary>Whatever the bone's own axes: a foot that stands as in the rest pose has the model's rotation.</summary>
    public Quaternion rotation { get; set; } = Quaternion.Identity;

    public float positionWeight { get; set; }
    public float rotationWeight { get; set; }

    internal void begin()
    {
        positionWeight = rotationWeight = 0;
        if (!tip.exists())
            return;

        position = tip.position;
        rotation = tip.rotation * Quaternion.Inverse(restInModel);
    }

    internal void solve()
    {
        if (!(positionWeight > 0 || rotationWeight > 0) || tip.orNull()?.parent is not { parent: { } upper } lower)
            return;

        animatedPose = (upper.localRotation, lower.localRotation, tip!.localRotation);
        if (positionWeight > 0 && float.IsFinite(position.LengthSquared()))
            reach(upper, lower, tip, Vector3.Lerp(tip.position, position, Math.Min(positionWeight, 1)));
        if (rotationWeight > 0 && float.IsFinite(rotation.LengthSquared()))
            tip.rotation = Quaternion.Slerp(tip.rotation, rotation * restInModel, Math.Min(rotationWeight, 1));
    }

    /// <summary>Takes the last solution back, which would otherwise stay in any bone that no clip animates.</summary>
    internal void undo()
    {
        if (animatedPose is { } pose && tip.orNull()?.parent is { parent: { } upper } lower)
            (upper.localRotation, lower.localRotation, tip!.localRotation) = pose;
        animatedPose = null;
    }

    private void reach(Transform upper, Transform lower, Transform end, Vector3 target)
    {
        Vector3 root = upper.position;
        Vector3 joint = lower.position - root;
        float upperLength = joint.Length();
        float lowerLength = Vector3.Distance(lower.position, end.position);
        float distance = Vector3.Distance(root, target);
        if (upperLength < TINY || lowerLength < TINY || distance < TINY)
            return;

        Vector3 direction = (target - root) / distance;
        distance = Math.Max(distance, Math.Abs(upperLength - lowerLength));
        distance = Math.Min(distance, (upperLength + lowerLength) * MAX_STRETCH);
        float along = (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2 * distance);
        float aside = MathF.Sqrt(Math.Max(upperLength * upperLength - along * along, 0));

        Vector3 limb = (end.position - root).normalized;
        Vector3 bend = Vector3.Transform(bendDirection(joint, limb), Quaternion.fromTo(limb, direction));
        upper.rotation = Quaternion.fromTo(joint, direction * along + bend * aside) * upper.rotation;
        lower.rotation =
            Quaternion.fromTo(end.position - lower.position, root + direction * distance - lower.position)
            * lower.rotation;
    }

    /// <summary>The way the joint bends already; a straight knee bends forwards and a straight elbow back.</summary>
    private Vector3 bendDirection(Vector3 joint, Vector3 limb)
    {
        const float NUDGE = 0.01f;
        Vector3 hint = joint.normalized + (model.forward * bendSign - model.up * NUDGE) * NUDGE;
        return (hint - limb * Vector3.Dot(hint, limb)).normalized;
    }
}
