/*
 * Checks generated shapes by their geometry: volume, closed surfaces, normals, seams and baked
 * shading. The solids table pairs each shape with its expected volume, and names feeds its keys to
 * the theory, so a new entry is tested without further code. The remaining tests each build their
 * own shape and compare vertices with values worked out by hand.
 */
namespace Ostral.Content.Tests;

public sealed class ShapeTests
{
    /// <summary>
    /// An L made of a 2 by 1 bar and a unit square, 3 in area; extruded by 2 it gives the 6
    /// expected below.
    /// </summary>
    private static readonly (float, float)[] ell = [(0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)];

    /// <summary>
    /// Volumes follow from the plain formulas. The beam runs 3 down and 4 along, so it is 5 long
    /// and holds 5 * 0.5 * 0.5 = 1.25. The cup is a cylinder of 8 pi less a hollow of pi.
    /// </summary>
    private static readonly Dictionary<string, (Shape shape, float volume)> solids = new()
    {
        ["box"] = (Shape.box(1, 2, 3), 6),
        ["bevelled box"] = (Shape.box(2, 2, 2, bevel: 0.1f), 7.885f),
        ["beam"] = (Shape.beam(v(1, 1, 1), v(1, -2, 5), 0.5f), 1.25f),
        ["cone"] = (Shape.cone(1, 3, sides: 64), MathF.PI),
        ["sphere"] = (Shape.sphere(1, 64, 32), 4.189f),
        ["dome"] = (Shape.dome(1, 64, 16), 2.094f),
        ["ball"] = (Shape.ball(1, detail: 4), 4.189f),
        ["torus"] = (Shape.torus(2, 0.5f, 64, 64), 9.87f),
        ["cup, drawn top down"] = (Shape.lathe([(0, 1), (1, 1), (1, 2), (2, 2), (2, 0)], 64), 7 * MathF.PI),
        ["concave extrusion"] = (Shape.extrude(ell, 2), 6),
        ["the same, reversed"] = (Shape.extrude([.. Enumerable.Reverse(ell)], 2, bevel: 0.1f), 5.92f),
        ["tube going down"] = (Shape.tube([v(0, 2, 0), v(0, 1, 0), v(0, 0, 0)], [1], 64), MathF.Tau),
        ["mirrored and refined"] = (Shape.box(1, 1, 1).at(2, 0, 0).symmetric().refined(0.4f), 2),
    };

    public static TheoryData<string> names => [.. solids.Keys];

    [Theory]
    [MemberData(nameof(names))]
    public void solidsAreClosedAndFaceOutwards(string name)
    {
        (Shape shape, float volume) = solids[name];
        // Half a percent is allowed because round solids are made of flat faces and hold slightly
        // less than the true curve.
        Assert.Equal(volume, shape.volume, volume * 0.005f);
        Assert.All(shape.triangles, face => Assert.True(Vector3.Dot(face.a.normal, face.normal) > 0.99f));

        // In a closed surface with one winding, neighbouring faces run along their common edge in
        // opposite directions. A hole or a flipped face leaves an edge without its reverse.
        // weldKey lets corners that are separate vertices at one place count as one.
        var edges = shape
            .triangles.SelectMany(t => new[] { (t.a, t.b), (t.b, t.c), (t.c, t.a) })
            .Select(edge => (from: weldKey(edge.Item1.position), to: weldKey(edge.Item2.position)))
            .ToHashSet();
        Assert.All(edges, edge => Assert.Contains((edge.to, edge.from), edges));
    }

    [Fact]
    public void terrainFacesUpAndItsPiecesMeetWithoutASeam()
    {
        static float height(float x, float z) => Noise.smooth(x / 5, z / 5) * 3;
        HashSet<(Vector3, Vector3)> border(float from, float to) =>
            [
                .. Shape
                    .terrain(new(from, 0), new(to, 8), 2, height)
                    .where(face => face.normal.Y > 0)
                    .vertices.Where(p => p.position.X == 8)
                    .Select(p => (p.position, p.normal)),
            ];

        // Steps of 2 from 0 to 8 give five points. The set would hold more if faces meeting at a
        // point disagreed about its normal.
        Assert.Equal(5, border(0, 8).Count);
        Assert.Equal(border(0, 8), border(8, 16));
    }

    [Fact]
    public void smoothingRoundsTheSidesOfACylinderAndKeepsItsRim() =>
        Assert.All(
            Shape.cylinder(1, 1).smooth().triangles,
            face =>
            {
                // Caps keep their flat normal. On the side the radius is 1, so the position
                // without its height already is the unit normal.
                Vector3 expected = MathF.Abs(face.normal.Y) > 0.9f ? face.normal : face.a.position.flat;
                Assert.True(Vector3.Distance(expected, face.a.normal) < 1e-3f);
            }
        );

    [Fact]
    public void occlusionDarkensOnlyWhatIsNearOtherThings()
    {
        Shape floor = Shape.terrain(new(0, 0), new(8, 8), 1, (_, _) => 0);
        // The wall spans x from -1 to 0, so its face rises at x = 0. A reach of 2 takes in the
        // point at 1 but not the one at 4, which stays fully bright.
        Shape shaded = floor.occluded(reach: 2, ground: false, by: Shape.box(1, 4, 20).at(-0.5f, 0, 0));
        float brightnessAt(float x) => shaded.vertices.First(p => p.position == v(x, 0, 4)).color.g;

        Assert.InRange(brightnessAt(0), 0.6f, 0.8f);
        Assert.InRange(brightnessAt(1), 0.85f, 0.99f);
        Assert.Equal(1, brightnessAt(4));
    }

    [Fact]
    public void aCornerUnderABandDoesNotBlackenItsFace()
    {
        // The band reaches from -0.1 to 0.1 in height and 0.01 beyond each side, so the lower
        // corners of the box lie inside it.
        Shape band = Shape.box(1.02f, 0.2f, 1.02f).at(0, -0.1f, 0);
        Shape sides = Shape.box(1, 1, 1).where(face => face.normal.Y == 0);
        Assert.All(sides.occluded(ground: false, by: band).vertices, p => Assert.True(p.color.g > 0.9f));
    }
}
