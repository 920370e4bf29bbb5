/*
 * Moves clip times by hand with the real frame time taken from SimpleGUI. The start sets up the
 * loop and every frame advances it; playOnce runs a task that silences the loop, steps the other
 * clip to its end and then trades their weights back.
 */
namespace Ostral.Presentation;

/// <summary>Loops a clip on real time, so that it moves while the game is paused.</summary>
public sealed class ManualAnimator : Component
{
    private const float BLEND_BACK_SECONDS = 0.3f;

    /// <summary>The name of the looping clip.</summary>
    public string animToPlay = "idle";

    private ClipState? loop;

    /// <summary>
    /// Zero while there is no SimpleGUI, so clip times then stand still.
    /// </summary>
    private static float realDelta => SimpleGUI.instance.orNull()?.timeDeltaReal ?? 0;

    /// <summary>Plays another clip once and blends back to the loop.</summary>
    public void playOnce(string clipName)
    {
        if (findClip(clipName) is { } once && findClip(animToPlay) is { } looping)
            startTask(doPlayOnce(once, looping));
    }

    protected override void onStart()
    {
        loop = findClip(animToPlay);
        if (loop is null)
            return;

        loop.wrapMode = ClipWrap.Loop;
        loop.enabled = true;
        getComponent<ClipPlayer>()?.crossFade(animToPlay, 0);
    }

    /// <summary>
    /// This goes on while another clip plays, so the blend back meets the loop at a later point
    /// than where it left off.
    /// </summary>
    protected override void onEachFrame() => loop?.time += realDelta;

    private static IEnumerator<Wait> doPlayOnce(ClipState once, ClipState looping)
    {
        looping.enabled = false;
        float elapsed = 0;
        for (bool isDone = false; !isDone; )
        {
            // The test looks at the time reached in the frame before, so one more pass follows the
            // end: a clip of 1 s with frames of 0.4 s gets the times 0.4, 0.8, 1.2 and 1.4.
            isDone = elapsed >= once.length;
            elapsed = Math.Min(elapsed, once.length) + realDelta;
            once.enabled = true;
            once.weight = 1;
            once.time = elapsed;
            yield return Wait.frame;
        }

        Log.info($"finished playing: {once.name}");
        looping.enabled = true;
        for (float t = 0; t < 1; )
        {
            // The cap makes the last step land on exactly 1, which leaves the weights at 0 and 1
            // however long the frame was.
            t = Math.Min(t + realDelta / BLEND_BACK_SECONDS, 1);
            once.weight = 1 - t;
            looping.weight = t;
            yield return Wait.frame;
        }
        once.enabled = false;
    }

    private ClipState? findClip(string clipName)
    {
        ClipState? state = getComponent<ClipPlayer>()?[clipName];
        if (state is null)
            this.reportMissing($"clip {clipName}");
        return state;
    }
}
