using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Ostral.Content;

/// <summary>Speech without words: the syllables, pauses and intonation of a line, hummed on its vowels.</summary>
internal static partial class Murmur
{
    private const float LEVEL = 0.4f;
    private const float WORD_GAP = 0.035f;
    private const float COMMA_GAP = 0.2f;
    private const float SENTENCE_GAP = 0.38f;
    private const float STRESSED_LENGTH = 1.25f;
    private const float LAST_LENGTH = 1.7f;

    /// <summary>Each syllable sounds on into the next, which joins them into words.</summary>
    private const float SLUR = 1.2f;

    private static readonly Sound hiss = Foley.whoosh(4200, 0.07f) * 0.1f;
    private static readonly Sound plosive = Foley.puff(1800, 0.025f) * 0.15f;

    // A story has thousands of syllables, but each speaker only a few hundred different ones.
    private static readonly ConcurrentDictionary<(Speaker, Syllable), Sound> sung = [];

    public static Sound speak(string line, Speaker speaker)
    {
        List<(float, Sound)> parts = [(0, Sound.silence(SENTENCE_GAP))];
        float time = 0;
        foreach (Match clause in clauses().Matches(markup().Replace(line, "")))
        {
            string ending = clause.Groups["ending"].Value;
            foreach ((char onset, Syllable syllable, bool endsWord) in intone(clause.Value.ToLowerInvariant(), ending))
            {
                if ("scfzx".Contains(onset))
                    parts.Add((time, hiss));
                else if ("ptkbdg".Contains(onset))
                    parts.Add((time, plosive));
                parts.Add((time + plosive.length, sung.GetOrAdd((speaker, syllable), _ => sing(speaker, syllable))));
                time += speaker.syllableSeconds * syllable.length + (endsWord ? WORD_GAP : 0);
            }
            time += ending.AsSpan().ContainsAny(".!?") ? SENTENCE_GAP : COMMA_GAP;
        }
        return Sound.mix(parts).normalized(LEVEL);
    }

    /// <summary>The pitch sinks through a clause and lifts at stresses; the last syllable tells its punctuation.</summary>
    private static IEnumerable<(char onset, Syllable syllable, bool endsWord)> intone(string clause, string ending)
    {
        const int SHORTEST_STRESSED_WORD = 4;
        MatchCollection spoken = words().Matches(clause);
        int lastSlide = ending.Contains('?') ? 5 : ending.StartsWith(',') ? 1 : -3;
        int excitement = ending.Contains('!') ? 2 : 0;
        for (int w = 0; w < spoken.Count; w++)
        {
            string word = spoken[w].Value;
            MatchCollection beats = syllables().Matches(word);
            for (int i = 0; i < beats.Count; i++)
            {
                bool isStressed = i == 0 && word.Length >= SHORTEST_STRESSED_WORD;
                bool endsWord = i == beats.Count - 1;
                int step = 1 - 3 * w / spoken.Count + excitement + (isStressed ? 1 + word.Length % 2 : 0);
                Vowel vowel = vowelOf(beats[i].Groups["vowel"].Value);
                Syllable syllable = endsWord && w == spoken.Count - 1
                    ? new(vowel, step, lastSlide, LAST_LENGTH)
                    : new(vowel, step, -1, isStressed ? STRESSED_LENGTH : 1);
                yield return (beats[i].Value[0], syllable, endsWord);
            }
        }
    }

    private static Sound sing(Speaker speaker, Syllable syllable)
    {
        float pitch(int step) => MathF.Pow(1 + speaker.lilt, step);
        // Opening from a nearly closed mouth suggests a consonant.
        var opening = new Vowel(syllable.vowel.first * 0.7f, (syllable.vowel.second + Vowel.uh.second) / 2);
        float seconds = speaker.syllableSeconds * syllable.length * SLUR;
        return speaker.throat.utter(seconds, opening, syllable.vowel, pitch(syllable.step), pitch(syllable.step + syllable.slide))
            * (syllable.length > 1 ? 1 : 0.7f);
    }

    private static Vowel vowelOf(string letters) =>
        letters switch
        {
            "ee" or "ea" or ['i' or 'y', ..] => Vowel.ee,
            "oo" or "ou" => Vowel.oo,
            ['a', ..] => Vowel.ah,
            ['e', ..] => Vowel.eh,
            ['o', ..] => Vowel.oh,
            _ => Vowel.uh,
        };

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex markup();

    [GeneratedRegex(@"[^.,;:!?]+(?<ending>[.,;:!?]*)")]
    private static partial Regex clauses();

    [GeneratedRegex(@"[\p{L}\d']+")]
    private static partial Regex words();

    /// <summary>A final "e" after another syllable is silent, and a word without vowels counts as one syllable.</summary>
    [GeneratedRegex(@"[^aeiouy]*(?<vowel>[aeiouy]+)(?:[^aeiouy]e$)?|^[^aeiouy]+$")]
    private static partial Regex syllables();

    /// <param name="step">The pitch that it starts on, in steps of the speaker's lilt.</param>
    /// <param name="slide">The steps that it moves by.</param>
    /// <param name="length">In unstressed syllables.</param>
    private readonly record struct Syllable(Vowel vowel, int step, int slide, float length);
}
