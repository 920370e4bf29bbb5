/*
 * Checks ray, sphere and capsule casts and overlap queries against each collider shape, against
 * scene edits and against malformed input. The tests lay out scenery, mostly along the z axis, and
 * compare hits with distances worked out by hand. Most run no frames between an edit and the query
 * after it, so a change has to be visible to queries at once.
 */
namespace Ostral.Platform.Tests;

public class QueryTests : PhysicsTest
{
    /// <summary>
    /// The second argument is how far the shape extends from its object towards the origin. The
    /// turn by 90 degrees points local x at the caster and the scale doubles it: the box spans -0.5
    /// to 1.5 in x, so it reaches 2 * 1.5 = 3, and the capsule reaches 2 * 4 / 2 = 4.
    /// </summary>
    [Theory]
    [InlineData("""<BoxCollider size="2 1 1" center="0.5 0 0" />""", 3)]
    [InlineData("""<SphereCollider radius="0.75" />""", 1.5f)]
    [InlineData("""<CapsuleCollider axis="X" height="4" />""", 4)]
    [InlineData("""<CapsuleController radius="0.5" center="0 0 0" />""", 1)]
    public void everyShapeIsHitFromOutsideAndIgnoredFromInside(string shape, float reach)
    {
        loadScene($"""<Object name="It" position="0 0 10" rotation="0 90 0" scale="2">{shape}</Object>""");
        float surface = 10 - reach;

        // The direction has length 3, yet the distance must come back in world units and not in
        // multiples of the direction.
        Assert.True(Physics.castRay(Vector3.Zero, new(0, 0, 3), out CastHit hit));
        Assert.Equal(surface, hit.distance, 0.001f);
        assertNear(new(0, 0, surface), hit.point);
        assertNear(Vector3.back, hit.normal);
        Assert.Equal(surface, hit.collider.bounds.min.Z, 0.001f);
        // A maximum distance that ends 0.01 short of the surface finds nothing.
        Assert.False(Physics.castRay(Vector3.Zero, Vector3.forward, out _, surface - 0.01f));

        Assert.True(Physics.castSphere(Vector3.Zero, 0.5f, Vector3.forward, out hit));
        // A swept shape reports how far its center travelled, which is its radius less than the
        // distance to the surface.
        Assert.Equal(surface - 0.5f, hit.distance, 0.001f);
        Assert.True(Physics.castCapsule(new(0, -9, 0), new(0, 9, 0), 0.25f, Vector3.forward, out hit));
        Assert.Equal(surface - 0.25f, hit.distance, 0.001f);
        // The center is 1 in front of the surface, so radii just above and just below 1 bracket
        // the contact.
        Assert.Single(Physics.overlapSphere(new(0, 0, surface - 1), 1.01f));
        Assert.Empty(Physics.overlapSphere(new(0, 0, surface - 1), 0.99f));

        // These casts start at the object's position, which lies within each of the four shapes.
        Assert.False(Physics.castRay(new(0, 0, 10), Vector3.forward, out _));
        Assert.False(Physics.castSphere(new(0, 0, 10), 0.2f, Vector3.back, out _));
    }

