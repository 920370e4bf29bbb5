using System.Diagnostics;
using Silk.NET.OpenGL;
using Texture = Ostral.Platform.Texture;

namespace Ostral.Desktop;

/// <summary>Draws with OpenGL 3.3. Its objects live as long as the context does.</summary>
public sealed unsafe class GlDevice : GraphicsDevice, IDisposable
{
    /// <summary>Meshes and images that go undrawn for this many frames give up their memory.</summary>
    private const int IDLE_FRAMES = 1800;

    /// <summary>
    /// While the game stands still, the driver compiles for this long in a frame at most (and for one drawing at
    /// least), so that a loading bar goes on moving while a new place's drawings are got ready.
    /// </summary>
    private static readonly TimeSpan preparingPerFrame = TimeSpan.FromSeconds(0.4);

    private readonly GL gl;
    private readonly GlState state;
    private readonly GlMeshes meshes;
    private readonly GlTextures textures;
    private readonly GlPrograms programs;
    private readonly GlWarmup warmup;

    /// <summary>What the warm-up has been given, told apart as the driver tells its compiled code apart.</summary>
    private readonly HashSet<(GlProgram, PassState, bool, GlWarmup.Target, long)> warmed = [];
    private readonly List<(int unit, Texture texture, TextureWrap wrap)> bindings = [];

    /// <summary>
    /// What has been told of for later and not yet got ready. Only noted: its program is compiled and its textures sent
    /// when it is got ready, as a view that is painted over may never show (the start-up's, under its title).
    /// </summary>
    private readonly HashSet<Noted> later = [];

    /// <summary>What was told of for later and is got ready, while the game stands still, a frame's share at a time.</summary>
    private readonly Queue<Told> waiting = new();

    /// <summary>How many drawings have been got ready from <see cref="waiting"/> since it was last empty.</summary>
    private int readyOfWaiting;

    /// <summary>Stands in for the window when that is not exactly the size of the screen.</summary>
    private RenderTexture? offscreen;
    private (int x, int y, int width, int height) picture;
    private int frame;

    /// <summary>The targets (null for the screen) whose depth nothing has been drawn into since it was cleared.</summary>
    private readonly HashSet<RenderTexture?> clearDepths = [];
    private RenderTexture? target;

    /// <param name="helpers">Contexts that share this one's objects, for compiling on other threads; with none, this
    /// context compiles ahead for itself.</param>
    public GlDevice(GL gl, IReadOnlyList<HelperContext>? helpers = null)
    {
        this.gl = gl;
        state = new GlState(gl);
        meshes = new GlMeshes(gl);
        textures = new GlTextures(gl);
        programs = new GlPrograms(gl, textures);
        warmup = helpers is { Count: > 0 } ? new GlWarmup(gl, helpers) : new GlWarmup(gl, state);
    }

    /// <summary>
    /// How many helper contexts are worth having: none. The warm-up's drawings take turns with the frame's, so a helper
    /// compiles nothing sooner than the drawing context itself does; and each context keeps the driver's compile state
    /// for all it has drawn, so every one costs memory.
    /// </summary>
    public static int helpersWanted => 0;

    /// <summary>Draws since the frame began.</summary>
    public int drawCount { get; private set; }

    /// <summary>Triangles since the frame began, those of the shadow map included.</summary>
    public int triangleCount { get; private set; }

    /// <param name="place">Where in the window the picture is to go, in pixels from the lower left.</param>
    public void beginFrame((int x, int y, int width, int height) place)
    {
        picture = place;
        drawCount = triangleCount = 0;

        // A new frame may be drawn into a buffer that the window has swapped in.
        clearDepths.Clear();
        meshes.cache.frame = textures.cache.frame = programs.frame = ++frame;
        addLaterJobs();
        prepareWaitingShare();
        if (frame % IDLE_FRAMES == 0)
            releaseUnusedSince(frame - IDLE_FRAMES);

        if (place != (0, 0, Screen.width, Screen.height))
        {
            offscreen ??= new RenderTexture(Screen.width, Screen.height);
            return;
        }
        offscreen?.release();
        offscreen = null;
    }

    /// <summary>Leaves the finished picture in the window's back buffer.</summary>
    public void endFrame()
    {
        runWarmups();
        if (offscreen is null)
            return;

        uint source = textures.framebufferOf(offscreen);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        state.clear(Color.black, depth: false);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        (int x, int y, int width, int height) = picture;
        gl.BlitFramebuffer(
            0,
            0,
            offscreen.width,
            offscreen.height,
            x,
            y,
            x + width,
            y + height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear
        );
    }

