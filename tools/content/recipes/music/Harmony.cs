namespace Ostral.Content;

/// <summary>A chord for each bar, from which accompaniments are spelt out for a <see cref="Score"/>.</summary>
internal sealed class Harmony(string chords)
{
    /// <summary>Bass, its fifth, and three notes that lie close to those of the other chords.</summary>
    private static readonly Dictionary<string, string> voicings = new()
    {
        ["C"] = "C3 G3 C4 E4 G4",
        ["D"] = "D3 A3 D4 F#4 A4",
        ["Dm"] = "D3 A3 D4 F4 A4",
        ["Eb"] = "Eb3 Bb3 Eb4 G4 Bb4",
        ["Em"] = "E2 B2 B3 E4 G4",
        ["F"] = "F2 C3 A3 C4 F4",
        ["G"] = "G2 D3 B3 D4 G4",
        ["Gm"] = "G2 D3 Bb3 D4 G4",
        ["A"] = "A2 E3 A3 C#4 E4",
        ["Am"] = "A2 E3 A3 C4 E4",
        ["Bb"] = "Bb2 F3 Bb3 D4 F4",
        ["Bm"] = "B2 F#3 B3 D4 F#4",
    };

    /// <summary>One bar's pattern played on every chord. The letters a to e stand for its notes, from the bass up.</summary>
    public string spell(string pattern) =>
        string.Join(' ', chords.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(chord => spell(pattern, voicings[chord].Split(' '))));

    private static string spell(string pattern, string[] notes) =>
        string.Concat(pattern.Select(letter => letter is >= 'a' and <= 'e' ? notes[letter - 'a'] : letter.ToString()));
}
