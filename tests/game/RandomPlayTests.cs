namespace Ostral.Game.Tests;

/// <summary>
/// Short runs of random play in the shipped scenes, with saves and loads among the gestures. The harness fails a test
/// at any error line; the long run is the soak among the benchmarks.
/// </summary>
public sealed class RandomPlayTests() : GameTest(shipped: true)
{
    private const int FRAMES = 3000;

    public static TheoryData<string, InputScheme, int> runs =>
        new()
        {
            { "Intro", InputScheme.Mouse, 1 },
            { "coast_cave", InputScheme.Touch, 2 },
            { "ostral_continent", InputScheme.Gamepad, 3 },
            { "harlow_ridge", InputScheme.Mouse, 4 },
            { "fox_and_grapes", InputScheme.Gamepad, 5 },
            { "harlow_shop", InputScheme.Touch, 6 },
            { "ithrak_temple", InputScheme.Mouse, 7 },
        };

    [Theory]
    [MemberData(nameof(runs))]
    public void nothingBreaksTheMenuStaysWithinReachAndTheSaveStillLoads(string scene, InputScheme scheme, int seed)
    {
        RandomPlay.launch(this, scheme);
        var play = new RandomPlay(this, seed);
        newGame(scene, ShippedPlaces.of(scene));

        play.playFor(FRAMES);
        play.goHome();

        // The buttons may well have replaced the save by that of another game.
        string autosave = Data.FileMgr.instance.getAutoSaveFilename();
        restart();
        load(autosave);
        Assert.Equal(Framework.MyGameMgr.GlobalState.PLAY, Framework.MyGameMgr.globalState);
    }
}
