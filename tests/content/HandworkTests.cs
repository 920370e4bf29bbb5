/*
 * Tests the tools that place objects and paint vertex colours from a description in a place's
 * Handwork.xml. The constructor writes the layers, a material, two pieces of ground and a stone. A
 * test then calls prepare() to write and read the tools, ground() to put the ground into the
 * scene, and place() or paint() to do the work. The results are checked in the scene and again
 * after being written out, as XML for placed objects and as a model for painted ground.
 */
using System.Xml.Linq;
using Ostral.World;

namespace Ostral.Content.Tests;

public sealed class HandworkTests : PlatformTest
{
    /// <summary>
    /// A middle value, so that paint can go both ways without reaching 0 or 1: the tests darken it
    /// to 0.4 and lighten it to 0.7.
    /// </summary>
    private const float GREY = 0.5f;

    public HandworkTests()
    {
        // The tests rely on these numbers: 14 is the layer that placed objects are given and the
        // ground lies on, and 18 is the layer expected of a tree's crown.
        writeResource("layers.txt", "World 14\nCameraObstacle 18\n");
        writeResource("shaders/lit.shader", "@pass\n@vertex\n@fragment\n");
        writeResource("materials/lit.material", "<Material shader='lit'/>");
        // Two pieces of flat ground, ten units square, side by side along x.
        foreach ((string name, float x) in new[] { ("west", 0f), ("east", 10f) })
        {
            // The offset is in the vertices and not in the objects' positions. West covers x from
            // 0 to 10 and east from 10 to 20, so both have vertices on the seam at x = 10.
            Shape ground = Shape.terrain(new(x, 0), new(x + 10, 10), 1, (_, _) => 0).paint(new Color(GREY, GREY, GREY));
            writeResource($"places/Test/{name}.glb", ground.toBytes());
        }
        writeResource(
            "places/Test/Ground.xml",
            """
            <Object>
              <Object template="places/Test/west" layer="World"><MeshCollider /></Object>
              <Object template="places/Test/east" layer="World"><MeshCollider /></Object>
            </Object>
            """
        );
        // The stone has a collider and is placed on the same layer as the ground, so a stone
        // already placed could be taken for ground by a later click.
        writeResource("props/Stone.xml", "<Object><BoxCollider size='1 1 1' /></Object>");
    }

    [Fact]
    public void placedObjectsLandRoundEachClickOnTheGroundAsItWasAndAreWrittenAsInstances()
    {
        // The second click is on the first, and the third hangs partly over the east edge of the ground.
        Handwork handwork = prepare(
            """
            <Object name="Stones">
              <ObjectPlacer placeOnLayers="layers: World" objectLayer="14" objectsPerClick="12" placeRadius="3" orient="RANDOM_Y"
                            minScale="0.5" maxScale="2" objects="props/Stone" fixedOffsets="-0.25" randomOffsets="0.1" />
              <Object name="Click" position="5 40 5" />
              <Object name="Click" position="5 0 5" />
              <Object name="Click" position="19 0 5" />
            </Object>
            """
        );

        // The result is not needed, but the call is: it puts the colliders into the scene for the
        // stones to land on.
        ground();

        SceneObject collector = Assert.Single(handwork.place(new Dice(1)));

        Assert.Equal("StonesPlaced", collector.name);
        Transform[] placed = collector.transform.children.ToArray();
        // The first two clicks reach x from 2 to 8, so all 2 × 12 of their stones land. The third
        // reaches from 16 to 22 while the ground ends at 20, so some of its 12 miss, and between 1
        // and 11 are expected to remain.
        Assert.Equal(24, placed.Count(stone => stone.position.X < 10));
        Assert.InRange(placed.Length, 25, 35);
        Assert.All(
            placed,
            stone =>
            {
                Vector2 click = stone.position.X < 10 ? new(5, 5) : new(19, 5);
                Assert.InRange(Vector2.Distance(stone.position.xz, click), 0, 3);
                Assert.InRange(stone.position.X, 0, 20);
                // The ground is at 0, the fixed offset is -0.25 and the random one up to 0.1
                // either way. A stone that had landed on another would lie above this range.
                Assert.InRange(stone.position.Y, -0.35f, -0.15f);
                Assert.InRange(stone.localScale.X, 0.5f, 2);
                Assert.Equal(stone.localScale.X, stone.localScale.Z);
                Assert.True(Vector3.Dot(stone.up, Vector3.up) > 0.9999f);
                Assert.Equal(14, stone.sceneObject.layer);
            }
        );

        XElement written = handwork.describe(collector);
        Assert.Equal(
            placed.Select(stone => (string?)"props/Stone"),
            written.Elements().Select(each => (string?)each.Attribute("template"))
        );
        // The position is read back from its text, so it only has to come within 0.01 of the real
        // one.
        Vector3 first = ValueText.read<Vector3>((string)written.Elements().First().Attribute("position")!);
        Assert.Equal(0, Vector3.Distance(first, placed[0].position), 0.01f);
    }

