namespace Ostral.Gui;

/// <summary>Receives the events of elements: the base of every screen and panel.</summary>
public class SimpleEventHandler : Component
{
    /// <summary>An element reports its action, such as a press or a selection.</summary>
    public virtual void onEvent(SimpleGUIElement elem) { }

    /// <summary>An element that this handler serves has been shown.</summary>
    public virtual void onShowElement(SimpleGUIElement elem) { }
}
