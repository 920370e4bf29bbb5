using System.Text.RegularExpressions;

namespace Ostral.Content;

/// <summary>Music written as lines of notes, which sound together.</summary>
public sealed partial class Score(float beatsPerMinute)
{
    private const string SCALE = "C D EF G A B";
    private const float CONCERT_A_HERTZ = 440;
    private const int CONCERT_A_SEMITONE = 57;

    private readonly List<(float time, Sound sound)> notes = [];
    private readonly Dictionary<(Instrument, string, float, float), Sound> rendered = [];

    /// <summary>The end of the longest line.</summary>
    public double beats { get; private set; }

    /// <summary>Of a note such as "A4", "F#3" or "Bb2".</summary>
    public static float hertz(string note)
    {
        if (noteName().Match(note) is not { Success: true, Groups: [_, var letter, var accidental, var octave] })
            throw new FormatException($"'{note}' is not a note.");

        int shift = accidental.Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        int semitone = int.Parse(octave.Value) * 12 + SCALE.IndexOf(letter.Value[0]) + shift;
        return CONCERT_A_HERTZ * MathF.Pow(2, (semitone - CONCERT_A_SEMITONE) / 12f);
    }

    /// <summary>
    /// Adds a line such as "D4 F4:2 -:0.5 D3+A3:1.5 |". A note lasts a beat unless a colon says otherwise, a dash rests,
    /// a plus makes a chord, and bars are for the eye.
    /// </summary>
    /// <param name="step">The beats of a note without a colon.</param>
    public Score play(Instrument instrument, string line, float gain = 1, float start = 0, int times = 1, float step = 1)
    {
        string[] words = line.Split([' ', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
        double beat = start;
        foreach (string[] word in Enumerable.Repeat(words, times).SelectMany(all => all).Select(w => w.Split(':')))
        {
            float held = word.Length > 1 ? float.Parse(word[1]) : step;
            foreach (string note in word[0].Split('+').Where(note => note != "-"))
                notes.Add((secondsOf(beat), render(instrument, note, held, gain)));
            beat += held;
        }
        beats = Math.Max(beats, beat);
        return this;
    }

    /// <summary>Played once, to the end of the last echo.</summary>
    public Sound toSound(float reverb = 0.3f) => Sound.mix(notes).reverb(2, reverb).normalized();

    /// <summary>As long as the longest line, with the last notes ringing on into the first.</summary>
    public Sound toLoop(float reverb = 0.3f) => toSound(reverb).looped(secondsOf(beats)).normalized();

    private float secondsOf(double beat) => (float)(beat * 60 / beatsPerMinute);

    private Sound render(Instrument instrument, string note, float held, float gain)
    {
        var key = (instrument, note, held, gain);
        return rendered.GetValueOrDefault(key) ?? (rendered[key] = instrument(hertz(note), secondsOf(held)) * gain);
    }

    [GeneratedRegex(@"^([A-G])([#b]?)(\d)$")]
    private static partial Regex noteName();
}
