using Gltf = SharpGLTF.Schema2;

namespace Ostral.Platform;

/// <summary>
/// A glTF file, read once: a template ("models/cart"), and meshes and clips by name ("models/cart:Wheel"). Without a name
/// a mesh or a clip is the file's first.
/// </summary>
internal sealed class GltfModel : Asset
{
    private readonly ResourceFile file;
    private readonly Dictionary<string, Mesh> meshes = [];
    private readonly List<AnimationClip?> clips;
    private readonly SceneObject template;

    private GltfModel(ResourceFile file)
    {
        this.file = file;
        Gltf.ModelRoot source = parse();
        string[] nodeNames = uniqueNames(source.LogicalNodes, "Node");
        string[] clipNames = uniqueNames(source.LogicalAnimations, "Clip");
        clips =
        [
            .. source.LogicalAnimations.Select(clip => GltfClips.read(clip, clipNames[clip.LogicalIndex], nodeNames)),
        ];

        var builder = new GltfTemplate(file, nodeNames, uniqueNames(source.LogicalMeshes, "Mesh"));
        template = builder.build(source);
        foreach (Mesh mesh in builder.meshes)
            meshes.TryAdd(mesh.name, mesh);
        if (clips.Count > 0)
            template.addComponent<ClipPlayer>().clips = clips;
    }

    [ResourceLoader(".glb", ".gltf")]
    private static GltfModel? load(ResourceFile file) => file.part is null ? new GltfModel(file) : null;

    [ResourceLoader(".glb", ".gltf")]
    private static SceneObject? loadTemplate(ResourceFile file) => file.part is null ? of(file)?.template : null;

    [ResourceLoader(".glb", ".gltf")]
    private static Mesh? loadMesh(ResourceFile file) =>
        file.part is null ? of(file)?.meshes.Values.FirstOrDefault() : of(file)?.meshes.GetValueOrDefault(file.part);

    [ResourceLoader(".glb", ".gltf")]
    private static AnimationClip? loadClip(ResourceFile file) =>
        of(file)?.clips.Find(clip => file.part is null || clip!.name == file.part);

    private static GltfModel? of(ResourceFile file) => Resources.load<GltfModel>(file.path);

    /// <summary>Names are optional in glTF and may repeat, but here things are found by them.</summary>
    private static string[] uniqueNames(IEnumerable<Gltf.LogicalChildOfRoot> items, string kind)
    {
        HashSet<string> taken = [];
        List<string> names = [];
        foreach (Gltf.LogicalChildOfRoot item in items)
        {
            string name = string.IsNullOrEmpty(item.Name) ? kind + item.LogicalIndex : item.Name;
            while (!taken.Add(name))
                name = $"{name}.{item.LogicalIndex}";
            names.Add(name);
        }
        return [.. names];
    }

    private Gltf.ModelRoot parse()
    {
        var context = Gltf.ReadContext.Create(uri => readCompanion(uri));

        // Checking a file against the format took three quarters of reading it, and held up the start and every place's
        // loading; the content builder writes valid files. A broken file still fails to read where it is used.
        context.Validation = SharpGLTF.Validation.ValidationMode.Skip;
        using var stream = new MemoryStream(file.readBytes());
        return context.ReadSchema2(stream);
    }

    /// <summary>A buffer or an image that the model names, which must be in the pack too.</summary>
    private byte[] readCompanion(string uri)
    {
        List<string> steps = [.. file.path.Split('/')[..^1]];
        foreach (string step in Uri.UnescapeDataString(uri).Split('/'))
        {
            if (step == ".." && steps is [.., not ".."])
                steps.RemoveAt(steps.Count - 1);
            else if (step != ".")
                steps.Add(step);
        }
        return Resources.findFile(string.Join('/', steps), extension: "")?.readBytes()
            ?? throw new FormatException($"there is no file \"{uri}\" in the pack");
    }
}
