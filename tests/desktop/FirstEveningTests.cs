/*
 * Plays the start of the game in a real window through clicks and key presses, and follows its
 * progress by the lines it logs. The test launches the game twice: first it makes a character,
 * wins a fight and saves, then it continues from that save. Both launches share one data folder,
 * which is deleted after the test. Each step goes through repeatUntil, which sends its input again
 * and again until the log shows the outcome, so the steps have to run in the order the game offers
 * them.
 */
namespace Ostral.Desktop.Tests;

/// <summary>The shipped game as a newcomer meets it. Input is repeated until it takes, however slow the machine.</summary>
public sealed class FirstEveningTests : IDisposable
{
    private const int PAUSE_MILLISECONDS = 250;

    /// <summary>
    /// Window pixels, good only for the 640x360 size that launch asks for.
    /// </summary>
    private static readonly (int x, int y) newGameButton = (128, 153);
    private static readonly (int x, int y) continueButton = (128, 182);
    private static readonly (int x, int y) gameTab = (526, 35);
    private static readonly (int x, int y) saveButton = (320, 114);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("ostral-");

    [SkippableFact]
    public void aNewCharacterWinsAFightSavesAndContinuesAfterARestart()
    {
        using (WindowedGame game = launch())
        {
            chooseFromMenu(game, newGameButton, "Adding quest id");
            repeatUntil(game, "ChooseName event: Done", () => game.press("Return"));
            repeatUntil(game, "starting tutorial: Intro", () => game.press("space"));
            repeatUntil(game, "Bandit died", () => advance(game));
            game.capture().save("first-fight");

            openInventory(game);
            game.capture().save("first-inventory");
            save(game);
            finish(game);
        }

        using (WindowedGame game = launch())
        {
            chooseFromMenu(game, continueButton, "load game file: ");
            // The line about the load file comes as the load begins; the inventory keys have to
            // wait for the scene itself.
            game.process.waitForLog("loaded: Intro");
            openInventory(game);
            Assert.DoesNotContain(game.process.log, line => line.StartsWith("ChooseRace"));
            finish(game);
        }
    }

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// The folder belongs to the test and not to a process, so the save outlives the first game.
    /// </summary>
    private WindowedGame launch() => new(["--size", "640x360"], ("XDG_DATA_HOME", data.FullName));

    private static void chooseFromMenu(WindowedGame game, (int x, int y) button, string outcome)
    {
        game.process.waitForLog("loaded: MainMenu");
        repeatUntil(game, outcome, () => game.click(button.x, button.y));
    }

    /// <summary>
    /// Closes any tutorial page and strikes; until a bandit swings at the hero, it also walks on for a second. A bandit
    /// that swings from a step short is coming, and a hero that walked on would leave it behind.
    /// </summary>
    private static void advance(WindowedGame game)
    {
        game.press("Return");
        // The log keeps its old lines, so once either text has appeared the hero stands still for
        // the rest of the fight.
        if (!game.process.log.Any(line => line.Contains("parry chance") || line.Contains("target out of range")))
            game.xdotool("keydown", "w", "sleep", "1", "keyup", "w");
        game.xdotool("sleep", "0.1", "key", "f");
    }

    private static void openInventory(WindowedGame game) =>
        repeatUntil(game, "preShowContents: Equip", () => game.xdotool("key", "Return", "i", "sleep", "2"));

    private static void save(WindowedGame game)
    {
        // An autosave logs the same opening words and would otherwise pass for the save asked for
        // here.
        bool isSaved() => game.process.log.Any(line => line.StartsWith("Saved game") && !line.Contains("autosave"));

        repeatUntil(
            game,
            "handleGetFiles",
            () =>
            {
                game.click(gameTab.x, gameTab.y);
                Thread.Sleep(PAUSE_MILLISECONDS);
                game.click(saveButton.x, saveButton.y);
            }
        );
        repeatUntil(game, isSaved, "a save", () => game.xdotool("key", "Return", "sleep", "2"));
    }

    private static void finish(WindowedGame game)
    {
        Assert.Equal(0, game.close());
        Assert.DoesNotContain(game.process.log, line => line.Contains("Exception"));
    }

    /// <summary>
    /// Looks through the whole log of this launch: if the text was printed earlier, it returns at
    /// once and sends nothing.
    /// </summary>
    private static void repeatUntil(WindowedGame game, string text, Action input) =>
        repeatUntil(game, () => game.process.log.Any(line => line.Contains(text)), $"the line \"{text}\"", input);

    private static void repeatUntil(WindowedGame game, Func<bool> isDone, string what, Action input) =>
        game.process.waitUntil(
            () =>
            {
                // Looking before the input keeps a needless click or key from reaching a game that
                // has already moved on, for instance when the line arrived just after the last
                // look.
                if (isDone())
                    return true;

                input();
                Thread.Sleep(PAUSE_MILLISECONDS);
                return isDone();
            },
            what
        );
}