    public void setTarget(RenderTexture? target, Color? clearColor, bool clearDepth)
    {
        runWarmups();
        this.target = target;
        bind(target);
        gl.Viewport(0, 0, (uint)(target?.width ?? Screen.width), (uint)(target?.height ?? Screen.height));

        // Without a GPU clearing costs as much as drawing over the whole target.
        state.clear(clearColor, clearDepth && !clearDepths.Contains(target));
        if (clearDepth)
            clearDepths.Add(target);
    }

    public bool preparesFully => true;

    public float preparedShare => waiting.Count == 0 ? 1 : readyOfWaiting / (float)(readyOfWaiting + waiting.Count);

    /// <summary>The longest a frame compiles for while the game stands still; tests make it short.</summary>
    internal TimeSpan preparingLimit { get; set; } = preparingPerFrame;

    public bool prepare(RenderTexture? target, in DrawCall call)
    {
        if (told(target, call) is not { } drawing)
            return false;
        addJob(drawing);
        return true;
    }

    public bool prepareLater(RenderTexture? target, in DrawCall call) =>
        later.Add(
            new Noted(
                target,
                call.mesh,
                call.material,
                call.pass,
                call.features,
                call.mirrored,
                call.shadowMap,
                call.cookie
            )
        );

    /// <summary>The drawing as the warm-up makes it; null for a broken shader or one told of before.</summary>
    private Told? told(RenderTexture? target, in DrawCall call)
    {
        if (programs.find(call) is not { } program)
            return null;

        RenderTexture? drawnInto = target ?? offscreen;
        GlWarmup.Target storage = drawnInto is null ? GlWarmup.Target.window : textures.storageOf(drawnInto);
        program.texturesOf(call, bindings);
        long kinds = 0;
        foreach ((int unit, Texture texture, TextureWrap wrap) in bindings)
        {
            // The driver compiles for the sampler, and for whether each side is a power of two.
            int sides = (int.IsPow2(texture.width) ? 1 : 0) + (int.IsPow2(texture.height) ? 2 : 0);
            kinds = kinds * 31 + ((long)textures.handlesFor(texture, wrap).sampler << 6) + (unit << 2) + sides;
        }
        PassState pass = call.material.shader!.passes[call.pass].state;
        if (!warmed.Add((program, pass, call.features.projected, storage, kinds)))
            return null;

        return new Told(
            program.handle,
            pass,
            call.mirrored,
            call.features.projected,
            drawnInto,
            [.. bindings],
            call.mesh.skinWeights.Length >= call.mesh.vertexCount,
            call.features.instanced
        );
    }

    /// <summary>Gets ready what waits, for as long as a frame may spend on it.</summary>
    private void prepareWaitingShare()
    {
        long start = Stopwatch.GetTimestamp();
        while (waiting.TryDequeue(out Told? told))
        {
            addJob(told);
            runWarmups();
            readyOfWaiting++;
            if (Stopwatch.GetElapsedTime(start) >= preparingLimit)
                break;
        }
        if (waiting.Count == 0)
            readyOfWaiting = 0;
    }

    /// <summary>Once the game moves again, all that waits is got ready before the next drawing.</summary>
    private void addWaitingJobs()
    {
        while (waiting.TryDequeue(out Told? told))
            addJob(told);
        readyOfWaiting = 0;
    }

    /// <summary>
    /// Hands the drawing to the warm-up, with the device's copies of its textures as they are now: they may have been
    /// let go and sent again since it was told of. One drawn into or from a render texture that has been let go since
    /// is dropped, as nothing will draw it.
    /// </summary>
    private void addJob(Told told)
    {
        if (told.target is { } drawnInto && !textures.holds(drawnInto))
            return;
        var handles = new GlWarmup.Binding[told.bindings.Length];
        for (int i = 0; i < handles.Length; i++)
        {
            (int unit, Texture texture, TextureWrap wrap) = told.bindings[i];
            if (texture is RenderTexture sampled && !textures.holds(sampled))
                return;
            (uint handle, uint sampler) = textures.handlesFor(texture, wrap);
            handles[i] = new GlWarmup.Binding(unit, handle, sampler);
        }
        GlWarmup.Target storage = told.target is null ? GlWarmup.Target.window : textures.storageOf(told.target);
        warmup.add(
            new GlWarmup.Job(
                told.program,
                told.pass,
                told.mirrored,
                told.projected,
                storage,
                handles,
                told.skinned,
                told.instanced
            )
        );
    }

