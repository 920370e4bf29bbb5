/*
 * Runs a skinned cloak on a capsule forwards, backwards and then at rest, at 10 and at 60 frames a
 * second. Just the body is moved; the simulated vertices are read from the renderer's mesh
 * relative to it, and compared with the source mesh, which keeps the rest shape.
 */
namespace Ostral.Platform.Tests;

public class ClothTests : PhysicsTest
{
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void aCloakTrailsItsWearerKeepsOutOfTheBodyAndSettles(int frameRate)
    {
        Mesh cloak = new();
        // The flat grid becomes 0.6 wide and 1.2 long, hanging behind the body from y 0.6 down to
        // -0.6 at z -0.25.
        cloak.append(
            terrain(6, (_, _) => 0),
            Matrix4x4.CreateScale(0.1f, 1, 0.2f)
                * Matrix4x4.CreateRotationX(MathF.PI / 2)
                * Matrix4x4.CreateTranslation(-0.3f, 0.6f, -0.25f)
        );
        cloak.skinWeights = [.. Enumerable.Repeat(new SkinWeight(Vector4.Zero, Vector4.UnitX), cloak.vertexCount)];
        cloak.bindPoses = [Matrix4x4.Identity];
        CapsuleCollider body = place<CapsuleCollider>(Vector3.Zero, capsule => capsule.radius = 0.2f);
        SkinnedMeshRenderer renderer = place<SkinnedMeshRenderer>(
            Vector3.Zero,
            skin => (skin.sharedMesh, skin.bones) = (cloak, [body.transform])
        );
        Cloth cloth = renderer.sceneObject.addComponent<Cloth>(cloth => cloth.colliders = [body, null]);
        Vector3 vertex(int index) => renderer.sharedMesh!.positions[index] - body.transform.position;
        // Rows hold 7 vertices, so 3 is the middle of the top row and 45 = 6 * 7 + 3 that of the
        // bottom one.
        const int COLLAR = 3;
        const int HEM = 45;

        run(4);
        assertNear(cloak.positions[COLLAR], vertex(COLLAR));
        Assert.InRange(vertex(HEM).Z, -1.3f, -0.6f);
        run(-3);
        run(0);
        assertNear(cloak.positions[HEM], vertex(HEM), 0.12f);

        cloth.enabled = false;
        Assert.Same(cloak, renderer.sharedMesh);

        void run(float speed)
        {
            for (int frame = 0; frame < 3 * frameRate; frame++)
            {
                body.transform.position += Vector3.forward * speed / frameRate;
                runFrames(1, 1f / frameRate);
                // Checked after each frame, so that a brief dip into the body of radius 0.2 fails
                // too.
                Assert.All(Enumerable.Range(0, cloak.vertexCount), i => Assert.True(vertex(i).flat.Length() > 0.19f));
            }
        }
    }
}
