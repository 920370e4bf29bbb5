using Ostral.Control;
using Ostral.Framework;
using Ostral.Story;

namespace Ostral.Harness;

public abstract partial class GameTest
{
    private static readonly List<CastHit> sightHits = [];

    /// <summary>
    /// The camera that follows the hero stands behind scenery, as seen from the point it orbits, or inside the hero's
    /// capsule with its near plane: either way it shows the inside of a model. Null when the view is sound.
    /// </summary>
    /// <param name="heroClearance">How near the camera may come to the capsule; by default its near plane's distance.</param>
    public static string? findCameraInsideModel(float? heroClearance = null)
    {
        if (
            CutScene.cutSceneIsRunning
            || CameraMgr.instance.cameraModeId is not (CameraMgr.Mode.Third or CameraMgr.Mode.ThirdClose)
            || Camera.main is not { } camera
            || player.getComponent<CapsuleController>() is not { } capsule
        )
            return null;

        Vector3 eye = camera.transform.position;
        Vector3 centre = player.transform.position + PlayerInterface.instance.cameraOffset;
        Physics.castRayAll(
            centre,
            eye - centre,
            sightHits,
            Vector3.Distance(centre, eye),
            MyGameMgr.layerMaskWorldWithDefault
        );
        if (sightHits.Find(hit => !hit.collider.isTrigger) is { collider: { } wall } blocked)
            return $"The camera at {eye:0.00} is behind {wall.sceneObject.path}, {blocked.distance:0.00} from the hero";

        Vector3 feet = player.transform.position;
        Vector3 bottom = feet + Vector3.up * capsule.radius;
        Vector3 top = feet + Vector3.up * (capsule.height - capsule.radius);
        Vector3 axis = top - bottom;
        Vector3 nearest = bottom + axis * Maths.clamp01(Vector3.Dot(eye - bottom, axis) / axis.LengthSquared());
        float clearance = Vector3.Distance(eye, nearest) - capsule.radius;
        return clearance < (heroClearance ?? camera.nearPlane)
            ? $"The camera at {eye:0.00} is only {clearance:0.00} from the hero's capsule"
            : null;
    }

    /// <summary>The hero's head, where the camera that follows it looks, is off the screen.</summary>
    public static string? findHeroOutOfView()
    {
        if (
            CutScene.cutSceneIsRunning
            || CameraMgr.instance.cameraModeId is not (CameraMgr.Mode.Third or CameraMgr.Mode.ThirdClose)
            || Camera.main is not { } camera
        )
            return null;

        Vector3 head = player.transform.position + PlayerInterface.instance.cameraOffset;
        Vector3 onScreen = camera.worldToScreenPoint(head);
        var screen = new Bounds(new Vector3(Screen.width, Screen.height, 0) / 2, new(Screen.width, Screen.height, 0));
        return onScreen.Z > 0 && screen.contains(onScreen with { Z = 0 })
            ? null
            : $"The hero's head is off the screen, at {onScreen:0}";
    }
}
