using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Ostral.Desktop;

/// <summary>
/// Draws each new pairing of a program with its state once, on threads of its own, with nothing to show: the driver
/// compiles its code for a pairing at its first drawing, and here several are compiled side by side, ahead of the
/// drawing that needs them.
/// </summary>
internal sealed unsafe class GlWarmup : IDisposable
{
    private readonly GL gl;
    private readonly BlockingCollection<Job>[] queues;
    private readonly Thread[] threads;

    /// <summary>The last job of each program that has one under way. Only the drawing thread uses it.</summary>
    private readonly Dictionary<uint, Job> pending = [];

    public GlWarmup(GL gl, IReadOnlyList<HelperContext> helpers)
    {
        this.gl = gl;
        queues = [.. helpers.Select(_ => new BlockingCollection<Job>())];
        threads =
        [
            .. helpers.Select(
                (helper, i) =>
                    new Thread(() => serve(helper, queues[i])) { IsBackground = true, Name = "Program warm-up" }
            ),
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

    public int threadCount => threads.Length;

    /// <summary>Starts the job. The jobs of one program run one after another, on the same thread.</summary>
    public void start(Job job)
    {
        pending[job.program] = job;
        queues[(int)(job.program % (uint)queues.Length)].Add(job);
    }

    /// <summary>Waits until nothing more is being done with the program on another thread.</summary>
    public void waitFor(uint program)
    {
        if (pending.Count == 0 || !pending.Remove(program, out Job? last))
            return;
        last.done.Wait();
    }

    public void Dispose()
    {
        foreach (BlockingCollection<Job> queue in queues)
            queue.CompleteAdding();
        foreach (Thread thread in threads)
            thread.Join();
    }

    private void serve(HelperContext helper, BlockingCollection<Job> queue)
    {
        bool isCurrent = helper.makeCurrent();
        var arrays = new Dictionary<(bool skinned, bool instanced), uint>();
        var state = new GlState(gl);
        try
        {
            foreach (Job job in queue.GetConsumingEnumerable())
            {
                try
                {
                    if (isCurrent)
                        draw(job, state, arrays);
                }
                finally
                {
                    job.done.Set();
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
