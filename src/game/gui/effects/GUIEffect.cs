namespace Ostral.Gui;

/// <summary>What an element does as it is shown, hidden, pressed or pointed at. Many elements can share one.</summary>
public class GUIEffect : Component
{
    public virtual void execute(SimpleGUIElement elem) { }
}
