/*
 * Covers what rendering takes in: camera projection, mesh appending, skinning and morphing, and
 * textures on their way through PNG, memory and resource files. The expected values come from a
 * second route, such as the camera's matrices, recalculated normals or another image decoder.
 * Several tests also check that a source object stays as it was when a derived one is changed.
 */
namespace Ostral.Platform.Tests;

public class GeometryTests : RenderingTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void screenPointsWorldPointsAndRaysAgreeWithWhatIsDrawn(bool orthographic)
    {
        camera.orthographic = orthographic;
        camera.transform.setLocalPose(new Vector3(3, 4, 5), Quaternion.euler(new Vector3(20, 130, 0)));
        // A point 2 to the right, 1 up and 10 ahead of the turned camera.
        Vector3 point = camera.transform.pointToWorld(new Vector3(2, 1, 10));

        Vector3 pixel = camera.worldToScreenPoint(point);
        Vector4 clip = Vector4.Transform(point, camera.viewMatrix * camera.projectionMatrix);
        Ray ray = camera.screenPointToRay(pixel.xy);

        Assert.True(pixel is { X: > 640, Y: > 360 }, "Right and up are right and up.");
        // Clip coordinates from -1 to 1 map to a screen of 1280 by 720 with y upwards, so 0
        // becomes 640 or 360. The third part is the depth in front of the camera, 10.
        assertNear(new Vector3((clip.X / clip.W + 1) * 640, (clip.Y / clip.W + 1) * 360, 10), pixel);
        assertNear(point, camera.screenToWorldPoint(pixel));
        // The ray is measured from its own origin, which need not be the camera's position when
        // the view is orthographic.
        assertNear(ray.direction, (point - ray.origin).normalized);
    }

    [Fact]
    public void appendingAMirroredMeshKeepsItsFacesOutward()
    {
        var mesh = new Mesh();
        mesh.append(Shapes.cube(), Matrix4x4.CreateTranslation(5, 0, 0));
        // The negative scale reverses the winding. Normals worked out again from the triangles
        // agree with the carried ones only if append turns the triangles back.
        mesh.append(Shapes.cube(), Matrix4x4.CreateScale(-2, 1, 1));
        Vector3[] carried = [.. mesh.normals];

        mesh.recalculateNormals();

        Assert.All(carried, (normal, i) => assertNear(normal, mesh.normals[i]));
        Assert.Equal(Bounds.fromCorners(new(-1, -0.5f, -0.5f), new(5.5f, 0.5f, 0.5f)), mesh.bounds);
    }

    [Fact]
    public void aSkinIsCulledWhereItsBonesAreAndMorphsACopy()
    {
        Mesh mesh = Shapes.quad();
        mesh.skinWeights = [.. Enumerable.Repeat(new SkinWeight(default, Vector4.UnitX), 4)];
        mesh.bindPoses = [Matrix4x4.Identity];
        mesh.morphTargets = [new MorphTarget("Lift", [.. Enumerable.Repeat(Vector3.up, 4)])];
        var skin = new SceneObject("Skin").addComponent<SkinnedMeshRenderer>();
        Transform bone = new SceneObject("Bone").transform;
        (skin.sharedMesh, skin.sharedMaterial, skin.bones) = (mesh, material("skin"), [bone]);
        // The bone is still at the origin, where the quad is out of view.
        Assert.Equal("", drawFrame());

        // The bone moves and the renderer does not, so the skin shows up only if culling goes by
        // the bones.
        bone.position = new Vector3(0, 0, 5);
        skin.setMorphWeight(mesh.findMorphTarget("Lift"), 0.5f);

        Assert.Equal("skin", drawFrame());
        // Half of a lift by 1 takes the first vertex from -0.5 to 0, while the source mesh keeps
        // -0.5.
        Assert.Equal((0, -0.5f), (skin.geometryFor(camera)!.positions[0].Y, mesh.positions[0].Y));
    }

    [Fact]
    public void texturesKeepTheirRowsThroughPngAndRefuseDamagedOnes()
    {
        var texture = new Texture(1, 2) { wrap = TextureWrap.Clamp };
        texture.setPixel(0, 0, Color.red);
        texture.setPixel(0, 1, Color.blue);
        byte[] png = texture.encodePng();

        Assert.Equal(Color.blue, Texture.fromPng(png)!.getPixel(0, 1));
        // Byte 2 is the blue of the first pixel in the file. PNG stores the top row first, so y =
        // 1 is the top row and y = 0 the bottom one.
        Assert.Equal(255, StbImageSharp.ImageResult.FromMemory(png).Data[2]);
        // Halfway between the centers of the two rows, which gives their mean.
        Assert.Equal(new Color(0.5f, 0, 0.5f), texture.getPixelBilinear(new Vector2(0.5f)));
        // A cut-off file is refused and the old pixels stay. Clamping makes the lower edge pure
        // red; a repeating texture would mix in blue from the other end.
        Assert.False(texture.loadPng(png[..40]));
        Assert.Equal(Color.red, texture.getPixelBilinear(Vector2.Zero));
    }

    [Fact]
    public void pixelsLetGoAreDecodedAgainUnlessTheyWereChanged()
    {
        var painted = new Texture(1, 2);
        painted.setPixel(0, 1, Color.blue);
        Texture loaded = Texture.fromPng(painted.encodePng())!;
        int version = loaded.version;

        loaded.releasePixels();
        Assert.Equal(Color.blue, loaded.getPixel(0, 1));
        // Decoding again is no change, so whoever compares versions has no reason to refresh.
        Assert.Equal(version, loaded.version);

        loaded.setPixel(0, 0, Color.red);
        // Neither texture matches an encoded image now: one was painted by hand, the other changed
        // after loading. Letting go must not lose their pixels.
        painted.releasePixels();
        loaded.releasePixels();
        Assert.Equal((Color.red, Color.blue), (loaded.getPixel(0, 0), painted.getPixel(0, 1)));
    }

    [Fact]
    public void anImageOfThePackIsDecodedFromItsFileOnlyWhenItsPixelsAreWanted()
    {
        var (red, blue) = (new Texture(2, 1), new Texture(2, 1));
        red.fill(Color.red);
        blue.fill(Color.blue);
        writeResource("textures/sign.png", red.encodePng());
        byte[] torn = red.encodePng();
        // Wipes all that follows the IDAT tag and leaves the header, so the size can be read but
        // not the pixels.
        torn.AsSpan(torn.AsSpan().IndexOf("IDAT"u8) + 4).Clear();
        writeResource("textures/torn.png", torn);
        writeResource("textures/note.png", "not an image");

        Texture sign = Resources.load<Texture>("textures/sign")!;
        Texture blank = Resources.load<Texture>("textures/torn")!;
        // Replaced after loading and before the first pixel is read, so a blue pixel proves that
        // decoding waited.
        writeResource("textures/sign.png", blue.encodePng());

        Assert.Equal((2, 1, Color.blue), (sign.width, sign.height, sign.getPixel(1, 0)));
        // An image that fails this late keeps its size and reads as clear.
        Assert.Equal((2, Color.clear), (blank.width, blank.getPixel(1, 0)));
        Assert.Equal(["torn: the image can no longer be decoded"], takeErrors());
        Assert.Null(Resources.load<Texture>("textures/note"));
        Assert.NotEmpty(takeErrors());
    }

    [Fact]
    public void withoutAWindowACaptureIsAValidPicture()
    {
        // With no device nothing can be drawn, yet the picture must come back filled with the
        // background color.
        Graphics.device = null;
        (camera.enabled, camera.backgroundColor, camera.target) = (false, Color.green, new RenderTexture(4, 4));
        var picture = new Texture(4, 4);

        camera.render();
        picture.readPixels(camera.target);

        Assert.Equal(Color.green, Texture.fromPng(picture.encodePng())!.getPixel(2, 2));
    }

    /// <summary>
    /// Allows more than rounding needs at pixel coordinates in the hundreds, where floats are
    /// coarser.
    /// </summary>
    private static void assertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}.");
}