    /// <summary>
    /// Each step changes one property and asks again without running a frame. The distance is that
    /// of the near face: the crate at 5 with side 1 gives 4.5, at 25 it gives 24.5, and with a
    /// depth of 9 it gives 25 - 4.5 = 20.5.
    /// </summary>
    [Fact]
    public void collidersFollowPoseSizeLayerAndStateAtOnce()
    {
        BoxCollider crate = box(new(0, 0, 5), Vector3.One);
        var cart = new SceneObject("Cart");
        crate.transform.parent = cart.transform;
        Assert.Equal(4.5f, distanceAhead());

        cart.transform.position = new(0, 0, 20);
        Assert.Equal(24.5f, distanceAhead());
        crate.size = new(1, 1, 9);
        Assert.Equal(20.5f, distanceAhead());
        crate.sceneObject.layer = Physics.LAYER_IGNORE_CASTS;
        Assert.Null(distanceAhead());
        crate.sceneObject.layer = 14;
        Assert.Null(distanceAhead(1 << 13));
        Assert.NotNull(distanceAhead(1 << 14));

        cart.active = false;
        Assert.Null(distanceAhead());
        // Bounds are still worked out while the object is inactive and hidden from queries.
        Assert.Equal(new Bounds(new(0, 0, 25), new(1, 1, 9)), crate.bounds);
        // Moved while inactive, the crate must turn up at its new place on activation: 5 - 4.5 =
        // 0.5.
        cart.transform.position = Vector3.Zero;
        cart.active = true;
        Assert.Equal(0.5f, distanceAhead());
        crate.destroy();
        Assert.Null(distanceAhead());

        // An object on its way out is gone from queries at once, with its subtree, not at the end of the frame.
        BoxCollider wall = box(new(0, 0, 2), Vector3.One);
        wall.transform.parent = cart.transform;
        Assert.Equal(1.5f, distanceAhead());
        cart.destroy();
        Assert.Null(distanceAhead());
        Assert.False(Physics.castSphere(Vector3.Zero, 0.2f, Vector3.forward, out _, 100));

        // Null stands for a miss, which keeps it apart from a hit at distance 0.
        static float? distanceAhead(int mask = Physics.DEFAULT_LAYERS) =>
            Physics.castRay(Vector3.Zero, Vector3.forward, out CastHit hit, 100, mask) ? hit.distance : null;
    }

    [Fact]
    public void manyHitsComeNearestFirstAndOverlapsOldestFirst()
    {
        // The creation order far, near, aside differs from the order by distance, so the two
        // sortings can be told apart.
        Collider far = block(asMesh: true, new(0, 0, 9), Vector3.One);
        Collider near = place<SphereCollider>(new(0, 0, 3), sphere => sphere.isTrigger = true);
        // Spans x from 0.3 to 1.3: a ray along the z axis passes it, but a sphere of radius 0.5
        // touches it.
        Collider aside = box(new(0.8f, 0, 6), Vector3.One);
        List<CastHit> hits = [];

        Physics.castRayAll(Vector3.Zero, Vector3.forward, hits);
        Assert.Equal([near, far], hits.Select(hit => hit.collider));
        // The list still holds the two hits of the ray cast; expecting three here shows that a
        // cast replaces the contents.
        Physics.castSphereAll(Vector3.Zero, 0.5f, Vector3.forward, hits);
        Assert.Equal([near, aside, far], hits.Select(hit => hit.collider));
        Assert.Equal([far, near, aside], Physics.overlapSphere(Vector3.Zero, 20));
        Assert.True(far.castRay(new Ray(Vector3.Zero, Vector3.forward), out CastHit only));
        Assert.Equal(8.5f, only.distance, 0.001f);
    }

    /// <summary>
    /// The collider is given no mesh and has to take the renderer's. Mirroring in x reverses the
    /// winding of the triangles, so without a correction the slope would be solid from below and
    /// open from above.
    /// </summary>
    [Fact]
    public void aMirroredMeshFromTheRendererKeepsItsFrontAndTextureCoordinates()
    {
        MeshRenderer renderer = place<MeshRenderer>(Vector3.Zero, shown => shown.sharedMesh = terrain(4, (x, _) => x));
        renderer.transform.localScale = new(-2, 2, 1);
        renderer.sceneObject.addComponent<MeshCollider>();

        Assert.True(Physics.castRay(new(-3, 20, 2.2f), Vector3.down, out CastHit hit));
        // World x = -3 is local x = 1.5, where the height is 2 * 1.5 = 3. The texture coordinates
        // are 1.5 / 4 and 2.2 / 4.
        assertNear(new(-3, 3, 2.2f), hit.point);
        assertNear(new Vector3(1, 1, 0).normalized, hit.normal);
        assertNear(new(0.375f, 0.55f, 0), new(hit.textureCoord, 0));
        Assert.True(Physics.castSphere(new(-3, 20, 2), 0.1f, Vector3.down, out _));
        // From below, the ray meets the back of the surface and passes through.
        Assert.False(Physics.castRay(new(-3, -1, 2), Vector3.up, out _));
    }

