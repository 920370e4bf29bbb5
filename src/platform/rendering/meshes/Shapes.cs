/*
 * Builds meshes vertex by vertex through Mesh.addVertex and addQuad. The quad and the cube share
 * faces, which makes a square for each normal given and then computes the normals; the sphere sets
 * its own.
 */
namespace Ostral.Platform;

/// <summary>Makes simple meshes, one unit across and centred on the origin.</summary>
public static class Shapes
{
    /// <summary>A square in the x-y plane, seen from -z.</summary>
    public static Mesh quad() => faces("Quad", 0, [-Vector3.UnitZ]);

    public static Mesh cube() =>
        faces(
            "Cube",
            0.5f,
            [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]
        );

    public static Mesh sphere(int segments = 24, int rings = 12)
    {
        var mesh = new Mesh { name = "Sphere" };
        var normals = new Vector3[(rings + 1) * (segments + 1)];
        for (int ring = 0; ring <= rings; ring++)
        {
            (float radius, float depth) = MathF.SinCos(MathF.PI * ring / rings);
            // The last column repeats the first in position, so that u can reach 1 there instead
            // of jumping back to 0.
            for (int segment = 0; segment <= segments; segment++)
            {
                (float z, float x) = MathF.SinCos(MathF.Tau * segment / segments);
                var normal = new Vector3(x * radius, -depth, z * radius);
                int index = mesh.addVertex(
                    normal / 2,
                    new((float)segment / segments, (float)ring / rings),
                    Color.white
                );
                normals[index] = normal;
                // Joins this vertex to the previous ring and segment. With 24 segments, index 26
                // gives the quad 0, 25, 26, 1.
                if (ring > 0 && segment > 0)
                    mesh.addQuad(index - segments - 2, index - 1, index, index - segments - 1);
            }
        }
        mesh.normals = normals;
        return mesh;
    }

    private static Mesh faces(string name, float distance, ReadOnlySpan<Vector3> normals)
    {
        var mesh = new Mesh { name = name };
        foreach (Vector3 normal in normals)
        {
            // The up vector must not be parallel to the normal, or the cross product would be
            // zero.
            Vector3 up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            Vector3 right = Vector3.Cross(normal, up);
            int corner(float u, float v) =>
                mesh.addVertex(normal * distance + right * (u - 0.5f) + up * (v - 0.5f), new(u, v), Color.white);
            // Faces share no vertices, so the computed normals stay flat: a cube has 24 vertices.
            mesh.addQuad(corner(0, 0), corner(0, 1), corner(1, 1), corner(1, 0));
        }
        mesh.recalculateNormals();
        return mesh;
    }
}
