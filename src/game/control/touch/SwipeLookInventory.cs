namespace Ostral.Control;

/// <summary>
/// Swings the camera that draws the character over the inventory screen around the character. That camera draws
/// only while the element is shown.
/// </summary>
public sealed class SwipeLookInventory : ModelTurnArea
{
    private const string CAMERA_NAME = "CameraPostGui";
    private const int TOP_LAYER = 3;

    private SceneObject? target;

    protected override void setUp() => guiLayer = TOP_LAYER;

    public override void onShow() => showView(true);

    public override void onHide() => showView(false);

    protected override void onAfterFrame()
    {
        if (!isEnabled || !isTurning)
            return;

        Transform tPlayer = PlayerInterface.instance.currentActor.transform;
        target = target.orNull() ?? SceneObject.find(CAMERA_NAME);
        target?.transform.turnAround(tPlayer.position, Vector3.up, lastTurnSpeed);
    }

    private void showView(bool shown)
    {
        target = target.orNull() ?? SceneObject.find(CAMERA_NAME);
        target?.getComponent<Camera>()?.enabled = shown;
    }
}
