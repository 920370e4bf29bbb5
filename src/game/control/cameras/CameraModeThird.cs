namespace Ostral.Control;

/// <summary>Orbits the player, and pulls in when scenery would come between.</summary>
public class CameraModeThird(Camera cam, Transform tCamControl) : CameraMode(cam, tCamControl)
{
    private const float CLEARANCE = 0.2f;

    /// <summary>
    /// Rising by a wall, the camera keeps a little less room round it, so that a beam or a sill that stands out of the
    /// wall's face by a hand's breadth does not stop it, and the camera need not stand straight over the character.
    /// </summary>
    private const float RISE_CLEARANCE = 0.1f;

    private const float PULL_IN_SPEEDUP = 3;

    /// <summary>
    /// Pulled in nearer than this to the orbit centre, the camera would show little but the back of the character's head
    /// and hair; it rises instead, keeping this far from the orbit centre, so that the floor round the character shows
    /// too. Looking up, the player wants to see past the character rather than down on it, and the camera may come
    /// nearer to stay lower.
    /// </summary>
    private const float HERO_CLEARANCE = 1.4f;

    /// <summary>The nearest that a risen camera comes to the orbit centre, with the view tilted well up.</summary>
    private const float HERO_CLEARANCE_LOOKING_UP = 0.8f;

    /// <summary>The view's pitches between which the camera's least distance goes from the one to the other.</summary>
    private const float LOOKING_UP_PITCH = -10;

    private const float LOOKING_LEVEL_PITCH = 15;

    /// <summary>
    /// How far below the middle of the picture a risen camera lets the orbit centre lie before it tilts down: the view
    /// keeps the player's own pitch for as long as the character stays well inside the picture.
    /// </summary>
    private const float HERO_BELOW_MIDDLE = 24;

    /// <summary>
    /// The same for a camera straight over the orbit centre, which looks down on the character whatever it does: it
    /// keeps the character's head clear of the buttons along the foot of the picture.
    /// </summary>
    private const float HERO_BELOW_MIDDLE_OVERHEAD = 20;

    /// <summary>How steeply over the orbit centre, in degrees, a risen camera begins to stand over the character.</summary>
    private const float OVERHEAD_FROM = 70;

    /// <summary>
    /// With the character's back flat against a wall, the camera can only stand over its head, and looks down on it
    /// whatever it does; from higher up, more of the floor round the character shows, and whoever faces it. Flatter than
    /// this, the camera stands up to this share higher than its usual least distance.
    /// </summary>
    private const float FLAT_AGAINST_WALL = 0.4f;

    private const float OVERHEAD_GAIN = 0.45f;

    /// <summary>
    /// How far along a wall the camera tries to go, as shares of the way that the wall's slant allows, from the farthest:
    /// the first that keeps the character well inside the picture is taken.
    /// </summary>
    private static readonly float[] ALONG_WALL_SHARES = [1, 0.5f, 0];

    /// <summary>
    /// Turns from the line behind the character, in degrees, along which the camera also looks for open floor: broken
    /// rock leads the way along it astray.
    /// </summary>
    private static readonly float[] ASIDE_TURNS = [-50, -25, 25, 50];

    /// <summary>How far from the picture's middle the character may stand, as a share of the half width.</summary>
    private const float HERO_WITHIN_WIDTH = 0.6f;

    /// <summary>How far the camera keeps off a wall that it rises along, so that it does not graze it.</summary>
    private const float SKIN = 0.1f;

    /// <summary>The steepest that the camera looks down on the character once it has risen over it.</summary>
    private const float MAX_RISEN_PITCH = 70;

    /// <summary>A hit no higher than this over the character's feet is on the floor it stands on.</summary>
    private const float FLOOR_TOLERANCE = 0.1f;

