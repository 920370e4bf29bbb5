namespace Ostral.Screens;

/// <summary>Keeps a slider and a stored option from 0 to 1 in step.</summary>
public abstract class OptionSlider(string key) : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem) => Preferences.setFloat(key, elem.elemFloat);

    public override void onShowElement(SimpleGUIElement elem) =>
        (elem as SimpleSlider)?.updateSlider(MyGameMgr.readFloatOption(key));
}

public sealed class BtnSensitivitySlider() : OptionSlider(MyGameMgr.OPTION_SENSITIVITY);

/// <summary>Unlike the other options, the music's volume follows while the slider is dragged.</summary>
public sealed class BtnVolumeSlider() : OptionSlider(MyGameMgr.OPTION_MUSIC_VOLUME)
{
    public override void onEvent(SimpleGUIElement elem)
    {
        MusicMgr.instance.orNull()?.getComponent<AudioSource>()?.volume = elem.elemFloat;
        base.onEvent(elem);
    }
}
