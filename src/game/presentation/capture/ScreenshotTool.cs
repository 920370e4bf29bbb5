/*
 * Each frame the keys are polled, and a press starts a task that takes its shots one interval
 * apart. In a developer build the object outlives scene changes, so a series can run on into the
 * next scene; in other builds the component removes itself at start.
 */
namespace Ostral.Presentation;

/// <summary>A developer's tool: F1, F2 and F3 take one, three and ten screenshots without the interface.</summary>
public sealed class ScreenshotTool : Component
{
    private static readonly (Key key, int shots)[] shotKeys = [(Key.F1, 1), (Key.F2, 3), (Key.F3, 10)];

    /// <summary>Seconds between the shots of a series.</summary>
    public float captureInterval = 1;

    protected override void onStart()
    {
        if (App.isDev)
            sceneObject.keepAcrossScenes();
        else
            destroy();
    }

    protected override void onEachFrame()
    {
        foreach (var (key, shots) in shotKeys)
        {
            if (Input.wentDown(key))
                startTask(doTakeShots(shots, captureInterval));
        }
    }

    private static IEnumerator<Wait> doTakeShots(int shots, float interval)
    {
        for (int i = 0; i < shots; i++)
        {
            takeShot();
            yield return Wait.seconds(interval);
        }
    }

    private static void takeShot()
    {
        // The interface counts as whatever is drawn above the main camera. Without a main camera
        // the comparison with null is false, so nothing is hidden.
        List<Camera> listCam = [.. Camera.all.Where(camera => camera.depth > Camera.main?.depth)];
        listCam.ForEach(camera => camera.enabled = false);
        Texture picture = Screen.capture();
        // The list was filled before the switching off, so exactly the cameras hidden above come
        // back.
        listCam.ForEach(camera => camera.enabled = true);
        DevFiles.write(DevFiles.outputPath($"screenshots/{Time.realNow}.png"), picture.encodePng());
    }
}
