/*
 * Checks how glTF files become engine objects: space, winding, texture rows, colours and
 * materials, then skins, morphs, interpolation and the handling of broken files. Each test lets
 * GltfFixture assemble JSON and binary data, writes them as resources, loads them by a path
 * without extension, and inspects the instance or plays its clips. Accessor numbers in the JSON
 * follow the order of the floats and shorts calls, so moving a call means renumbering the JSON.
 */
namespace Ostral.Platform.Tests;

public sealed class GltfTests : AnimationTest
{
    /// <summary>Counter-clockwise seen from +z.</summary>
    private static readonly float[] TRIANGLE = [0, 0, 0, 1, 0, 0, 0, 1, 0];

    [Fact]
    public void aModelIsMirroredIntoOurSpaceWithItsFacesTexturesAndMaterials()
    {
        // glTF measures v from the top edge, so the first vertex's v of 0.25 is the middle of the
        // upper of two rows. The white pixel at y = 1 marks that row.
        var image = new Texture(1, 2);
        image.setPixel(0, 1, Color.white);
        writeResource("textures/two rows.png", image.encodePng());
        writeResource("shaders/lit.shader", "");
        writeResource("materials/wood.material", """<Material />""");
        GltfFixture sign = new GltfFixture(
            """
            {"scenes": [{"nodes": [0]}],
             "nodes": [{"name": "Post", "translation": [1, 2, 3], "rotation": [0, 0.70710678, 0, 0.70710678], "children": [1]},
                       {"name": "Post", "mesh": 0}],
             "meshes": [{"name": "Board", "primitives": [
                {"attributes": {"POSITION": 0, "TEXCOORD_0": 1}, "material": 0},
                {"attributes": {"POSITION": 0}, "mode": 1},
                {"attributes": {"POSITION": 0}, "material": 1, "mode": 5}]}],
             "materials": [{"pbrMetallicRoughness": {"baseColorFactor": [0.2140, 1, 1, 1], "baseColorTexture": {"index": 0}}},
                           {"name": "materials/wood"}],
             "textures": [{"source": 0}], "images": [{"uri": "../textures/two%20rows.png"}]}
            """
        ).floats("VEC3", TRIANGLE).floats("VEC2", 0.5f, 0.25f, 1, 1, 1, 1);
        writeResource("models/sign.bin", sign.bytes);
        writeResource("models/sign.gltf", sign.text("sign.bin"));

        MeshRenderer board = Resources
            .load<SceneObject>("models/sign")!
            .instantiate()
            .getComponentInChildren<MeshRenderer>()!;
        Mesh mesh = board.sharedMesh!;
        // The root takes the file's name, and the child that repeats its parent's name gets a
        // number.
        Assert.Equal("sign/Post/Post.1", board.sceneObject.path);
        Assert.Same(mesh, Resources.load<Mesh>("models/sign:Board"));
        // Vertex (1, 0, 0) turned 90 degrees about y is (0, 0, -1), moved by (1, 2, 3) it is (1,
        // 2, 2), and mirrored in x it is (-1, 2, 2). It comes third in the triangle instead of
        // second because mirroring needs the winding reversed.
        assertNear(new Vector3(-1, 2, 2), board.transform.pointToWorld(mesh.positions[mesh.getTriangles()[2]]));
        assertNear(Vector3.UnitZ, mesh.normals[0]);
        // Mode 1 is lines and gives no sub-mesh; the plain triangle and the strip (mode 5) give
        // one each.
        Assert.Equal(2, mesh.subMeshCount);

        Material painted = board.sharedMaterials[0]!;
        // glTF factors are linear: 0.2140 is 0.5 in sRGB.
        Assert.Equal(0.5f, painted.color.r, 0.001f);
        Assert.Equal(Color.white, painted.mainTexture!.getPixelBilinear(mesh.uvs[0]));
        Assert.Same(Resources.load<Material>("materials/wood"), board.sharedMaterials[1]);
    }

