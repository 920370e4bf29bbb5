/*
 * Each startFade call starts its own task, so several fades can drive the same material at once.
 * Within a task, doFade sets the colours and reports the statuses, while countWhileRunning wraps
 * it and keeps the shared count of running fades. The element is hidden only when that count
 * returns to zero.
 */
namespace Ostral.Screens;

/// <summary>Hears <see cref="GuiFader"/>'s three statuses, in order and once each.</summary>
public delegate void FadeStatusHandler(int status);

/// <summary>Fades the colour of its GUI element, and optionally back. Fades may overlap; each reports for itself.</summary>
public sealed class GuiFader : Component
{
    /// <summary>The fade begins.</summary>
    public const int STATUS_FADE0 = 0;

    /// <summary>The second colour has been reached.</summary>
    public const int STATUS_FADE1 = 1;
    /// <summary>
    /// Sent last, with or without a reverse fade, and before the element may be hidden.
    /// </summary>
    public const int STATUS_FADE_DONE = 2;

    private int runningFades;

    private SimpleGUIElement? elem => getComponent<SimpleGUIElement>();

    public void startFade(
        Color color1,
        Color color2,
        float totalTime,
        bool doReverseFade,
        FadeStatusHandler? handler,
        float delayFadeStart = 0
    )
    {
        // With a reverse fade each direction gets half: a totalTime of 2 gives 1 second out and 1
        // second back, with the delay and the single-frame waits on top.
        float fadeTime = ColorFade.passTime(totalTime, doReverseFade);
        startTask(countWhileRunning(doFade(color1, color2, fadeTime, doReverseFade, handler, delayFadeStart)));
    }

    private IEnumerator<Wait> countWhileRunning(IEnumerable<Wait> fade)
    {
        runningFades++;
        try
        {
            foreach (Wait wait in fade)
                yield return wait;
        }
        finally
        {
            // In a finally block, so that a fade that throws or is disposed midway is still
            // counted off and cannot keep the element shown.
            if (--runningFades == 0)
                elem?.hide(true);
        }
    }

    private IEnumerable<Wait> doFade(
        Color c1,
        Color c2,
        float fadeTime,
        bool reverseFade,
        FadeStatusHandler? notifyFadeStatus,
        float delay
    )
    {
        Material? material;
        while ((material = this.findMaterial()) is null)
            yield return Wait.frame;

        material.color = c1;
        elem?.show(true);
        if (delay > 0)
            yield return Wait.seconds(delay);

        // Only a fade with a handler spends this extra frame.
        if (report(STATUS_FADE0))
            yield return Wait.frame;
        foreach (Wait wait in ColorFade.pass(material, c1, c2, fadeTime))
            yield return wait;

        if (report(STATUS_FADE1))
            yield return Wait.frame;
        yield return Wait.frame;

        // Without a reverse fade, a single frame stands in for the way back.
        foreach (Wait wait in reverseFade ? ColorFade.pass(material, c2, c1, fadeTime) : [Wait.frame])
            yield return wait;
        report(STATUS_FADE_DONE);

        bool report(int status)
        {
            notifyFadeStatus?.Invoke(status);
            return notifyFadeStatus is not null;
        }
    }
}
