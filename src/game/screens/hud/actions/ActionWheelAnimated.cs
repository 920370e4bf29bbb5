namespace Ostral.Screens;

/// <summary>An action wheel whose slots slide out of one point into a row. It stays until it is hidden.</summary>
public sealed class ActionWheelAnimated : ActionWheelBase
{
    /// <summary>The centre of the row in pixels.</summary>
    public Vector2 basePos { get; private set; }

    /// <summary>The wheel's own position in pixels.</summary>
    public Vector2 defaultPos { get; private set; }

    public override void init()
    {
        base.init();
        defaultPos = guiToScreen(relPos);
    }

    public void setPositionDefault() => basePos = defaultPos;

    public void setPositionToShow(Vector2 screenPos) => basePos = screenPos;

    public override void show(bool immediate)
    {
        if (isEnabled)
            return;

        isEnabled = true;
        startTransition(slide(outwards: true));
    }

    public override void hideActionButtons()
    {
        Log.info("HIDE action wheel");
        base.hideActionButtons();
    }

    protected override IEnumerator<Wait> doHide() => slide(outwards: false);

    private IEnumerator<Wait> slide(bool outwards)
    {
        if (actionButtons.Length == 0)
            yield break;

        float slotWidth = actionButtons[0].r.width;
        showActionButtons();
        foreach (float t in transitionSteps())
        {
            spread(outwards ? t : 1 - t, slotWidth);
            yield return Wait.frame;
        }

        if (!outwards)
            base.hideActionButtons();
        calcScreenRect();
    }

    /// <summary>At 0 the slots are together and invisible, at 1 in their row and opaque.</summary>
    private void spread(float amount, float slotWidth)
    {
        Color color = (actionButtons[0].findMaterial()?.color ?? Color.white).withAlpha(amount);
        for (int i = 0; i < actionButtons.Length; i++)
        {
            var wheelInfo = WheelInfo.forSlot(i, actionButtons.Length, slotWidth);
            actionButtons[i]
                .setPositionScreenAbsolute(basePos + wheelInfo.offsetPosStart.lerp(wheelInfo.offsetPosEnd, amount));
            actionButtons[i].findMaterial()?.color = color;
        }
    }
}
