namespace Ostral.Screens;

/// <summary>Clears a list's selection when the player taps an empty part of the screen.</summary>
public sealed class TapClearSelection : TouchBand
{
    /// <summary>The list whose selection a tap clears.</summary>
    public SimpleGUIContainer? containerClearSelection;

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        if (GuiConfirmDialog.instance.orNull()?.isDialogEnabled() == true)
            return false;

        containerClearSelection.orNull()?.setSelection(-1);
        foreach (SimpleEventHandler handler in btnHandlers)
            Log.info($"handler: {handler.sceneObject.name}");
        return base.processActivated(pos, fingerId);
    }
}
