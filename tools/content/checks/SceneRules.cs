using Ostral.Data;
using Ostral.Framework;
using Ostral.World;

namespace Ostral.Content;

/// <summary>Journeys must arrive somewhere, and no two objects may share their saved state.</summary>
internal static class SceneRules
{
    [Check]
    private static void linksHaveAnArrival(Checker checker)
    {
        foreach (var (file, link) in checker.sceneObjects.SelectMany(componentsOf<ZoneConnection>))
        {
            if (faultOfArrival(checker, link.targetSceneName, link.targetObjectName) is { } fault)
                checker.report(file, link, fault);
        }
        foreach (var (file, location) in checker.definitions("Location"))
        {
            string? fault = faultOfArrival(checker, location.text("targetScene"), location.text("targetObjectName"));
            ReferenceRules.report(file, location, fault);
        }
    }

    [Check]
    private static void persistentIdsAreUnique(Checker checker)
    {
        foreach (var scene in checker.sceneObjects)
        {
            // The components of one object are meant to share a table.
            Dictionary<string, SceneObject> owners = [];
            foreach (var (file, component) in componentsOf<Component>(scene))
            {
                if (idOf(component) is not { Length: > 0 } id)
                    continue;
                if (!owners.TryAdd(id, component.sceneObject) && owners[id] != component.sceneObject)
                    checker.report(file, component, $"has the same persistent id as {owners[id].path}");
            }
        }
    }

    private static string? idOf(Component component) =>
        component switch
        {
            GameBehaviourPersistent behaviour => behaviour.generateID(),
            Persister persister => persister.persistId,
            _ => null,
        };

    private static string? faultOfArrival(Checker checker, string? scene, string? arrival)
    {
        if (string.IsNullOrEmpty(scene) || checker.sceneObjects[scene].Any(found => found.obj.name == arrival))
            return null;
        return Target.scene.faultOf(scene) ?? $"there is no object \"{arrival}\" in {scene} to arrive at";
    }

    private static IEnumerable<(ResourceFile file, T component)> componentsOf<T>(
        IEnumerable<(ResourceFile file, SceneObject obj)> scene
    )
        where T : Component =>
        from found in scene
        from component in found.obj.getComponents<T>()
        select (found.file, component);
}
