namespace Ostral.Presentation;

/// <summary>Turns one bone towards the player, on top of its animated pose, while the player stands in front.</summary>
public sealed class BoneSwivel : Component
{
    /// <summary>The descendant to turn. A clip must key it, or the turn adds up.</summary>
    public string boneName = "";

    /// <summary>The axis in the bone's own space; the turn is positive for a player on the left.</summary>
    public Vector3 axis = Vector3.up;

    /// <summary>Degrees to either side within which the player is followed.</summary>
    public float maxAngle = 45;

    private Transform? tBone;

    /// <summary>The share of the turn that shows; it eases in and out over a second.</summary>
    private float ramp;

    protected override void onStart()
    {
        tBone = GameUtil.FindTFromBase(sceneObject, boneName);
        if (tBone is null)
            this.reportMissing($"bone {boneName}");
    }

    protected override void onAfterFrame()
    {
        if (!tBone.exists() || PlayerInterface.instance.orNull()?.currentActor.orNull() is not { } player)
            return;

        Vector3 dir = (player.transform.position - transform.position).flat.normalized;
        float angle = transform.forward.angleTo(dir);
        bool isOnLeft = transform.directionToLocal(dir).X < 0;
        tBone.localRotation *= Rotations.around(axis, (isOnLeft ? angle : -angle) * ramp);
        ramp = Maths.moveTowards(ramp, angle < maxAngle ? 1 : 0, Time.delta);
    }
}
