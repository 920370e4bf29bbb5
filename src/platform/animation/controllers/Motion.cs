namespace Ostral.Platform;

/// <summary>What a state plays: one clip, or a blend of motions. The clips at its leaves are numbered in order.</summary>
internal abstract class Motion
{
    public abstract IEnumerable<ClipMotion> leaves { get; }

    /// <summary>Shares <paramref name="weight"/> among the leaves, and returns how many they are.</summary>
    public abstract int weigh(float[] parameters, float weight, Span<float> leafWeights);
}

internal sealed class ClipMotion(BoundClip bound, float speed) : Motion
{
    public BoundClip bound { get; } = bound;
    public AnimationClip clip => bound.clip;

    /// <summary>Seconds that the clip takes at its speed.</summary>
    public float length => clip.length / speed;

    public override IEnumerable<ClipMotion> leaves => [this];

    public override int weigh(float[] parameters, float weight, Span<float> leafWeights)
    {
        leafWeights[0] = weight;
        return 1;
    }
}

/// <summary>Motions placed on a line or a plane, weighed by how near one or two parameters are to them.</summary>
internal sealed class BlendMotion(int[] axes, (Motion motion, Vector2 at)[] children) : Motion
{
    public override IEnumerable<ClipMotion> leaves => children.SelectMany(child => child.motion.leaves);

    public override int weigh(float[] parameters, float weight, Span<float> leafWeights)
    {
        var point = new Vector2(parameters[axes[0]], axes.Length > 1 ? parameters[axes[1]] : 0);
        Span<float> shares = stackalloc float[children.Length];
        float total = 0;
        for (int i = 0; i < children.Length; i++)
            total += shares[i] = influence(i, point);

        int count = 0;
        for (int i = 0; i < children.Length; i++)
            count += children[i].motion.weigh(parameters, weight * shares[i] / total, leafWeights[count..]);
        return count;
    }

    /// <summary>Falls from 1 at the child to 0 at each of the others; on a line that is plain interpolation.</summary>
    private float influence(int index, Vector2 point)
    {
        Vector2 own = children[index].at;
        float least = 1;
        foreach ((_, Vector2 other) in children)
            if (other != own)
                least = Math.Min(
                    least,
                    1 - Vector2.Dot(point - own, other - own) / Vector2.DistanceSquared(own, other)
                );
        return Math.Max(least, 0);
    }
}
