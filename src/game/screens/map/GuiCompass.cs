/*
 * Polls the heading at a fixed interval and rewrites the label only when the direction changes.
 */
namespace Ostral.Screens;

/// <summary>Writes the nearest of eight directions that the player faces into its label.</summary>
public sealed class GuiCompass : GameBehaviour
{
    private const float UPDATE_INTERVAL = 0.3f;
    private const float SECTOR_DEGREES = 45;

    private static readonly string[] compassDirs = ["N", "NE", "E", "SE", "S", "SW", "W", "NW"];

    private SimpleText? txt;
    private int lastIndex = -1;

    public override void onUpdate()
    {
        // Half a sector is added so that each direction is centred on its heading: 350 gives 372.5
        // / 45, cut to 8, and the remainder wraps it to 0, "N".
        int index = (int)((Hud.heading + SECTOR_DEGREES / 2) / SECTOR_DEGREES) % compassDirs.Length;
        if (index == lastIndex)
            return;

        lastIndex = index;
        txt?.setText(compassDirs[index]);
    }

    protected override void onWake()
    {
        GameMgr.registerGameBehaviour(this, UPDATE_INTERVAL);
        txt = getComponent<SimpleText>();
    }
}
