namespace Ostral.Gui;

/// <summary>Clips the elements that it serves whenever they are shown.</summary>
public sealed class SetClipRect : SimpleEventHandler
{
    /// <summary>What is handed to the shader as "_ClipRect".</summary>
    public Vector4 clipRect = new(0, 0, 1, 1);

    public override void onShowElement(SimpleGUIElement elem) => elem.setClipRect(clipRect);
}
