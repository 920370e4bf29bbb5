namespace Ostral.Screens;

/// <summary>Highlights a child of a container, such as the current tab.</summary>
public sealed class BtnSetActiveChild : SimpleEventHandler
{
    /// <summary>The child; the pressed element if not set.</summary>
    public SimpleGUIElement? elemChildOptional;

    /// <summary>Whether the child is selected too.</summary>
    public bool triggerSelect;

    public override void onEvent(SimpleGUIElement elem)
    {
        SimpleGUIElement child = elemChildOptional.orNull() ?? elem;
        (child.getParent() as SimpleGUIContainer)?.setActiveChild(child, triggerSelect);
    }
}
