/*
 * Simulates a mesh as point masses joined by threads along its triangle edges. The constructor
 * builds both from the modelled mesh; each frame then needs followPose first, rest if the cloth
 * starts afresh, any number of steps, and show last. A step moves free knots by gravity and drag,
 * evens out the threads, then applies the slack limit and the capsules. A new drape needs rest
 * before its first step, since its knots begin at the world origin.
 */
namespace Ostral.Platform;

/// <summary>The knots and threads of one piece of cloth in world space, and the mesh that shows them.</summary>
internal sealed class Drape
{
    private const int RELAXATIONS = 4;

    /// <summary>Vertices that share a place share a knot, so that seams and the two sides stay together.</summary>
    private struct Knot
    {
        public int vertex;

        /// <summary>How far it hangs below the pinned knots; 0 for those.</summary>
        public float depth;

        /// <summary>Where it would be without swinging: at the end of this frame, and at the present step.</summary>
        public Vector3 posed;
        public Vector3 anchor;

        public Vector3 position;
        public Vector3 previous;
        public Vector3 velocity;
    }

    private readonly Knot[] knots;
    private readonly int[] knotOfVertex;
    private readonly (int first, int second)[] threads;
    private readonly Vector3[] vertices;

    public Drape(Mesh modelled, float pinnedDepth)
    {
        this.modelled = modelled;
        shown = modelled.copy();
        // The vertices that show writes already follow the bones, so weights kept here would apply
        // the pose twice.
        shown.skinWeights = [];
        vertices = modelled.positions.ToArray();

        float pinLine = modelled.bounds.max.Y - pinnedDepth;
        Dictionary<Vector3, int> knotAt = [];
        List<Knot> tied = [];
        for (int i = 0; i < vertices.Length; i++)
        {
            // With the top at 2 and a pinned depth of 0.08, the line lies at 1.92: a vertex at 1.5
            // gets depth 0.42, one at 1.95 gets 0.
            if (knotAt.TryAdd(vertices[i], tied.Count))
                tied.Add(new Knot { vertex = i, depth = MathF.Max(0, pinLine - vertices[i].Y) });
        }
        knots = [.. tied];
        knotOfVertex = Array.ConvertAll(vertices, vertex => knotAt[vertex]);
        // Comes after knotOfVertex, which edges reads. Triangles that share an edge both list it,
        // and a duplicate would be relaxed twice per pass.
        threads = [.. edges().Distinct()];
    }

    public Mesh modelled { get; }

    public Mesh shown { get; }

    public void followPose(Transform owner, Transform?[] bones)
    {
        bool isSkinned = bones.Length > 0 && modelled.skinWeights.Length == vertices.Length;
        foreach (ref Knot knot in knots.AsSpan())
            knot.posed = isSkinned
                ? skin(knot.vertex, owner, bones)
                : owner.pointToWorld(modelled.positions[knot.vertex]);
    }

    public void rest()
    {
        foreach (ref Knot knot in knots.AsSpan())
            (knot.position, knot.anchor, knot.velocity) = (knot.posed, knot.posed, Vector3.Zero);
    }

