namespace Ostral.Game.Tests;

public sealed class SwingWatchTests
{
    private const float LOOK = 0.125f;

    /// <summary>
    /// Looks every eighth of a second at a hero swinging as the pattern says, a letter a look: 'b' a blow under way at
    /// the target, 'r' ready between blows, 'n' a blow at a new target, '-' no swing; answers the looks at which the hero
    /// must face the target, as '+'.
    /// </summary>
    private static string watch(string pattern)
    {
        var swing = new SwingWatch();
        object? target = null;
        return string.Concat(
            pattern.Select(
                (look, i) =>
                {
                    target = look switch
                    {
                        '-' => null,
                        'n' => new object(),
                        _ => target ?? new object(),
                    };
                    return swing.mustFace(target, isMidBlow: look is 'b' or 'n', i * LOOK) ? '+' : '.';
                }
            )
        );
    }

    [Theory]
    // Blow after blow at one enemy, with a single ready look between: watched from the first blow's end on.
    [InlineData("bbbbbrbbbbbrbbbbbr", ".........+++++++++")]
    // A new target mid-blow: the moment to turn counts from that blow's end.
    [InlineData("bbbbbnbbbbrrrrrrrr", "..............++++")]
    // A new target struck at while the hero stands ready: the moment counts from the change.
    [InlineData("rrrrrrrr", ".....+++")]
    // No swing, nothing to face.
    [InlineData("--------", "........")]
    public void theHeroMustFaceTheEnemyOnceItHasHadAMomentToTurn(string pattern, string faced) =>
        Assert.Equal(faced, watch(pattern));
}
