namespace Ostral.Gui;

/// <summary>One logical gamepad input, read from the platform's axis or button of the same name.</summary>
public class ControllerInputInfo
{
    /// <summary>Real seconds between the repeats of a held stick.</summary>
    public const float AXIS_DISCRETE_INTERVAL = 0.5f;

    private const float DISCRETE_THRESHOLD = 0.5f;

    private float timeNextDiscrete;

    public string inputName { get; private set; } = "";
    public bool isAxis { get; set; }
    public bool invert { get; set; }

    /// <summary>Maps readings from -1..1 to 0..1.</summary>
    public bool remapNegativeToPositiveRange { get; set; }

    /// <summary>Whether the press has been taken in this poll.</summary>
    public bool isConsumed { get; private set; }

    /// <summary>The reading behind the last discrete one.</summary>
    public float lastValue { get; private set; }

    public virtual void initialize(InputHandler.ControllerInput inputType) => inputName = inputType.ToString();

    public virtual float getAxis() => mapAxisRange(Input.axis(inputName));

    /// <summary>The reading as -1, 0 or 1.</summary>
    public virtual int getAxisDiscrete()
    {
        lastValue = getAxis();
        return MathF.Abs(lastValue) < DISCRETE_THRESHOLD ? 0 : MathF.Sign(lastValue);
    }

    /// <summary>-1 or 1 as the stick is pushed and at intervals while it is held; 0 in between.</summary>
    public virtual int getAxisDiscreteWithInterval()
    {
        int direction = getAxisDiscrete();
        if (direction != 0 && Time.realNow <= timeNextDiscrete)
            return 0;

        timeNextDiscrete = direction == 0 ? 0 : Time.realNow + AXIS_DISCRETE_INTERVAL;
        return direction;
    }

    public virtual bool getButtonDown() => Input.wentDown(inputName);

    /// <summary>Reports a press to the first caller of a poll only.</summary>
    public virtual bool getButtonDownConsume()
    {
        if (isConsumed || !getButtonDown())
            return false;

        isConsumed = true;
        return true;
    }

    public virtual bool getButtonUp() => Input.wentUp(inputName);

    public virtual bool getButton() => Input.isHeld(inputName);

    public void resetConsume() => isConsumed = false;

    public float mapAxisRange(float f)
    {
        float mapped = remapNegativeToPositiveRange ? (f + 1) / 2 : f;
        return invert ? -mapped : mapped;
    }
}