    /// <param name="share">How much of the way to the frame's pose this step covers.</param>
    public void step(float seconds, float share, float slack, float drag, List<Capsule> capsules)
    {
        // Exponential decay, so that splitting a frame into more steps leaves the total drag
        // unchanged.
        float keptSpeed = MathF.Exp(-drag * seconds);
        foreach (ref Knot knot in knots.AsSpan())
        {
            // For three steps the caller passes 1/3, 1/2 and 1, which moves the anchor by equal
            // thirds and ends on the pose.
            knot.anchor = Vector3.Lerp(knot.anchor, knot.posed, share);
            knot.previous = knot.position;
            knot.velocity = (knot.velocity + Physics.gravity * seconds) * keptSpeed;
            knot.position = knot.depth == 0 ? knot.anchor : knot.position + knot.velocity * seconds;
        }
        for (int i = 0; i < RELAXATIONS; i++)
            relaxThreads();
        foreach (ref Knot knot in knots.AsSpan())
        {
            if (knot.depth == 0)
                continue;
            // With a slack of 0.8, a knot of depth 0.5 strays at most 0.4. The capsules come
            // afterwards and may push it farther.
            knot.position = knot.anchor + (knot.position - knot.anchor).clampLength(knot.depth * slack);
            foreach (Capsule capsule in capsules)
                knot.position = pushOut(knot.position, capsule);
            // Taken from the distance really covered, so that speed lost to threads, limit and
            // capsules does not build up. The step must not be 0 seconds long.
            knot.velocity = (knot.position - knot.previous) / seconds;
        }
    }

    public void show(in Matrix4x4 worldToLocal)
    {
        // While time stands still no step runs, and the cloth just follows its wearer.
        for (int i = 0; i < vertices.Length; i++)
        {
            ref Knot knot = ref knots[knotOfVertex[i]];
            vertices[i] = Vector3.Transform(knot.position + knot.posed - knot.anchor, worldToLocal);
        }
        shown.positions = vertices;
        shown.recalculateNormals();
    }

    private static Vector3 pushOut(Vector3 point, in Capsule capsule)
    {
        Vector3 onAxis = Geometry.closestOnSegment(point, capsule.start, capsule.end);
        return Vector3.Distance(point, onAxis) < capsule.radius
            ? onAxis + (point - onAxis).normalized * capsule.radius
            : point;
    }

    private void relaxThreads()
    {
        foreach ((int first, int second) in threads)
        {
            ref Knot a = ref knots[first];
            ref Knot b = ref knots[second];
            Vector3 span = b.position - a.position;
            // The anchors' distance is the thread's resting length. A span of 1.2 over a rest of 1
            // leaves 0.2: two free knots take 0.1 each, a free one tied to a pinned one takes it
            // all. Too short a span reverses the excess and pushes them apart.
            Vector3 excess = span - span.normalized * Vector3.Distance(a.anchor, b.anchor);
            if (a.depth > 0)
                a.position += b.depth > 0 ? excess / 2 : excess;
            if (b.depth > 0)
                b.position -= a.depth > 0 ? excess / 2 : excess;
        }
    }

    private Vector3 skin(int vertex, Transform owner, Transform?[] bones)
    {
        Vector3 local = modelled.positions[vertex];
        SkinWeight skin = modelled.skinWeights[vertex];
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < 4; i++)
        {
            int index = (int)skin.bones[i];
            if (skin.weights[i] == 0)
                continue;
            // Without a bone or bind pose the vertex moves rigidly with the owner. Weights must
            // add up to 1, or the sum is scaled about the world origin.
            Vector3 moved =
                index < bones.Length && index < modelled.bindPoses.Length && bones[index].orNull() is { } bone
                    ? bone.pointToWorld(Vector3.Transform(local, modelled.bindPoses[index]))
                    : owner.pointToWorld(local);
            sum += moved * skin.weights[i];
        }
        return sum;
    }

    private List<(int, int)> edges()
    {
        List<(int, int)> found = [];
        for (int subMesh = 0; subMesh < modelled.subMeshCount; subMesh++)
        {
            ReadOnlySpan<int> corners = modelled.getTriangles(subMesh);
            for (int i = 0; i < corners.Length; i++)
            {
                int a = knotOfVertex[corners[i]];
                // The third corner wraps to the first, so corners 0, 1, 2 pair as 0-1, 1-2, 2-0.
                // Putting the smaller knot first lets Distinct match an edge walked both ways.
                int b = knotOfVertex[corners[i % 3 == 2 ? i - 2 : i + 1]];
                found.Add((Math.Min(a, b), Math.Max(a, b)));
            }
        }
        return found;
    }
}
