using static Ostral.Gui.TransformAnimator;

namespace Ostral.Gui;

// Animations run in real time and side by side. Each frame they move from the current value, not the first one, by a
// factor that rises to 1, which eases them in and lands them exactly.
public partial class SimpleGUIElement
{
    private Quaternion initialRotation = Quaternion.Identity;

    private static float realDelta => SimpleGUI.instance.timeDeltaReal;

    public virtual void animateToPositionGuiRelative(Vector2 pos, float delayTime, float animTime) =>
        animateToPositionGuiRelative(new SimpleGUIElementAnimator(delayTime, pos, animTime));

    /// <summary>Moves through positions that count from the screen's corner, whatever the parent's position.</summary>
    public virtual void animateToPositionGuiRelative(SimpleGUIElementAnimator anim)
    {
        Vector3 target = default;
        int aimedAt = -1;
        startTask(easeThrough(anim.startDelay, anim.positions.Length, anim.animTimes, approach));

        void approach(int step, float t)
        {
            if (step != aimedAt)
            {
                aimedAt = step;
                relPos = anim.positions[step];
                target = calcPosScreenRelative(relPos);
            }
            transform.position = transform.position.lerp(target, t);
        }
    }

    public void animateToPositionScreenAbsolute(Vector2 screenPos, float delayTime, float animTime) =>
        startTask(
            easeThrough(delayTime, 1, [animTime], (_, t) => setPositionScreenAbsolute(r.getCenter().lerp(screenPos, t)))
        );

    public virtual void animateColors(SimpleGUIElementAnimator anim) { }

    /// <summary>Spins about a local axis, in degrees a second; without end when <paramref name="animTime"/> is 0.</summary>
    public void animateRotation(Vector3 axis, float speed, float delayTime, float animTime, bool resetWhenDone) =>
        startTask(spin(axis, speed, delayTime, animTime, resetWhenDone));

    /// <summary>Scales to <paramref name="scale1"/>. Set starts at <paramref name="scale2"/>; ping-pongs go on to it.</summary>
    public void animateScale(TransformOp op, Vector3 scale1, Vector3 scale2, float delayTime, float animTime)
    {
        bool mustJump = op == TransformOp.Set;
        startTask(swing(op, scale1, scale2, delayTime, animTime, approach));

        void approach(Vector3 target, float t)
        {
            transform.localScale = (mustJump ? scale2 : transform.localScale).lerp(target, t);
            mustJump = false;
        }
    }

    /// <summary>Moves to <paramref name="pos1"/>; ping-pongs go on to <paramref name="pos2"/>.</summary>
    public void animateLocalPos(TransformOp op, Vector3 pos1, Vector3 pos2, float delayTime, float animTime)
    {
        startTask(swing(op, pos1, pos2, delayTime, animTime, approach));

        void approach(Vector3 target, float t) => transform.localPosition = transform.localPosition.lerp(target, t);
    }

    public void animateMyTransform(float delayTime, TransformAnimator tAnim) => startTask(play(delayTime, tAnim));

    /// <summary>Stops every task of the element, also those of subclasses.</summary>
    public void stopAnimation(bool resetScaleAndRotation = true)
    {
        stopAllTasks();
        if (!resetScaleAndRotation)
            return;

        transform.localScale = Vector3.One;
        transform.rotation = initialRotation;
    }

    /// <summary>
    /// Calls <paramref name="approach"/> every frame with the step and its factor. Afterwards it lays the element out,
    /// or finishes hiding it, which is how a hide effect ends. A step without a positive time takes one frame.
    /// </summary>
    protected IEnumerator<Wait> easeThrough(float delay, int stepCount, float[] times, Action<int, float> approach)
    {
        for (; delay > 0; delay -= realDelta)
            yield return Wait.frame;

        for (int step = 0; step < stepCount; step++)
        {
            float duration = step < times.Length ? times[step] : 0;
            for (float elapsed = 0, x = 0; x < 1; )
            {
                x = progress(elapsed, duration);
                approach(step, x * x);
                elapsed += realDelta;
                yield return Wait.frame;
            }
        }

        if (isEnabled)
            layout();
        else
            hide(true);
    }

    private static IEnumerator<Wait> swing(
        TransformOp op,
        Vector3 first,
        Vector3 second,
        float delay,
        float legTime,
        Action<Vector3, float> approach
    )
    {
        for (; delay > 0; delay -= realDelta)
            yield return Wait.frame;

        int legs = op == TransformOp.PingPong ? 2 : 1;
        for (int leg = 0; leg < legs || op == TransformOp.PingPongRepeat; leg++)
        {
            for (float elapsed = 0, t = 0; t < 1; )
            {
                t = progress(elapsed, legTime);
                approach(leg % 2 == 0 ? first : second, t);
                elapsed += realDelta;
                yield return Wait.frame;
            }
        }
    }

    private static IEnumerator<Wait> play(float delay, TransformAnimator tAnim)
    {
        for (; delay > 0; delay -= realDelta)
            yield return Wait.frame;

        while (tAnim.update(realDelta))
            yield return Wait.frame;
    }

    private IEnumerator<Wait> spin(Vector3 axis, float speed, float delay, float animTime, bool resetWhenDone)
    {
        for (; delay > 0; delay -= realDelta)
            yield return Wait.frame;

        for (float elapsed = 0; animTime <= 0 || elapsed <= animTime; elapsed += realDelta)
        {
            transform.localRotation *= Quaternion.around(axis, speed * realDelta);
            yield return Wait.frame;
        }

        for (float t = 0; resetWhenDone && t < 1; )
        {
            t += realDelta;
            transform.localRotation = transform.localRotation.slerp(Quaternion.Identity, t);
            yield return Wait.frame;
        }
        layout();
    }
}