    [Fact]
    public void aPlacedLeafyTreeKeepsItsCrownOnTheLayerThatOnlyTheCameraMeets()
    {
        writeResource("scenery/PineSnowy.xml", "<Object><BoxCollider size='0.5 6 0.5' /></Object>");
        // The crown belongs to the tree through its name, PineSnowy followed by Crown. Its layer
        // is set in this resource, and the placer's objectLayer must not override it.
        writeResource(
            "models/nature/PineSnowyCrown.xml",
            "<Object layer='CameraObstacle'><BoxCollider size='4 5 4' /></Object>"
        );
        Handwork handwork = prepare(
            """
            <Object name="Heights">
              <ObjectPlacer placeOnLayers="layers: World" objectLayer="14" objectsPerClick="8" placeRadius="3"
                            objects="scenery/PineSnowy, props/Stone" />
              <Object name="Click" position="5 0 5" />
            </Object>
            """
        );
        ground();

        SceneObject collector = Assert.Single(handwork.place(new Dice(1)));
        // The placed objects are written, loaded and instantiated again, so the checks below also
        // cover what the written description keeps.
        writeResource("places/Test/Placed.xml", handwork.describe(collector).ToString());
        Transform[] placed = Resources.load<SceneObject>("places/Test/Placed")!.instantiate().transform.children.ToArray();

        // A walker meets the trunk on the world's layer and passes through the leaves; stones take no crown.
        Assert.All(placed, each => Assert.Equal(14, each.sceneObject.layer));
        Assert.All(
            placed.Where(each => each.children.Length > 0),
            pine => Assert.Equal([18], pine.children.ToArray().Select(crown => crown.sceneObject.layer))
        );
        // Both kinds must have been drawn. Without a pine the check above would pass on an empty
        // list, and without a stone nothing would show that stones take no crown.
        Assert.Contains(placed, each => each.children.Length > 0);
        Assert.Contains(placed, each => each.children.Length == 0);
    }