    [Fact]
    public void raysAimedAtSharedEdgesAndVerticesAllHit()
    {
        Random random = new(1);
        // Heights are 0 at both x borders, so two copies of the mesh meet there without a gap. The
        // fixed seed makes a failure repeatable.
        Mesh mesh = terrain(40, (x, z) => x % 40 == 0 ? 0 : random.NextSingle() * 0.3f);
        Transform tile = place<MeshCollider>(new(700.3f, 31.7f, -900.1f), shape => shape.mesh = mesh).transform;
        tile.eulerAngles = new(0, 33, 0);
        // The second tile continues the first at local x = 40, which makes that border a seam
        // between two colliders.
        place<MeshCollider>(tile.pointToWorld(new(40, 0, 0)), shape => shape.mesh = mesh).transform.rotation =
            tile.rotation;

        for (int i = 0; i < 100_000; i++)
        {
            // Picks row 1 to 38 and column 1 to 40 of 41 vertices a row. Column 40 is the seam,
            // and column 0 is left out so that a step to the left stays in the row.
            int corner = random.Next(1, 39) * 41 + random.Next(1, 41);
            // Aims at the vertex itself, or at a point on the edge to the left, to the next row or
            // along the cell's diagonal.
            int neighbour =
                corner
                + (i % 4) switch
                {
                    0 => 0,
                    1 => -1,
                    2 => 41,
                    _ => -42,
                };
            Vector3 target = tile.pointToWorld(
                mesh.positions[corner].lerp(mesh.positions[neighbour], random.NextSingle())
            );
            // One ray in three falls straight down; the others come in at a slant.
            Vector3 origin =
                target + (i % 3 == 0 ? new(0, 10, 0) : new Vector3(random.Next(-9, 9), 30, random.Next(-9, 9)));
            Assert.True(Physics.castRay(origin, target - origin, out CastHit hit), $"Ray {i} slipped through");
            assertNear(target, hit.point, 0.005f);
        }
    }

    [Fact]
    public void badInputFindsNothingAndSpoilsNothing()
    {
        Vector3 above = new(0.2f, 1, 0.7f);
        Mesh mesh = terrain(2, (_, _) => 0);
        // Three degenerate triangles: a repeated corner, three corners in a line and a corner that
        // is NaN.
        mesh.addTriangle(0, 0, 1);
        mesh.addTriangle(0, 1, 2);
        mesh.addTriangle(0, 1, mesh.addVertex(Vector3.NaN, default, default));
        place<MeshCollider>(Vector3.Zero, shape => shape.mesh = mesh);
        place<MeshCollider>(Vector3.Zero);
        place<MeshCollider>(Vector3.Zero, shape => shape.mesh = new Mesh());
        // The block without volume and the box of NaN size sit right where the casts below start,
        // so either could disturb them.
        block(asMesh: true, above, Vector3.Zero);
        box(above, Vector3.NaN).sceneObject.addComponent<RigidBody>().addForce(Vector3.NaN);
        CapsuleController walker = place<CapsuleController>(new(1.5f, 0.5f, 1.5f));

        Assert.False(Physics.castRay(above, Vector3.Zero, out _));
        Assert.False(Physics.castRay(above, Vector3.down, out _, 0));
        Assert.False(Physics.castRay(above, Vector3.down, out _, float.NaN));
        Assert.False(Physics.castRay(Vector3.NaN, Vector3.down, out _));
        Assert.False(Physics.castSphere(above, float.NaN, Vector3.down, out _));
        Assert.False(Physics.castSphere(above, 0.1f, Vector3.PositiveInfinity, out _));
        Assert.Empty(Physics.overlapSphere(Vector3.NaN, 1));
        walker.move(Vector3.NaN);
        Assert.Contains(logLines, line => line.Contains("cannot move"));

        // Gives the NaN body and the refused move time to spread damage. After that the walker
        // must still land on the ground and the ray still hit it at exactly 1.
        runFrames(10);
        walker.move(Vector3.down);
        assertNear(new(1.5f, 0, 1.5f), walker.transform.position, 0.02f);
        Assert.True(Physics.castRay(above, Vector3.down, out CastHit hit, float.PositiveInfinity));
        Assert.Equal(1, hit.distance);
    }
}
