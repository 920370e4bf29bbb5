/*
 * Runs one task in two phases: a sweep gathers the usable colliders around the player's actor and
 * sends each object a look message, then a timed loop draws a bobbing mesh over them. The list of
 * marked colliders carries the result from the first phase to the second. A mark is drawn again on
 * each frame of the loop, so it ends when the loop does.
 */
namespace Ostral.Control;

// When the character looks around, the usable things nearby are marked for a moment.
public sealed partial class PlayerInterface
{
    private const float HIGHLIGHT_RADIUS = 10;
    private const float HIGHLIGHT_SECONDS = 2;
    private const float HIGHLIGHT_BOB_HEIGHT = 0.5f;
    private const float HIGHLIGHT_BOB_RATE = 2;

    public void onLook() => startTask(doLook());

    public bool isActivatable(SceneObject obj) =>
        obj.getComponent<LootChestAuto>() is not null
        || obj.getComponent<LootChest>() is not null
        || obj.getComponent<WorldSwitch>() is { allowSwitchOff: false } or { state: false }
        || obj.getComponent<WorldDoorway>() is not null
        || obj.getComponent<Gate>() is not null
        || obj.getComponent<ZoneConnection>() is not null;

    private IEnumerator<Wait> doLook()
    {
        Vector3 center = currentActor.transform.position;
        List<Collider> marked = [];
        foreach (
            Collider collider in Physics.overlapSphere(center, HIGHLIGHT_RADIUS, MyGameMgr.layerMaskWorldAndActivatable)
        )
        {
            // The sweep is spread over frames, so a collider found at its start may be gone when
            // its turn comes.
            if (!collider.exists() || !isActivatable(collider.sceneObject))
                continue;

            collider.sceneObject.sendMessage(SwipeLook.MSG_LOOK);
            marked.Add(collider);
            // One object a frame: with five usable things, the fifth gets its message four frames
            // after the first, and the bobbing starts a frame later.
            yield return Wait.frame;
        }

        for (float elapsed = 0; elapsed < HIGHLIGHT_SECONDS; elapsed += Time.delta)
        {
            // The angle runs from 0 to 4 radians: the mark rises to 0.5 at about 0.79 seconds,
            // passes the centre at about 1.57 and ends near -0.38.
            float lift = HIGHLIGHT_BOB_HEIGHT * MathF.Sin(HIGHLIGHT_BOB_RATE * elapsed);
            foreach (Collider collider in marked)
            {
                // Checked again each frame, as objects may vanish meanwhile. With no SwipeLook the
                // result is null, which differs from true, so the mark is still drawn.
                if (collider.exists() && SwipeLook.instance.orNull()?.isLookTarget(collider.sceneObject) != true)
                    drawHighlight(collider.bounds.center + Vector3.up * lift);
            }
            yield return Wait.frame;
        }
    }

    private void drawHighlight(Vector3 position)
    {
        var placement = Matrix4x4.CreateFromQuaternion(Quaternion.looking(-cameraMgr.tCamMain.forward));
        placement.Translation = position;

        // Not on the world overlay layer: the GUI shares its number and takes it out of the main camera's mask.
        Graphics.drawMesh(meshHilight, placement, matWorldHilight, MyGameMgr.LAYER_DEFAULT, cameraMgr.camMain);
    }
}
