namespace Ostral.Presentation;

/// <summary>Keeps its object parallel to the screen, with its front to the main camera.</summary>
public sealed class CameraFacingBillboard : Component
{
    private Transform? tCam;

    protected override void onStart()
    {
        tCam = Camera.main?.transform;
        enabled = tCam is not null;
    }

    protected override void onEachFrame()
    {
        if (tCam.exists())
            transform.rotation = Rotations.looking(-tCam.forward, tCam.up);
    }
}
