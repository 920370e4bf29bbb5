namespace Ostral.Platform;

/// <summary>The world's conventions for vectors: +x right, +y up, +z forward; angles in degrees.</summary>
public static class Vectors
{
    private const float TOO_SHORT = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 right => Vector3.UnitX;
        public static Vector3 left => new(-1, 0, 0);
        public static Vector3 up => Vector3.UnitY;
        public static Vector3 down => new(0, -1, 0);
        public static Vector3 forward => Vector3.UnitZ;
        public static Vector3 back => new(0, 0, -1);

        /// <summary>The direction alone; zero for a vector too short to have one.</summary>
        public Vector3 normalized => vector.Length() is > TOO_SHORT and var length ? vector / length : Vector3.Zero;

        /// <summary>The vector laid on the ground plane.</summary>
        public Vector3 flat => vector with { Y = 0 };

        public Vector2 xy => new(vector.X, vector.Y);

        public Vector2 xz => new(vector.X, vector.Z);

        public bool isFinite => float.IsFinite(vector.X + vector.Y + vector.Z);

        public Vector3 lerp(Vector3 to, float t) => Vector3.Lerp(vector, to, Maths.clamp01(t));

        /// <summary>Swings towards the direction of <paramref name="to"/> and blends the lengths.</summary>
        public Vector3 slerp(Vector3 to, float t)
        {
            if (vector.normalized == Vector3.Zero || to.normalized == Vector3.Zero)
                return vector.lerp(to, t);
            Quaternion turn = Quaternion.Identity.slerp(Quaternion.fromTo(vector, to), t);
            return turn * vector.normalized * Maths.lerp(vector.Length(), to.Length(), t);
        }

        public Vector3 moveTowards(Vector3 to, float maxStep) =>
            Vector3.Distance(vector, to) <= maxStep ? to : vector + (to - vector).normalized * maxStep;

        public Vector3 clampLength(float max) => vector.Length() > max ? vector.normalized * max : vector;

        /// <summary>The vector less its share along <paramref name="normal"/>.</summary>
        public Vector3 alongPlane(Vector3 normal) =>
            vector - normal.normalized * Vector3.Dot(vector, normal.normalized);

        /// <summary>The angle between two directions, from 0 to 180; 0 when either is zero.</summary>
        public float angleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other) + 0f) * Maths.RAD_TO_DEG;
    }

    extension(Vector2 vector)
    {
        public Vector2 normalized => vector.Length() is > TOO_SHORT and var length ? vector / length : Vector2.Zero;

        public Vector2 lerp(Vector2 to, float t) => Vector2.Lerp(vector, to, Maths.clamp01(t));

        public Vector2 clampLength(float max) => vector.Length() > max ? vector.normalized * max : vector;

        public float angleTo(Vector2 other) => new Vector3(vector, 0).angleTo(new Vector3(other, 0));
    }
}
