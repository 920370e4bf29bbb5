/*
 * Instantiates a template once, then names it, tags it and places it, and may dress it as the
 * player. Activation and skipping both lead to createMyPrefab, and isCreated keeps the second call
 * from making another object. After activation, onUpdate counts frames before the event completes.
 */
namespace Ostral.Story;

/// <summary>Creates a prop for the cut-scene, even when skipped. Given an animator state, it is the player's double.</summary>
public sealed class EvtCreatePrefab : CutSceneEvent
{
    /// <summary>Gives the new object two further frames to settle.</summary>
    private const int UPDATES = 3;

    /// <summary>
    /// A share of the state's length, not seconds, as crossFadeNormalized expects.
    /// </summary>
    private const float FADE_SHARE = 0.2f;

    private string? objName;
    private SceneObject? objPrefab;
    private Vector3 pos;
    private Quaternion rot = Quaternion.Identity;
    private Transform? tParent;
    private string? animatorStateName;
    private bool isCreated;
    private int frameCount;

    public static EvtCreatePrefab create(
        string? objName,
        SceneObject? objPrefab,
        Vector3 pos,
        Quaternion rot,
        Transform? tParent,
        string? animatorStateName
    ) =>
        new()
        {
            objName = objName,
            objPrefab = objPrefab,
            pos = pos,
            rot = rot,
            tParent = tParent,
            animatorStateName = animatorStateName,
        };

    public override void onActivate(CutScene cs)
    {
        frameCount = 0;
        createMyPrefab();
    }

    public override void onUpdate(CutScene cs)
    {
        // The first and second updates only count; the third completes the event.
        if (++frameCount >= UPDATES)
            setComplete();
    }

    public override void onSkip(CutScene cs) => createMyPrefab();

    private void createMyPrefab()
    {
        if (isCreated)
            return;
        // Set before the template is checked, so a missing template is reported once even if a
        // skip follows activation.
        isCreated = true;
        if (!objPrefab.exists())
        {
            reportMissing("its template");
            return;
        }

        SceneObject created = objPrefab.instantiate(pos, rot);
        created.name = Util.isValid(objName) ? objName : objPrefab.name;
        created.tag = CutScene.TAG_CUT_SCENE_OBJECT;
        if (tParent.exists())
        {
            // The parent must be set first: the local pose is relative to it, and replaces the
            // position and rotation used to instantiate.
            created.transform.parent = tParent;
            created.transform.setLocalPose(Vector3.Zero, Quaternion.Identity);
        }
        if (Util.isValid(animatorStateName))
            poseAsPlayer(created, animatorStateName);
    }

    private void poseAsPlayer(SceneObject created, string stateName)
    {
        // A missing animator is reported but does not stop the customisation below.
        if (created.getComponent<Animator>() is { } animator)
            animator.crossFadeNormalized(stateName, FADE_SHARE);
        else
            reportMissing($"an animator on \"{created.name}\"");

        if (created.getComponent<GameModel>() is not { } copy || player.gameModel.orNull() is not { } original)
        {
            reportMissing($"a model on \"{created.name}\" or on the player");
            return;
        }

        // A temporary table carries the player's looks across: the player's model writes them into
        // it, then the copy reads them back.
        var looks = new DataTable([], persistent: false);
        original.storeCustomizationData(looks);
        copy.restoreCustomizationData(looks);
    }
}
