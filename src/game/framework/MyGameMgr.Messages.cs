namespace Ostral.Framework;

// Centre-screen messages and bullet time. All count real time, so that messages behave the same in a pause.
public partial class MyGameMgr
{
    private const float MESSAGE_DURATION = 2;
    private const float MESSAGE_FADE_IN = 0.5f;
    private const float MESSAGE_FADE_OUT = 1;
    private const float BULLET_TIME_SCALE = 0.2f;
    private const float BULLET_PHYSICS_STEP = 0.005f;
    private const float NORMAL_PHYSICS_STEP = 0.03f;

    /// <summary>The size of a plain message's backing, as a multiple of its text's.</summary>
    private static readonly Vector2 messageBacking = new(1.3f, 2.4f);

    private float timeHideMessage;

    // Counts the cuts of the faded notice, so that the task fading it can tell that it has been cut short.
    private static int fadedMessageCuts;

    /// <summary>Replaces the plain message, if one is showing.</summary>
    public void showMessage(string? text, float duration = MESSAGE_DURATION)
    {
        if (elemGameMessage.orNull() is not { } element || element.getTextElement() is not { } label)
            return;

        element.setLabelText(text);
        label.calcScreenRect();
        Vector2 size = element.screenSizeToWorldSize(
            new Vector2(label.r.getWidth(), label.r.getHeight()) * messageBacking
        );
        element.setSize(size);
        element.updateMesh();
        element.show(true);
        timeHideMessage = Time.realNow + duration;
    }

    /// <summary>Fades the text in, holds it until <paramref name="duration"/> has passed, and fades it out.</summary>
    public void showMessageWithFade(string? text, float duration)
    {
        SimpleText? label =
            globalState == GlobalState.PLAY ? txtGameMessage : txtMenuMessage.orNull() ?? txtGameMessage;
        if (label.exists())
            startTask(fadeMessage(label, text, duration));
    }

    /// <summary>Ends the faded notice at once, if one is showing.</summary>
    public void hideFadedMessage()
    {
        fadedMessageCuts++;
        if (txtGameMessage.orNull() is { isEnabled: true } label)
        {
            label.setTextAlpha(0);
            label.hide(true);
        }
    }

    /// <summary>Slow motion for that many seconds of unpaused real time.</summary>
    public void bulletTime(float duration) => startTask(runBulletTime(duration));

    private static IEnumerator<Wait> fadeMessage(SimpleText label, string? text, float duration)
    {
        int cuts = fadedMessageCuts;
        label.setTextAlpha(0);
        label.setText(text);
        yield return Wait.frame;

        if (cuts != fadedMessageCuts)
            yield break;
        label.show(true);
        float elapsed = 0;
        for (bool isLast = false; !isLast; )
        {
            isLast = elapsed >= duration;
            elapsed += Time.realDelta;
            label.setTextAlpha(Math.Min(1, elapsed / MESSAGE_FADE_IN));
            yield return Wait.frame;
            if (cuts != fadedMessageCuts)
                yield break;
        }

        for (elapsed = 0; elapsed < MESSAGE_FADE_OUT; elapsed += Time.realDelta)
        {
            label.setTextAlpha(1 - elapsed / MESSAGE_FADE_OUT);
            yield return Wait.frame;
            if (cuts != fadedMessageCuts)
                yield break;
        }
        label.setTextAlpha(0);

        // A later message shares the label; give it time to show that it still needs it.
        yield return Wait.frame;
        yield return Wait.frame;
        yield return Wait.frame;
        if (label.getTextAlpha() == 0)
            label.hide(true);
    }

    private static IEnumerator<Wait> runBulletTime(float duration)
    {
        (Time.scale, Time.physicsStep) = (BULLET_TIME_SCALE, BULLET_PHYSICS_STEP);
        for (float elapsed = 0; isPaused || (elapsed += Time.realDelta) < duration; )
            yield return Wait.frame;
        (Time.scale, Time.physicsStep) = (1, NORMAL_PHYSICS_STEP);
    }

    private void hideExpiredMessage()
    {
        if (elemGameMessage.orNull() is not { isEnabled: true } element || Time.realNow <= timeHideMessage)
            return;

        element.setLabelText("");
        element.hide(true);
    }
}
