namespace Ostral.Screens;

/// <summary>Applies a slider's value to the player's model whenever the slider moves or is shown.</summary>
public abstract class AppearanceSlider : SimpleEventHandler
{
    protected static GameModel? model => PlayerInterface.instance.currentActor.gameModel.orNull();

    public override void onEvent(SimpleGUIElement elem) => apply(elem.elemFloat);

    public override void onShowElement(SimpleGUIElement elem) => apply(elem.elemFloat);

    /// <param name="value">From 0 to 1.</param>
    protected abstract void apply(float value);
}