    [Fact]
    public void aDabPaintsBothSidesOfASeamAlikeAndThePaintIsKeptInTheStoredModel()
    {
        Handwork handwork = prepare(
            """
            <Object name="Shade">
              <VertexColorPainter paintRadius="1.5" strength="0.1" />
              <Object name="Darken" position="10 0 5" />
            </Object>
            <Object name="Glow">
              <VertexColorPainter paintRadius="1.5" strength="0.1" />
              <Object name="Lighten" position="3 0 3" />
              <Object name="Lighten" position="3 0 3" />
            </Object>
            """
        );
        MeshRenderer[] grounds = ground();

        // Both tools have a radius of 1.5, and their spots are more than 7 apart, so no vertex
        // gets paint from both. The dab at x = 10 reaches both pieces, while the one at x = 3
        // reaches only the west.
        HashSet<MeshRenderer> painted = handwork.paint(grounds);

        Assert.Equal(grounds.ToHashSet(), painted);
        foreach (MeshRenderer piece in grounds)
        {
            Mesh mesh = piece.sharedMesh!;
            for (int i = 0; i < mesh.vertexCount; i++)
            {
                Vector3 at = mesh.positions[i];
                // Paint has its full strength right up to the radius, with no fall-off. One Darken
                // gives 0.5 - 0.1 = 0.4, and two Lighten dabs on one spot add up to 0.5 + 0.2 =
                // 0.7.
                float expected =
                    Vector3.Distance(at, new(10, 0, 5)) <= 1.5f ? GREY - 0.1f
                    : Vector3.Distance(at, new(3, 0, 3)) <= 1.5f ? GREY + 0.2f
                    : GREY;
                Color color = mesh.colors[i];
                Assert.Equal([expected, expected, expected, 1], [color.r, color.g, color.b, color.a], new Tolerance(1e-4f));
            }
        }

        MeshRenderer west = grounds[0];
        // Stored under another path than the unpainted west model, so that the load below reads
        // the painted one.
        writeResource("places/Test/painted/west.glb", Painting.toShape(west).toBytes());
        Mesh stored = Resources.load<Mesh>("places/Test/painted/west")!;
        // Comparing sorted triangles makes the check independent of how the stored model numbers
        // its vertices and orders its triangles.
        Assert.Equal(corners(west.sharedMesh!), corners(stored));
    }

    [Theory]
    [InlineData("<Object><VertexColorPainter /><Object name='Smudge' /></Object>", "neither Lighten nor Darken")]
    [InlineData("<Object><ObjectPlacer placeOnLayers='layers: World' objects='props/Stone' /><Object position='50 0 50' /></Object>", "nothing to place on")]
    [InlineData("<Object><ObjectPlacer placeOnLayers='layers: World' /><Object position='5 0 5' /></Object>", "nothing to place")]
    public void handworkThatCannotBeDoneIsRefusedWithWhereItIs(string tool, string complaint)
    {
        Handwork handwork = prepare(tool);

        // Both steps are inside because the rows fail at different ones: the first row has only a
        // painter, the other two only a placer. In the second row the click at 50, 50 is far from
        // the ground, which ends at 20, 10.
        var refusal = Assert.Throws<InvalidDataException>(() =>
        {
            handwork.paint(ground());
            handwork.place(new Dice(1));
        });
        Assert.Contains(complaint, refusal.Message);
    }

    private Handwork prepare(string tools)
    {
        // Written before the pack is read from the folder, so that the tools are part of it. Each
        // test has one such file, wrapped here in a single root object.
        writeResource("places/Test/Handwork.xml", $"<Object>{tools}</Object>");
        return Handwork.read(new Pack(FileSet.read(settings.packFolders[0])), "Test")!;
    }

    /// <summary>
    /// The renderers come in the order of the children in Ground.xml, west first, and the paint
    /// test relies on that when it takes the first one.
    /// </summary>
    private static MeshRenderer[] ground() =>
        Resources.load<SceneObject>("places/Test/Ground")!.instantiate().getComponentsInChildren<MeshRenderer>().ToArray();

    private sealed class Tolerance(float amount) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= amount;

        /// <summary>
        /// Values that differ slightly may be equal here, and equal values must have equal hash
        /// codes, so all get the same one.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    /// <summary>Each triangle as its corners' positions and colours, rounded, in a fixed order.</summary>
    private static List<string> corners(Mesh mesh)
    {
        ReadOnlySpan<int> indices = mesh.getTriangles();
        List<string> found = [];
        for (int i = 0; i < indices.Length; i += 3)
        {
            // Red stands for the whole colour, as the paint test has already checked that the
            // three channels are alike.
            string corner(int k) => $"{mesh.positions[k]:F3} {mesh.colors[k].r:F3}";
            found.Add(string.Join(" | ", corner(indices[i]), corner(indices[i + 1]), corner(indices[i + 2])));
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }
}
