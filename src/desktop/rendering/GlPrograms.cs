using System.Text;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using Shader = Ostral.Platform.Shader;

namespace Ostral.Desktop;

/// <summary>Compiles each variant of a shader when it is first drawn, with only the work that the drawing needs.</summary>
internal sealed partial class GlPrograms(GL gl, GlTextures textures)
{
    private readonly Dictionary<Variant, GlProgram?> programs = [];

    /// <summary>The device's frame, with which each program found is marked.</summary>
    public int frame { get; set; }

    // Passes are told apart by identity: comparing their code on every drawing would cost more than it saves.
    private readonly Dictionary<ShaderPass, int> testedTextures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ShaderPass, int> firstWithCode = new(ReferenceEqualityComparer.Instance);

    /// <summary>Null for a broken shader.</summary>
    public GlProgram? find(in DrawCall call)
    {
        if (call.material.shader is not { isSupported: true } shader)
            return null;

        int tested = texturesTestedBy(shader, call.pass);
        int texturesSet = 0;
        for (int i = 0; i < shader.textures.Count; i++)
        {
            if ((tested & (1 << i)) != 0 && call.material.getTexture(shader.textures[i]).exists())
                texturesSet |= 1 << i;
        }
        // Skins are all drawn with every one of a vertex's four bones, those it does not use weighing nothing: one
        // program in place of four, at the cost of a little more work for each vertex.
        ShaderFeatures features = call.features.influences > 0 ? call.features with { influences = 4 } : call.features;
        var variant = new Variant(
            shader,
            firstWithCodeOf(shader, call.pass),
            features,
            texturesSet,
            shader.maximumLevel
        );
        if (!programs.TryGetValue(variant, out GlProgram? program))
            programs[variant] = program = build(variant);
        program?.lastFrame = frame;
        return program;
    }

    /// <summary>
    /// Deletes the programs not found since that frame, and with them the driver's compiled code for each; they are
    /// built again if they are wanted. Returns those deleted.
    /// </summary>
    public HashSet<GlProgram> releaseUnusedSince(int firstFrame)
    {
        HashSet<GlProgram> released = [];

        // The program in use would only be marked, and deleted once another is used.
        gl.UseProgram(0);
        foreach ((Variant variant, GlProgram? program) in programs)
        {
            if (program is null || program.lastFrame >= firstFrame)
                continue;
            gl.DeleteProgram(program.handle);
            programs.Remove(variant);
            released.Add(program);
        }
        return released;
    }

    private static string presenceOf(string texture) => "HAS" + texture;

    /// <summary>
    /// The first pass of the shader with the same code as this one, where only the lines that the reader marks for the
    /// compiler's messages may differ: passes that differ in their state alone share a program.
    /// </summary>
    private int firstWithCodeOf(Shader shader, int pass)
    {
        if (firstWithCode.TryGetValue(shader.passes[pass], out int first))
            return first;
        string code = codeOf(shader.passes[pass]);
        first = shader.passes.FindIndex(other => codeOf(other) == code);
        return firstWithCode[shader.passes[pass]] = first;
    }

    private static string codeOf(ShaderPass pass) =>
        lineMarkPattern().Replace(pass.vertexSource, "")
        + "@fragment"
        + lineMarkPattern().Replace(pass.fragmentSource, "");

    [GeneratedRegex(@"^#line .*\n", RegexOptions.Multiline)]
    private static partial Regex lineMarkPattern();

    /// <summary>
    /// The textures whose presence the code of a pass asks about. Whether the others are set makes no difference to it,
    /// and so no variant of its own.
    /// </summary>
    private int texturesTestedBy(Shader shader, int pass)
    {
        ShaderPass code = shader.passes[pass];
        if (testedTextures.TryGetValue(code, out int tested))
            return tested;
        for (int i = 0; i < shader.textures.Count; i++)
        {
            string name = presenceOf(shader.textures[i]);
            if (
                code.vertexSource.Contains(name, StringComparison.Ordinal)
                || code.fragmentSource.Contains(name, StringComparison.Ordinal)
            )
                tested |= 1 << i;
        }
        return testedTextures[code] = tested;
    }

    private static string definesOf(Variant variant)
    {
        var text = new StringBuilder();
        void define(string name, bool isOn) => text.Append(isOn ? $"#define {name}\n" : "");
        ShaderFeatures features = variant.features;
        text.Append($"#define LEVEL {variant.level}\n#define MAX_BONES {SkinnedMeshRenderer.MAX_BONES}\n");
        text.Append($"#define INFLUENCES {features.influences}\n#define LAMPS {features.lamps}\n");
        define("INSTANCED", features.instanced);
        define("SHADOWED", features.shadowed);
        define("COOKIE", features.cookie);
        define("DEPTH_ONLY", features.depthOnly);
        for (int i = 0; i < variant.shader.textures.Count; i++)
            define(presenceOf(variant.shader.textures[i]), (variant.texturesSet & (1 << i)) != 0);
        return text.ToString();
    }

    /// <summary>Matches the "source:line" or "source(line)" with which drivers begin a message.</summary>
    [GeneratedRegex(@"(\d+)[:(](\d+)(?:\)|\(\d+\))?\s*:\s*(.*)")]
    private static partial Regex messagePattern();

    private static void report(Shader shader, string log)
    {
        shader.isSupported = false;
        Match match = messagePattern().Match(log);
        string? file = match.Success ? shader.sourceFiles.ElementAtOrDefault(int.Parse(match.Groups[1].Value)) : null;
        Log.error(
            file is null ? $"{shader.sourceFiles[0]}: {log.Trim()}" : $"{file}:{match.Groups[2]}: {match.Groups[3]}"
        );
    }

    private GlProgram? build(Variant variant)
    {
        ShaderPass pass = variant.shader.passes[variant.pass];
        string header = "#version 330 core\n" + definesOf(variant);
        uint handle = gl.CreateProgram();
        string? fault =
            attach(handle, ShaderType.VertexShader, $"{header}#define VERTEX\n{pass.vertexSource}")
            ?? attach(handle, ShaderType.FragmentShader, $"{header}#define FRAGMENT\n{pass.fragmentSource}")
            ?? link(handle);
        if (fault is null)
            return new GlProgram(gl, handle, textures);

        gl.DeleteProgram(handle);
        report(variant.shader, fault);
        return null;
    }

    /// <summary>Returns the compiler's complaint, if it has one.</summary>
    private string? attach(uint program, ShaderType type, string source)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        string? fault = gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0 ? gl.GetShaderInfoLog(stage) : null;
        gl.AttachShader(program, stage);
        gl.DeleteShader(stage);
        return fault;
    }

    private string? link(uint program)
    {
        gl.LinkProgram(program);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0 ? gl.GetProgramInfoLog(program) : null;
    }

    private readonly record struct Variant(
        Shader shader,
        int pass,
        ShaderFeatures features,
        int texturesSet,
        int level
    );
}
