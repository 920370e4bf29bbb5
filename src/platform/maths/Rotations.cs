namespace Ostral.Platform;

/// <summary>
/// The world's conventions for rotations. Euler angles are in degrees and apply z, then x, then y: positive pitch
/// looks down and positive yaw turns from +z to +x. <c>a * b</c> applies b first.
/// </summary>
public static class Rotations
{
    private const float NEARLY_VERTICAL = 0.999999f;

    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(
                yaw * Maths.DEG_TO_RAD,
                pitch * Maths.DEG_TO_RAD,
                roll * Maths.DEG_TO_RAD
            );

        public static Quaternion euler(Vector3 angles) => Quaternion.euler(angles.X, angles.Y, angles.Z);

        public static Quaternion around(Vector3 axis, float degrees) =>
            axis.normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.normalized, degrees * Maths.DEG_TO_RAD);

        public static Quaternion looking(Vector3 forward) => Quaternion.looking(forward, Vector3.up);

        /// <summary>Points +z along <paramref name="forward"/> with +y as near <paramref name="up"/> as it can be.</summary>
        public static Quaternion looking(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.normalized;
            Vector3 x = Vector3.Cross(up.normalized, z).normalized;
            if (x == Vector3.Zero)
                return Quaternion.fromTo(Vector3.forward, z);
            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), Vector4.UnitW)
            );
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion fromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.normalized, to.normalized);
            Vector3 axis = Vector3.Cross(from, to);
            if (axis.normalized == Vector3.Zero && Vector3.Dot(from, to) < 0)
                axis = MathF.Abs(from.Y) < 0.9f ? Vector3.up.alongPlane(from) : Vector3.right.alongPlane(from);
            return Quaternion.around(axis, from.angleTo(to));
        }

        public Quaternion inverse => Quaternion.Conjugate(rotation);

        /// <summary>The rotation at unit length; no turn at all for one that has no length.</summary>
        public Quaternion normalized =>
            rotation.LengthSquared() is > 1e-12f and < float.PositiveInfinity
                ? Quaternion.Normalize(rotation)
                : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll, each in [0, 360).</summary>
        public Vector3 eulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                float pitch = MathF.Atan2(-m.M32, float.Hypot(m.M31, m.M33));

                // Looking straight up or down, yaw and roll are the same turn: call all of it yaw.
                return MathF.Abs(m.M32) > NEARLY_VERTICAL
                    ? new Vector3(toDegrees(pitch), toDegrees(MathF.Atan2(-m.M13, m.M11)), 0)
                    : new Vector3(
                        toDegrees(pitch),
                        toDegrees(MathF.Atan2(m.M31, m.M33)),
                        toDegrees(MathF.Atan2(m.M12, m.M22))
                    );
            }
        }

        public Quaternion lerp(Quaternion to, float t) => Quaternion.Lerp(rotation, to, Maths.clamp01(t));

        public Quaternion slerp(Quaternion to, float t) => Quaternion.Slerp(rotation, to, Maths.clamp01(t)).normalized;

        public float angleTo(Quaternion other)
        {
            Quaternion turn = rotation.inverse * other;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RAD_TO_DEG;
        }

        public Quaternion turnTowards(Quaternion to, float maxDegrees) =>
            rotation.angleTo(to) is var angle && angle <= maxDegrees ? to : rotation.slerp(to, maxDegrees / angle);
    }

    // Rounding noise just below zero must not read as a full turn.
    private static float toDegrees(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0 : Maths.wrap(radians * Maths.RAD_TO_DEG, 360);
}
