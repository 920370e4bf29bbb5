namespace Ostral.Content;

/// <summary>Bakes the mesh of each <see cref="NavSurface"/> that a scene's own file names.</summary>
internal static class NavigationBake
{
    private const string SCENES = "scenes/";
    private const string XML = ".xml";

    // At stage 2, so that scenery laid out by other bakes is in the way too.
    [Bake(each = $"{SCENES}**{XML}", stage = 2, uses = ["src/platform/navigation", "src/platform/physics/colliders"])]
    private static void bake(Pack pack, string path)
    {
        // Looking at the text first spares loading the many scenes that have no surface.
        if (!pack.readXml(path).Descendants(nameof(NavSurface)).Any())
            return;

        IReadOnlyList<SceneObject> roots = Scenes.inspect(path[SCENES.Length..^XML.Length]);
        foreach (NavSurface surface in roots.SelectMany(root => root.getComponentsInChildren<NavSurface>(true)))
            pack.write(NavSurface.FOLDER + surface.meshName + NavMesh.EXTENSION, bakeMesh(surface, roots).toBytes());
    }

    private static NavMesh bakeMesh(NavSurface surface, IEnumerable<SceneObject> roots)
    {
        if (surface.meshName == "")
            throw new InvalidDataException($"The navigation surface of '{surface.sceneObject.path}' has no meshName.");
        if (surface.scenes.Find(scene => !Scenes.exists(scene)) is { } missing)
            throw new InvalidDataException($"'{surface.meshName}' lists the scene '{missing}', which does not exist.");

        NavBaker baker = new(surface.settings);
        foreach (SceneObject root in roots.Concat(surface.scenes.SelectMany(Scenes.inspect)))
            baker.addColliders(root, surface.ignoredLayers, surface.waterLayers);

        NavMesh mesh = baker.bake();
        return mesh.triangleCount > 0
            ? mesh
            : throw new InvalidDataException($"The colliders for '{surface.meshName}' leave nowhere to walk.");
    }
}
