/*
 * Stops the player's movement and hands the rest panel this bed before showing the rest elements.
 */
namespace Ostral.World;

/// <summary>Opens the rest screen, except in combat.</summary>
public sealed class Bed : Component
{
    private const string TAG_GUI_REST = "GuiRest";
    private const float MIN_ACTIVATE_INTERVAL = 1;

    private readonly RepeatGuard activations = new();

    public void onActivate()
    {
        // The guard is asked first, so attempts made in combat pass through it too.
        if (!activations.tryAccept(MIN_ACTIVATE_INTERVAL) || PlayerInterface.instance.currentActor.isInCombat())
            return;

        PlayerInterface.instance.stopMovement();
        GuiRestPanel.instance.setTargetBed(this);
        SimpleGUI.instance.showOnlyElementsWithTag(TAG_GUI_REST);
    }
}
