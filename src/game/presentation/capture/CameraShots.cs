namespace Ostral.Presentation;

internal static class CameraShots
{
    /// <summary>Draws the camera's view into <paramref name="picture"/> at once, and returns that as a PNG file.</summary>
    public static byte[] renderPng(this Camera camera, Texture picture)
    {
        using var target = new RenderTexture(picture.width, picture.height);
        camera.target = target;
        camera.render();
        camera.target = null;
        picture.readPixels(target);
        return picture.encodePng();
    }
}
