/*
 * Pins down the conventions of the maths types: the order of Euler turns, where a ray enters a
 * box, how poses print, and what degenerate input yields. Vectors and rotations in the data rows
 * are read from text by ValueText, while the round trip samples generated angles with CsCheck.
 */
using CsCheck;

namespace Ostral.Platform.Tests;

public sealed class MathsTests : PlatformTest
{
    /// <summary>
    /// The last row fixes the order of turns as z, x, y: (1,0,0) goes to (0,1,0), then (0,0,1),
    /// then back to (1,0,0). No other order of the three gives that result.
    /// </summary>
    [Theory]
    [InlineData("0 90 0", "0 0 1", "1 0 0")]
    [InlineData("90 0 0", "0 0 1", "0 -1 0")]
    [InlineData("90 90 90", "1 0 0", "1 0 0")]
    public void eulerAnglesTurnAsDocumented(string angles, string from, string to)
    {
        Vector3 turned = ValueText.read<Quaternion>(angles) * ValueText.read<Vector3>(from);
        Assert.True(Vector3.Distance(ValueText.read<Vector3>(to), turned) < 1e-5f);
    }

    /// <summary>A unit box at the origin, met from outside, from within, along a face's plane, and missed.</summary>
    [Theory]
    [InlineData("-3 0 0", "1 0 0", 2.5f)]
    [InlineData("-3 3 0", "1 -1 0", 3.5355f)]
    [InlineData("0.2 0 0", "0 0 -1", 0)]
    [InlineData("-3 0.5 0", "1 0 0", 2.5f)]
    [InlineData("-3 0 0", "-1 0 0", -1)]
    [InlineData("-3 2 0", "1 0 0", -1)]
    public void aRayMeetsABoxWhereItEntersIt(string origin, string direction, float expected)
    {
        // The faces lie at 0.5 from the origin, so a ray from x = -3 enters after 2.5, and the
        // diagonal one after 2.5 × √2 = 3.5355.
        var box = new Bounds(Vector3.Zero, Vector3.One);
        bool meets = box.intersectRay(
            new Ray(ValueText.read<Vector3>(origin), ValueText.read<Vector3>(direction)),
            out float distance
        );

        // A negative expectation marks a miss, for which the distance is not checked.
        Assert.Equal(expected >= 0, meets);
        if (meets)
            Assert.Equal(expected, distance, 0.001f);
    }

    [Fact]
    public void eulerAnglesRoundTripWithinOneTurn()
    {
        // Multiples of 7.5 from -360 to 360 land exactly on pitches of ±90, where different angles
        // name the same rotation; hence rotations are compared, not angles.
        var angle = Gen.Int[-48, 48].Select(step => step * 7.5f);
        Gen.Select(angle, angle, angle, Quaternion.euler)
            .Sample(
                rotation =>
                    rotation.eulerAngles is { X: >= 0 and < 360, Y: >= 0 and < 360, Z: >= 0 and < 360 } angles
                    && Quaternion.euler(angles).angleTo(rotation) < 0.05f,
                iter: 5000
            );
    }

    [Theory]
    [InlineData("0 1 0")]
    [InlineData("0 -3 0")]
    [InlineData("0 0 -1")]
    [InlineData("1 2 -3")]
    public void lookingAndTurningReachAnyDirection(string text)
    {
        // Straight up and down leave no sideways axis to derive from an upward one, and turning a
        // direction to its opposite leaves the axis open.
        var direction = ValueText.read<Vector3>(text);
        Assert.True((Quaternion.looking(direction) * Vector3.forward).angleTo(direction) < 0.01f);
        Assert.True((Quaternion.fromTo(-direction, direction) * -direction).angleTo(direction) < 0.01f);
    }

    [Fact]
    public void degenerateInputGivesPlainAnswers()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.looking(Vector3.Zero));
        Assert.Equal(Vector3.Zero, Vector3.Zero.normalized);
        Assert.Equal(0, Vector3.Zero.angleTo(-Vector3.One));
        Assert.Equal(4, Rng.range(4, 4));
        // Reversed bounds still work: the first is included and the second is not.
        Assert.InRange(Rng.range(9, 7), 8, 9);
    }

    [Fact]
    public void posesPrintOneWay()
    {
        Quaternion halfTurn = Quaternion.euler(0, 180, 0);
        Assert.Equal("(0.0, 1.3, -2.0)", PoseText.of(new Vector3(-0.01f, 1.26f, -2)));
        Assert.Equal("(0.0, 1.0, 0.0, 0.0)", PoseText.of(halfTurn));
        // A quaternion and its negation are the same rotation, so they must share one text.
        Assert.Equal(PoseText.of(halfTurn), PoseText.of(-halfTurn));
    }

    [Fact]
    public void namesSortWithoutRegardToCaseOrAccents()
    {
        List<string> names = ["Zinc", "épée", "apple", "Fern", "Apples"];
        // Ordinal order would put the capitals first and "épée" last.
        names.Sort(Collation.compare);
        Assert.Equal(["apple", "Apples", "épée", "Fern", "Zinc"], names);
    }
}
