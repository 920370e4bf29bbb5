namespace Ostral.Platform;

/// <summary>Where a ray, or a sphere or capsule sent along one, first met a collider.</summary>
/// <param name="point">On the collider's surface, in world space.</param>
/// <param name="normal">Of unit length, pointing away from the collider.</param>
/// <param name="distance">How far the ray or shape had travelled.</param>
/// <param name="triangle">The number of the triangle, when the collider is a mesh.</param>
public readonly record struct CastHit(Collider collider, Vector3 point, Vector3 normal, float distance, int triangle)
{
    public SceneObject sceneObject => collider.sceneObject;

    /// <summary>The mesh's texture coordinate at the point; zero for other colliders.</summary>
    public Vector2 textureCoord => collider is MeshCollider mesh ? mesh.textureCoordAt(triangle, point) : Vector2.Zero;
}
