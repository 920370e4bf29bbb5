/*
 * In a developer build, start-up launches a task that waits for the scene, renders the map camera
 * once and saves the PNG under the scene's name; in other builds the camera is just switched off.
 */
namespace Ostral.Presentation;

/// <summary>A developer's tool on a map camera: writes the local map of the scene.</summary>
public sealed class RenderMapTex : Component
{
    private const int MAP_SIZE = 2048;
    private const float SETTLE_SECONDS = 3;

    protected override void onStart()
    {
        if (this.needComponent<Camera>() is not { } camera)
            return;

        if (App.isDev)
            startTask(doCapture(camera));
        else
            camera.enabled = false;
    }

    private static IEnumerator<Wait> doCapture(Camera camera)
    {
        yield return Wait.seconds(SETTLE_SECONDS);
        // Fog is shared by the whole scene, so it must be off before renderPng, which draws at
        // once and not at the end of the frame.
        Lighting.fog = false;
        byte[] png = camera.renderPng(new Texture(MAP_SIZE, MAP_SIZE));
        DevFiles.write(DevFiles.resourcePath($"maps/{Scenes.currentName}_map.png"), png);
        camera.enabled = false;
        Lighting.fog = true;
    }
}