    private static readonly List<CastHit> hits = [];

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
        hitWorld = castClear(basePos, back, wanted, out CastHit hit);
        float free = hitWorld ? hit.distance : wanted;
        float distance = hitWorld ? MathF.Max(free, cam.nearPlane + CLEARANCE) : wanted;
        targetCamPos = basePos + back * distance;
        float clearance = heroClearance;
        if (hitWorld && distance < clearance && !isOnlyFloorBehind(back, hit, clearance))
            riseOverHero(back, hit, clearance);
    }

    /// <summary>How near the camera may come to the orbit centre, for the way the view is pitched.</summary>
    private float heroClearance =>
        Maths.lerp(
            HERO_CLEARANCE_LOOKING_UP,
            HERO_CLEARANCE,
            Maths.inverseLerp(LOOKING_UP_PITCH, LOOKING_LEVEL_PITCH, rigPitch)
        );

    private float rigPitch => Maths.angleBetween(0, tCamControl.eulerAngles.X);

    /// <summary>
    /// With a wall at the character's back, no point behind it shows more than the back of its head, and the least
    /// distance puts the camera into the wall. The camera goes along the wall instead, or along the open way beside the
    /// line of sight that leaves it farthest behind the character, as far as the character stays well inside the
    /// picture, and up, out of the wall, until it looks on the character from far enough: from where the walls stop it,
    /// level with the orbit centre, or, where the wall leans over or a corner closes in, from over the orbit centre.
    /// </summary>
    private void riseOverHero(Vector3 back, CastHit hit, float clearance)
    {
        Vector3 centre = basePos;
        Vector3 level = back.flat.normalized;
        float free = hit.distance;
        float skin = SKIN * (1 - free / clearance);
        Vector3 behind = level * MathF.Max(free * Vector3.Dot(back, level) - skin, 0);
        Vector3 along = alongWall(centre + behind, level, hit.normal, clearance - behind.Length());

        // Never below the line of sight, where a camera looking down would lose the character off the picture's top.
        float climb = MathF.Max(back.Y, 0) / MathF.Max(back.flat.Length(), 0.01f);
        float room = free;
        Vector3 taken = behind;
        IEnumerable<Vector3> ways = ALONG_WALL_SHARES
            .Select(share => behind + along * share)
            .Concat(ASIDE_TURNS.Select(turn => openWay(centre, Quaternion.euler(0, turn, 0) * level, clearance)))
            .OrderByDescending(away => Vector3.Dot(away, level));
        foreach (Vector3 away in ways)
        {
            if (tryRise(away, away) is { } place && (away == behind || showsHeroWell(place)))
            {
                (room, targetCamPos, taken) = (Vector3.Distance(centre, place), place, away);
                break;
            }
        }

        // Only a place clearly farther off than the one taken, as where a ceiling stops the camera's rise by the
        // wall, so that a wall with nothing over it keeps the camera on the side of the character that the player
        // looks from.
        room += SKIN;
        if (tryRise(Vector3.Zero, taken) is { } overhead)
            targetCamPos = overhead;

        // The farther the camera stands out from the wall, the less it needs to rise to look on the character.
        Vector3? tryRise(Vector3 offset, Vector3 reachFrom)
        {
            Vector3 from = centre + offset;
            float across = offset.Length();
            float reach = clearance * (1 + OVERHEAD_GAIN * Maths.clamp01(1 - reachFrom.Length() / FLAT_AGAINST_WALL));
            float up = MathF.Max(MathF.Sqrt(MathF.Max(reach * reach - across * across, 0)), across * climb);
            float rise = castClear(from, Vector3.up, up, out CastHit ceiling, RISE_CLEARANCE) ? ceiling.distance : up;
            Vector3 place = from + Vector3.up * rise;
            bool isFarther = Vector3.Distance(centre, place) > room;
            return isFarther && !isHidden(centre, place) ? place : null;
        }
    }

    /// <summary>
    /// Whether the orbit centre, seen from there with the view tilted as it would be, lies well inside the picture's
    /// width: far along a wall the camera looks past the character, which stands at the picture's side.
    /// </summary>
    private bool showsHeroWell(Vector3 place)
    {
        Vector3 local = tCamControl.directionToLocal(place - basePos);
        Quaternion view = tCamControl.rotation * Quaternion.euler(tiltFor(local), 0, 0);
        Vector3 seen = view.inverse * (basePos - place);
        float halfWidth = MathF.Tan(float.DegreesToRadians(cam.fieldOfView) / 2) * cam.aspect;
        return seen.Z > 0 && MathF.Abs(seen.X / seen.Z) <= HERO_WITHIN_WIDTH * halfWidth;
    }

    /// <summary>How far the level way from the orbit centre is open, up to the least distance.</summary>
    private static Vector3 openWay(Vector3 centre, Vector3 way, float clearance) =>
        way
        * (castClear(centre, way, clearance + SKIN, out CastHit stop) ? MathF.Max(stop.distance - SKIN, 0) : clearance);

    /// <summary>
    /// How far the camera goes along a wall that slants across the level line behind the character, from where that
    /// line meets it: the more the wall slants, the farther, up to what the line still lacks, and never into a wall
    /// that closes the way along.
    /// </summary>
    private static Vector3 alongWall(Vector3 from, Vector3 level, Vector3 wallNormal, float lacking)
    {
        Vector3 outwards = wallNormal.flat;
        if (outwards.LengthSquared() < 0.01f || lacking <= 0)
            return Vector3.Zero;

        outwards = outwards.normalized;
        Vector3 slant = level - outwards * Vector3.Dot(level, outwards);
        float length = lacking * slant.Length();
        if (length < 0.01f)
            return Vector3.Zero;

        Vector3 way = slant.normalized;
        if (castClear(from, way, length + SKIN, out CastHit side))
            length = MathF.Max(side.distance - SKIN, 0);
        return way * length;
    }

    /// <summary>
    /// With the view tilted up the camera goes down behind the character, and the floor stops it: from there it looks up
    /// past the character, as the player asked, and no wall crowds it. Risen, it would look down instead.
    /// </summary>
    private static bool isOnlyFloorBehind(Vector3 back, CastHit hit, float clearance) =>
        hit.point.Y < player.transform.position.Y + FLOOR_TOLERANCE
        && !castClear(basePos, back.flat.normalized, clearance, out _);

    /// <summary>
    /// Whether anything solid stands in the way. The volumes that mark where the game's rules act, as where a sealed
    /// doorway is used, are not to be seen, and the camera goes through them.
    /// </summary>
    private static bool castClear(
        Vector3 from,
        Vector3 direction,
        float reach,
        out CastHit hit,
        float radius = CLEARANCE
    )
    {
        Physics.castSphereAll(from, radius, direction, hits, reach, MyGameMgr.layerMaskCameraSight);
        hit = hits.Find(each => !each.collider.isTrigger);
        return hit.collider is not null;
    }

    private static bool isHidden(Vector3 from, Vector3 to)
    {
        Physics.castRayAll(from, to - from, hits, Vector3.Distance(from, to), MyGameMgr.layerMaskCameraSight);
        return hits.Exists(each => !each.collider.isTrigger);
    }

    /// <summary>
    /// Tilts a risen camera down just enough to keep the orbit centre inside the lower part of the picture. Up to there
    /// it keeps the rig's own rotation, so that looking up or down still tilts the view; on the rig's line of sight,
    /// where the camera almost always is, it never tilts. With the view tilted up, a camera risen over the centre
    /// stands ahead of the rig and tilts down past its line.
    /// </summary>
    private void aimAtOrbitCentre()
    {
        if (tCam.parent != tCamControl)
            return;

        float tilt = tiltFor(tCam.localPosition);
        tCam.localRotation = tilt > 0.01f ? Quaternion.euler(tilt, 0, 0) : Quaternion.Identity;
    }

    /// <summary>How far the camera tilts down past the rig's pitch from there, in the rig's own frame.</summary>
    private float tiltFor(Vector3 local)
    {
        float over = MathF.Atan2(local.Y, -local.Z) * Maths.RAD_TO_DEG;
        float overhead = Maths.inverseLerp(OVERHEAD_FROM, 90, over + rigPitch);
        float tilt = over - Maths.lerp(HERO_BELOW_MIDDLE, HERO_BELOW_MIDDLE_OVERHEAD, overhead);
        return Maths.clamp(tilt, 0, MathF.Max(MAX_RISEN_PITCH - rigPitch, 0));
    }

    /// <summary>
    /// The camera turns with the rig at the distance it had, and a quick turn toward a wall swings it into the rock,
    /// where easing in would show the inside of the rock for several frames. Out of sight of the orbit centre, the
    /// camera goes straight to its pulled-in place.
    /// </summary>
    private void keepInSight()
    {
        if (isHidden(basePos, tCam.position))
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
