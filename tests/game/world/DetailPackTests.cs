/*
 * Builds quad trees of small meshes, writes them to bytes, reads them back and checks which leaves
 * a moving viewer is told about. The usual path runs from tenPebblesOfThreeKinds through save and
 * read to leavesWithin, with Recorder noting the answers. A tree remembers its active leaves
 * between queries, so the order of queries on one tree matters. The last case runs packs inside a
 * game.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class DetailPackTests : GameTest
{
    private static readonly Material stone = new(null) { name = "Stone" },
        moss = new(null) { name = "Moss" },
        bark = new(null) { name = "Bark" };

    /// <summary>A small triangle standing at <paramref name="position"/>.</summary>
    private static SceneObject pebble(Vector3 position, Material material)
    {
        var obj = new SceneObject("Pebble") { transform = { position = position } };
        var mesh = new Mesh
        {
            positions = [new(-0.5f, 0, 0), new(0.5f, 0, 0), new(0, 0.5f, 0)],
            uvs = [new(0, 0), new(1, 0), new(0, 1)],
        };
        mesh.setTriangles([0, 1, 2]);
        var renderer = obj.addComponent<MeshRenderer>();
        (renderer.sharedMesh, renderer.sharedMaterial) = (mesh, material);
        return obj;
    }

    /// <summary>
    /// The callback catches the bytes and they are returned at once, so saveToResourceFile has to
    /// call it before it returns.
    /// </summary>
    private static byte[] save(QuadTreeStream tree)
    {
        byte[] saved = [];
        tree.saveToResourceFile("Test", (_, bytes) => saved = bytes);
        return saved;
    }

    private static QuadTreeStream read(byte[] bytes, float detailLevel = 1, bool colors = true)
    {
        var tree = new QuadTreeStream();
        tree.loadFromStream(new FileReadStream(bytes), detailLevel, colors, null);
        tree.calcStats();
        return tree;
    }

    /// <summary>
    /// Returns the leaves that this one query made active. A leaf already active from an earlier
    /// query on the same tree is not reported again.
    /// </summary>
    private static List<QuadNode> leavesWithin(QuadTreeStream tree, Vector3 at, float radius)
    {
        var handler = new Recorder();
        tree.traverse(handler, at, radius);
        return handler.active;
    }

    /// <summary>
    /// Pebble i stands at x = i, which puts moss at 0, 2, 5 and 8, stone at 1, 4, 7 and 9, and bark
    /// at 3 and 6. The default limit keeps all ten in one leaf.
    /// </summary>
    private static byte[] tenPebblesOfThreeKinds(int meshesPerNode = 10)
    {
        Material[] kinds = [moss, stone, moss, bark, stone, moss, bark, stone, moss, stone];
        var tree = new QuadTreeStream();
        tree.build(meshesPerNode, kinds.Select((kind, i) => pebble(new(i, 0, 1), kind)));
        Assert.Equal([moss, stone, bark], tree.listMaterials);
        return save(tree);
    }

    /// <summary>
    /// The leaf keeps the whole part of 10 times the detail level. As a float 0.7 is slightly too
    /// small, so flooring the product in double precision would give 6, not 7. A leaf that keeps
    /// nothing is neither counted nor activated.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(0.7f, 7)]
    [InlineData(0.2f, 2)]
    [InlineData(0, 0)]
    public void aLeafKeepsItsShareOfMeshesRoundedDown(float detailLevel, int kept)
    {
        QuadTreeStream tree = read(tenPebblesOfThreeKinds(), detailLevel);

        Assert.Equal((kept > 0 ? 1 : 0, kept), (tree.stats.leafNodeCount, tree.stats.totalMeshCount));
        Assert.Equal(kept > 0 ? 1 : 0, leavesWithin(tree, Vector3.Zero, 100).Count);
    }

    [Fact]
    public void aLeafDrawsOneSubMeshForEachMaterialInTheOrderFirstMet()
    {
        QuadNode leaf = Assert.Single(leavesWithin(read(tenPebblesOfThreeKinds()), Vector3.Zero, 100));
        var renderer = new SceneObject("Shown").addComponent<MeshRenderer>();
        var mesh = new Mesh();
        Material?[] byIndex = [moss, stone, bark];

        leaf.fillMesh(true, byIndex, renderer, mesh);

        Assert.Equal((3, 30), (mesh.subMeshCount, mesh.vertexCount));
        Assert.Equal(byIndex, renderer.sharedMaterials);
        // Sub-mesh 0 is moss: with three vertices to a pebble, pebbles 0, 2, 5 and 8 start at
        // vertices 0, 6, 15 and 24.
        Assert.Equal([0, 1, 2, 6, 7, 8, 15, 16, 17, 24, 25, 26], mesh.getTriangles(0).ToArray());
        Assert.All(mesh.colors.ToArray(), color => Assert.Equal(Color.white, color));

        // Twenty steps of 0.05 must reach 1. Cut to whole bytes, a step of 12.75 would lose its
        // fraction and end at 240 of 255, outside the tolerance.
        leaf.setAlphaAll(0);
        for (int i = 0; i < 20; i++)
            leaf.addAlphaAll(0.05f);
        Assert.All(leaf.colors, color => Assert.Equal(1, color.a, 0.001f));
    }

    /// <summary>
    /// Both pebbles reach from -0.5 to 0.5 in x, so the dividing face at x = 0 runs through their
    /// positions. The limit of one mesh per node forces the split.
    /// </summary>
    [Fact]
    public void aMeshOnTheFaceBetweenTwoSquaresGoesToTheFirst()
    {
        var tree = new QuadTreeStream();
        tree.build(1, [pebble(new(0, 0, -8), stone), pebble(new(0, 0, 8), stone)]);
        QuadTreeStream loaded = read(save(tree));

        List<QuadNode> leaves = leavesWithin(loaded, Vector3.Zero, 100);
        Assert.Equal(2, leaves.Count);
        Assert.All(leaves, leaf => Assert.True(leaf.bbox.center.X < 0, $"{leaf.name} lies at {leaf.bbox.center}"));
    }

    [Fact]
    public void aQueryReportsOnlyLeavesThatEnterOrLeaveItsCircle()
    {
        QuadTreeStream tree = read(tenPebblesOfThreeKinds());
        var handler = new Recorder();
        QuadNode leaf = Assert.Single(leavesWithin(tree, Vector3.Zero, 100));
        var far = new Vector3(40, 0, 0);
        float touching = Vector2.Distance(leaf.pos, far.xz) - leaf.radius;

        // The leaf is active from the query above. Just short of touching, it leaves; at exactly
        // the touching radius it enters, so the bound is inclusive; the repeated query changes
        // nothing and reports nothing.
        tree.traverse(handler, far, touching * 0.99f);
        tree.traverse(handler, far, touching);
        tree.traverse(handler, far, touching);
        Assert.Equal(["left " + leaf.name, "entered " + leaf.name], handler.events);
    }

    /// <summary>
    /// Pebbles on one spot share a square at every depth, so splitting has to stop by itself. A
    /// limit of 0, which no filled leaf can meet, must end too.
    /// </summary>
    [Fact]
    public void leavesThatCannotBeSplitApartOverflowAndKeepTheirMeshes()
    {
        foreach (int meshesPerNode in new[] { 2, 0 })
        {
            var tree = new QuadTreeStream();
            tree.build(meshesPerNode, Enumerable.Range(0, 5).Select(_ => pebble(new(3, 0, 3), stone)));

            Assert.Equal(5, read(save(tree)).stats.totalMeshCount);
        }
    }

    [Fact]
    public void aLeafCountedBelowNoneKeepsItsCountReadsNothingAndNeverActivates()
    {
        using var written = new FileWriteStream();
        written.writeString("quad_0_0");
        written.writeInt(0);
        written.writeVector3(Vector3.Zero);
        written.writeVector3(new Vector3(20));
        written.writeInt(0);
        written.writeInt(-3);

        QuadTreeStream tree = read(written.getBytes());

        Assert.Equal(-3, tree.root.numMeshes);
        Assert.Empty(leavesWithin(tree, Vector3.Zero, 100));
        // The distance counter is static, so it is read straight after the query; 0 shows that the
        // leaf was passed over without being measured.
        Assert.Equal((0, 0), (tree.stats.leafNodeCount, QuadNode.queryDistanceCalcs));
    }

    [Fact]
    public void aDamagedPackIsLeftEmpty()
    {
        byte[] whole = tenPebblesOfThreeKinds();
        byte[] hugeCount = [.. whole];
        // The first mesh's vertex count follows the root's name, depth, box, child and mesh counts, and the mesh's
        // material and position.
        int vertexCount = 1 + whole[0] + 4 + 24 + 4 + 4 + 4 + 12;
        // With a name of eight bytes the count sits at 1 + 8 + 4 + 24 + 4 + 4 + 4 + 12 = 61. The
        // new value promises far more vertices than the bytes that are left.
        BitConverter.GetBytes(int.MaxValue).CopyTo(hugeCount, vertexCount);

        foreach (byte[] damaged in new[] { whole[..0], whole[..40], whole[..^1], hugeCount })
        {
            var tree = new QuadTreeStream();
            Assert.False(tree.loadFromStream(new FileReadStream(damaged), 1, true, null));
            tree.calcStats();
            Assert.Equal(0, tree.stats.totalMeshCount);
        }
        Assert.True(new QuadTreeStream().loadFromStream(new FileReadStream(whole), 1, true, null));
    }

    /// <summary>
    /// Ten pebbles stand at z = 3 and ten at z = 60, so a limit of ten gives two leaves, and the
    /// radius of 20 reaches one at a time. The packs are written before the game starts, ready for
    /// its scene.
    /// </summary>
    [Fact]
    public void aPackShowsWhatIsNearThePlayerFadingInAndADamagedOneLeavesPlayGoingOn()
    {
        var tree = new QuadTreeStream();
        tree.build(10, Enumerable.Range(0, 20).Select(i => pebble(new(i % 10, 0, i < 10 ? 3 : 60), stone)));
        tree.saveToResourceFile("Field", (path, bytes) => writeResource(path, bytes));
        writeResource("DetailPacks/Broken.bytes", save(tree)[..30]);
        newGameWith(
            """
            <Object name="Field"><DetailPack packName="Field" activeRadius="20" /></Object>
            <Object name="Broken"><DetailPack packName="Broken" /></Object>
            """
        );
        var pack = find<DetailPack>("Field");
        DetailPackInfo shown() => Assert.Single(pack.getObjectPool(), slot => slot.obj.active);

        runSeconds(1);
        Assert.True(shown().node!.bbox.contains(new(0, 0, 3)));
        Assert.Equal(DetailPackInfo.State.FADING_IN, shown().state);
        runSeconds(7);
        Assert.Equal(DetailPackInfo.State.OPAQUE, shown().state);
        Assert.Empty(find<DetailPack>("Broken").getObjectPool());
        Assert.Contains(logLines, line => line.Contains("detail pack left empty: Broken"));

        player.transform.position = new(0, 0, 55);
        runSeconds(3);
        Assert.True(shown().node!.bbox.contains(new(0, 0, 60)));
        Assert.Equal(DetailPackInfo.State.FADING_IN, shown().state);
        Assert.Single(pack.getObjectPool());
    }

    /// <summary>
    /// A leaf that entered under another recorder can still leave under this one; removing it from
    /// the list then does nothing, but the event is kept.
    /// </summary>
    private sealed class Recorder : QuadTreeStreamHandler
    {
        public List<QuadNode> active { get; } = [];

        public List<string> events { get; } = [];

        public void onBecameActive(QuadNode node)
        {
            active.Add(node);
            events.Add("entered " + node.name);
        }

        public void onBecameInactive(QuadNode node)
        {
            active.Remove(node);
            events.Add("left " + node.name);
        }

        public void onMeshInstancesLoaded(MeshInstance[]? meshes) { }
    }
}
