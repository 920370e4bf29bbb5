namespace Ostral.Screens;

/// <summary>A 3-D object in an item screen. It has no highlight, and only an upper-left anchor offsets it.</summary>
public sealed class ObjectInventoryModel : SimpleObject
{
    public override void onShow()
    {
        myRenderer.orNull()?.enabled = true;
        calcScreenRect();
    }

    public override void onHide() => myRenderer.orNull()?.enabled = false;

    public override Vector3 getWorldOffsetCenter() =>
        myRenderer.exists() && anchorPoint == AnchorPoint.UPPER_LEFT ? base.getWorldOffsetCenter() : Vector3.Zero;
}
