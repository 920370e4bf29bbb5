namespace Ostral.Content;

/// <summary>
/// A tree of named nodes (bones, sockets and parts with shapes) and its clips. Everything is given in the model's own
/// space, as it stands at rest, so a recipe never works out a position relative to a parent.
/// </summary>
public sealed class Model : PackFile
{
    internal sealed record Node(string name, Node? parent, Vector3 position, Quaternion rotation, Shape? shape)
    {
        public List<(string name, Shape shape)> morphs { get; } = [];

        public Quaternion parentRotation => parent?.rotation ?? Quaternion.Identity;

        public Vector3 localPosition(BonePose pose) =>
            Vector3.Transform(
                position - (parent?.position ?? default) + pose.offset,
                Quaternion.Inverse(parentRotation)
            );

        public Quaternion localRotation(BonePose pose) => Quaternion.Inverse(parentRotation) * pose.rotation * rotation;
    }

    internal OrderedDictionary<string, Node> nodes { get; } = [];

    internal List<Clip> clips { get; } = [];

    string PackFile.extension => ".glb";

    /// <summary>Where a node is at rest.</summary>
    public Vector3 this[string name] => find(name).position;

    public byte[] toBytes() => new GltfWriter(this).write();

    /// <summary>Adds a joint, or an empty node to hang things on. Only a socket needs a rotation (degrees).</summary>
    public Model bone(string name, string? parent, Vector3 position, Vector3 rotation = default) =>
        add(name, parent, position, rotation, null);

    /// <summary>Adds a mesh that turns about its pivot, or, if the shape has bone weights, follows the bones.</summary>
    public Model part(string name, Shape shape, string? parent = null, Vector3 pivot = default) =>
        add(name, parent, pivot, default, shape);

    /// <summary>Adds a morph target: the same part made with other numbers, so with the same triangles.</summary>
    public Model morph(string part, string name, Shape target)
    {
        if (find(part).shape?.triangleCount != target.triangleCount)
            throw new ArgumentException($"Morph '{name}' does not have the triangles of '{part}'.");
        find(part).morphs.Add((name, target));
        return this;
    }

    public Model animate(params IEnumerable<Clip> added)
    {
        clips.AddRange(added);
        return this;
    }

    /// <summary>
    /// Weights a shape to a chain of bones, listed from the root out (thigh, shin, foot). Each point follows the bone it
    /// lies along, and is shared between two within <paramref name="blend"/> metres of the joint.
    /// </summary>
    public Shape skin(Shape shape, string[] chain, float blend = 0.06f)
    {
        Vector3[] joints = [.. chain.Select(name => this[name])];
        Vector3 heading(int i) => unit(joints[Math.Min(i + 1, joints.Length - 1)] - joints[i]);
        return shape.weighted(point =>
        {
            var weights = new Influence[chain.Length];
            float remaining = 1;
            for (int i = 0; i < chain.Length - 1; i++)
            {
                float pastJoint = Vector3.Dot(point - joints[i + 1], unit(heading(i) + heading(i + 1)));
                float passedOn = remaining * ramp(-blend, blend, pastJoint);
                (weights[i], remaining) = (new Influence(chain[i], remaining - passedOn), passedOn);
            }
            weights[^1] = new Influence(chain[^1], remaining);
            return weights;
        });
    }

    /// <summary>Where a pose puts a node, and how far it has turned from rest. Scaling is left out.</summary>
    public (Vector3 position, Quaternion turn) locate(Pose pose, string name)
    {
        Node node = find(name);
        (Vector3 origin, Quaternion turn) = node.parent is null
            ? (Vector3.Zero, Quaternion.Identity)
            : locate(pose, node.parent.name);
        Vector3 offset = node.position - (node.parent?.position ?? default) + pose[name].offset;
        return (origin + Vector3.Transform(offset, turn), turn * pose[name].rotation);
    }

    /// <summary>Bends the two bones above a hand or foot so that it is on the target: planted feet, two-handed grips.</summary>
    /// <param name="bendTowards">The way the knee or elbow points.</param>
    /// <param name="endRotation">Of the hand or foot in the model's space, in degrees; zero keeps a sole flat.</param>
    public Pose reach(Pose pose, string end, Vector3 target, Vector3 bendTowards, Vector3 endRotation = default)
    {
        if (find(end).parent is not { parent: { } upper } lower)
            throw new ArgumentException($"'{end}' does not have two bones above it.");

        Vector3 start = locate(pose, upper.name).position;
        float upperLength = Vector3.Distance(upper.position, lower.position);
        float lowerLength = Vector3.Distance(lower.position, this[end]);
        float span = Math.Clamp(Vector3.Distance(start, target), 1e-4f, upperLength + lowerLength);
        float along = (upperLength * upperLength - lowerLength * lowerLength + span * span) / (2 * span);
        float aside = MathF.Sqrt(MathF.Max(upperLength * upperLength - along * along, 0));
        Vector3 line = unit(target - start);
        Vector3 side = unit(bendTowards - line * Vector3.Dot(bendTowards, line));

        pose = aim(pose, upper.name, lower.name, start + line * along + side * aside);
        pose = aim(pose, lower.name, end, target);
        return turnInModelSpace(pose, end, Quaternion.euler(endRotation));
    }

    internal Node find(string name) =>
        nodes.GetValueOrDefault(name) ?? throw new ArgumentException($"The model has no node '{name}'.");

    private Pose aim(Pose pose, string bone, string child, Vector3 target)
    {
        (Vector3 position, Quaternion turn) = locate(pose, bone);
        Quaternion swing = Quaternion.fromTo(locate(pose, child).position - position, target - position);
        return turnInModelSpace(pose, bone, swing * turn);
    }

    private Pose turnInModelSpace(Pose pose, string bone, Quaternion turn) =>
        pose.turn(bone, pose[bone].rotation * Quaternion.Inverse(locate(pose, bone).turn) * turn);

    private Model add(string name, string? parent, Vector3 position, Vector3 rotation, Shape? shape)
    {
        var node = new Node(name, parent is null ? null : find(parent), position, Quaternion.euler(rotation), shape);
        return nodes.TryAdd(name, node) ? this : throw new ArgumentException($"The model has two nodes '{name}'.");
    }
}
