/*
 * Replaces the ridden frame of an ordinary mount with one that also drives the rider's vertical
 * speed. Whether the rider's controller is grounded decides between levelling out and leaning with
 * the ground; the inherited updateMovement then handles direction and speed.
 */
namespace Ostral.Presentation;

/// <summary>A mount that takes off as soon as it is urged forward, and keeps clear of water.</summary>
public sealed class GameModelRidableDragon : GameModelRidable
{
    public static readonly NameHash PARAM_FLYING = "Flying";

    private const float LIFT_OFF_SPEED = 3;
    private const float WATER_PROBE_LENGTH = 2;
    private const float RISE_OVER_WATER_SPEED = 1;

    public override void notifyDeactivated()
    {
        actor = null;
        animator.orNull()?.setBool(PARAM_FLYING, false);
        tiltToTerrain();
    }

    protected override void onRiddenFrame(GameActor rider)
    {
        if (!GameMgr.instance.exists())
            return;

        bool isFlying = !rider.controller.isGrounded;
        animator.orNull()?.setBool(PARAM_FLYING, isFlying);
        rider.moveY = Maths.lerp(rider.moveY, 0, Time.delta);

        if (isFlying)
        {
            transform.localRotation = transform.localRotation.slerp(Quaternion.Identity, Time.delta);
        }
        else
        {
            tiltToTerrain();
            if (rider.moveDir != Vector3.Zero)
                rider.moveY = LIFT_OFF_SPEED;
        }

        // Comes last so that it overrides the lift-off: 1 replaces 3. The ray starts 1 above the
        // rider and is 2 long, so it finds water up to 1 below.
        if (probeBelow(rider.transform.position, WATER_PROBE_LENGTH, MyGameMgr.layerMaskWater, out _))
            rider.moveY = RISE_OVER_WATER_SPEED;
        updateMovement(rider);
    }
}
