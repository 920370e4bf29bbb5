namespace Ostral.Control;

/// <summary>Orbits the player, and pulls in when scenery would come between.</summary>
public class CameraModeThird(Camera cam, Transform tCamControl) : CameraMode(cam, tCamControl)
{
    private const float CLEARANCE = 0.2f;
    private const float PULL_IN_SPEEDUP = 3;

    /// <summary>
    /// Pulled in nearer than this, the camera would show little but the back of the character's head and hair; it rises
    /// instead, keeping this far from the orbit centre, so that the floor round the character shows too.
    /// </summary>
    private const float HERO_CLEARANCE = 2;

    /// <summary>How far the camera keeps off a wall that it rises along, so that it does not graze it.</summary>
    private const float SKIN = 0.1f;

    /// <summary>The steepest that the camera looks down on the character once it has risen over it.</summary>
    private const float MAX_RISEN_PITCH = 70;

    private bool hitWorld;

    protected Vector3 targetCamPos { get; set; }

    private static Vector3 basePos => player.transform.position + control.cameraOffset;

    public override void onEnter()
    {
        attachToRig();

        // Were the rig left where another mode had it, its first move would carry the camera off its place.
        snapToTarget();
        aimAtOrbitCentre();
    }

    public override void update()
    {
        placeRig();
        updateTargetCamPos();
        AutoTurn.follow(tCamControl, tCamControl.eulerAngles.X, player.transform.eulerAngles.Y);
        slerpToTargetCamPos();
        keepInSight();
        aimAtOrbitCentre();
    }

    public override void onReset()
    {
        snapToTarget();
        tCam.localRotation = Quaternion.Identity;
        aimAtOrbitCentre();
    }

    protected virtual void updateTargetCamPos()
    {
        Vector3 back = -tCamControl.forward;
        float wanted = control.cameraDistance;
        hitWorld = castClear(basePos, back, wanted, out float free);
        float distance = hitWorld ? MathF.Max(free, cam.nearPlane + CLEARANCE) : wanted;
        targetCamPos = basePos + back * distance;
        if (hitWorld && distance < HERO_CLEARANCE)
            riseOverHero(back, free);
    }

    /// <summary>
    /// With a wall at the character's back, no point behind it shows more than the back of its head, and the least
    /// distance puts the camera into the wall. The camera goes up instead, out of the wall, until it looks down on the
    /// character from far enough: from where the wall stops it or, where the wall leans over or a corner closes in, from
    /// over the orbit centre.
    /// </summary>
    private void riseOverHero(Vector3 back, float free)
    {
        Vector3 centre = basePos;
        float room = free;
        float skin = SKIN * (1 - free / HERO_CLEARANCE);
        tryRise(centre + back * MathF.Max(free - skin, 0), free);
        tryRise(centre, 0);

        void tryRise(Vector3 from, float behind)
        {
            castClear(from, Vector3.up, MathF.Sqrt(HERO_CLEARANCE * HERO_CLEARANCE - behind * behind), out float rise);
            Vector3 place = from + Vector3.up * rise;
            float away = Vector3.Distance(centre, place);
            if (away > room)
                (room, targetCamPos) = (away, place);
        }
    }

    private static bool castClear(Vector3 from, Vector3 direction, float reach, out float free)
    {
        bool isBlocked = Physics.castSphere(
            from,
            CLEARANCE,
            direction,
            out CastHit hit,
            reach,
            MyGameMgr.layerMaskWorldWithDefault
        );
        free = isBlocked ? hit.distance : reach;
        return isBlocked;
    }

    /// <summary>
    /// Tilts the camera down by as much as it stands above the rig's line of sight, so that a risen camera still looks
    /// at the orbit centre. On that line, where it almost always is, this leaves it with the rig's own rotation.
    /// </summary>
    private void aimAtOrbitCentre()
    {
        if (tCam.parent != tCamControl)
            return;

        Vector3 local = tCam.localPosition;
        float tilt = MathF.Atan2(local.Y, MathF.Max(-local.Z, 0)) * Maths.RAD_TO_DEG;
        float rigPitch = Maths.angleBetween(0, tCamControl.eulerAngles.X);
        tilt = Maths.clamp(tilt, 0, MathF.Max(MAX_RISEN_PITCH - rigPitch, 0));
        tCam.localRotation = tilt > 0.01f ? Quaternion.euler(tilt, 0, 0) : Quaternion.Identity;
    }

    /// <summary>
    /// The camera turns with the rig at the distance it had, and a quick turn toward a wall swings it into the rock,
    /// where easing in would show the inside of the rock for several frames. Out of sight of the orbit centre, the
    /// camera goes straight to its pulled-in place.
    /// </summary>
    private void keepInSight()
    {
        if (Physics.castLine(basePos, tCam.position, out _, MyGameMgr.layerMaskWorldWithDefault))
            tCam.position = targetCamPos;
    }

    protected void placeRig() => tCamControl.position = basePos;

    protected void snapToTarget()
    {
        placeRig();
        updateTargetCamPos();
        tCam.position = targetCamPos;
    }

    protected void slerpToTargetCamPos() =>
        tCam.position = tCam.position.lerp(
            targetCamPos,
            Time.delta * control.positionDamping * (hitWorld ? PULL_IN_SPEEDUP : 1)
        );
}
