using System.Diagnostics.CodeAnalysis;
using Ostral.Control;
using Ostral.Framework;
using Ostral.Story;

namespace Ostral.Harness;

public abstract partial class GameTest
{
    private static readonly List<CastHit> sightHits = [];

    /// <summary>
    /// The camera that follows the hero stands behind scenery, as seen from the point it orbits, so that it shows the
    /// inside of a model. Null when it does not.
    /// </summary>
    public static string? findCameraBehindScenery()
    {
        if (!isFollowingHero(out Camera? camera))
            return null;

        Vector3 eye = camera.transform.position;
        Vector3 centre = player.transform.position + PlayerInterface.instance.cameraOffset;
        Physics.castRayAll(
            centre,
            eye - centre,
            sightHits,
            Vector3.Distance(centre, eye),
            MyGameMgr.layerMaskCameraSight
        );
        return sightHits.Find(hit => !hit.collider.isTrigger) is { collider: { } wall } blocked
            ? $"The camera at {eye:0.00} is behind {wall.sceneObject.path}, {blocked.distance:0.00} from the hero"
            : null;
    }

    /// <summary>The hero's head, where the camera that follows it looks, is off the screen.</summary>
    public static string? findHeroOutOfView()
    {
        if (!isFollowingHero(out Camera? camera))
            return null;

        Vector3 head = player.transform.position + PlayerInterface.instance.cameraOffset;
        Vector3 onScreen = camera.worldToScreenPoint(head);
        var screen = new Bounds(new Vector3(Screen.width, Screen.height, 0) / 2, new(Screen.width, Screen.height, 0));
        return onScreen.Z > 0 && screen.contains(onScreen with { Z = 0 })
            ? null
            : $"The hero's head is off the screen, at {onScreen:0}";
    }

    private static bool isFollowingHero([NotNullWhen(true)] out Camera? camera)
    {
        camera = Camera.main;
        return camera is not null
            && !CutScene.cutSceneIsRunning
            && CameraMgr.instance.cameraModeId is CameraMgr.Mode.Third or CameraMgr.Mode.ThirdClose;
    }
}
