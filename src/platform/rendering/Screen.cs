namespace Ostral.Platform;

/// <summary>The picture that the game draws. It keeps one size for the whole run, whatever the window does.</summary>
public static class Screen
{
    public static int width { get; private set; } = 1280;

    public static int height { get; private set; } = 720;

    /// <summary>Sets the size in pixels; for the host, before the first scene loads.</summary>
    public static void setSize(int pixelWidth, int pixelHeight) => (width, height) = (pixelWidth, pixelHeight);

    /// <summary>Draws the enabled cameras and the overlays now, and returns the picture.</summary>
    public static Texture capture()
    {
        Graphics.redrawScreen();
        var picture = new Texture(width, height);
        picture.readPicture(null, Camera.main?.backgroundColor ?? Color.black);
        return picture;
    }
}
