namespace Ostral.Screens;

/// <summary>
/// Applies a slider's value to the player's model whenever the slider moves. Shown, the slider takes its place from the
/// model's present look where it can tell it, so that a look the player has not touched stays as it was.
/// </summary>
public abstract class AppearanceSlider : SimpleEventHandler
{
    protected static GameModel? model => PlayerInterface.instance.currentActor.gameModel.orNull();

    public override void onEvent(SimpleGUIElement elem) => apply(elem.elemFloat);

    public override void onShowElement(SimpleGUIElement elem)
    {
        if (elem is SimpleSlider slider && lookValue() is { } value)
            slider.updateSlider(value);
        else
            apply(elem.elemFloat);
    }

    /// <param name="value">From 0 to 1.</param>
    protected abstract void apply(float value);

    /// <summary>The slider's value that stands for the model's present look; null when it cannot tell.</summary>
    protected abstract float? lookValue();
}
