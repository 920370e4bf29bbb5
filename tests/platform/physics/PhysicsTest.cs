/*
 * Builds the colliders, bodies and meshes that the physics tests share. Each helper goes through
 * place, which makes a scene object of its own for one component, so a test can move or destroy
 * the pieces separately.
 */
namespace Ostral.Platform.Tests;

/// <summary>Lays out test scenery.</summary>
public abstract class PhysicsTest : PlatformTest
{
    protected static T place<T>(Vector3 position, Action<T>? setUp = null)
        where T : Component, new()
    {
        // The object is moved before the component is added, so the component starts out at its
        // final position.
        var sceneObject = new SceneObject(typeof(T).Name);
        sceneObject.transform.position = position;
        return sceneObject.addComponent(setUp ?? (_ => { }));
    }

    protected static BoxCollider box(Vector3 center, Vector3 size, Vector3 angles = default)
    {
        BoxCollider collider = place<BoxCollider>(center, box => box.size = size);
        collider.transform.eulerAngles = angles;
        return collider;
    }

    /// <summary>The same block as a box collider or as twelve triangles.</summary>
    protected static Collider block(bool asMesh, Vector3 center, Vector3 size, Vector3 angles = default)
    {
        if (!asMesh)
            return box(center, size, angles);
        // The cube has sides of 1, so the scale alone gives it the size that a box collider holds
        // in its own property.
        MeshCollider collider = place<MeshCollider>(center, shape => shape.mesh = Shapes.cube());
        (collider.transform.localScale, collider.transform.eulerAngles) = (size, angles);
        return collider;
    }

    /// <summary>
    /// The top face lies at y = 0, half the height above the center.
    /// </summary>
    protected static BoxCollider floor() => box(new(0, -0.5f, 0), new(200, 1, 200));

    /// <summary>A grid of unit cells from the origin, with texture coordinates from 0 to 1.</summary>
    protected static Mesh terrain(int cells, Func<int, int, float> height)
    {
        var mesh = new Mesh();
        for (int z = 0; z <= cells; z++)
        for (int x = 0; x <= cells; x++)
        {
            // A row holds cells + 1 vertices. With 2 cells, the first quad is made at corner 4
            // from 0, 3, 4 and 1.
            int corner = mesh.addVertex(new(x, height(x, z), z), new Vector2(x, z) / cells, Color.white);
            if (x > 0 && z > 0)
                mesh.addQuad(corner - cells - 2, corner - 1, corner, corner - cells - 1);
        }
        return mesh;
    }

    /// <summary>
    /// A NaN distance fails as well, because it compares false.
    /// </summary>
    protected static void assertNear(Vector3 expected, Vector3 actual, float tolerance = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
}
