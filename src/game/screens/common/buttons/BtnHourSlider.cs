namespace Ostral.Screens;

/// <summary>Turns the value of the slider on its object into a number of hours.</summary>
public sealed class BtnHourSlider : SimpleEventHandler
{
    /// <summary>Shows the hours and the time that it will be after them.</summary>
    public SimpleText txtHours = null!;

    private const int MAX_HOURS = 24;
    private const float HOUR_STEP = 1f / MAX_HOURS;

    /// <summary>From 1 to 24; 0 before the first show and for a slider value outside its range.</summary>
    public int hours { get; private set; }

    public override void onEvent(SimpleGUIElement elem) => updateText(elem.elemFloat);

    public override void onShowElement(SimpleGUIElement elem)
    {
        getComponent<SimpleSlider>()?.controlStep = HOUR_STEP;
        updateText(elem.elemFloat);
    }

    public void updateText(float fSlider)
    {
        // Counting down gives a value on a boundary to the later hour.
        hours = MAX_HOURS;
        while (hours > 0 && !((hours - 1) * HOUR_STEP <= fSlider && fSlider <= hours * HOUR_STEP))
            hours--;

        string timeAfter = MyGameMgr.getTimeDesc(MyGameMgr.gameTick + MyGameMgr.getTotalTicksForHours(hours));
        txtHours.setText(
            hours == 1
                ? LanguageMgr.format($"{hours} hour ({timeAfter})")
                : LanguageMgr.format($"{hours} hours ({timeAfter})")
        );
    }
}
