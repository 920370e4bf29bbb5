using System.Globalization;
using System.Numerics;

namespace Ostral.Content.Tests;

public sealed class InteriorsTests
{
    /// <summary>Half a floor square: a wall's end lies this far from the middle of its square.</summary>
    private const float HALF_CELL = 2;

    [Fact]
    public void rocksStandBackFromTheEndsOfWallsAtTheMouthsOfPassages()
    {
        // A hall under a wall of two-square runs broken by passages a square wide.
        string[] plan = ["##.##.##.##.##.##.##.##.##.##.##", .. Enumerable.Repeat(new string('.', 32), 3)];
        bool isOpen(int column, int row) => plan.ElementAtOrDefault(row)?.ElementAtOrDefault(column) == '.';
        Vector2[] wallEnds =
        [
            .. Enumerable
                .Range(0, plan[0].Length)
                .Where(column => isOpen(column, 0))
                .SelectMany(column => new[] { -HALF_CELL, HALF_CELL }.Select(side => new Vector2(column * 4 + side, -HALF_CELL))),
        ];

        Vector2[] rocks =
        [
            .. Interiors
                .strewRocks(plan.Length, plan[0].Length, isOpen, (_, _) => false)
                .Select(rock => rock.Attribute("position")!.Value.Split(' '))
                .Select(xyz => new Vector2(float.Parse(xyz[0], CultureInfo.InvariantCulture), float.Parse(xyz[2], CultureInfo.InvariantCulture))),
        ];

        float nearest(Vector2 rock) => wallEnds.Min(end => Vector2.Distance(rock, end));
        Assert.Contains(rocks, rock => nearest(rock) < 3);
        Assert.All(rocks, rock => Assert.True(nearest(rock) >= 1.9f, $"a rock at {rock} stands {nearest(rock):0.00} from a wall's end"));
    }
}
