/*
 * Builds the object tree first, recording the Transform of each node in objects, and adds
 * renderers in a second pass. A skinned renderer refers to its joints' Transforms, and those may
 * lie anywhere in the tree. Meshes are made on demand and kept in madeMeshes, which is why the
 * meshes property is complete only after build. An instance is for one build, since both
 * dictionaries keep their entries.
 */
using Gltf = SharpGLTF.Schema2;

namespace Ostral.Platform;

/// <summary>Builds the objects of a glTF scene, with their renderers, below a root that is named after the file.</summary>
internal sealed class GltfTemplate(ResourceFile file, string[] nodeNames, string[] meshNames)
{
    private readonly GltfMaterials materials = new(file);
    private readonly Dictionary<Gltf.Node, Transform> objects = [];
    /// <summary>
    /// The skin is part of the key because a mesh carries the bind poses of its skin, so one glTF
    /// mesh used with two skins is made twice.
    /// </summary>
    private readonly Dictionary<(Gltf.Mesh mesh, Gltf.Skin? skin), Mesh> madeMeshes = [];

    /// <summary>Once built, every mesh of the file, whether or not the scene shows it.</summary>
    public IEnumerable<Mesh> meshes => madeMeshes.Values;

    public SceneObject build(Gltf.ModelRoot source)
    {
        SceneObject root = SceneObject.createTemplate(file.name);
        // Without a scene, the nodes that have no parent are taken as the top.
        Gltf.Node[] tops =
        [
            .. (source.DefaultScene ?? source.LogicalScenes.FirstOrDefault())?.VisualChildren
                ?? source.LogicalNodes.Where(node => node.VisualParent is null),
        ];

        // The root then stands for the node itself: fill records it under that node, so the
        // renderer and the children go straight onto the root.
        if (tops is [var only] && isWholeModel(only))
            fill(root.transform, only);
        else
            foreach (Gltf.Node node in tops)
                add(node, root.transform);

        foreach ((Gltf.Node node, Transform place) in objects)
            if (node.Mesh is not null)
                addRenderer(node, place.sceneObject);
        // Meshes that no object shows are made without a skin, so that they can still be found by
        // name.
        foreach (Gltf.Mesh unshown in source.LogicalMeshes.Except(madeMeshes.Keys.Select(key => key.mesh)).ToArray())
            meshOf(unshown, skin: null);
        return root;
    }

    /// <summary>A lone node that only stands for the model needs no second object around it.</summary>
    private bool isWholeModel(Gltf.Node node) =>
        node is { LocalMatrix.IsIdentity: true, IsSkinJoint: false }
        && !node.LogicalParent.LogicalAnimations.Any(clip => clip.FindChannels(node).Any())
        && (node.Name == file.name || (node.Mesh is not null && !node.VisualChildren.Any()));

    private void add(Gltf.Node node, Transform parent)
    {
        // These are the names that GltfClips uses for its bones, so both must come from the same
        // list.
        Transform place = new SceneObject(nodeNames[node.LogicalIndex], parent).transform;
        var pose = node.LocalTransform.GetDecomposed();
        place.setLocalPose(
            GltfSpace.vector(pose.Translation),
            GltfSpace.rotation(pose.Rotation).normalized,
            pose.Scale
        );
        fill(place, node);
    }

    private void fill(Transform place, Gltf.Node node)
    {
        // Recorded before the children are added, which keeps parents ahead of their children. Add
        // throws if a node is reached twice.
        objects.Add(node, place);
        foreach (Gltf.Node child in node.VisualChildren)
            add(child, place);
    }

    private void addRenderer(Gltf.Node node, SceneObject owner)
    {
        Mesh mesh = meshOf(node.Mesh, node.Skin);
        MeshRenderer renderer;
        // Morph targets need the skinned renderer as well, even without a skin; its bones are then
        // empty.
        if (node.Skin is null && mesh.morphTargets.Length == 0)
        {
            renderer = owner.addComponent<MeshRenderer>();
        }
        else
        {
            renderer = owner.addComponent<SkinnedMeshRenderer>(skinned =>
            {
                // A joint outside the built scene gives null but keeps its place, because the skin
                // weights refer to bones by index.
                skinned.bones = [.. node.Skin?.Joints.Select(objects.GetValueOrDefault) ?? []];
                skinned.morphWeights = [.. node.MorphWeights ?? []];
            });
        }
        renderer.sharedMesh = mesh;
        renderer.sharedMaterials =
        [
            .. GltfMeshes.surfacesOf(node.Mesh).Select(surface => materials.get(surface.Material)),
        ];
    }

    private Mesh meshOf(Gltf.Mesh source, Gltf.Skin? skin)
    {
        if (!madeMeshes.TryGetValue((source, skin), out Mesh? mesh))
            mesh = madeMeshes[(source, skin)] = GltfMeshes.read(source, skin, meshNames[source.LogicalIndex]);
        return mesh;
    }
}
