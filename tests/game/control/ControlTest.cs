/*
 * Gives control tests short ways to reach the running controls, camera and hero, to turn screen
 * fractions or world points into screen positions, and to restart under another input scheme.
 */
namespace Ostral.Game.Tests;

/// <summary>What the tests of the controls and the camera share.</summary>
public abstract class ControlTest : CharacterTest
{
    protected static PlayerInterface control => PlayerInterface.instance;
    protected static CameraMgr cameras => CameraMgr.instance;
    protected static Transform view => cameras.tCamMain;
    protected static Vector3 feet => player.transform.position;
    protected static float yaw => Maths.angleBetween(0, view.eulerAngles.Y);
    protected static float pitch => Maths.angleBetween(0, view.eulerAngles.X);

    /// <summary>
    /// Takes fractions of the screen, so (0.5, 0.5) gives its middle at whatever size the screen
    /// has.
    /// </summary>
    protected static Vector2 screenAt(float x, float y) => new(x * Screen.width, y * Screen.height);

    protected static Vector2 screenAt(Vector3 point) => cameras.camMain.worldToScreenPoint(point).xy;

    protected static void assertNear(Vector3 expected, Vector3 actual, float within = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but was {actual}");

    /// <summary>
    /// Sets the scheme before restarting, and leaves starting a game to the caller.
    /// </summary>
    protected void launchWith(InputScheme scheme)
    {
        settings = settings with { inputScheme = scheme };
        restart();
    }
}
