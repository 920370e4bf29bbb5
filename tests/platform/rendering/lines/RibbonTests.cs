/*
 * Checks the bounds of line and trail geometry, which is asked for with a camera and is null when
 * there is nothing to draw.
 */
namespace Ostral.Platform.Tests;

public class RibbonTests : PlatformTest
{
    private readonly Camera camera;

    public RibbonTests() => camera = new SceneObject("Eye").addComponent<Camera>();

    [Fact]
    public void aLineFollowsItsObjectButKeepsItsWidth()
    {
        var line = new SceneObject("Line").addComponent<LineRenderer>();
        line.setWidth(0.5f, 0.5f);
        line.pointCount = 2;
        line.setPoint(1, Vector3.right);
        line.transform.setLocalPose(new Vector3(0, 0, 5), Quaternion.Identity, new Vector3(3));

        // Scale 3 stretches the unit line to 3, centred on 1.5, while its height stays at the
        // unscaled width of 0.5.
        Assert.Equal(new Bounds(new Vector3(1.5f, 0, 5), new Vector3(3, 0.5f, 0)), line.geometryFor(camera)!.bounds);
    }

    [Fact]
    public void aTrailReachesBackItsTimeAndShrinksAwayAtRest()
    {
        var trail = new SceneObject("Trail").addComponent<TrailRenderer>();
        trail.time = 0.5f;
        for (int frame = 1; frame <= 60; frame++)
        {
            trail.transform.position = new Vector3(frame * FRAME * 4, 0, 5);
            runFrames(1);
        }
        // At 4 units a second, half a second of trail is 2 units long.
        Assert.Equal(2, trail.geometryFor(camera)!.bounds.size.X, 0.01f);

        trail.time = 0;
        Assert.Null(trail.geometryFor(camera));

        trail.time = 0.5f;
        // Resting longer than the trail's 0.5 seconds lets its last stretch expire.
        runSeconds(0.6f);
        Assert.Null(trail.geometryFor(camera));
    }
}
