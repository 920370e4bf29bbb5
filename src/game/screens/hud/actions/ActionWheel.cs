/*
 * Fades the slots in and out by their alpha and takes the wheel away once its time runs out.
 * Showing sets the deadline; the frame update compares it with scaled game time, hides the wheel
 * at once when the player is dead, and lets a gamepad choose and use slots. The base class holds
 * the slots, the touch handling and the hide sequence, which calls back into the fade out here.
 */
namespace Ostral.Screens;

/// <summary>The player's action wheel. It fades in place, hides itself when unused and can be worked by gamepad.</summary>
public sealed class ActionWheel : ActionWheelBase
{
    /// <summary>Marks the slot that the gamepad's triggers use.</summary>
    public SimpleGUIElement? elemHilight;

    /// <summary>Scaled seconds that it stays after it was last readied.</summary>
    public const float SHOW_SECONDS = 10;

    public int controllerIndex { get; private set; }

    /// <summary>The game time at which it fades out.</summary>
    public float timeHideActionWheel { get; set; }

    public override void show(bool immediate)
    {
        // Must be read before isEnabled is set, or the wheel would never count as hidden.
        bool fadesIn = !isEnabled && !immediate;
        isEnabled = true;
        timeHideActionWheel = Time.now + SHOW_SECONDS;
        showActionButtons();
        if (fadesIn)
        {
            startTransition(doShow());
            return;
        }

        // A wheel already up, even halfway through its fade in, turns opaque at once; a fade left
        // running would set the alpha back on its next step.
        stopAllTasks();
        setAlpha(1);
    }

    public override void hideActionButtons()
    {
        base.hideActionButtons();
        // Leaves the slots transparent, so that the next fade in does not flash them opaque before
        // its first step.
        setAlpha(0);
    }

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        setAlpha(1);
        return base.processActivated(pos, fingerId);
    }

    public void setAlpha(float f) => setSlotsAlpha(f);

    public void showHilight(int index)
    {
        if (!elemHilight.exists())
            return;

        if (!elemHilight.isEnabled)
            elemHilight.show(true);
        elemHilight.setPositionScreenAbsolute(actionButtons[index].r.getCenter());
    }

    protected override void onEachFrame()
    {
        if (!MyGameMgr.getInstance().exists())
            return;

        base.onEachFrame();
        if (isEnabled && Hud.player is { isDead: true })
            hide(true);
        if (isEnabled && Time.now > timeHideActionWheel && !GameMgr.isGamePaused())
            hide(false);

        // An empty wheel must not get there: the wrap divides by the slot count and the highlight
        // indexes the slots.
        if (isEnabled && InputHandler.hasController && actionButtons.Length > 0)
            followGamepad();
        else if (elemHilight is { isEnabled: true })
            elemHilight.hide(true);
    }

    protected override IEnumerator<Wait> doHide()
    {
        calcScreenRect();
        foreach (float t in transitionSteps())
        {
            setAlpha(1 - t);
            yield return Wait.frame;
        }
        hideActionButtons();
        calcScreenRect();
    }

    private static int pulseOf(InputHandler.ControllerInput input) =>
        Hud.padInput(input)?.getAxisDiscreteWithInterval() ?? 0;

    private IEnumerator<Wait> doShow()
    {
        foreach (float t in transitionSteps())
        {
            setAlpha(t);
            yield return Wait.frame;
        }
        calcScreenRect();
    }

    private void followGamepad()
    {
        int step = pulseOf(InputHandler.ControllerInput.DpadX);
        if (step != 0)
        {
            PlayerInterface.instance.readyActionWheel();
            // Adding the length keeps a step back from the first slot in range: with 8 slots, (0 -
            // 1 + 8) % 8 is 7.
            controllerIndex = (controllerIndex + step + actionButtons.Length) % actionButtons.Length;
        }

        if (pulseOf(InputHandler.ControllerInput.LTrigger) != 0 || pulseOf(InputHandler.ControllerInput.RTrigger) != 0)
            simulatePressAndRelease(controllerIndex);
        showHilight(controllerIndex);
    }
}