    /// <summary>While the game stands still, as it does behind the loading bar, what was told of for later is got ready.</summary>
    private void addLaterJobs()
    {
        if (later.Count == 0 || Time.scale != 0)
            return;
        foreach (Noted noted in later)
        {
            if (noted.isStillDrawable(textures) && told(noted.target, noted.call) is { } drawing)
                waiting.Enqueue(drawing);
        }
        later.Clear();
    }

    public void draw(in DrawCall call)
    {
        runWarmups();
        if (programs.find(call) is not { } program)
            return;

        program.use(call);
        PassState pass = call.material.shader!.passes[call.pass].state;
        state.apply(pass, call.mirrored, call.features.projected);
        if (pass.depthWrite)
            clearDepths.Remove(target);
        triangleCount += meshes.draw(call);
        drawCount++;
    }

    public void Dispose() => warmup.Dispose();

    public void copy(RenderTexture source, RenderTexture destination) =>
        copy(source, destination, [new PixelArea(0, 0, source.width, source.height)]);

    public void copy(RenderTexture source, RenderTexture destination, ReadOnlySpan<PixelArea> areas)
    {
        runWarmups();
        var buffers = source.isShadowMap ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, textures.framebufferOf(source));
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, textures.framebufferOf(destination));
        foreach ((int x, int y, int width, int height) in areas)
            gl.BlitFramebuffer(
                x,
                y,
                x + width,
                y + height,
                x,
                y,
                x + width,
                y + height,
                buffers,
                BlitFramebufferFilter.Nearest
            );
        bind(target);
        clearDepths.Remove(destination);
    }

    public void readPixels(RenderTexture? source, Span<byte> pixels)
    {
        runWarmups();
        (int width, int height) = (source?.width ?? Screen.width, source?.height ?? Screen.height);
        bind(source);
        fixed (byte* first = pixels[..(width * height * Texture.BYTES_PER_PIXEL)])
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, first);
    }

    public void release(RenderTexture texture)
    {
        runWarmups();
        textures.release(texture);
        clearDepths.Remove(texture);
    }

    /// <summary>
    /// On leaving a place: the programs go too, unlike when copies are let go for going undrawn, since what a place
    /// has compiled is most of what the driver holds, and the next place tells all it needs behind the loading bar.
    /// </summary>
    public void releaseUnused()
    {
        runWarmups();
        HashSet<GlProgram> released = programs.releaseUnusedSince(frame - 1);
        warmed.RemoveWhere(key => released.Contains(key.Item1));
        releaseUnusedSince(frame - 1);
    }

    private void releaseUnusedSince(int firstFrame)
    {
        runWarmups();
        meshes.cache.releaseUnusedSince(firstFrame);
        textures.cache.releaseUnusedSince(firstFrame);
        NativeHeap.trim();
    }

    /// <summary>Gets ready what has been told of; the target is bound again, as the warm-up may have left another bound.</summary>
    private void runWarmups()
    {
        if (waiting.Count > 0 && Time.scale != 0)
            addWaitingJobs();
        if (warmup.runAll())
            bind(target);
    }

    private void bind(RenderTexture? target) =>
        gl.BindFramebuffer(
            FramebufferTarget.Framebuffer,
            (target ?? offscreen) is { } texture ? textures.framebufferOf(texture) : 0
        );

    /// <summary>A drawing told of for later, as it was told.</summary>
    private sealed record Noted(
        RenderTexture? target,
        Mesh mesh,
        Material material,
        int pass,
        ShaderFeatures features,
        bool mirrored,
        RenderTexture? shadowMap,
        Texture? cookie
    )
    {
        public DrawCall call =>
            new()
            {
                mesh = mesh,
                material = material,
                pass = pass,
                features = features,
                mirrored = mirrored,
                shadowMap = shadowMap,
                cookie = cookie,
            };

        /// <summary>Not when it was to be drawn into or from a render texture that has been let go since.</summary>
        public bool isStillDrawable(GlTextures textures) =>
            (target is null || textures.holds(target)) && (shadowMap is null || textures.holds(shadowMap));
    }

    /// <summary>A drawing told of, by the assets it uses rather than by their copies on the device.</summary>
    private sealed record Told(
        uint program,
        PassState pass,
        bool mirrored,
        bool projected,
        RenderTexture? target,
        (int unit, Texture texture, TextureWrap wrap)[] bindings,
        bool skinned,
        bool instanced
    );
}
