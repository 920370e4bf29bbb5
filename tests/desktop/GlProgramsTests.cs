/*
 * Checks when GlPrograms.find hands out the same program and when another, by comparing
 * references. The first test asks twice for one call and sets a texture on its material in
 * between; the second asks for different passes of one material. Both need a hidden window for its
 * OpenGL context.
 */
namespace Ostral.Desktop.Tests;

public sealed class GlProgramsTests : HiddenWindowTest
{
    [SkippableTheory]
    [InlineData("bloom", "_Bloom", false)]
    [InlineData("unlit", "_MainTex", true)]
    public void onlyATextureThatThePassAsksAboutMakesAVariant(string shader, string texture, bool makesOne)
    {
        GameWindow window = openHiddenWindow(1, 1);
        var programs = new GlPrograms(window.gl, new GlTextures(window.gl));
        var call = new DrawCall
        {
            mesh = new Mesh(),
            material = new Material(Shader.find(shader)),
            transforms = new Matrix4x4[1],
        };
        GlProgram? without = programs.find(call);
        call.material.setTexture(texture, new Texture(1, 1));
        GlProgram? with = programs.find(call);

        Assert.NotNull(without);
        // With "unlit" and "_MainTex" the second program must be another; with "bloom" and
        // "_Bloom" the first must come back.
        Assert.Equal(makesOne, !ReferenceEquals(without, with));
    }

    /// <summary>The glow's blur is its threshold pass given other values, and compiles nothing of its own.</summary>
    [SkippableFact]
    public void passesWithTheSameCodeShareOneProgram()
    {
        GameWindow window = openHiddenWindow(1, 1);
        var programs = new GlPrograms(window.gl, new GlTextures(window.gl));
        var material = new Material(Shader.find("bloom"));
        // Makes a new DrawCall each time, so a shared program cannot come from a shared call.
        GlProgram? ofPass(int pass) =>
            programs.find(
                new DrawCall
                {
                    mesh = new Mesh(),
                    material = material,
                    pass = pass,
                    transforms = new Matrix4x4[1],
                }
            );

        Assert.NotNull(ofPass(1));
        Assert.Same(ofPass(1), ofPass(2));
        Assert.NotSame(ofPass(0), ofPass(1));
    }
}
