namespace Ostral.Screens;

/// <summary>Loads a scene a little after its first press.</summary>
public sealed class BtnLoadLevel : SimpleEventHandler
{
    /// <summary>The name of the scene.</summary>
    public string levelName = "";

    /// <summary>Real seconds between the press and the load.</summary>
    public float delayTime = 1;

    private bool hasFired;

    public override void onEvent(SimpleGUIElement elem)
    {
        if (hasFired)
            return;

        hasFired = true;
        startTask(waitForGuiTime(delayTime));
    }

    /// <summary>Loads the scene at once; scene events call it by name.</summary>
    public void onFire() => Scenes.load(levelName);

    private IEnumerator<Wait> waitForGuiTime(float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; )
        {
            elapsed += Hud.realDelta;
            yield return Wait.frame;
        }
        onFire();
    }
}
