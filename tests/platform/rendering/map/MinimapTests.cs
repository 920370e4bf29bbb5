/*
 * Checks the minimap mostly through the mesh it builds for a camera: where icons land, which way
 * the walker's arrow points and how large it is. A last test follows the photo object in the scene
 * instead. The constructor ties the map to a walker at the origin and shows it. Mesh positions
 * count y from the bottom of the screen but screenRect from the top, so one must be flipped before
 * they are compared.
 */
namespace Ostral.Platform.Tests;

public class MinimapTests : PlatformTest
{
    private readonly Minimap map;
    private readonly Transform walker;

    public MinimapTests()
    {
        walker = new SceneObject("Walker").transform;
        map = new SceneObject("Map").addComponent<Minimap>();
        map.target = walker;
        map.isShown = true;
    }

    [Fact]
    public void showsTheActiveIconsInRangeWithNorthUp()
    {
        walker.position = new Vector3(100, 0, 0);
        mark(new Vector3(110, 7, 20));
        mark(new Vector3(100, 0, 45));
        mark(new Vector3(100, 0, 5)).active = false;

        Mesh mesh = map.geometryFor(new SceneObject("Eye").addComponent<Camera>())!;
        // The icons are in the last submesh. The centre of its bounds is that of the first mark
        // only if neither of the others is drawn.
        Vector3[] corners = [.. mesh.getTriangles(mesh.subMeshCount - 1).ToArray().Select(i => mesh.positions[i])];

        Rect frame = map.screenRect;
        // The first mark is 10 east and 20 north of the walker; at 40 units to the radius that
        // makes 0.25 and 0.5, and the mark at 45 falls outside. Its height of 7 plays no part.
        Vector2 expected = frame.center + new Vector2(0.25f, -0.5f) * frame.width / 2;
        Assert.Equal(expected.X, Bounds.around(corners).center.X, 0.01f);
        Assert.Equal(Screen.height - expected.Y, Bounds.around(corners).center.Y, 0.01f);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(90, 1, 0)]
    [InlineData(225, -0.7071f, -0.7071f)]
    public void theArrowsFarthestPointIsItsTipTowardsTheHeading(float yaw, float right, float up)
    {
        walker.rotation = Quaternion.euler(0, yaw, 0);
        Mesh mesh = map.geometryFor(new SceneObject("Eye").addComponent<Camera>())!;
        Vector2 middle = new(map.screenRect.center.X, Screen.height - map.screenRect.center.Y);

        Vector2 farthest = mesh.getTriangles(1)
            .ToArray()
            .Select(i => mesh.positions[i].xy - middle)
            .MaxBy(offset => offset.Length());
        // Both vectors have length 1, so 0.999 allows the tip to be off by about 2.6 degrees.
        Assert.InRange(Vector2.Dot(Vector2.Normalize(farthest), new Vector2(right, up)), 0.999f, 1);
    }

    /// <summary>
    /// Indoors a room is a few marks across, so the walker's mark lies about the walker's point: no farther ahead than
    /// it reaches back, by much, and a tenth of the map's radius at most, so that at a wall it does not lie past it.
    /// </summary>
    [Fact]
    public void theArrowLiesAboutTheWalkersPoint()
    {
        map.zoom = 15;
        Mesh mesh = map.geometryFor(new SceneObject("Eye").addComponent<Camera>())!;
        Vector2 middle = new(map.screenRect.center.X, Screen.height - map.screenRect.center.Y);
        float radius = map.screenRect.width / 2;

        float[] along = [.. mesh.getTriangles(1).ToArray().Select(i => (mesh.positions[i].Y - middle.Y) / radius)];
        Assert.InRange(along.Max(), 0.05f, 0.1f);
        // With the tip at 0.08 of the radius, the tail must reach back between 0.048 and 0.08.
        Assert.InRange(-along.Min(), 0.6f * along.Max(), along.Max());
    }

    [Fact]
    public void thePhotoKeepsUpWithTheTargetUntilItIsDiscarded()
    {
        map.takePhoto();
        walker.position = new Vector3(30, 0, 0);
        runFrames(1);
        // A move of 30 leaves the photo where it was taken, while at 50 it is centred on the
        // walker again.
        Assert.Equal(0, SceneObject.find("photo")!.transform.position.X);

        walker.position = new Vector3(50, 0, 0);
        runFrames(1);
        Assert.Equal(50, SceneObject.find("photo")!.transform.position.X);

        // The parent goes first, so discardPhoto has to cope with that, and no later frame may
        // bring the photo back.
        map.photoParent!.destroy();
        map.discardPhoto();
        runFrames(2);
        Assert.Null(SceneObject.find("photo"));
    }

    private static SceneObject mark(Vector3 position)
    {
        var marked = new SceneObject("Marked") { transform = { position = position } };
        MapIcon.add(marked, "npc", null, Color.red, 0.06f);
        return marked;
    }
}
