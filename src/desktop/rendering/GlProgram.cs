/*
 * Reads the active uniforms of a linked OpenGL program once, at construction, and decides from
 * each one's name and type where its value will come from. For a drawing, use makes the program
 * current and goes through that list, taking values from the draw call and its material and
 * binding textures to the units fixed at construction. Vectors and floats are compared with a copy
 * of what was last sent, so they must be changed only through this class. GlPrograms creates and
 * deletes the program itself.
 */
using Silk.NET.OpenGL;
using Texture = Ostral.Platform.Texture;

namespace Ostral.Desktop;

/// <summary>One compiled variant of a shader. It sends only the uniforms that have changed.</summary>
internal sealed unsafe class GlProgram
{
    private const string TILING_SUFFIX = "_Tiling";

    private readonly GL gl;
    private readonly GlTextures textures;
    private readonly List<Uniform> uniforms = [];

    public GlProgram(GL gl, uint handle, GlTextures textures)
    {
        (this.gl, this.handle, this.textures) = (gl, handle, textures);
        // Uniform1 below writes to the program in use, so this one must be current before the
        // loop.
        gl.UseProgram(handle);
        int nextUnit = 0;
        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            // OpenGL reports an array as name[0] with its size in length, so boneData[0] becomes
            // boneData; a plain uniform has length 1.
            string name = gl.GetActiveUniform(handle, i, out int length, out UniformType type).Split('[')[0];
            int location = gl.GetUniformLocation(handle, name);
            Source source = sourceOf(name, type);
            if (source is Source.Texture or Source.ShadowMap or Source.Cookie)
            {
                // Samplers get units 0, 1, 2 in the order they are listed, once for the life of
                // the program. Only the unit is needed afterwards, so it replaces the location.
                gl.Uniform1(location, nextUnit);
                location = nextUnit++;
            }
            string property = source == Source.Tiling ? name[..^TILING_SUFFIX.Length] : name;
            uniforms.Add(new Uniform(source, property, location, new Vector4[length]));
        }
    }

    private enum Source
    {
        Model,
        View,
        Bones,
        Lamps,
        ShadowMap,
        Cookie,
        Texture,
        Tiling,
        Float,
        Vector,
    }

    public uint handle { get; }

    /// <summary>The last frame in which it was wanted.</summary>
    public int lastFrame { get; set; }

    /// <summary>The textures that <see cref="use"/> binds for the drawing, each with its unit.</summary>
    public void texturesOf(in DrawCall call, List<(int unit, Texture texture, TextureWrap wrap)> bindings)
    {
        bindings.Clear();
        foreach (Uniform uniform in uniforms)
        {
            (Texture? texture, TextureWrap wrap) = uniform.source switch
            {
                Source.ShadowMap => (call.shadowMap, TextureWrap.Clamp),
                Source.Cookie => (call.cookie, TextureWrap.Repeat),
                Source.Texture
                    when call.material.getSlot(uniform.property) is { texture: { } set, wrap: var slotWrap } => (
                    set,
                    slotWrap
                ),
                _ => ((Texture?)null, TextureWrap.Repeat),
            };
            // The place is a unit here. A missing map or an empty slot adds nothing.
            if (texture is not null)
                bindings.Add((uniform.place, texture, wrap));
        }
    }

    public void use(in DrawCall call)
    {
        gl.UseProgram(handle);
        foreach (Uniform uniform in uniforms)
            update(uniform, call);
    }

    /// <summary>
    /// The fixed names are matched before the types, so a sampler called cookie takes the call's
    /// cookie and not a material's texture. A float whose name ends in the suffix still counts as a
    /// float.
    /// </summary>
    private static Source sourceOf(string name, UniformType type) =>
        (name, type) switch
        {
            ("model", _) => Source.Model,
            ("viewData", _) => Source.View,
            ("boneData", _) => Source.Bones,
            ("lampData", _) => Source.Lamps,
            ("shadowMap", _) => Source.ShadowMap,
            ("cookie", _) => Source.Cookie,
            (_, UniformType.Sampler2D) => Source.Texture,
            (_, UniformType.Float) => Source.Float,
            _ => name.EndsWith(TILING_SUFFIX, StringComparison.Ordinal) ? Source.Tiling : Source.Vector,
        };

    private void update(Uniform uniform, in DrawCall call)
    {
        switch (uniform.source)
        {
            case Source.Model:
                // Sent on each use without comparing, and only the first matrix of the call's
                // transforms.
                fixed (Matrix4x4* matrix = call.transforms)
                    gl.UniformMatrix4(uniform.place, 1, false, (float*)matrix);
                break;
            case Source.View:
                send(uniform, call.view);
                break;
            case Source.Bones:
                send(uniform, call.bones);
                break;
            case Source.Lamps:
                send(uniform, call.lamps);
                break;
            case Source.ShadowMap:
                textures.bind(uniform.place, call.shadowMap!, TextureWrap.Clamp);
                break;
            case Source.Cookie:
                textures.bind(uniform.place, call.cookie!, TextureWrap.Repeat);
                break;
            case Source.Texture:
                if (call.material.getSlot(uniform.property) is { texture: { } texture, wrap: var wrap })
                    textures.bind(uniform.place, texture, wrap);
                break;
            case Source.Tiling:
                TextureSlot slot = call.material.getSlot(uniform.property);
                // Scale fills x and y, offset z and w: scale (2, 2) with offset (0.5, 0) is sent
                // as (2, 2, 0.5, 0).
                send(uniform, [new Vector4(slot.scale, slot.offset.X, slot.offset.Y)]);
                break;
            default:
                send(uniform, [call.material.getVector(uniform.property)]);
                break;
        }
    }

    private void send(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        // The compiler may have trimmed an array whose end is not used.
        values = values[..Math.Min(values.Length, uniform.sent.Length)];
        // Only as many entries as the call gives are compared and sent: with 2 values for an array
        // of 8, the other 6 keep what they held. An empty span counts as equal and returns here,
        // so the pointer below has at least one value.
        if (uniform.sent.AsSpan().StartsWith(values))
            return;

        values.CopyTo(uniform.sent);
        fixed (Vector4* first = values)
        {
            if (uniform.source == Source.Float)
                gl.Uniform1(uniform.place, first->X);
            else
                gl.Uniform4(uniform.place, (uint)values.Length, (float*)first);
        }
    }

    /// <param name="place">The location, or for a texture its unit.</param>
    /// <param name="sent">What the program holds: zeros at first.</param>
    private sealed record Uniform(Source source, string property, int place, Vector4[] sent);
}
