/*
 * Passes the button's data on with the dodge command and swaps the icon as the player mounts or
 * dismounts. The same command goes out in both cases; only the picture differs here.
 */
namespace Ostral.Screens;

/// <summary>Sends the dodge command, which dismounts while the player rides.</summary>
public sealed class BtnActorDodge : SimpleEventHandler
{
    /// <summary>The icon on foot.</summary>
    public Texture? texDodge;

    /// <summary>The icon while riding.</summary>
    public Texture? texDismount;

    private SimpleGUIElement? elem;

    public override void onEvent(SimpleGUIElement elem) =>
        PlayerInterface.instance.onPlayerCommand(
            PlayerInterface.PlayerCommand.Dodge,
            elem.elemData1,
            elem.elemData2,
            elem.elemInt,
            elem.elemFloat
        );

    protected override void onWake() => elem = getComponent<SimpleGUIElement>();

    protected override void onEachFrame()
    {
        // Outside play the last icon stays.
        if (elem is not { isEnabled: true } || !Hud.isPlaying || this.findMaterial() is not { } material)
            return;

        // Without a player this is the icon on foot.
        Texture? icon = Hud.player is { isRiding: true } ? texDismount : texDodge;
        if (material.mainTexture != icon)
            material.mainTexture = icon;
    }
}
