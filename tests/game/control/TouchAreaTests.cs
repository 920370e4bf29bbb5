/*
 * Checks three scene components under the touch scheme: an inventory area that swings a camera, a
 * look area that turns a target, and a camera that follows. Each test passes its elements to
 * addToGame, which starts a game with them and initialises the touch band, then swipes or lets
 * time run and reads the resulting transforms.
 */
namespace Ostral.Game.Tests;

/// <summary>The small areas that a scene can lay over the touch layer.</summary>
public sealed class TouchAreaTests : ControlTest
{
    public TouchAreaTests()
    {
        launchWith(InputScheme.Touch);
        Device.hasTouchScreen = true;
    }

    [Fact]
    public void aDragThatBeginsInTheInventoryAreaSwingsItsCameraUntilTheFingerLifts()
    {
        addToGame(
            """
            <Object><SwipeLookInventory /></Object>
            <Object name="CameraPostGui" position="0 0 3" />
            """
        );
        Transform camera = SceneObject.find("CameraPostGui")!.transform;

        input.swipe(screenAt(0.65f, 0.5f), screenAt(0.75f, 0.5f));
        Vector3 swung = camera.position;
        runSeconds(0.5f);

        Assert.True(swung.X > 1);
        // The camera began 3 from the origin, so an unchanged flat length means it circled rather
        // than slid sideways.
        Assert.Equal(3, swung.flat.Length(), 0.01f);
        assertNear(swung, camera.position);
    }

    [Fact]
    public void aLookAreaTakesTheDragAndLimitsThePitch()
    {
        addToGame("""<Object name="Turret" /><Object><FpsLook target="#Turret" /></Object>""");
        float before = pitch;

        input.swipe(screenAt(0.5f, 0.3f), screenAt(0.5f, 0.8f));
        runSeconds(1);

        // Euler angles wrap at 360, so 330 is a pitch of -30, where the drag is stopped.
        Assert.Equal(330, SceneObject.find("Turret")!.transform.eulerAngles.X, 0.5f);
        Assert.Equal(before, pitch, 0.1f);
    }

    [Fact]
    public void aFollowCameraKeepsItsDistance()
    {
        addToGame(
            """<Object name="Follower" position="0 2 -20"><CameraFollow minDistance="3" maxDistance="5" /></Object>"""
        );

        runSeconds(3);

        // From z -20 it closes in only until maxDistance, 5, is met, keeping its height of 2.
        assertNear(new(0, 2, -5), find<CameraFollow>("Follower").transform.position, within: 0.2f);
    }

    /// <summary>The GUI sets up only the elements that it finds at its own start.</summary>
    private void addToGame(string elements)
    {
        newGameWith($"""<Object name="Areas">{elements}</Object>""");
        SceneObject.find("Areas")!.getComponentInChildren<TouchBand>()!.init();
        runFrames(2);
    }
}
