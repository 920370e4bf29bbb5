/*
 * Puts interface elements on the screen during a cut scene. EvtShowInfo stays active and asks the
 * panel in onUpdate whether it is still shown; the other events complete inside onActivate. Those
 * others hide nothing themselves, so what they show must be hidden elsewhere if it is to go.
 */
namespace Ostral.Story;

/// <summary>Shows the info panel until the player has closed it.</summary>
public sealed class EvtShowInfo : CutSceneEvent
{
    private string? title;
    private string? msg;
    private bool showHilight;
    private Vector2 relPosHilight;
    private bool flash;

    public static EvtShowInfo create(string? title, string? msg, bool showHilight, Vector2 relPosHilight, bool flash) =>
        new()
        {
            title = title,
            msg = msg,
            showHilight = showHilight,
            relPosHilight = relPosHilight,
            flash = flash,
        };

    public override void onActivate(CutScene cs)
    {
        if (InfoPanel.instance.orNull() is not { } panel)
        {
            reportMissing("the info panel");
            // onUpdate uses the panel without a null test, so the event has to end here when there
            // is none.
            setComplete();
            return;
        }

        panel.showInfoMessage(title, msg);
        if (showHilight)
            panel.showHilight(relPosHilight.X, relPosHilight.Y, flash);
    }

    public override void onUpdate(CutScene cs)
    {
        if (!InfoPanel.instance.isShown())
            setComplete();
    }
}

/// <summary>Shows the GUI elements with a tag, beside the others or in their place.</summary>
public sealed class EvtShowGui : CutSceneEvent
{
    private string guiTag = "";
    private bool showOnly;

    /// <summary>
    /// A null tag becomes an empty one, so the field is never null when it is passed on.
    /// </summary>
    public static EvtShowGui create(string? guiTag, bool showOnly) =>
        new() { guiTag = guiTag ?? "", showOnly = showOnly };

    public override void onActivate(CutScene cs)
    {
        if (showOnly)
            SimpleGUI.instance.showOnlyElementsWithTag(guiTag);
        else
            SimpleGUI.instance.showElementsWithTag(guiTag);
        setComplete();
    }
}

/// <summary>Shows the on-screen stick and the action button.</summary>
public sealed class EvtShowGuiIntro : CutSceneEvent
{
    public static EvtShowGuiIntro create() => new();

    public override void onActivate(CutScene cs)
    {
        SimpleGUI.instance.showElements([PlayerInterface.instance.stick, PlayerInterface.instance.actionBtn]);
        setComplete();
    }
}
