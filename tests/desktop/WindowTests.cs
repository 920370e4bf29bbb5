/*
 * Drives the game through X and checks what it draws, logs and returns on exit. The input tests
 * open the InputTest scene, whose colours and log lines show how each event was taken, and wait
 * for one of these before the next step that depends on it. The tests of failing launches use
 * GameProcess directly, because WindowedGame waits for a running game and its window.
 */
namespace Ostral.Desktop.Tests;

public class WindowTests
{
    private static readonly string[] inputTest = ["--scene", "InputTest", "--size", "640x360"];

    [SkippableFact]
    public void aBriefClickMarksTheSpotClickedEvenInAResizedWindow()
    {
        using var game = new WindowedGame(inputTest);
        game.click(160, 100);

        Screenshot picture = game.waitForPicture("click", shot => shot.shows(160, 100, Vector3.UnitX));
        Assert.True(picture.shows(10, 10, Vector3.UnitY), "The scene's upper left corner is elsewhere.");
        Assert.True(picture.shows(480, 100, Vector3.UnitZ) && picture.shows(160, 260, Vector3.UnitZ));
        // Reads the number that ends the log line. Single allows one such line, so this must come
        // before the second click below. The release must count one frame after the press,
        // although both are sent together.
        int frameOf(string change) =>
            int.Parse(game.process.log.Single(line => line.StartsWith($"Mouse Left {change}")).Split(' ')[^1]);
        Assert.Equal(frameOf("down") + 1, frameOf("up"));

        game.resize(800, 800);
        // The scene keeps its shape: 640 by 360 grows to 800 by 450, which leaves black bars of
        // 175 rows above and below. Row 165 is therefore bar and row 185 is scene.
        game.waitForPicture("resized", shot => shot.shows(10, 185, Vector3.UnitY) && shot.shows(10, 165, Vector3.Zero));
        game.click(700, 550);
        game.waitForPicture("resized", shot => shot.shows(700, 550, Vector3.UnitX));
    }

    [SkippableFact]
    public void aHeldPointerTravelsPastTheScreensEdgeAndComesBackWhereItWasHeld()
    {
        // The steps add up to 2000 pixels, more than the 1600 of the private display's width, so a
        // pointer that stopped at the edge would fall short.
        const int STEPS = 20;
        const int STEP = 100;
        using var game = new WindowedGame(inputTest);
        game.moveMouse(320, 180);
        string heldAt = pointerOnScreen(game);
        game.xdotool("mousedown", WindowedGame.RIGHT_BUTTON);
        // Moves sent before the game has seen the button go down might not count as held.
        game.process.waitForLog("Mouse Right down");
        for (int step = 0; step < STEPS; step++)
        {
            game.xdotool("mousemove_relative", "--", STEP, 0);
            Thread.Sleep(20);
        }
        game.xdotool("mouseup", WindowedGame.RIGHT_BUTTON);

        game.process.waitForLog("Held pointer went");
        string[] went = game.process.log.Single(line => line.StartsWith("Held pointer went")).Split(' ');
        Assert.InRange(int.Parse(went[^2]), STEPS * STEP - 10, STEPS * STEP + 10);
        // Polled, since the pointer may return a little after the log line.
        game.process.waitUntil(() => pointerOnScreen(game) == heldAt, "the pointer back where it was held");
    }

    [SkippableFact]
    public void typingGoesToTheTextEntryAndClosingBackgroundsThenQuitsWithNoSoundDevice()
    {
        using var game = new WindowedGame(inputTest, ("SDL_AUDIO_DRIVER", "none"));
        game.press("Return");
        // The text entry covers this blue spot, so its change tells that typing can begin.
        game.waitForPicture("text-entry", shot => !shot.shows(320, 60, Vector3.UnitZ));
        game.type("Wren 7!");
        game.press("BackSpace");
        game.press("Return");
        game.process.waitForLog("Typed");
        game.press("w");
        game.process.waitForLog("Key W");

        Assert.Equal(0, game.close());
        // From the first key on, the log must match exactly. The typed letters may log no keys of
        // their own, BackSpace takes the "!" away, and "w" is a plain key again once the entry has
        // closed.
        Assert.Equal(
            ["Key Enter", "Typed \"Wren 7\"", "Key W", "Going to the background", "Quitting"],
            game.process.log.SkipWhile(line => !line.StartsWith("Key"))
        );
    }

    [SkippableFact]
    public void withNoOptionsTheFirstSceneDrawsWithoutErrors()
    {
        const int ENOUGH_COLOURS = 20;
        using var game = new WindowedGame([]);

        // Counts the different colours down the middle column, which a blank or plainly striped
        // window cannot bring above 20.
        game.waitForPicture(
            "first-scene",
            shot =>
                Enumerable.Range(0, shot.height).Select(y => shot[shot.width / 2, y]).Distinct().Count()
                > ENOUGH_COLOURS
        );

        Assert.Equal(0, game.close());
        Assert.DoesNotContain(game.process.log, line => line.StartsWith("Error") || line.StartsWith("Exception"));
    }

    [SkippableFact]
    public void tooOldAnOpenGlIsOneLine()
    {
        using var display = new TestDisplay();
        Skip.IfNot(display.isPrivate, "Only Mesa, which Xvfb uses, can pretend to be older.");
        using var game = new GameProcess(
            typeof(GameWindow),
            display.name,
            inputTest,
            ("MESA_GL_VERSION_OVERRIDE", "2.1")
        );

        Assert.Equal(1, game.waitForExit());
        // Single also fails on a second line, such as a stack trace.
        Assert.Contains("OpenGL 3.3", Assert.Single(game.log));
    }

    [Theory]
    [InlineData("--size 12", "--size")]
    [InlineData("--input mind", "--input")]
    [InlineData("--wings", "--wings")]
    [InlineData("--content nowhere", "no content pack")]
    [InlineData("--scene Nowhere", "no scene")]
    [InlineData("--scene InputTest", "no display")]
    [InlineData("--input gamepad --scene InputTest", "no gamepad")]
    [InlineData("--scene MainMenu", "cannot be opened by itself")]
    [InlineData("--scene GameLoader", "cannot be opened by itself")]
    [InlineData("--scene NodeStreamRoot_Woods0", "cannot be opened by itself")]
    public void aBadLaunchIsOneLine(string options, string complaint)
    {
        // Without a display, a launch with good options still ends in one line. The gamepad row
        // shows that a missing gamepad is reported ahead of the missing display.
        using var game = new GameProcess(typeof(GameWindow), display: null, options.Split(' '));

        Assert.Equal(1, game.waitForExit());
        Assert.Contains(complaint, Assert.Single(game.log));
    }

    /// <summary>
    /// Keeps only the X and Y lines of the output, as in "X=320 Y=180", so that the screen and the
    /// window under the pointer don't affect the comparison.
    /// </summary>
    private static string pointerOnScreen(WindowedGame game) =>
        string.Join(
            ' ',
            game.xdotool("getmouselocation", "--shell")
                .Split('\n')
                .Where(line => line.StartsWith('X') || line.StartsWith('Y'))
        );
}
