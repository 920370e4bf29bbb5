/*
 * Builds matrices for row vectors, as System.Numerics multiplies them, so a product applies its
 * left factor first and a view goes before its projection.
 */
namespace Ostral.Platform;

/// <summary>View and projection matrices. The eye looks along +z; clip space runs from -1 to 1 on every axis.</summary>
internal static class Lens
{
    public static Matrix4x4 view(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    public static Matrix4x4 perspective(float fieldOfView, float aspect, float near, float far)
    {
        float zoom = 1 / halfHeightAtUnitDepth(fieldOfView);
        // M34 puts the depth into w, to be divided by. With near 1 and far 3, M33 is 2 and M43 is
        // -3, so depth 1 gives -1 / 1 and depth 3 gives 3 / 3.
        return new Matrix4x4
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }

    public static Matrix4x4 orthographic(float halfHeight, float aspect, float near, float far) =>
        Matrix4x4.CreateTranslation(0, 0, -(near + far) / 2)
        * Matrix4x4.CreateScale(1 / (halfHeight * aspect), 1 / halfHeight, 2 / (far - near));

    public static float halfHeightAtUnitDepth(float fieldOfView) => MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
}
