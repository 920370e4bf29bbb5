namespace Ostral.Screens;

/// <summary>Moves a container's gamepad cursor one step.</summary>
public sealed class BtnNavDir : SimpleEventHandler
{
    /// <summary>The container whose cursor moves.</summary>
    public SimpleGUIContainer container = null!;

    /// <summary>The direction of the step.</summary>
    public SimpleGUIContainer.GuiNavDir dir;

    public override void onEvent(SimpleGUIElement elem) => container.onNavDir(dir);
}
