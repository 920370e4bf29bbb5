namespace Ostral.Presentation;

/// <summary>Swings the opacity of its object's material between two values, a second each way.</summary>
public abstract class AlphaPulser : Component
{
    protected abstract float frameTime { get; }

    protected void startPulse(float from, float to)
    {
        stopAllTasks();
        if (this.needComponent<Renderer>() is { } renderer)
            startTask(doPulse(renderer, from, to));
    }

    private IEnumerator<Wait> doPulse(Renderer renderer, float from, float to)
    {
        for (float elapsed = 0; ; )
        {
            renderer.ownMaterial.color = renderer.ownMaterial.color.withAlpha(Maths.lerp(from, to, elapsed));
            if (elapsed >= 1)
                (elapsed, from, to) = (0, to, from);
            else
                elapsed += frameTime;
            yield return Wait.frame;
        }
    }
}

/// <summary>Pulses between full and half opacity, also while the game is paused.</summary>
public sealed class AlphaPulse : AlphaPulser
{
    private const float FAINTEST = 0.5f;

    protected override float frameTime => SimpleGUI.instance.orNull()?.timeDeltaReal ?? 0;

    protected override void onEnable() => startPulse(1, FAINTEST);
}

/// <summary>Pulses between two opacities in game time.</summary>
public sealed class AlphaPulseColor : AlphaPulser
{
    /// <summary>The opacity at which it begins.</summary>
    public float startAlpha;

    /// <summary>The opacity at which it turns back.</summary>
    public float targetAlpha = 0.5f;

    protected override float frameTime => Time.delta;

    protected override void onEnable() => startPulse(startAlpha, targetAlpha);
}
