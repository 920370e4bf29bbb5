namespace Ostral.Screens;

/// <summary>A button that steps through the professions. All such buttons share one choice.</summary>
public sealed class CycleProfession : SimpleEventHandler
{
    /// <summary>False steps backwards.</summary>
    public bool cycleForward = true;

    /// <summary>Shows the profession's name.</summary>
    public SimpleText? textId;

    /// <summary>Shows the profession's description.</summary>
    public SimpleText? textDesc;

    public static int currentProfession { get; private set; }

    private static int count => ProfessionInfo.PROFESSIONS.Count;

    public override void onEvent(SimpleGUIElement elem)
    {
        if (cycleForward)
            nextProfession();
        else
            prevProfession();
    }

    // Every new character meets the choice that the last one left, so the texts must say which it is.
    public override void onShowElement(SimpleGUIElement elem) => setProfession(currentProfession);

    public void nextProfession() => setProfession((currentProfession + 1) % count);

    public void prevProfession() => setProfession((currentProfession + count - 1) % count);

    public void setProfession(int index)
    {
        ProfessionInfo profession = ProfessionInfo.PROFESSIONS[index];
        currentProfession = index;
        textId?.setText(profession.professionId);
        textDesc?.setText(profession.desc);
    }
}
