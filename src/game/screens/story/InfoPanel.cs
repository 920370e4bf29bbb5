namespace Ostral.Screens;

/// <summary>The message panel of tutorials and cut-scenes, with a marker that points at something on the screen.</summary>
public sealed class InfoPanel() : MessagePanel(TAG_GUI_INFO)
{
    /// <summary>The marker; a top-level element, since it is placed in fractions of the screen.</summary>
    public SimpleQuad? hilightQuad;

    public const string TAG_GUI_INFO = "GuiInfo";

    private const float FLASH_DELAY = 1;
    private const float SECONDS_TO_RED = 1;

    private static readonly Vector2 offScreen = new(-1, -1);

    public static InfoPanel instance { get; private set; } = null!;

    public void showInfoMessage(string? title, string? text, bool showOK = true) => showMessage(title, text, showOK);

    public void hideInfoMessage() => hideMessage();

    public void showHilight(float relPosX, float relPosY, bool flash)
    {
        if (!hilightQuad.exists())
            return;

        hilightQuad.setPositionGuiRelative(new Vector2(relPosX, relPosY));
        if (!flash)
            return;

        Log.info("starting hilight flash");
        startTask(doFlash(hilightQuad));
    }

    public void hideHilight() => hilightQuad?.setPositionGuiRelative(offScreen);

    /// <summary>Turns the marker, an arrow drawn pointing right, to point from where it stands at that pixel.</summary>
    public void aimHilight(Vector2 target)
    {
        if (!hilightQuad.exists())
            return;

        Vector2 way = target - hilightQuad.getCurrentScreenPos();
        if (way != Vector2.Zero)
            hilightQuad.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X));
    }

    protected override void onStart() => instance = this;

    private static IEnumerator<Wait> doFlash(SimpleQuad marker)
    {
        yield return Wait.seconds(FLASH_DELAY);
        Log.info("***********running doFlash");
        while (marker.isEnabled)
        {
            marker.setColor(Color.white.lerp(Color.red, Maths.bounce(Time.realNow / SECONDS_TO_RED, 1)));
            marker.updateMesh();
            yield return Wait.frame;
        }
        Log.info("flash is done, hilight is not enabled");
    }
}
