/*
 * Cycles a stored integer through an enumeration's members, wrapping to the first, and labels the
 * button with the member's name. Too quick a press, or a wrong event, changes nothing, though the
 * base class still refreshes the label.
 */
namespace Ostral.Screens;

/// <summary>Steps an option through the members of an enumeration. The button's event must be the option's key.</summary>
public abstract class SteppedOptionToggle<TLevel>(string key) : OptionToggle
    where TLevel : struct, Enum
{
    private const float MIN_SECONDS_BETWEEN_CHANGES = 0.5f;

    private float timeLastChange;

    protected override string label => $"{Enum.ToObject(typeof(TLevel), read(key))}".Replace('_', ' ');

    protected override void change(SimpleGUIElement elem)
    {
        if (elem.elemData1 != key || Time.realNow - timeLastChange <= MIN_SECONDS_BETWEEN_CHANGES)
            return;

        timeLastChange = Time.realNow;
        // Members must be numbered from 0 without gaps: with three, 1 steps to 2, and 2 wraps to
        // 0.
        int next = read(key) + 1;
        Preferences.setInt(key, next < Enum.GetValues<TLevel>().Length ? next : 0);
    }
}

public sealed class BtnDetailLevelToggle() : SteppedOptionToggle<MyGameMgr.DetailLevel>(MyGameMgr.OPTION_DETAIL_LEVEL);

public sealed class BtnLightingQualityToggle()
    : SteppedOptionToggle<MyGameMgr.LightingQuality>(MyGameMgr.OPTION_LIGHTING_QUALITY);
