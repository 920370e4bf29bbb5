/*
 * Checks what is laid over the picture, a screen texture and a screen line, by the vertices they
 * build, and then two effects that run over time, a fade and a punch. The timed tests step frames
 * and collect callbacks in events, whose order and number are part of what is checked.
 */
namespace Ostral.Platform.Tests;

public class OverlayTests : PlatformTest
{
    private readonly List<string> events = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void aScreenTextureLandsOnItsPixelsWhateverTheCamera(bool orthographic)
    {
        var camera = new SceneObject("Eye").addComponent<Camera>();
        camera.orthographic = orthographic;
        camera.transform.setLocalPose(new Vector3(4, 5, 6), Quaternion.euler(new Vector3(20, 70, 0)));
        var picture = new SceneObject("Picture").addComponent<ScreenTexture>();
        // The position is a fraction of the screen and the inset is in pixels, so the corner
        // belongs 100 left of the middle and 30 up.
        picture.transform.position = new Vector3(0.5f, 0, 0);
        picture.pixelInset = new Rect(-100, 30, 200, 10);

        Vector3 corner = picture.geometryFor(camera)!.positions[0];
        Vector3 pixel = camera.worldToScreenPoint(Vector3.Transform(corner, picture.drawMatrix));

        Assert.Equal(0, Vector2.Distance(new Vector2(Screen.width / 2 - 100, 30), pixel.xy), 0.05f);
    }

    [Fact]
    public void aScreenLineKeepsItsWidthRoundCornersAndRepeatedPoints()
    {
        var camera = new SceneObject("Eye").addComponent<Camera>();
        var line = ScreenLine.create("Line", null, 4, 0);
        line.setPoints(Vector2.Zero, Vector2.Zero);
        Assert.Null(line.geometryFor(camera));

        line.setPoints(new(0, 0), new(10, 0), new(10, 0), new(10, 10), new(10, 10));
        // The repeated points are dropped, leaving three with two vertices each. At width 4 the
        // corner (10, 0) gets (12, -2) outside and (8, 2) inside, so both legs stay 4 wide.
        Assert.Equal(
            [(0, -2), (0, 2), (12, -2), (8, 2), (12, 10), (8, 10)],
            line.geometryFor(camera)!.positions.ToArray().Select(at => (Maths.roundToInt(at.X), Maths.roundToInt(at.Y)))
        );
    }

    [Theory]
    [InlineData(true, 1, 0.5f)]
    [InlineData(true, 0, 0.5f)]
    [InlineData(false, 1, 0.5f)]
    [InlineData(false, 0, 0)]
    public void aFadeWaitsThenRunsOnItsOwnClock(bool realTime, float timeScale, float halfway)
    {
        Time.scale = timeScale;
        var fade = ScreenFade.create(null, 0);
        // Left alone, this fade would end after 0.1 seconds; the next call replaces it, and its
        // callback must not come.
        fade.fadeTo(1, 0.1f, realTime: true, onComplete: () => events.Add("replaced"));
        fade.fadeTo(1, 1, 0.3f, realTime, () => events.Add("start"), () => events.Add("complete"));
        runSeconds(0.25f);
        Assert.Empty(events);

        runSeconds(0.55f);
        // Of the 0.8 seconds run, 0.3 are the wait, so half of the one-second fade is done. On the
        // game's clock at scale 0 not even the wait has passed.
        Assert.Equal(halfway, fade.color.a, 0.02f);

        Time.scale = 1;
        // This covers the whole wait and fade, 1.3 seconds, for the case that stood still until
        // now.
        runSeconds(1.5f);
        Assert.Equal(1, fade.color.a);
        Assert.Equal(["start", "complete"], events);
    }

    [Fact]
    public void aPunchSwingsBothWaysAndLeavesOtherMotionAlone()
    {
        Transform shaken = new SceneObject("Shaken").transform;
        PositionPunch.start(shaken.sceneObject, Vector3.up, 0.5f, () => events.Add("complete"));
        List<float> heights = [];
        for (int frame = 0; frame < 40; frame++)
        {
            // The object is moved while the punch runs. A punch that put back a saved position
            // would lose these steps, and the end would not be at 40.
            shaken.position += Vector3.right;
            runFrames(1);
            heights.Add(shaken.position.Y);
        }

        Assert.InRange(heights.Max(), 0.5f, 1);
        Assert.InRange(heights.Min(), -1, -0.3f);
        Assert.Equal(0, Vector3.Distance(new Vector3(40, 0, 0), shaken.position), 1e-4f);
        Assert.Equal(["complete"], events);
    }
}
