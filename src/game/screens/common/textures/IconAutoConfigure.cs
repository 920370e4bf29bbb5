namespace Ostral.Screens;

/// <summary>Gives the GUI mesh of its object one icon of an atlas.</summary>
public sealed class IconAutoConfigure : Component
{
    /// <summary>The icon's number in the atlas.</summary>
    public int iconId;

    /// <summary>The atlas; the game's own if not set.</summary>
    public IconConfigMgr? iconConfig;

    protected override void onStart()
    {
        iconConfig ??= MyGameMgr.gameIconMgr;
        if (getComponent<SimpleGUIMesh>() is { } mesh)
            iconConfig?.configure(mesh, iconId);
    }
}
