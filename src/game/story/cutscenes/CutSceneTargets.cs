namespace Ostral.Story;

/// <summary>Finds the things that cut-scene events act on.</summary>
public static class CutSceneTargets
{
    /// <summary>Stands for the player's actor, whose object bears the character's own name.</summary>
    public const string PLAYER = "Player";

    public static SceneObject? playerObject => playerActor?.sceneObject;

    public static SceneObject mainCamera => CameraMgr.instance.camMain.sceneObject;

    private static GameActor? playerActor => PlayerInterface.instance.orNull()?.currentActor.orNull();

    /// <summary>The active object of that name. Only <see cref="PLAYER"/> finds the player, whatever name was typed.</summary>
    public static SceneObject? find(string? name)
    {
        if (!Util.isValid(name))
            return null;
        if (name == PLAYER)
            return playerObject;

        SceneObject? found = SceneObject.find(name);
        return found is null || found != playerObject
            ? found
            : SceneObject
                .findComponents<Transform>()
                .Select(static each => each.sceneObject)
                .FirstOrDefault(each => each.name == name && each != found);
    }

    public static SceneObject? findOrReport(string? name, string asker)
    {
        SceneObject? found = find(name);
        if (found is null)
            Log.warning($"{asker} is missing the object \"{name}\"");
        return found;
    }

    /// <summary>The component of that kind on the named object, or on every object with that tag.</summary>
    public static List<T> findAll<T>(string? name, bool nameIsTag)
        where T : Component
    {
        if (nameIsTag && Util.isValid(name))
            return [.. SceneObject.findAllWithTag(name).Select(static obj => obj.getComponent<T>()).OfType<T>()];
        return find(name)?.getComponent<T>() is { } only ? [only] : [];
    }

    public static void showPlayerModel(bool show) =>
        GameUtil.setLayerRecursively(
            playerActor?.gameModel.orNull()?.sceneObject,
            show ? MyGameMgr.LAYER_PLAYER_MODEL : MyGameMgr.LAYER_HIDDEN
        );

    public static void placeCamera(Vector3 position, Quaternion rotation)
    {
        Transform camera = mainCamera.transform;
        camera.position = position;
        camera.rotation = rotation;
    }

    public static void aimCamera(Vector3 from, Vector3 at) => placeCamera(from, Quaternion.looking(at - from));

    public static void stopCameraClips() => mainCamera.getComponent<ClipPlayer>()?.stop();

    /// <summary>
    /// Ends a shaking of the camera. It shakes round the shot it began in, so once play has the camera back it would
    /// drag the view towards that shot for as long as it had still to run.
    /// </summary>
    public static void stopCameraShake() => mainCamera.getComponent<TransformShaker>()?.destroy();

    /// <summary>Gives the camera back to normal play at once: in the mode of play, in its place, still.</summary>
    public static void returnCamera()
    {
        stopCameraShake();
        MyGameMgr.getInstance().popCameraMode();
        CameraMgr.instance.cameraMode?.onReset();
    }
}
