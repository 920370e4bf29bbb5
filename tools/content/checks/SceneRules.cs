/*
 * Checks that travel ends at exactly one active object, and that no two objects of a scene have
 * the same persistent id. Both rules walk checker.sceneObjects, so ids and names are compared
 * within one scene only. The faultOf helpers return null when nothing is wrong and are chained
 * with ??, so a link or location gives at most its first fault.
 */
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
        foreach (var scene in checker.sceneObjects)
        {
            foreach (var (file, link) in componentsOf<ZoneConnection>(scene))
            {
                // The arrival is looked up in the target scene, but the return point in the link's
                // own scene.
                string? fault =
                    faultOfArrival(checker, link.targetSceneName, link.targetObjectName)
                    ?? faultOfReturnPoint(scene, link);
                if (fault is not null)
                    checker.report(file, link, fault);
            }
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
                // A failed TryAdd alone is no fault, since the owner may be the same object. Two
                // components of one door pass; a chest with the door's id is reported, and the
                // door stays the owner.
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
        if (string.IsNullOrEmpty(scene))
            return null;
        // The scene is checked first, because the lookup gives an empty sequence for an unknown
        // name, and the message would then blame the object.
        return Target.scene.faultOf(scene)
            ?? faultOfPlace(checker.sceneObjects[scene], arrival, $"in {scene} to arrive at");
    }

    /// <summary>The way back from a template scene leads to the entrance's return point, which is found by name.</summary>
    private static string? faultOfReturnPoint(IEnumerable<(ResourceFile file, SceneObject obj)> scene, ZoneConnection link)
    {
        // Only a link that has a target and writes template data needs a way back.
        if (string.IsNullOrEmpty(link.targetSceneName) || !ZoneData.isTemplateData(link.forceTemplateData, link.zoneData))
            return null;
        if (link.tSaveWorldPos is not { } returnPoint)
            return "writes zone data, so it needs a tSaveWorldPos to come back to";
        return faultOfPlace(scene, returnPoint.sceneObject.name, "to come back to");
    }

    /// <summary>Travel finds the first active object of a name, so there must be exactly one.</summary>
    private static string? faultOfPlace(IEnumerable<(ResourceFile file, SceneObject obj)> scene, string? name, string use)
    {
        // A searchName replaces the object's own name here.
        List<SceneObject> named = [.. scene.Select(found => found.obj).Where(obj => (obj.searchName ?? obj.name) == name)];
        // Of two objects called Gate, one active is right, none active gives the "inactive"
        // message, and two active are reported with their count.
        return named.Count(isActive) switch
        {
            1 => null,
            0 when named.Count > 0 => $"the object \"{name}\" {use} is inactive",
            0 => $"there is no object \"{name}\" {use}",
            var count => $"there are {count} objects \"{name}\" {use}",
        };
    }

    /// <summary>
    /// An active object below an inactive parent counts as inactive, so the whole chain up to the
    /// top is followed.
    /// </summary>
    private static bool isActive(SceneObject obj) => obj.active && (obj.transform.parent is not { } parent || isActive(parent.sceneObject));

    /// <summary>
    /// Asks each object for its own components only: the scene already lists objects at every
    /// depth, so searching children would repeat them.
    /// </summary>
    private static IEnumerable<(ResourceFile file, T component)> componentsOf<T>(
        IEnumerable<(ResourceFile file, SceneObject obj)> scene
    )
        where T : Component =>
        from found in scene
        from component in found.obj.getComponents<T>()
        select (found.file, component);
}
