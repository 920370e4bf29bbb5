/*
 * Synthesizes the interface's sounds, three from knock and one from filtered noise, each
 * normalized to its own level.
 */
namespace Ostral.Content;

internal static class InterfaceSounds
{
    [Recipe]
    private static void sounds(Pack pack)
    {
        pack.add("gui/sounds/click", knock(620).normalized(0.35f));
        pack.add("gui/sounds/select", knock(940).normalized(0.25f));
        pack.add("gui/sounds/close", (knock(520) + knock(370).delayed(0.06f)).normalized(0.35f));
        pack.add("gui/sounds/page", Sound.noise(0.18f).bandPass((1200, 3600)).swell(0.3f).normalized(0.2f));
    }

    /// <summary>
    /// The noise is centred on three times the pitch, 1860 Hz for 620, so it follows the knock.
    /// </summary>
    private static Sound knock(float hertz) =>
        Sound.struck(hertz, 0.08f, (1, 1), (2.4f, 0.35f)) + Sound.noise(0.02f).bandPass(hertz * 3).decay() * 0.4f;
}
