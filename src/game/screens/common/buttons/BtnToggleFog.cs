/*
 * Each press flips the global fog flag of the lighting.
 */
namespace Ostral.Screens;

public sealed class BtnToggleFog : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem) => Lighting.fog = !Lighting.fog;
}