    [Fact]
    public void eachCopyOfASkinnedModelFollowsItsOwnBonesAndMorphs()
    {
        // The bone stands at x = 2 and its inverse bind matrix moves by -2, so at rest they cancel
        // and the triangle stays where it was modelled.
        GltfFixture arm = new GltfFixture(
            """
            {"nodes": [{"name": "Bone", "translation": [2, 0, 0]}, {"name": "Skin", "mesh": 0, "skin": 0}],
             "skins": [{"joints": [0], "inverseBindMatrices": 3}],
             "meshes": [{"extras": {"targetNames": ["Smile"]}, "primitives": [
                {"attributes": {"POSITION": 0, "JOINTS_0": 1, "WEIGHTS_0": 2}, "targets": [{"POSITION": 0}]}]}]}
            """
        ).floats("VEC3", TRIANGLE).shorts("VEC4", new ushort[12]).floats("VEC4", 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0).floats("MAT4", 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, -2, 0, 0, 1).clip("Turn", 1, 0, "rotation", [0, 0, 0, 1, 0, 1, 0, 0]).clip("Grin", 1, 1, "weights", [0, 1]);
        writeResource("arm.gltf", arm.text());
        SceneObject still = Resources.load<SceneObject>("arm")!.instantiate();
        SceneObject moving = Resources.load<SceneObject>("arm")!.instantiate();
        moving.getComponent<ClipPlayer>()!.play("Turn");
        moving.getComponent<ClipPlayer>()!.blend("Grin", 1, 0);
        runSeconds(0.25f);

        SkinnedMeshRenderer skin = moving.getComponentInChildren<SkinnedMeshRenderer>()!;
        // A quarter of the half turn is 45 degrees, which mirroring makes -45, read as 315.
        Assert.Equal(315, skin.bones[0]!.eulerAngles.Y, 0.1f);
        Assert.Equal(0.25f, skin.getMorphWeight(skin.sharedMesh!.findMorphTarget("Smile")), 0.001f);
        // The untouched copy keeps the centre of the mirrored triangle. A shared morph weight of
        // 0.25 would push it out to (-0.625, 0.625, 0).
        assertNear(new Vector3(-0.5f, 0.5f, 0), still.getComponentInChildren<Renderer>()!.bounds.center);
    }

    /// <summary>
    /// A quarter of the way from 1 to 5: STEP holds 1, LINEAR gives 1 + 0.25 * 4 = 2, and
    /// CUBICSPLINE with zero tangents gives 1 + 0.15625 * 4 = 1.625. Its keys are triples of
    /// in-tangent, value and out-tangent.
    /// </summary>
    [Theory]
    [InlineData("STEP", new float[] { 0, 1, 0, 0, 5, 0 }, 1)]
    [InlineData("LINEAR", new float[] { 0, 1, 0, 0, 5, 0 }, 2)]
    [InlineData("CUBICSPLINE", new float[] { 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 5, 0, 0, 0, 0 }, 1.625f)]
    public void keysAreInterpolatedAsTheFileSays(string interpolation, float[] keys, float height)
    {
        var lift = new GltfFixture("""{"nodes": [{"name": "Hips"}]}""");
        writeResource("lift.gltf", lift.clip("Up", 1, 0, "translation", keys, interpolation: interpolation).text());
        ClipPlayer player = Resources.load<SceneObject>("lift")!.instantiate().getComponent<ClipPlayer>()!;
        player.play("Up");
        runSeconds(0.25f);
        Assert.Equal(height, heightOf(player), 0.01f);
    }

    /// <summary>
    /// In turn: a mesh that does not exist, nodes that are each other's children, an index of 9
    /// among three vertices, and a buffer outside the pack.
    /// </summary>
    [Theory]
    [InlineData("""{"nodes": [{"mesh": 7}]}""", null)]
    [InlineData("""{"nodes": [{"children": [1]}, {"children": [0]}], "scenes": [{"nodes": [0]}]}""", null)]
    [InlineData("""{"meshes": [{"primitives": [{"attributes": {"POSITION": 0}, "indices": 1}]}]}""", null)]
    [InlineData("{}", "../outside.bin")]
    public void aBrokenModelIsNamedOnceAndGivesNothing(string json, string? bufferUri)
    {
        GltfFixture broken = new GltfFixture(json).floats("VEC3", TRIANGLE).shorts("SCALAR", 0, 1, 9);
        // The outside buffer is really written, so the last case is refused for its place and not
        // because the file is absent.
        writeResource("../outside.bin", broken.bytes);
        writeResource("broken.gltf", broken.text(bufferUri));
        Assert.Null(Resources.load<SceneObject>("broken"));
        Assert.Null(Resources.load<Mesh>("broken"));
        // Two loads of different kinds, yet one message: the second must not report the same fault
        // again.
        Assert.StartsWith("broken.gltf: ", Assert.Single(takeErrors()));
    }
}
