namespace Ostral.Gui;

/// <summary>Hears what a container does; in practice the screen that fills it.</summary>
public interface ContainerListener
{
    void preShowContents(SimpleGUIContainer container);

    void postShowContents(SimpleGUIContainer container);

    void preHideContents(SimpleGUIContainer container);

    void selectionChanged(SimpleGUIContainer container);
}
