/*
 * Turns a Stance into a Pose by working outwards from the hips. The trunk is leaned first, then
 * each leg is bent to reach its sole, then the right arm, and last the left, which may have to
 * find the hilt in the right hand. Spin and lift come at the end and move the finished figure as a
 * whole. The shared skeleton is only measured against; each step returns a new pose to pass on.
 */
namespace Ostral.Content;

/// <summary>Bends the humanoid skeleton into a <see cref="Stance"/>.</summary>
internal static class Puppet
{
    private const float GRIP_SPACING = 0.13f;
    private const float ANKLE_HEIGHT = 0.09f;
    private const float BALL = 0.13f;
    private const float HEEL = -0.06f;

    /// <summary>The fist lies past the wrist, in a direction known only once the arm is bent.</summary>
    private const int FIST_PASSES = 3;

    /// <summary>
    /// Comes from the same HumanoidSkeleton.create that HumanoidClips animates, so the lengths
    /// measured here match the model that plays the clips.
    /// </summary>
    private static readonly Model skeleton = HumanoidSkeleton.create();

    /// <summary>What can touch the floor, and how thick the body is there.</summary>
    private static readonly (string bone, float radius)[] padding =
    [
        ("Hips", 0.12f),
        ("Chest", 0.13f),
        ("Neck", 0.1f),
        ("Lips", 0.05f),
        ("Head", 0.12f),
        ("LeftShin", 0.06f),
        ("RightShin", 0.06f),
        ("LeftFoot", 0.07f),
        ("RightFoot", 0.07f),
        ("LeftToe", 0.03f),
        ("RightToe", 0.03f),
    ];

    public static Pose pose(Stance stance)
    {
        Pose pose = trunk(stance);
        pose = leg(pose, "Left", stance.leftSole);
        pose = leg(pose, "Right", stance.rightSole);

        // Hand positions are written relative to Stance.collar. This is how far the middle of the
        // shoulders has moved from there, so the hands go along when the trunk leans or sinks.
        Vector3 carry = (place(pose, "LeftUpperArm") + place(pose, "RightUpperArm")) / 2 - Stance.collar;
        pose = arm(pose, "Right", stance.rightHand with { at = stance.rightHand.at + carry }, shielding: 0);

        // Read from the arm as bent, so the right arm must come first. The left fist goes 0.13
        // behind the right along the blade, and carry is taken off because it is added back to
        // either choice of left hand below.
        Vector3 blade = skeleton.locate(pose, "RightHand").turn * Vector3.forward;
        var onHilt = new Stance.Hand(place(pose, "MountPrimary") - blade * GRIP_SPACING - carry, blade);
        Stance.Hand left = stance.leftHand.towards(onHilt, stance.bothHands);
        pose = arm(pose, "Left", left with { at = left.at + carry }, stance.shielding);

        // Applied to the hips after the limbs are solved, so arms and legs turn along rigidly. Any
        // earlier, the legs would reach back for their soles.
        Quaternion spin = Quaternion.euler(stance.spin);
        return shifted(pose.turn("Hips", spin * pose["Hips"].rotation), stance.lift);
    }

    /// <summary>Raises or lowers a tumbling figure until it just touches the floor.</summary>
    public static Pose onFloor(Pose pose) =>
        shifted(pose, Vector3.down * padding.Min(part => place(pose, part.bone).Y - part.radius));

    /// <summary>
    /// The lean is shared out as 0.35, 0.35 and 0.3, which add up to the whole: a lean of 20 bends
    /// hips, spine and chest by 7, 7 and 6.
    /// </summary>
    private static Pose trunk(Stance stance)
    {
        Vector3 lean = stance.lean;
        Pose pose = shifted(Pose.rest, stance.shift)
            .turn("Hips", Quaternion.euler(lean * 0.35f))
            .turn("Spine", Quaternion.euler(lean * 0.35f))
            .turn("Chest", Quaternion.euler(lean * 0.3f));

        // The gaze is set against the world, not the chest, so the head stays nearly level in a
        // deep lean; a lean of 20 forward lowers it by only 7.
        Quaternion gaze = Quaternion.euler(stance.gaze + lean * v(0.35f, 0.1f, 0.4f));
        // Half the turn from chest to gaze goes to the neck and the same half to the head, which
        // together make the whole.
        Quaternion half = Quaternion.Identity.slerp(skeleton.locate(pose, "Chest").turn.inverse * gaze, 0.5f);
        float open = stance.shout;

        // Moving and scaling both keys them in every clip, so a line that is cut short leaves no mouth ajar.
        return pose.turn("Neck", half)
            .turn("Head", half)
            .move("Jaw", y: -0.012f * open)
            .scale("Jaw", 1 - 0.03f * open, 1, 1)
            .move("Lips", y: -0.004f * open)
            .scale("Lips", 1, 1 + 0.6f * open, 1);
    }

