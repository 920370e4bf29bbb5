namespace Ostral.World;

/// <summary>Makes the box collider on its object a marker volume, which blocks nothing.</summary>
public sealed class Area : GameBehaviour
{
    protected override void onWake()
    {
        if (getComponent<BoxCollider>() is { } box)
            box.isTrigger = true;
        else
            this.reportMissing("a box collider");
    }
}
