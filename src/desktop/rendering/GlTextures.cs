using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Ostral.Platform.Texture;

namespace Ostral.Desktop;

/// <summary>Keeps images and render textures on the device, and binds them.</summary>
internal sealed unsafe class GlTextures(GL gl)
{
    private const TextureTarget FLAT = TextureTarget.Texture2D;

    /// <summary>Not used for drawing, so that making a texture disturbs nothing that is bound.</summary>
    private const TextureUnit SPARE_UNIT = TextureUnit.Texture15;

    /// <summary>
    /// Render textures keep what was drawn into them from frame to frame, which nothing could send again: unlike images,
    /// they stay until they are let go, however long they go unused.
    /// </summary>
    private readonly Dictionary<RenderTexture, Surface> surfaces = [];
    private readonly Dictionary<(TextureWrap wrap, bool hasMipmaps, bool compares), uint> samplers = [];

    public GlCache<Texture, Image> cache { get; } = new(() => new Image(gl));

    public void bind(int unit, Texture texture, TextureWrap wrap)
    {
        (uint handle, uint sampler) = handlesFor(texture, wrap);
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(FLAT, handle);
        gl.BindSampler((uint)unit, sampler);
    }

    public uint framebufferOf(RenderTexture texture) => surfaceOf(texture).framebuffer;

    /// <summary>Whether the render texture has storage on the device, which it has from its first use until it is let go.</summary>
    public bool holds(RenderTexture texture) => surfaces.ContainsKey(texture);

    /// <summary>The storage that drawing into the texture writes, for a framebuffer of another context.</summary>
    public GlWarmup.Target storageOf(RenderTexture texture)
    {
        Surface surface = surfaceOf(texture);
        return new GlWarmup.Target(surface.texture, texture.hasDepth ? surface.depth : 0, texture.isShadowMap);
    }

    /// <summary>What <see cref="bind"/> would bind, sent to the device first if need be.</summary>
    public (uint texture, uint sampler) handlesFor(Texture texture, TextureWrap wrap)
    {
        var drawn = texture as RenderTexture;
        return (
            drawn is null ? imageOf(texture) : surfaceOf(drawn).texture,
            sampler(
                texture.wrap == TextureWrap.Clamp ? texture.wrap : wrap,
                drawn is null,
                drawn is { isShadowMap: true }
            )
        );
    }

    public void release(RenderTexture texture)
    {
        if (!surfaces.Remove(texture, out Surface surface))
            return;
        gl.DeleteFramebuffer(surface.framebuffer);
        gl.DeleteTexture(surface.texture);
        gl.DeleteRenderbuffer(surface.depth);
    }

    private uint imageOf(Texture texture)
    {
        Image image = cache.use(texture);
        if (image.version != texture.version)
        {
            image.version = texture.version;
            upload(image.handle, texture);
        }
        return image.handle;
    }

    /// <summary>Sends the image with all its levels, down to one pixel.</summary>
    private void upload(uint handle, Texture texture)
    {
        fixed (byte* pixels = texture.pixels)
            allocate(handle, texture, InternalFormat.Rgba8, PixelFormat.Rgba, pixels);

        (int width, int height) = (texture.width, texture.height);
        (int firstWidth, int firstHeight) = Mipmaps.below(width, height);
        byte[] level = ArrayPool<byte>.Shared.Rent(firstWidth * firstHeight * Texture.BYTES_PER_PIXEL);
        byte[] next = ArrayPool<byte>.Shared.Rent(level.Length);
        ReadOnlySpan<byte> above = texture.pixels;
        for (int index = 1; width > 1 || height > 1; index++)
        {
            Mipmaps.halve(above, width, height, level);
            (width, height) = Mipmaps.below(width, height);
            fixed (byte* pixels = level)
            {
                gl.TexImage2D(
                    FLAT,
                    index,
                    InternalFormat.Rgba8,
                    (uint)width,
                    (uint)height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    pixels
                );
            }
            (level, next) = (next, level);
            above = next;
        }
        ArrayPool<byte>.Shared.Return(level);
        ArrayPool<byte>.Shared.Return(next);
        texture.releasePixels();
    }

    private Surface surfaceOf(RenderTexture texture)
    {
        if (surfaces.TryGetValue(texture, out Surface surface))
            return surface;

        // A texture may be sampled before it is drawn into, in the middle of drawing into another.
        uint current = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        surface = new Surface(gl.GenFramebuffer(), gl.GenTexture(), gl.GenRenderbuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.framebuffer);
        if (texture.isShadowMap)
            attachShadowMap(texture, surface);
        else
            attachPicture(texture, surface);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, current);
        return surfaces[texture] = surface;
    }

    private void attachShadowMap(RenderTexture texture, Surface surface)
    {
        allocate(surface.texture, texture, InternalFormat.DepthComponent16, PixelFormat.DepthComponent, null);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, surface.texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    private void attachPicture(RenderTexture texture, Surface surface)
    {
        allocate(surface.texture, texture, InternalFormat.Rgba8, PixelFormat.Rgba, null);
        gl.FramebufferTexture(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            surface.texture,
            0
        );
        if (!texture.hasDepth)
            return;

        const RenderbufferTarget BUFFER = RenderbufferTarget.Renderbuffer;
        gl.BindRenderbuffer(BUFFER, surface.depth);
        gl.RenderbufferStorage(BUFFER, InternalFormat.Depth24Stencil8, (uint)texture.width, (uint)texture.height);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            BUFFER,
            surface.depth
        );
    }

    private void allocate(uint handle, Texture texture, InternalFormat storage, PixelFormat format, byte* pixels)
    {
        gl.ActiveTexture(SPARE_UNIT);
        gl.BindTexture(FLAT, handle);
        gl.TexImage2D(
            FLAT,
            0,
            storage,
            (uint)texture.width,
            (uint)texture.height,
            0,
            format,
            PixelType.UnsignedByte,
            pixels
        );
    }

    private uint sampler(TextureWrap wrap, bool hasMipmaps, bool compares)
    {
        if (samplers.TryGetValue((wrap, hasMipmaps, compares), out uint handle))
            return handle;

        handle = gl.GenSampler();
        void set(SamplerParameterI name, GLEnum value) => gl.SamplerParameter(handle, name, (int)value);
        set(SamplerParameterI.WrapS, wrap == TextureWrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat);
        set(SamplerParameterI.WrapT, wrap == TextureWrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat);

        // Blending between mipmaps would double the price of every texture without a GPU.
        set(SamplerParameterI.MinFilter, hasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear);
        set(SamplerParameterI.CompareMode, compares ? GLEnum.CompareRefToTexture : GLEnum.None);
        return samplers[(wrap, hasMipmaps, compares)] = handle;
    }

    private readonly record struct Surface(uint framebuffer, uint texture, uint depth);

    internal sealed class Image(GL gl) : GlCopy
    {
        public uint handle { get; } = gl.GenTexture();

        public override void delete() => gl.DeleteTexture(handle);
    }
}
