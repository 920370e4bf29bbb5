namespace Ostral.Screens;

/// <summary>Registers the graphics quality variable, which a <see cref="BtnGameOption"/> can step and nothing reads.</summary>
public sealed class OptionsPanel : SimpleEventHandler
{
    private const string GRAPHIC_QUALITY = "GraphicQuality";

    protected override void onWake() =>
        GameVarMgr.registerOptionInt(
            GRAPHIC_QUALITY,
            ["Low", "Medium", "High", "Very High"],
            [0, 1, 2, 3],
            defaultIndex: 3
        );
}
