namespace Ostral.World;

/// <summary>The small questions and deeds that most placed objects share.</summary>
internal static class WorldObjectExtensions
{
    public static bool belongsToPlayer(this Collider collider) =>
        PlayerInterface.instance.orNull()?.currentActor.orNull()?.sceneObject == collider.sceneObject;

    /// <summary>The collider's actor, provided that it is on the actor layer.</summary>
    public static GameActor? findActor(this Collider collider) =>
        collider.sceneObject.layer == MyGameMgr.LAYER_ACTOR ? collider.getComponent<GameActor>() : null;

    public static AnimatorGameModel? findAnimatorModel(this GameActor actor) =>
        actor.gameModel?.animatorGameModel.orNull();

    public static void stopIfPlayer(this GameActor actor)
    {
        if (actor.isPlayer())
            PlayerInterface.instance.stopMovement();
    }

    /// <summary>Plays the audio source on the component's object, if there is one.</summary>
    public static void playOwnSound(this Component component) => component.getComponent<AudioSource>()?.play();

    /// <summary>The middle of the object's collider, or its position when it has none.</summary>
    public static Vector3 colliderCenter(this Component component) =>
        component.getComponent<Collider>()?.bounds.center ?? component.transform.position;

    /// <summary>The rotation with pitch and roll taken out.</summary>
    public static Quaternion uprightRotation(this Transform transform) =>
        Quaternion.euler(0, transform.eulerAngles.Y, 0);

    /// <summary>Tells the scene's author about something that the component needs and was not given.</summary>
    public static void reportMissing(this Component component, string what) => Log.warning($"{component} lacks {what}");

    /// <summary>Drops the empty and destroyed entries of an authored list, and reports that there were some.</summary>
    public static void dropMissing<T>(this Component component, List<T> list, string listName)
        where T : Entity
    {
        if (list.RemoveAll(static entry => !entry.exists()) > 0)
            component.reportMissing($"an entry of {listName}");
    }
}
