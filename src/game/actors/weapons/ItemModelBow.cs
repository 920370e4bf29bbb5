/*
 * Runs one shot from draw to release. onAttackStart fills currentProjectiles with pooled arrows
 * and starts a time limit, onGrabString supplies the hand that onEachFrame makes the string and
 * arrows follow, and onAttackRelease fires them. Release, interruption, timeout and disabling all
 * end in relax, which drops the arrow list, the time limit and the hand together, so the next draw
 * starts from a resting string.
 */
namespace Ostral.Actors;

/// <summary>A bow: nocks arrows, draws the string with the hand, and fires. A line renderer on its object is the string.</summary>
public sealed class ItemModelBow : ItemModel
{
    /// <summary>Arrow templates carrying an ItemProjectile; one of each is nocked at every draw.</summary>
    public List<SceneObject?> projectiles = [];

    /// <summary>The string's upper anchor, a child of the bow. A bow with a string needs all three points.</summary>
    public Transform tStringStart = null!;

    /// <summary>The nocking point, which follows the drawing hand.</summary>
    public Transform tStringMid = null!;

    /// <summary>The string's lower anchor.</summary>
    public Transform tStringEnd = null!;

    private const float STRING_WIDTH = 0.004f;
    private const int MID_POINT = 1;
    private const float MAX_DRAW_SECONDS = 1;
    private const float FREE_AIM_HEIGHT = 2.5f;

    private readonly List<ItemProjectile> currentProjectiles = [];
    private LineRenderer? lineString;
    /// <summary>
    /// Resting place of the string's middle in the bow's local space, halfway between the anchors:
    /// local heights of 0.6 and -0.4 give 0.1.
    /// </summary>
    private Vector3 midPointDefault;
    /// <summary>
    /// Null while no draw is pending; a comparison with null is false, so onEachFrame then clears
    /// nothing.
    /// </summary>
    private float? timeClearProjectiles;
    private Transform? tGrab;

    public override void onAttackStart(CombatEvent attack)
    {
        base.onAttackStart(attack);
        attack.srcActor.faceTargetPos();
        clearProjectiles();
        if (attack.srcActor.gameModel?.getMountPoint(GameModel.MountPointID.Primary) is { } hand)
        {
            foreach (var template in projectiles)
                nock(template, hand, attack);
        }
        // Set after clearProjectiles, which nulls it. A draw begun at 10 s is put away on the
        // first frame past 11 s unless released or interrupted sooner.
        timeClearProjectiles = Time.now + MAX_DRAW_SECONDS;
    }

    public override void onGrabString(Transform? hand) => tGrab = hand;

    public override void onAttackRelease()
    {
        if (attacker is not { } archer)
            return;

        playOneOf(clipAttackRelease);
        Vector3 targetPoint = Projectile.getTargetPoint(archer, FREE_AIM_HEIGHT);
        foreach (var arrow in currentProjectiles)
            arrow.orNull()?.onFire(targetPoint);
        // Forgets the fired arrows without pooling them. Each returns itself when its flight ends;
        // left in the list, the next clearProjectiles would pull it out of the air.
        relax();
    }

    public override void onInterrupt() => clearProjectiles();

    /// <summary>Puts the nocked arrows away unfired.</summary>
    public void clearProjectiles()
    {
        foreach (var arrow in currentProjectiles)
            ObjectPoolMgr.instance.orNull()?.returnObject(arrow.orNull()?.sceneObject);
        relax();
    }

    protected override void onWake()
    {
        base.onWake();
        // The base class gathers only mesh renderers, so the string is added here for setVisible
        // to switch it too.
        if (getComponent<LineRenderer>() is { } line)
            listRenderer.Add(line);
    }

    protected override void onStart()
    {
        lineString = getComponent<LineRenderer>();
        if (lineString is null)
            return;

        midPointDefault = (tStringStart.localPosition + tStringEnd.localPosition) / 2;
        tStringMid.localPosition = midPointDefault;
        lineString.setWidth(STRING_WIDTH, STRING_WIDTH);
        lineString.points = [tStringStart.localPosition, midPointDefault, tStringEnd.localPosition];
    }

    protected override void onDisable()
    {
        base.onDisable();
        // Nocked arrows hang under the hand, not the bow, so disabling the bow would leave them
        // there.
        clearProjectiles();
    }

    protected override void onEachFrame()
    {
        if (lineString is not null && tGrab.exists())
        {
            tStringMid.position = tGrab.position;
            // The hand is followed in world space, but the line's points are local, hence the
            // position read back through tStringMid.
            lineString.setPoint(MID_POINT, tStringMid.localPosition);
            aimArrows();
        }
        if (Time.now > timeClearProjectiles)
            clearProjectiles();
    }

    private void nock(SceneObject? template, Transform hand, CombatEvent attack)
    {
        if (ObjectPoolMgr.instance.retrieveAutoObject(template) is not { } instance)
            return;
        if (instance.getComponent<ItemProjectile>() is not { } arrow)
        {
            Log.info($"Not an arrow: {instance.name}");
            ObjectPoolMgr.instance.returnObject(instance);
            return;
        }

        arrow.transform.parent = hand;
        arrow.transform.setLocalPose(Vector3.Zero, Quaternion.Identity);
        arrow.configure(attack);
        currentProjectiles.Add(arrow);
    }

    private void aimArrows()
    {
        if (attacker is not { } archer)
            return;

        Vector3 ahead = Projectile.getPointAhead(archer, ItemProjectile.AIM_HEIGHT);
        foreach (var arrow in currentProjectiles)
            arrow.orNull()?.alignArrow(ahead);
    }

    private void relax()
    {
        currentProjectiles.Clear();
        timeClearProjectiles = null;
        tGrab = null;
        // The bow can be disabled before onStart has found the string, or have none; the anchors
        // are then left alone.
        if (!lineString.exists())
            return;

        tStringMid.localPosition = midPointDefault;
        lineString.setPoint(MID_POINT, midPointDefault);
    }
}
