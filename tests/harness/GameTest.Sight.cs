using Ostral.Actors;
using Ostral.Control;
using Ostral.Framework;
using Ostral.Gui;
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Harness;

// What a player would call wrong on the screen, whatever they are doing: each check names the fault it sees, or null.
public abstract partial class GameTest
{
    /// <summary>The screens that may stand beside the tutorial panel: the display itself and the panel's own parts.</summary>
    private static readonly HashSet<string> tagsBesideTutorial =
    [
        MyGameMgr.TAG_GUI_GAME,
        InfoPanel.TAG_GUI_INFO,
        "Untagged",
    ];

    /// <summary>How far the hero may turn away from the enemy being struck at, in degrees either way.</summary>
    public const float FACING_TOLERANCE = 45;

    /// <summary>
    /// The tutorial panel is up while another screen or a conversation is open, so one of them covers the other. Other
    /// cut-scenes may show their own words in the panel.
    /// </summary>
    public static string? findTutorialOverScreen()
    {
        if (!InfoPanel.instance.exists() || !InfoPanel.instance.isShown())
            return null;
        if (CutSceneDialog.instance is { state: CutScene.CutSceneState.RUNNING })
            return $"The tutorial panel is shown over a conversation: \"{InfoPanel.instance.txt.text}\"";
        if (CutScene.cutSceneIsRunning)
            return null;

        string[] others = shownElements
            .Where(element => element.getParent() is null && !tagsBesideTutorial.Contains(element.sceneObject.tag))
            .Select(element => element.sceneObject.tag)
            .Distinct()
            .ToArray();
        return others.Length == 0
            ? null
            : $"The tutorial panel is shown over {string.Join(", ", others)}: \"{InfoPanel.instance.txt.text}\"";
    }

    /// <summary>
    /// The camera that follows the hero has come so close that its near plane cuts into the hero's capsule, which shows
    /// the inside of the model.
    /// </summary>
    /// <param name="clearance">How near the camera may come to the capsule; by default the near plane's distance.</param>
    public static string? findCameraInsideHero(float? clearance = null)
    {
        if (
            CutScene.cutSceneIsRunning
            || CameraMgr.instance.cameraModeId is not (CameraMgr.Mode.Third or CameraMgr.Mode.ThirdClose)
            || Camera.main is not { } camera
            || player.getComponent<CapsuleController>() is not { } capsule
        )
            return null;

        Vector3 eye = camera.transform.position;
        float gap = distanceToAxis(capsule, eye) - capsule.radius;
        return gap < (clearance ?? camera.nearPlane)
            ? $"The camera at {eye:0.00} is only {gap:0.00} from the hero's capsule"
            : null;
    }

    /// <summary>The hero swings at the selected enemy while turned away from it.</summary>
    public static string? findAttackAwayFromTarget()
    {
        if (!player.isAttacking || player.actorTarget is not { isDead: false } target || !player.isEnemy(target))
            return null;

        Vector3 toTarget = (target.transform.position - player.transform.position).flat;
        if (toTarget.LengthSquared() < 1e-4f)
            return null;

        float degrees = float.RadiansToDegrees(
            MathF.Acos(Math.Clamp(Vector3.Dot(player.transform.forward.flat.normalized, toTarget.normalized), -1, 1))
        );
        return degrees > FACING_TOLERANCE
            ? $"The hero attacks {target.sceneObject.name} while turned {degrees:0} degrees away from it"
            : null;
    }

    private static float distanceToAxis(CapsuleController capsule, Vector3 point)
    {
        Vector3 centre = capsule.transform.position + capsule.center;
        float half = MathF.Max(0, capsule.height / 2 - capsule.radius);
        Vector3 foot = centre - Vector3.up * half;
        Vector3 axis = Vector3.up * (2 * half);
        float along =
            axis == Vector3.Zero ? 0 : Math.Clamp(Vector3.Dot(point - foot, axis) / axis.LengthSquared(), 0, 1);
        return Vector3.Distance(point, foot + axis * along);
    }
}
