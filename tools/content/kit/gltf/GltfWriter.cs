/*
 * Assembles the whole file in one pass of write: nodes with their meshes and skins, then the
 * scene, then the clips. Nodes refer to each other by their place in model.nodes, so they must be
 * added in exactly that order. The buffer and the material table fill up along the way and are not
 * reset, so a writer serves one call of write.
 */
using System.Text.Json.Nodes;

namespace Ostral.Content;

/// <summary>
/// Writes a model as standard binary glTF. That format is right-handed, so everything is mirrored in x on the way out,
/// and mirrored back by the platform's loader.
/// </summary>
internal sealed partial class GltfWriter(Model model)
{
    private readonly GltfBuffer file = new();

    public byte[] write()
    {
        if (model.nodes.Count == 0)
            throw new ArgumentException("The model is empty.");

        foreach (Model.Node node in model.nodes.Values)
            writeNode(node);
        file.add("scenes", new JsonObject { ["nodes"] = childrenOf(null) });
        writeClips();
        return file.toGlb();
    }

    /// <summary>
    /// A translation of zero and an identity rotation are left out because glTF assumes them.
    /// </summary>
    private void writeNode(Model.Node node)
    {
        var json = new JsonObject { ["name"] = node.name };
        if (node.localPosition(BonePose.rest) is var position && position != Vector3.Zero)
            json["translation"] = GltfBuffer.numbers(mirror(position));
        if (mirror(node.localRotation(BonePose.rest)) is { IsIdentity: false } turn)
            json["rotation"] = new JsonArray(turn.X, turn.Y, turn.Z, turn.W);
        if (childrenOf(node.name) is { Count: > 0 } children)
            json["children"] = children;
        if (node.shape is { triangleCount: > 0 } shape)
        {
            List<string> joints = jointsOf(shape);
            json["mesh"] = writeMesh(node, shape, joints);
            if (joints.Count > 0)
                json["skin"] = writeSkin(joints);
        }
        file.add("nodes", json);
    }

    private JsonArray childrenOf(string? parent) =>
        GltfBuffer.numbers(model.nodes.Values.Where(node => node.parent?.name == parent).Select(n => indexOf(n.name)));

    /// <summary>
    /// Taken from the model rather than the file, so a node can name children that are not written
    /// yet.
    /// </summary>
    private int indexOf(string name) => model.nodes.IndexOf(model.find(name).name);

    /// <summary>
    /// The order matters: a bone's place in this list is the slot that vertices store, and
    /// writeSkin lists joints and matrices in the same order.
    /// </summary>
    private List<string> jointsOf(Shape shape) =>
        [.. shape.vertices.SelectMany(vertex => vertex.bones ?? []).Select(b => b.bone).Distinct().OrderBy(indexOf)];

    private int writeSkin(List<string> joints)
    {
        // Undoes the bone's rest placement, position first and then rotation, as row vectors apply
        // the left matrix first. An unturned bone at (1, 2, 0) is mirrored to (-1, 2, 0), which
        // this takes to the origin.
        static Matrix4x4 inverseBind(Model.Node node) =>
            Matrix4x4.CreateTranslation(-mirror(node.position))
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(mirror(node.rotation)));

        return file.add(
            "skins",
            new JsonObject
            {
                ["joints"] = GltfBuffer.numbers(joints.Select(indexOf)),
                ["inverseBindMatrices"] = file.accessor(joints.Select(model.find).Select(inverseBind)),
            }
        );
    }
}
