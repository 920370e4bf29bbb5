using Ostral.Framework;
using Ostral.Gui;

namespace Ostral.Game.Tests;

/// <summary>Keys and clicks without sense, in the shipped scenes. The harness fails a test at any error line.</summary>
public sealed class RandomPlayTests() : GameTest(shipped: true)
{
    private const int GESTURES = 300;

    private static readonly Key[] walkingKeys = [Key.W, Key.W, Key.W, Key.A, Key.S, Key.D];

    private static readonly Key[] commandKeys =
    [
        Key.F,
        Key.F,
        Key.E,
        Key.Space,
        Key.Digit1,
        Key.Digit2,
        Key.I,
        Key.J,
        Key.M,
        Key.V,
        Key.Tab,
        Key.Enter,
        Key.Escape,
        Key.Escape,
    ];

    [Theory]
    [InlineData("Intro", -28.2f, -41.8f, -25.8f, 1)]
    [InlineData("coast_cave", 5, 0.1f, -4, 2)]
    [InlineData("ostral_continent", -749.5f, 7.8f, 178.5f, 3)]
    [InlineData("harlow_ridge", 0, 0.1f, -12, 4)]
    [InlineData("fox_and_grapes", 4, 0.1f, -6, 5)]
    [InlineData("harlow_shop", 4, 0.1f, -3, 6)]
    [InlineData("ithrak_temple", 12, 0.1f, -61, 7)]
    public void NothingBreaksAndTheSaveStillLoads(string scene, float x, float y, float z, int seed)
    {
        newGame(scene, new(x, y, z));
        save();

        var dice = new System.Random(seed);
        for (int i = 0; i < GESTURES; i++)
        {
            fidget(dice);
            Assert.True(float.IsFinite(player.transform.position.LengthSquared()), $"Lost at gesture {i}.");
        }

        // The buttons may well have replaced the save by that of another game.
        restart();
        load();
        Assert.Equal(MyGameMgr.GlobalState.PLAY, MyGameMgr.globalState);
    }

    private void fidget(System.Random dice)
    {
        Vector2 anywhere() => new(dice.Next(Screen.width), dice.Next(Screen.height));

        switch (dice.Next(6))
        {
            case 0:
                Key direction = walkingKeys[dice.Next(walkingKeys.Length)];
                input.hold(direction);
                runFrames(dice.Next(60));
                input.release(direction);
                break;
            case 1:
                input.press(commandKeys[dice.Next(commandKeys.Length)]);
                break;
            case 2:
                input.drag(anywhere(), anywhere(), button: dice.Next(2) == 0 ? MouseButton.Left : MouseButton.Right);
                break;
            case 3:
                input.click(anywhere());
                break;
            default:
                if (shownElements.OfType<SimpleButton>().ToList() is [_, ..] buttons)
                    input.click(buttons[dice.Next(buttons.Count)].r.getCenter());
                break;
        }
        runFrames(dice.Next(10));
    }
}
