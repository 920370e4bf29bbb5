/*
 * Turns the text of a shader file into a Shader, or null if a line fails. load runs read, which
 * copies plain lines to the buffer that section points at and passes "@" lines to obey, or, for an
 * include, calls itself one level deeper. obey fills in the shader's properties and moves section
 * on to the buffers of the newest pass. At the end load joins preamble, shared text and stage
 * text, in that order, so that both stages see the earlier declarations.
 */
using System.Text;

namespace Ostral.Platform;

/// <summary>Reads a ".shader" file: GLSL, divided up by lines that start with "@" (docs/rendering.md).</summary>
internal sealed class ShaderReader
{
    /// <summary>
    /// The first file is read at depth 0 and includes at depths 1 to 8. An include asked for at
    /// depth 8 is refused, which ends a circle of includes.
    /// </summary>
    private const int MAX_INCLUDE_DEPTH = 8;

    private readonly Shader shader = new();
    private readonly StringBuilder preamble = new();
    private readonly List<PassText> passes = [];
    private PassState firstState = new(BlendMode.Opaque);
    private StringBuilder section;

    private ShaderReader() => section = preamble;

    [ResourceLoader(".shader")]
    public static Shader? load(ResourceFile file)
    {
        var reader = new ShaderReader();
        if (!reader.read(file, 0))
            return null;
        foreach (PassText pass in reader.passes)
        {
            string common = reader.preamble.ToString() + pass.shared;
            reader.shader.passes.Add(new ShaderPass(pass.state, common + pass.vertex, common + pass.fragment));
        }
        return reader.shader;
    }

    private bool read(ResourceFile file, int depth)
    {
        // The file's number in "#line" is its index in sourceFiles: 0 for the first file, 1 for
        // its first include. A file included twice gets two numbers.
        int source = shader.sourceFiles.Count;
        shader.sourceFiles.Add(file.fileName);
        section.Append($"#line 1 {source}\n");
        string[] lines = file.readText().Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith('@'))
            {
                section.Append(lines[i]).Append('\n');
                continue;
            }
            try
            {
                string[] words = lines[i].Split("//")[0].Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
                // An include writes to the same section and may change it for the lines that
                // follow. If the nested read returns false, it has already reported the error at
                // its own line.
                if (words is not ["@include", var name])
                    obey(words);
                else if (!read(included(name, depth), depth + 1))
                    return false;
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                file.report(i + 1, error.Message);
                return false;
            }
            section.Append($"#line {i + 2} {source}\n");
        }
        return true;
    }

    private static ResourceFile included(string name, int depth)
    {
        if (depth >= MAX_INCLUDE_DEPTH)
            throw new FormatException($"\"{name}\" includes itself");
        return Resources.findFile($"shaders/include/{name}", ".glsl")
            ?? throw new FormatException($"there is no shaders/include/{name}.glsl");
    }

    private void obey(string[] words)
    {
        switch (words)
        {
            case ["@queue", var queue]:
                shader.renderQueue = ValueText.read<int>(queue);
                break;
            case ["@lit"]:
                shader.isLit = true;
                break;
            case ["@castsShadows"]:
                shader.castsShadows = true;
                break;
            case ["@restless"]:
                shader.isRestless = true;
                break;
            case ["@backdrop"]:
                shader.isBackdrop = true;
                break;
            case ["@float", var name, var value]:
                shader.defaults.setFloat(name, ValueText.read<float>(value));
                section.Append($"uniform float {name};\n");
                break;
            case ["@vector", var name, .. var numbers]:
                shader.defaults.setVector(name, ValueText.read<Vector4>(string.Join(' ', numbers)));
                section.Append($"uniform vec4 {name};\n");
                break;
            case ["@texture", var name, .. var wrap]:
                declareTexture(name, wrap is [var mode] ? ValueText.read<TextureWrap>(mode) : TextureWrap.Repeat);
                break;
            case ["@state", .. var settings]:
                firstState = changed(firstState, settings);
                break;
            case ["@pass", .. var settings]:
                passes.Add(new PassText(changed(firstState, settings)));
                section = passes[^1].shared;
                break;
            // Without a pass there is no buffer to switch to, so the guard sends the line to the
            // error.
            case ["@vertex"] when passes.Count > 0:
                section = passes[^1].vertex;
                break;
            case ["@fragment"] when passes.Count > 0:
                section = passes[^1].fragment;
                break;
            default:
                throw new FormatException($"\"{string.Join(' ', words)}\" is not understood here");
        }
    }

    private void declareTexture(string name, TextureWrap wrap)
    {
        shader.textures.Add(name);
        // The slot has no texture yet but holds the wrap mode, which setTexture keeps when it
        // fills the slot.
        shader.defaults.slots[name] = TextureSlot.empty with { wrap = wrap };
        section.Append($"uniform sampler2D {name}; uniform vec4 {name}_Tiling;\n");
    }

    /// <summary>
    /// Settings apply from left to right, so a later one wins. With none, the state comes back as
    /// it is.
    /// </summary>
    private static PassState changed(PassState state, string[] settings) =>
        settings.Aggregate(
            state,
            (current, setting) =>
                setting.Split('=') switch
                {
                    ["blend", var value] => current with { blend = ValueText.read<BlendMode>(value) },
                    ["cull", var value] => current with { cull = ValueText.read<CullMode>(value) },
                    ["depthTest", var value] => current with { depthTest = ValueText.read<DepthTest>(value) },
                    ["depthWrite", var value] => current with { depthWrite = ValueText.read<bool>(value) },
                    ["colorWrite", var value] => current with { colorWrite = ValueText.read<bool>(value) },
                    ["decal", var value] => current with { decal = ValueText.read<bool>(value) },
                    _ => throw new FormatException($"a pass has no setting \"{setting}\""),
                }
        );

    private sealed record PassText(PassState state)
    {
        public StringBuilder shared { get; } = new();
        public StringBuilder vertex { get; } = new();
        public StringBuilder fragment { get; } = new();
    }
}
