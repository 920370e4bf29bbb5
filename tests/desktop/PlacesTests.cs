/*
 * Starts the game once for each scene, with no sound, and pictures the scene before and after the
 * clock is moved to midnight. Log lines pace the run: the scene must report that it is in play
 * before the first picture, and midnight before the second. A run passes when the game then exits
 * with 0 and its log holds no exception.
 */
namespace Ostral.Desktop.Tests;

/// <summary>Each place of the adventure, opened by itself, at noon and at midnight.</summary>
public sealed class PlacesTests : IDisposable
{
    private const int SETTLING_MILLISECONDS = 2000;

    /// <summary>The presses of the developer's clock key that lead from noon to midnight.</summary>
    private const int PRESSES_TO_MIDNIGHT = 4;

    /// <summary>
    /// xUnit makes a new instance for each scene, so each game starts with an empty data folder.
    /// </summary>
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("ostral-");

    [SkippableTheory]
    [InlineData("Intro")]
    [InlineData("ostral_continent")]
    [InlineData("harlow_ridge")]
    [InlineData("fox_and_grapes")]
    [InlineData("harlow_shop")]
    [InlineData("harlow_shop2")]
    [InlineData("coast_cave")]
    [InlineData("ithrak_temple")]
    public void aPlaceIsSeenByDayAndByNight(string scene)
    {
        using var game = new WindowedGame(
            ["--dev", "--scene", scene, "--size", "640x360"],
            ("XDG_DATA_HOME", data.FullName),
            ("SDL_AUDIO_DRIVER", "none")
        );
        game.process.waitForLog($"loaded: {scene}, state: PLAY");
        takePicture(game, $"{scene}-day");

        for (int i = 0; i < PRESSES_TO_MIDNIGHT; i++)
            game.press("F5");
        game.process.waitForLog("Midnight");
        takePicture(game, $"{scene}-night");

        Assert.Equal(0, game.close());
        Assert.DoesNotContain(game.process.log, line => line.Contains("Exception"));
    }

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>Waits out the loading screen and the fade, which are black for the most part.</summary>
    private static void takePicture(WindowedGame game, string name)
    {
        game.waitForPicture(name, isLit);
        // The lit picture only ends the wait; the one captured after this pause replaces it under
        // the same name.
        Thread.Sleep(SETTLING_MILLISECONDS);
        game.capture().save(name);
    }

    private static bool isLit(Screenshot shot)
    {
        const int SAMPLES = 5;
        const float DARKEST = 0.08f;
        int lit = 0;
        for (int i = 0; i < SAMPLES; i++)
        {
            for (int j = 0; j < SAMPLES; j++)
            {
                // Samples the centres of a 5 by 5 grid: at 640 pixels wide, x is 64, 192, 320, 448
                // and 576.
                Vector3 colour = shot[
                    (2 * i + 1) * shot.width / (2 * SAMPLES),
                    (2 * j + 1) * shot.height / (2 * SAMPLES)
                ];
                lit += colour.X + colour.Y + colour.Z > DARKEST ? 1 : 0;
            }
        }
        // 25 * 3 / 4 is 18 in whole numbers, so at least 19 points must be lit.
        return lit > SAMPLES * SAMPLES * 3 / 4;
    }
}
