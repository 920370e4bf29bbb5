/*
 * Fills a menu with one row per choice and hands a valid selection to the subclass. Showing the
 * panel runs refreshDisplay, which builds the rows from listChoices and idOf. Selecting a row runs
 * selectionChanged, which reads the choice back from the row and passes it to onSelect.
 */
namespace Ostral.Screens;

/// <summary>A step of character creation that lists choices and describes the selected one.</summary>
/// <param name="subject">What is chosen, capitalised, for the developer console.</param>
public abstract class ChoicePanel<TChoice>(string subject) : MenuPanel
    where TChoice : class
{
    /// <summary>The selected entry's description.</summary>
    public SimpleText? txtDesc;

    /// <summary>
    /// Null both when no row is selected and when the row's dataObject is not a TChoice, so one
    /// test covers both.
    /// </summary>
    protected TChoice? selectedChoice => getCurrentSelection()?.dataObject as TChoice;

    public override void onEvent(SimpleGUIElement elem)
    {
        Log.info($"Choose{subject} event: {elem.elemData1}");
        if (selectedChoice is null)
            Log.info("Selection is null");
    }

    public override void preShowContents(SimpleGUIContainer container) => refreshDisplay();

    public override void selectionChanged(SimpleGUIContainer container)
    {
        Log.info($"{subject.ToLowerInvariant()} selection changed");
        SimpleGUIElement? row = getCurrentSelection();
        Log.info($"onSelect: {row?.sceneObject.name ?? "null"}");
        if (selectedChoice is not { } choice)
        {
            txtDesc?.setText("");
            return;
        }
        onSelect(choice);
        myContainer.setActiveChild(row, triggerSelection: false);
    }

    public void refreshDisplay()
    {
        // Without this, each showing would add the whole list again below the old rows.
        reset();
        foreach (var (i, choice) in listChoices().Index())
            addRow(i, idOf(choice), idOf(choice), choice);
        myContainer.layout();
    }

    protected abstract List<TChoice> listChoices();

    protected abstract string idOf(TChoice choice);

    protected abstract void onSelect(TChoice choice);
}
