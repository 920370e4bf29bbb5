namespace Ostral.Platform;

/// <summary>
/// From the conventions of glTF to ours. It is right-handed, so everything is mirrored in x, which keeps a model facing +z;
/// its texture coordinates start at the top; and its colours are linear.
/// </summary>
internal static class GltfSpace
{
    private static readonly Matrix4x4 MIRROR = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 vector(Vector3 value) => new(0 - value.X, value.Y, value.Z);

    public static Quaternion rotation(Quaternion value) => new(value.X, 0 - value.Y, 0 - value.Z, value.W);

    public static Matrix4x4 matrix(Matrix4x4 value) => MIRROR * value * MIRROR;

    public static Vector2 uv(Vector2 value) => new(value.X, 1 - value.Y);

    public static Color color(Vector4 linear) => new(encode(linear.X), encode(linear.Y), encode(linear.Z), linear.W);

    /// <summary>The sRGB transfer function.</summary>
    private static float encode(float linear) =>
        linear switch
        {
            <= 0.0031308f => linear * 12.92f,
            1 => 1,
            _ => 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f,
        };
}
