namespace Ostral.Gui;

/// <summary>An option's row: while it is its container's selection, a stick presses the arrows beside it.</summary>
public class SimplePushButtonAxisDir : SimplePushButton
{
    /// <summary>The gamepad axis that presses the arrows.</summary>
    public InputHandler.ControllerInput controlAxis;

    /// <summary>Read while <see cref="controlAxis"/> is bound and at rest.</summary>
    public InputHandler.ControllerInput controlAxis2;

    /// <summary>Pressed by a push right or up.</summary>
    public SimpleButton? btnPositive;

    /// <summary>Pressed by a push left or down.</summary>
    public SimpleButton? btnNegative;

    public override void processController()
    {
        if (controlAxis.isBound && !processControllerAxis(controlAxis) && controlAxis2.isBound)
            processControllerAxis(controlAxis2);
    }

    public virtual bool processControllerAxis(InputHandler.ControllerInput axis)
    {
        int step = isContainerSelection() ? axis.getAxisDiscreteWithInterval() : 0;
        if (step == 0)
            return false;

        (step > 0 ? btnPositive : btnNegative).orNull()?.simulatePress();
        return true;
    }
}
