/*
 * Animates the main camera to a named scene object and switches the light under the face view on
 * for the close pose, off for the full one. The objects are looked up by name on each call; a
 * missing one costs a warning and that part of the effect, and character creation goes on.
 */
namespace Ostral.Screens;

/// <summary>Moves the camera between the two poses of character creation, and lights the face for the close one.</summary>
public static class CreationViews
{
    private const string BODY_VIEW = "ViewCreateCharacter3";
    private const string FACE_VIEW = "ViewCreateCharacter4";
    private const float ZOOM_SECONDS = 2;

    public static void zoomToFace()
    {
        setFaceLight(true);
        moveCamera("ZoomToFace", FACE_VIEW);
    }

    public static void zoomToFull()
    {
        moveCamera("ZoomToFull", BODY_VIEW);
        setFaceLight(false);
    }

    private static void moveCamera(string animName, string viewName)
    {
        if (SceneObject.find(viewName) is { } view)
            GameUtil.createAnimation(
                animName,
                ZOOM_SECONDS,
                CameraMgr.instance.camMain.sceneObject,
                view,
                autoPlay: true
            );
        else
            Log.warning($"No \"{viewName}\" object to move the camera to");
    }

    private static void setFaceLight(bool isOn)
    {
        // The light hangs under the face view, so zoomToFull needs that object too.
        if (SceneObject.find(FACE_VIEW)?.getComponentInChildren<Light>() is { } light)
            light.enabled = isOn;
        else
            Log.warning($"No light under \"{FACE_VIEW}\"");
    }
}
