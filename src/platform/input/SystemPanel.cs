namespace Ostral.Platform;

/// <summary>Something the platform shows over the game, with first call on the input. One is open at a time.</summary>
public abstract class SystemPanel
{
    private static PanelCanvas? canvas;
    private static int frameOfLastTap;

    public static SystemPanel? current { get; private set; }

    public bool isOpen => current == this;

    public void close()
    {
        if (isOpen)
            current = null;
    }

    internal static bool takes(in InputEvent report)
    {
        // A tap arrives twice, as a finger and as a click; the first may close the panel, but both were meant for it.
        bool isTap = report is { isPress: true, kind: InputEventKind.MouseButton or InputEventKind.Finger };
        if (current?.handle(report) != true)
            return isTap && frameOfLastTap == Time.frame;

        if (isTap)
            frameOfLastTap = Time.frame;
        return true;
    }

    internal static void drawCurrent()
    {
        if (current is null || Graphics.device is null)
            return;

        current.draw(canvas ??= new PanelCanvas());
        canvas.present();
    }

    private protected void show()
    {
        current = this;
        Input.releaseKeys();
    }

    /// <summary>True keeps the event from the game.</summary>
    private protected abstract bool handle(in InputEvent report);

    private protected abstract void draw(PanelCanvas canvas);
}
