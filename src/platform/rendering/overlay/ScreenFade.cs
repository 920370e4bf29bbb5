namespace Ostral.Platform;

/// <summary>A screen texture that always covers the whole screen, and fades in and out. It starts clear.</summary>
public sealed class ScreenFade : ScreenTexture
{
    public override Rect screenRect => new(0, 0, Screen.width, Screen.height);

    /// <summary>Makes a fade on an object of its own. Without a texture it is black.</summary>
    public static ScreenFade create(Texture? texture, int depth)
    {
        var fade = new SceneObject(nameof(ScreenFade)).addComponent<ScreenFade>();
        fade.texture = texture;
        fade.depth = depth;
        fade.color = (texture is null ? Color.black : Color.white).withAlpha(0);
        return fade;
    }

    /// <summary>
    /// Takes the opacity evenly from what it is to <paramref name="amount"/>. A fade that is still under way is
    /// dropped, and reports no completion.
    /// </summary>
    /// <param name="realTime">Whether the delay and the fade go on while the game is paused.</param>
    /// <param name="onStart">Called after the delay, never from within this call.</param>
    public void fadeTo(
        float amount,
        float seconds,
        float delay = 0,
        bool realTime = false,
        Action? onStart = null,
        Action? onComplete = null
    )
    {
        stopAllTasks();
        startTask(run());

        IEnumerator<Wait> run()
        {
            float waited = 0;
            do
            {
                yield return Wait.frame;
                waited += step();
            } while (waited < delay);

            onStart?.Invoke();
            float from = color.a;
            for (float elapsed = waited - delay; elapsed < seconds; elapsed += step())
            {
                color = color.withAlpha(float.Lerp(from, amount, elapsed / seconds));
                yield return Wait.frame;
            }
            color = color.withAlpha(amount);
            onComplete?.Invoke();
        }

        float step() => realTime ? Time.realDelta : Time.delta;
    }
}