    private static Pose leg(Pose pose, string side, Stance.Foot foot)
    {
        Quaternion heading = Quaternion.euler(0, foot.yaw, 0);
        // A raised heel rocks the foot over its ball and a raised toe over its heel, so that point
        // stays on the ground. At pitch 42 the ankle rises from 0.09 to about 0.15 and moves about
        // 0.09 forward.
        Vector3 pivot = Vector3.forward * (foot.pitch > 0 ? BALL : HEEL);
        Vector3 rocked = pivot + Quaternion.euler(foot.pitch, 0, 0) * (Vector3.up * ANKLE_HEIGHT - pivot);
        Vector3 ankle = foot.at + heading * rocked;

        Vector3 line = heading.inverse * (ankle - place(pose, side + "Thigh")).normalized;
        // A quarter turn from the line of the leg, in the plane the foot points along: a leg
        // hanging straight down gives a knee that bends forward, over the toes.
        Vector3 knee = heading * v(0, line.Z, -line.Y);
        pose = hinge(pose, side + "Thigh", ankle, knee);
        pose = skeleton.reach(pose, side + "Foot", ankle, knee, v(foot.pitch, foot.yaw, 0));

        // Bends the toes back by as much as the foot pitches, so they lie flat while the heel
        // lifts. This fades out as the sole rises to 0.08, and a foot landing on its heel gets
        // none.
        float toesBent = Math.Clamp(foot.pitch, 0, 50) * (1 - ramp(0, 0.08f, foot.at.Y));
        return pose.turn(side + "Toe", x: -toesBent);
    }

    private static Pose arm(Pose trunk, string side, Stance.Hand hand, float shielding)
    {
        (string mount, float outward) = side == "Left" ? ("MountSecondary", -1) : ("MountPrimary", 1);
        Quaternion chest = skeleton.locate(trunk, "Chest").turn;
        Vector3 shoulder = place(trunk, side + "UpperArm");
        Vector3 line = chest.inverse * (hand.at - shoulder).normalized;

        // Behind a hanging arm, under one held out, in front of a raised one.
        Vector3 elbow = chest * v(outward * hand.flare, -line.Z - 0.2f, line.Y - 0.1f);

        Pose pose = trunk;
        Vector3 wrist = hand.at;
        // Each pass starts again from trunk, bends the arm to the guessed wrist, and corrects the
        // guess by where the fist ended up. The wrist is turned after the shield twist because its
        // aim is measured from the forearm.
        for (int pass = 0; pass < FIST_PASSES; pass++)
        {
            pose = skeleton.reach(hinge(trunk, side + "UpperArm", wrist, -elbow), side + "Hand", wrist, elbow);
            pose = turnWrist(presentShield(pose, side, shielding), side, hand.aim);
            wrist = hand.at - (place(pose, mount) - place(pose, side + "Hand"));
        }
        return pose;
    }

    /// <summary>Hangs a straight limb towards a target with its front to one side, so that it bends without twisting.</summary>
    private static Pose hinge(Pose pose, string bone, Vector3 target, Vector3 front)
    {
        (Vector3 start, Quaternion turn) = skeleton.locate(pose, bone);
        // The bone hangs along its own downward axis, so its up points from the target back to the
        // joint. The bone must not have been turned yet, since its present rotation is taken as
        // the frame for the new one.
        Vector3 up = (start - target).normalized;
        return pose.turn(bone, turn.inverse * Quaternion.looking(front.alongPlane(up), up));
    }

    private static Pose presentShield(Pose pose, string side, float amount)
    {
        string forearm = side + "Forearm";
        Vector3 axis = (skeleton[side + "Hand"] - skeleton[forearm]).normalized;
        Vector3 front = skeleton.locate(pose, forearm).turn.inverse * Vector3.forward;
        // Both directions are flattened across the forearm, so the twist runs purely about its
        // length and leaves the wrist where it is. An amount of 0 changes nothing.
        Quaternion twist = Quaternion.fromTo(Vector3.left.alongPlane(axis), front.alongPlane(axis));
        return pose.turn(forearm, pose[forearm].rotation * Quaternion.Identity.slerp(twist, amount));
    }

    private static Pose turnWrist(Pose pose, string side, Vector3 aim)
    {
        Vector3 wanted = skeleton.locate(pose, side + "Forearm").turn.inverse * aim;
        // The length of aim says how firmly it is followed: 0.5 turns the hand halfway from the
        // line of the forearm. A zero aim leaves the hand straight and has no direction to turn
        // to, so it is caught first.
        Quaternion turn = aim == default ? Quaternion.Identity : Quaternion.fromTo(Vector3.forward, wanted);
        return pose.turn(side + "Hand", Quaternion.Identity.slerp(turn, aim.Length()));
    }

    private static Pose shifted(Pose pose, Vector3 by)
    {
        // move sets an offset and does not add to it, so the present one has to be included.
        Vector3 offset = pose["Hips"].offset + by;
        return pose.move("Hips", offset.X, offset.Y, offset.Z);
    }

    private static Vector3 place(Pose pose, string bone) => skeleton.locate(pose, bone).position;
}
