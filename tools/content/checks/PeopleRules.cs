using Ostral.Actors;
using Ostral.Behaviour;
using Ostral.Presentation;

namespace Ostral.Content;

/// <summary>People who can be in one place at the same hour must not look like twins.</summary>
internal static class PeopleRules
{
    private const int HOURS_PER_DAY = 24;

    /// <summary>Someone who may be in a scene: placed there, or made by a spawner in its hours, one at a time.</summary>
    private sealed record Person(ResourceFile file, Component where, string modelId, bool[] hours);

    [Check]
    private static void peopleTogetherLookDifferent(Checker checker)
    {
        foreach (var scene in checker.sceneObjects)
        {
            List<Person> seen = [];
            foreach (Person person in scene.SelectMany(found => peopleAt(found.file, found.obj)))
            {
                if (seen.Find(other => other.where != person.where && other.modelId == person.modelId && overlap(other.hours, person.hours)) is { } twin)
                    checker.report(person.file, person.where, $"at {placeOf(person)} looks just like {twin.where.sceneObject.path} at {placeOf(twin)} ({person.modelId})");
                seen.Add(person);
            }
        }
    }

    private static IEnumerable<Person> peopleAt(ResourceFile file, SceneObject obj)
    {
        if (obj.getComponent<GameActorNpc>() is { } placed && lookOf(obj) is { } own)
            yield return new Person(file, placed, own, hoursOf(null));
        foreach (Spawner spawner in obj.getComponents<Spawner>())
        {
            TimeWindow? window = (spawner as SpawnNpc)?.timeWindow;
            foreach (SceneObject template in spawner.spawns.OfType<SceneObject>())
            {
                if (lookOf(template) is { } look)
                    yield return new Person(file, spawner, look, hoursOf(window));
            }
        }
    }

    /// <summary>The model of someone to meet; none for a foe or beast, or a model that picks its own colours.</summary>
    private static string? lookOf(SceneObject character)
    {
        if (character.getComponent<ActorFriendlyStateMgr>() is null || character.getComponent<GameActorNpc>() is not { } npc)
            return null;
        string? id = npc.defaultModelId;
        var model = Resources.load<SceneObject>(GameModel.RESOURCE_BASE + id)?.getComponent<GameModel>();
        return string.IsNullOrEmpty(id) || model is { randomizeCustomization: true } ? null : id;
    }

    private static Vector3 placeOf(Person person) => person.where.transform.position;

    private static bool[] hoursOf(TimeWindow? window) =>
        [.. Enumerable.Range(0, HOURS_PER_DAY).Select(hour => window?.isOpenAt(hour) ?? true)];

    private static bool overlap(bool[] a, bool[] b) => a.Where((open, hour) => open && b[hour]).Any();
}
