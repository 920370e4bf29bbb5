using Silk.NET.OpenGL;
using Texture = Ostral.Platform.Texture;

namespace Ostral.Desktop.Tests;

public sealed class GlWarmupTests : HiddenWindowTest
{
    private const int HELPERS = 4;
    private const int ROUNDS = 400;
    private const int PROGRAMS_EACH_ROUND = 8;

    /// <summary>
    /// Round after round of new programs, each warmed up on whichever helper is free or on the drawing context itself,
    /// all sampling one newly sent image and half of them drawing into one render texture: as a scene's first frames
    /// give them. The heap is handed back after each round, which walks all of it.
    /// </summary>
    [SkippableTheory]
    [InlineData(HELPERS)]
    [InlineData(0)]
    public void programsSharingATextureAndATargetWarmUpWithTheHeapWhole(int helpers)
    {
        GameWindow window = openHiddenWindow(64, 64);
        GL gl = window.gl;
        var textures = new GlTextures(gl);
        using GlWarmup warmup =
            helpers > 0 ? new GlWarmup(gl, window.openHelperContexts(helpers)) : new GlWarmup(gl, new GlState(gl));
        var target = new RenderTexture(32, 32);
        var opaque = new PassState(BlendMode.Opaque);
        var programs = new List<uint>();

        for (int round = 0; round < ROUNDS; round++)
        {
            var image = new Texture(1 + round % 7, 2);
            image.fill(Color.white);
            (uint texture, uint sampler) = textures.handlesFor(image, TextureWrap.Repeat);
            GlWarmup.Binding[] sampled = [new(0, texture, sampler)];
            for (int i = 0; i < PROGRAMS_EACH_ROUND; i++)
            {
                uint program = link(gl, round * PROGRAMS_EACH_ROUND + i);
                programs.Add(program);
                var drawnInto = i % 2 == 0 ? GlWarmup.Target.window : textures.storageOf(target);
                warmup.add(new GlWarmup.Job(program, opaque, false, false, drawnInto, sampled, false, i % 3 == 0));
            }
            warmup.runAll();
            foreach (uint program in programs)
                gl.DeleteProgram(program);
            programs.Clear();
            textures.cache.frame = round + 1;
            textures.cache.releaseUnusedSince(round + 1);
            NativeHeap.trim();
        }

        Assert.Equal(GLEnum.NoError, gl.GetError());
    }

    /// <summary>A program that samples a texture, unlike any before it, so that the driver compiles it anew.</summary>
    private static uint link(GL gl, int seed)
    {
        const string VERTICES =
            "#version 330 core\nlayout(location = 0) in vec3 position;\nlayout(location = 2) in vec2 uv;\nout vec2 at;\n"
            + "void main() { at = uv; gl_Position = vec4(position, 1.0); }";
        string pixels =
            "#version 330 core\nin vec2 at;\nuniform sampler2D image;\nout vec4 colour;\n"
            + $"void main() {{ colour = texture(image, at * {seed + 1}.0) * {seed % 89 + 2}.0; }}";
        uint program = gl.CreateProgram();
        foreach (
            (ShaderType type, string source) in new[]
            {
                (ShaderType.VertexShader, VERTICES),
                (ShaderType.FragmentShader, pixels),
            }
        )
        {
            uint shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
            gl.DeleteShader(shader);
        }
        gl.LinkProgram(program);
        Assert.Equal(1, gl.GetProgram(program, ProgramPropertyARB.LinkStatus));
        return program;
    }
}
