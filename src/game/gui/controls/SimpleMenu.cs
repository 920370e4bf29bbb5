namespace Ostral.Gui;

/// <summary>Makes buttons from a template. It keeps no list of them.</summary>
public class SimpleMenu : SimpleGUIElement
{
    /// <summary>The template that a new button is a copy of.</summary>
    public SceneObject? defaultButtonPrefab;

    /// <summary>The button gets no caption. Null without a template.</summary>
    public SimpleButton? createButton(string txt) => defaultButtonPrefab?.instantiate().addComponent<SimpleButton>();

    public void addButton(SimpleGUIElement elem) { }
}
