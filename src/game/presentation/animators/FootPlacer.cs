namespace Ostral.Presentation;

/// <summary>Sets the foot goals of a humanoid so that its soles lie on the ground.</summary>
public static class FootPlacer
{
    private const float PROBE_LENGTH = 2;

    /// <summary>To be called in the animator's inverse-kinematics pass.</summary>
    /// <param name="weight">How far the feet follow the animation instead, from 0 to 1.</param>
    public static void FootPlacement(
        Animator animator,
        bool isActive,
        float heelOffset,
        float feetOffset,
        float weight,
        Transform? leftToe,
        Transform? rightToe,
        Transform? leftTip,
        Transform? rightTip,
        int layerMask
    )
    {
        if (!isActive || animator.getBone(HumanBone.Hips) is not { } hips)
            return;

        place(animator.getIKGoal(HumanBone.LeftFoot), leftToe, leftTip);
        place(animator.getIKGoal(HumanBone.RightFoot), rightToe, rightTip);

        void place(IKGoal foot, Transform? toe, Transform? tip)
        {
            foot.positionWeight = foot.rotationWeight = 1 - weight;

            // A goal without weight moves nothing, which spares every walking character its rays.
            if (weight >= 1 || findGround(foot.position, hips.position.Y, layerMask) is not { } underHeel)
                return;
            foot.position = underHeel + Vector3.up * heelOffset;

            if (!toe.exists() || !tip.exists())
                return;
            if (findGround(toe.position, foot.position.Y + 2 * heelOffset, layerMask) is not { } underToe)
                return;
            tip.position = foot.position;
            tip.lookAt(underToe + Vector3.up * feetOffset);
            foot.rotation = foot.rotation.slerp(tip.rotation, Time.now);
        }
    }

    private static Vector3? findGround(Vector3 point, float fromHeight, int layerMask) =>
        Physics.castRay(point with { Y = fromHeight }, Vector3.down, out CastHit hit, PROBE_LENGTH, layerMask)
            ? hit.point
            : null;
}
