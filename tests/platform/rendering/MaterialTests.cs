/*
 * Checks how materials and shaders are copied, looked up and loaded. The first tests work on
 * objects in memory; the later ones write resource files and load them, then read the logged
 * errors for the file and line at fault.
 */
namespace Ostral.Platform.Tests;

public class MaterialTests : RenderingTest
{
    [Fact]
    public void aRenderersOwnCopiesAreMadeOnceAndLeaveTheSharedOnesAlone()
    {
        Material shared = material("shared");
        MeshRenderer first = show(shared, 0, 5);
        MeshRenderer second = show(shared, 0, 5);

        // Reading ownMaterials makes the copies. Putting them back after another material must not
        // copy them again, or changes made through captured would no longer show.
        Material?[] captured = first.ownMaterials;
        first.sharedMaterials = [material("frozen")];
        first.sharedMaterials = captured;
        first.ownMaterial.color = Color.red;
        first.ownMesh.clear();

        Assert.Same(captured[0], first.sharedMaterial);
        Assert.Equal(Color.white, shared.color);
        Assert.NotEqual(0, second.sharedMesh!.vertexCount);

        Renderer clone = first.sceneObject.instantiate().getComponent<Renderer>()!;
        // The clone takes over the changed color but gets a material of its own.
        Assert.Equal(Color.red, clone.ownMaterial.color);
        Assert.NotSame(first.ownMaterial, clone.ownMaterial);
    }

    [Fact]
    public void propertiesFallBackToGlobalsAndDefaultsAndOutlastAShaderSwap()
    {
        Material look = material("look");
        look.color = Color.red;
        look.shader = Shader.find("glass");
        // The color was set on the material and survives the swap, while 1 and 3000 come from the
        // new shader.
        Assert.Equal((Color.red, 1, 3000), (look.color, look.getFloat("_Arc"), look.renderQueue));

        Shader.globals.setFloat("_Arc", 0.5f);
        // A global value overrides the shader's default, and the material's own value overrides
        // both.
        Assert.Equal(0.5f, look.getFloat("_Arc"));
        look.setFloat("_Arc", 0.25f);
        Assert.Equal(0.25f, look.getFloat("_Arc"));
    }

    [Fact]
    public void aFileBuildsOnAnotherAndLoadsPastItsFaults()
    {
        writeResource("wood.png", new Texture(2, 2).encodePng());
        writeResource("base.material", """<Material _MainTex="wood" shader="solid" _Color="#ff0000" />""");
        writeResource(
            "plank.material",
            "<Material _MainTex.scale='2 3' like='base'\n_Colour='1 1 1'\n_Color='0 1 0' />"
        );

        Material plank = Resources.load<Material>("plank")!;

        Assert.Equal((2, new Vector2(2, 3)), (plank.mainTexture!.width, plank.getSlot("_MainTex").scale));
        Assert.Equal((Color.green, Color.red), (plank.color, Resources.load<Material>("base")!.color));
        Assert.StartsWith("plank.material:2:", Assert.Single(takeErrors()));
    }

    /// <summary>
    /// The line breaks push the fault down to the line expected in the message.
    /// </summary>
    [Theory]
    [InlineData("\n@pass blend=Sideways", "shaders/bad.shader:2:")]
    [InlineData("@vertex", "shaders/bad.shader:1:")]
    [InlineData("\n\n@include missing", "shaders/bad.shader:3:")]
    [InlineData("@include loop", "shaders/include/loop.glsl:1:")]
    public void aBrokenShaderNamesItsFileAndLine(string text, string place)
    {
        // This file includes itself, so loading has to end with one error instead of going round
        // forever.
        writeResource("shaders/include/loop.glsl", "@include loop");
        writeResource("shaders/bad.shader", text);

        Assert.Null(Shader.find("bad"));
        Assert.StartsWith(place, Assert.Single(takeErrors()));
    }

    [Fact]
    public void aScenesAtmosphereDoesNotOutlastIt()
    {
        loadScene("""<Object name="Air"><Atmosphere fogEnd="50" /></Object>""");
        Assert.Equal((true, 50), (Lighting.fog, Lighting.fogEnd));

        // Loading a scene without an atmosphere has to switch the fog off again.
        loadScene("", "Bare");
        Assert.False(Lighting.fog);
    }
}
