/*
 * Builds notes from Sound's generators and filters. Each method fits the Instrument delegate, so
 * Score can call it with a pitch and a held time.
 */
namespace Ostral.Content;

/// <summary>Makes one note, held for so long. It may ring on afterwards.</summary>
public delegate Sound Instrument(float hertz, float seconds);

/// <summary>A small band, about equally loud.</summary>
public static class Instruments
{
    public static Sound lute(float hertz, float seconds) => Sound.pluck(hertz, seconds + 0.7f, 0.6f);

    public static Sound harp(float hertz, float seconds) => Sound.pluck(hertz, seconds + 1.8f, 0.15f);

    public static Sound bass(float hertz, float seconds) => Sound.pluck(hertz, seconds + 0.5f, 0);

    public static Sound bells(float hertz, float seconds) => Sound.bell(hertz, seconds + 1.5f);

    /// <summary>
    /// Held for 1 second, it still lasts 0.45, so long notes stay thumps.
    /// </summary>
    public static Sound drum(float hertz, float seconds) => Sound.drum(hertz, MathF.Min(seconds + 0.1f, 0.45f));

    public static Sound flute(float hertz, float seconds)
    {
        Sound body = Sound.tone(hertz, seconds + 0.08f, Wave.Triangle, vibrato: 0.004f).lowPass(hertz * 4);
        // Sharing the body's length lets one envelope end both together.
        Sound breath = Sound.noise(body.length).bandPass(hertz * 2, 4) * 0.15f;
        return (body + breath).envelope(0.05f, 0.15f, 0.8f, 0.12f) * 0.6f;
    }

    public static Sound strings(float hertz, float seconds)
    {
        // At 440 Hz the three sit near 438.7, 440 and 441.8, so they drift against each other.
        Sound player(float detune) => Sound.tone(hertz * detune, seconds + 0.4f, Wave.Saw, vibrato: 0.002f);
        return (player(0.997f) + player(1) + player(1.004f)).lowPass(hertz * 3 + 400).faded(0.3f, 0.5f) * 0.25f;
    }

    /// <summary>
    /// The cutoff's four points span the whole note, so it peaks a third of the way through at any
    /// length.
    /// </summary>
    public static Sound horn(float hertz, float seconds) =>
        Sound
            .tone(hertz, seconds + 0.1f, Wave.Saw, vibrato: 0.002f)
            .lowPass(Glide.through(hertz * 1.5f, hertz * 4, hertz * 3, hertz * 2))
            .envelope(0.05f, 0.2f, 0.75f, 0.15f) * 0.6f;
}
