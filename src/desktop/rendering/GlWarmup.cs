using Silk.NET.OpenGL;

namespace Ostral.Desktop;

/// <summary>
/// Draws each new pairing of a program with its state once, with nothing to show: the driver compiles its code for a
/// pairing at its first drawing, and here it is compiled ahead of the drawing that needs it, when the device is told of
/// it. The pairings are drawn in the drawing thread's own context, or on threads of their own in helper contexts. While
/// the helpers draw, the drawing thread makes no call of its own: the driver's objects that the contexts share are not
/// safe to change from two threads at once. Nor, without a GPU, is drawing in two of the contexts at once safe when the
/// drawings sample textures or draw into them, even textures that no other context uses: the driver corrupts the heap now
/// and then. So the helpers take turns, and compile nothing sooner than the drawing context would.
/// </summary>
internal sealed unsafe class GlWarmup : IDisposable
{
    private readonly GL gl;
    private readonly Thread[] threads;

    /// <summary>Jobs not yet taken, in the order given; guarded by itself.</summary>
    private readonly List<Job> waiting = [];

    /// <summary>Held by the thread that is drawing; one for all the contexts, which share one driver.</summary>
    private static readonly Lock drawing = new();

    /// <summary>The programs that a thread is drawing with: two contexts must not compile for one program at once.</summary>
    private readonly HashSet<uint> busy = [];
    private bool isClosing;

    /// <summary>The jobs given since they were last run. Only the drawing thread uses it.</summary>
    private readonly List<Job> batch = [];

    /// <summary>The drawing context's own state, when the jobs are drawn there rather than on helpers.</summary>
    private readonly GlState? ownState;

    /// <summary>The drawing context's empty vertex arrays, when the jobs are drawn there.</summary>
    private readonly Dictionary<(bool, bool), uint> ownArrays = [];

    /// <summary>Draws the jobs on the calling thread, in its context, whose state the device keeps in <paramref name="state"/>.</summary>
    public GlWarmup(GL gl, GlState state)
    {
        this.gl = gl;
        ownState = state;
        threads = [];
    }

    public GlWarmup(GL gl, IReadOnlyList<HelperContext> helpers)
    {
        this.gl = gl;
        threads =
        [
            .. helpers.Select(helper => new Thread(() => serve(helper))
            {
                IsBackground = true,
                Name = "Program warm-up",
            }),
        ];
        foreach (Thread thread in threads)
            thread.Start();
    }

    /// <summary>What a drawing goes into: the window, or a texture's storage.</summary>
    public readonly record struct Target(uint color, uint depth, bool isShadowMap)
    {
        public static readonly Target window = default;
    }

    public readonly record struct Binding(int unit, uint texture, uint sampler);

    /// <summary>Everything of a drawing that the driver compiles for, and nothing that it only reads while drawing.</summary>
    public sealed record Job(
        uint program,
        PassState pass,
        bool mirrored,
        bool projected,
        Target target,
        Binding[] textures,
        bool skinned,
        bool instanced
    )
    {
        public ManualResetEventSlim done { get; } = new();
    }

    /// <summary>Keeps the job for the next <see cref="runAll"/>.</summary>
    public void add(Job job) => batch.Add(job);

    /// <summary>
    /// Runs the jobs given since the last time, on the helper threads or here, and returns when all are done. Says
    /// whether there were any: drawn here, they leave another framebuffer bound.
    /// </summary>
    public bool runAll()
    {
        if (batch.Count == 0)
            return false;
        if (ownState is not null)
        {
            foreach (Job job in batch)
                draw(job, ownState, ownArrays);
            batch.Clear();
            return true;
        }
        lock (waiting)
        {
            waiting.AddRange(batch);
            Monitor.PulseAll(waiting);
        }
        foreach (Job job in batch)
            job.done.Wait();
        batch.Clear();
        return true;
    }

    public void Dispose()
    {
        foreach (uint array in ownArrays.Values)
            gl.DeleteVertexArray(array);
        lock (waiting)
        {
            isClosing = true;
            Monitor.PulseAll(waiting);
        }
        foreach (Thread thread in threads)
            thread.Join();
    }

    /// <summary>The first job whose program no other thread is drawing with; null once closing.</summary>
    private Job? take()
    {
        lock (waiting)
        {
            while (!isClosing)
            {
                int index = waiting.FindIndex(job => !busy.Contains(job.program));
                if (index >= 0)
                {
                    Job job = waiting[index];
                    waiting.RemoveAt(index);
                    busy.Add(job.program);
                    return job;
                }
                Monitor.Wait(waiting);
            }
            return null;
        }
    }

    private void finish(Job job)
    {
        lock (waiting)
        {
            busy.Remove(job.program);
            Monitor.PulseAll(waiting);
        }
        job.done.Set();
    }

    private void serve(HelperContext helper)
    {
        bool isCurrent = helper.makeCurrent();
        var arrays = new Dictionary<(bool skinned, bool instanced), uint>();
        var state = new GlState(gl);
        try
        {
            while (take() is { } job)
            {
                try
                {
                    if (isCurrent)
                    {
                        lock (drawing)
                            draw(job, state, arrays);
                    }
                }
                finally
                {
                    finish(job);
                }
            }
        }
        finally
        {
            foreach (uint array in arrays.Values)
                gl.DeleteVertexArray(array);
            helper.close();
        }
    }

    private void draw(Job job, GlState state, Dictionary<(bool, bool), uint> arrays)
    {
        uint framebuffer = job.target == Target.window ? 0 : framebufferFor(job.target);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        state.apply(job.pass, job.mirrored, job.projected);
        gl.UseProgram(job.program);
        foreach (Binding binding in job.textures)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + binding.unit);
            gl.BindTexture(TextureTarget.Texture2D, binding.texture);
            gl.BindSampler((uint)binding.unit, binding.sampler);
        }
        if (!arrays.TryGetValue((job.skinned, job.instanced), out uint array))
            arrays[(job.skinned, job.instanced)] = array = GlMeshes.emptyArray(gl, job.skinned, job.instanced);
        gl.BindVertexArray(array);

        // One triangle with all its corners in one point: it covers no pixel.
        if (job.instanced)
            gl.DrawElementsInstanced(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null, 1);
        else
            gl.DrawElements(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null);

        // A helper's drawing is done before it lets the drawing thread go on; the drawing context's own would only wait
        // for the frame under way.
        if (ownState is null)
            gl.Finish();

        // Nothing is left bound that the drawing thread might delete.
        foreach (Binding binding in job.textures)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + binding.unit);
            gl.BindTexture(TextureTarget.Texture2D, 0);
        }
        gl.UseProgram(0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (framebuffer != 0)
            gl.DeleteFramebuffer(framebuffer);
    }

    /// <summary>Framebuffers belong to one context, so each job makes its own over the texture's storage.</summary>
    private uint framebufferFor(Target target)
    {
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (target.isShadowMap)
        {
            gl.FramebufferTexture(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.DepthAttachment,
                target.color,
                0
            );
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
            return framebuffer;
        }
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, target.color, 0);
        if (target.depth != 0)
        {
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer,
                target.depth
            );
        }
        return framebuffer;
    }
}
