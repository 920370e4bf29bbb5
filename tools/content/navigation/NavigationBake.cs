using Ostral.Actors;
using Ostral.Behaviour;

namespace Ostral.Content;

/// <summary>Bakes the mesh of each <see cref="NavSurface"/> that a scene's own file names.</summary>
internal static class NavigationBake
{
    private const string SCENES = "scenes/";
    private const string XML = ".xml";
    private const string LOCATIONS = "Data/locations.xml";

    // At stage 2, so that scenery laid out by other bakes is in the way too.
    [Bake(each = $"{SCENES}**{XML}", stage = 2, uses = ["src/platform/navigation", "src/platform/physics/colliders"])]
    private static void bake(Pack pack, string path)
    {
        // Looking at the text first spares loading the many scenes that have no surface.
        if (!pack.readXml(path).Descendants(nameof(NavSurface)).Any())
            return;

        string scene = path[SCENES.Length..^XML.Length];
        IReadOnlyList<SceneObject> roots = Scenes.inspect(scene);
        foreach (NavSurface surface in roots.SelectMany(root => root.getComponentsInChildren<NavSurface>(true)))
        {
            NavMesh mesh = bakeMesh(pack, surface, [scene, .. surface.scenes], roots);
            pack.write(NavSurface.FOLDER + surface.meshName + NavMesh.EXTENSION, mesh.toBytes());
        }
    }

    private static NavMesh bakeMesh(Pack pack, NavSurface surface, string[] scenes, IEnumerable<SceneObject> roots)
    {
        if (surface.meshName == "")
            throw new InvalidDataException($"The navigation surface of '{surface.sceneObject.path}' has no meshName.");
        if (surface.scenes.Find(scene => !Scenes.exists(scene)) is { } missing)
            throw new InvalidDataException($"'{surface.meshName}' lists the scene '{missing}', which does not exist.");

        NavBaker baker = new(surface.settings);
        SceneObject[] all = [.. roots.Concat(surface.scenes.SelectMany(Scenes.inspect))];
        foreach (SceneObject root in all)
            baker.addColliders(root, surface.ignoredLayers, surface.waterLayers);
        foreach (Vector3 anchor in findAnchors(all, arrivalsIn(pack, scenes)))
            baker.addAnchor(anchor);

        NavMesh mesh = baker.bake();
        return mesh.triangleCount > 0
            ? mesh
            : throw new InvalidDataException($"The colliders for '{surface.meshName}' leave nowhere to walk.");
    }

    /// <summary>
    /// Where walkers are found: the player, every character and spawner, and the points where travellers arrive. Floor
    /// that none of them can walk to, such as the roof of a house, is left out.
    /// </summary>
    private static IEnumerable<Vector3> findAnchors(SceneObject[] roots, HashSet<string> arrivals)
    {
        foreach (Transform each in roots.SelectMany(root => root.getComponentsInChildren<Transform>(true)))
        {
            if (arrivals.Contains(each.sceneObject.name) || each.getComponent<GameActor>() is not null)
                yield return each.position;
            if (each.getComponent<Spawner>() is not null)
                yield return each.position;
            foreach (Transform point in each.getComponent<SpawnArea>()?.tSpawnPositions.OfType<Transform>() ?? [])
                yield return point.position;
        }
    }

    /// <summary>The objects that doors and named places elsewhere send travellers to in these scenes.</summary>
    private static HashSet<string> arrivalsIn(Pack pack, string[] scenes) =>
        [
            .. pack.list($"{SCENES}**{XML}")
                .Append(LOCATIONS)
                .SelectMany(file => pack.readXml(file).Descendants())
                .Where(link =>
                    scenes.Contains(
                        (string?)link.Attribute("targetSceneName") ?? (string?)link.Attribute("targetScene")
                    )
                )
                .Select(link => (string?)link.Attribute("targetObjectName"))
                .OfType<string>(),
        ];
}
