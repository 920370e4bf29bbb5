/*
 * Finds what the player can use or climb and shows it. While the layer is enabled, each frame
 * probes for a ledge, kept in player.objClimbTarget, and then hands the nearest activatable to
 * lookAtObject. That stores it in objLookAt, which taps and the activate key rely on, and keeps
 * the world icon beside it. With nothing in reach, clearLook resets target, label, reticule and
 * icon together.
 */
namespace Ostral.Control;

// The look target is the nearest usable thing within reach, and the only one that can be activated.
public sealed partial class SwipeLook
{
    private const float LEDGE_PROBE_HEIGHT = 1.5f;
    private const float LEDGE_REACH = 1;
    /// <summary>
    /// Roughly 84 degrees to either side.
    /// </summary>
    private const float LEDGE_FACING_DOT = 0.1f;
    private const float FIRST_PERSON_ICON_SETBACK = 2;

    private readonly List<Collider> nearbyActivatables = [];
    private SceneObject? objLookAt;

    private static WorldIcon? worldIcon => MyGameMgr.getInstance().orNull()?.worldIcon.orNull();

    /// <summary>
    /// Testing obj first keeps null from matching when there is no target.
    /// </summary>
    public bool isLookTarget(SceneObject? obj) => obj.exists() && obj == objLookAt;

    public void clearLook()
    {
        objLookAt = null;
        // This runs in each frame without a target, so the label is only touched while it still
        // shows.
        if (labelLookAt.exists() && labelLookAt.isEnabled)
        {
            labelLookAt.setText("");
            labelLookAt.hide(true);
        }
        GuiReticule.instance.orNull()?.setTexture(GuiReticule.TEX_NORMAL);
        worldIcon?.sceneObject.active = false;
    }

    public void tryActivate() => objLookAt.orNull()?.sendMessage(MSG_ACTIVATE);

    public string getLookLabelText()
    {
        if (!objLookAt.exists())
            return "";

        return objLookAt.getComponent<KeyLock>() is { } keyLock
            ? LanguageMgr.format($"{objLookAt.name}\n{keyLock.getDesc()}")
            : objLookAt.name;
    }

    /// <summary>Places, labels and colours the world icon for the look target.</summary>
    public void updateLookIcon()
    {
        if (!objLookAt.exists() || worldIcon is not { } icon)
            return;

        icon.transform.position = centerOf(objLookAt);
        icon.sceneObject.active = true;

        string name = objLookAt.name;
        // lookAtObject calls this only when the target changes, so a lock opened or a key gained
        // meanwhile shows after another call. A lock takes precedence over a chest's colour, and a
        // held key changes the text and colour but leaves the alternate texture.
        KeyLock? keyLock = objLookAt.getComponent<KeyLock>();
        if (keyLock is null && objLookAt.getComponent<LootChestAuto>() is { } lootChestAuto)
            icon.setInfo(icon.texDefault, lootChestAuto.getColorCode(), name);
        else if (keyLock is null || !keyLock.isLocked())
            icon.setInfo(icon.texDefault, icon.colorDefault, name);
        else if (player.inventory.getItemCount(keyLock.keyItemId) > 0)
            icon.setInfo(icon.texAlternate, icon.colorDefault, LanguageMgr.format($"{name}\n(Have Key)"));
        else
            icon.setInfo(icon.texAlternate, keyLock.getLockColorCode(), LanguageMgr.format($"{name}\n(Locked)"));
    }

    /// <summary>
    /// An object's own position need not be its middle, so it serves only where there is no
    /// collider.
    /// </summary>
    private static Vector3 centerOf(SceneObject obj) =>
        obj.getComponent<Collider>()?.bounds.center ?? obj.transform.position;

    private static void probeForLedge()
    {
        Transform body = player.transform;
        var ahead = new Ray(body.position + Vector3.up * LEDGE_PROBE_HEIGHT, body.forward);
        // The ledge's forward must point roughly the way the player faces: the dot product is 1
        // when they agree and negative from the far side, which is refused.
        bool facesLedge =
            Physics.castRay(ahead, out CastHit hit, LEDGE_REACH, MyGameMgr.layerMaskClimbable)
            && Vector3.Dot(hit.sceneObject.transform.forward, body.forward) > LEDGE_FACING_DOT;
        player.objClimbTarget = facesLedge ? hit.sceneObject : null;
    }

    private SceneObject? findNearbyActivatable()
    {
        Vector3 chest = player.transform.position + Vector3.up;
        Physics.overlapSphere(chest, activatableRadius, nearbyActivatables, MyGameMgr.layerMaskActivatable);

        SceneObject? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (Collider collider in nearbyActivatables)
        {
            // Measured to the object's position and not its surface, so a large thing can lose to
            // a small one whose edge is further off. Of two at equal distance the first found
            // stays.
            float distance = Vector3.Distance(chest, collider.transform.position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (collider.sceneObject, distance);
        }
        return nearest;
    }

    private void lookAtObject(SceneObject? obj)
    {
        if (obj is null)
        {
            clearLook();
            return;
        }

        if (obj != objLookAt)
        {
            // Stored first because updateLookIcon reads it. MSG_LOOK goes out once per change of
            // target, and again when the same thing returns after clearLook.
            objLookAt = obj;
            updateLookIcon();
            obj.sendMessage(MSG_LOOK);
        }

        // It follows what walks, and at arm's length it would fill the view.
        if (worldIcon is { } icon)
        {
            Vector3 center = centerOf(obj);
            // In first person the icon goes beyond the target along this line: with the target 1
            // unit from the camera, it stands at 3.
            Vector3 lineOfSight = (center - CameraMgr.instance.tCamMain.position).normalized;
            icon.transform.position = isFirstPerson ? center + lineOfSight * FIRST_PERSON_ICON_SETBACK : center;

            // The view has moved for this frame. Shown again just now, after a frame out of reach, the label would
            // otherwise be drawn where it was put, over the action bar as often as not.
            icon.keepReadable();
        }
    }
}
