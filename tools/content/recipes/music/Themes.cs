/*
 * Renders the six themes as loops under music/. Each recipe writes its tunes as text, with a
 * note's length in beats after the colon and bars parted by |, and spells the accompaniment from
 * the chords of a Harmony. A Score lays the parts over one another and is then looped and
 * normalized. Parts are lined up only by counting beats, so lengths, start and times must be
 * changed together.
 */
using static Ostral.Content.Instruments;

namespace Ostral.Content;

/// <summary>The six themes. The menu's opening, a fifth up and a step on, comes back in the dungeon and in combat.</summary>
internal static class Themes
{
    /// <summary>
    /// The common loudness, from which a theme may depart: inn and dungeon take 0.85 of it, about
    /// 0.38, and combat 1.15, about 0.52.
    /// </summary>
    private const float LEVEL = 0.45f;

    /// <summary>A slow air in three: the horn has the tune, and the flute answers.</summary>
    [Recipe]
    private static void menu(Pack pack)
    {
        // Eight bars of three make 24 beats, which is why the flute's answer starts at 24.
        const string AIR = """
            D4:2 A4 | Bb4:1.5 A4:0.5 F4 | A4:1.5 G4:0.5 F4 | G4:2 E4 | D4:2 A4 | D5:1.5 C5:0.5 Bb4 | G4 A4 Bb4 | A4:3
            """;
        const string ANSWER = """
            C5:2 F5 | E5:1.5 D5:0.5 C5 | D5 F5 A5 | A5:1.5 G5:0.5 E5 | F5:1.5 G5:0.5 F5 | D5 Bb4 G5 | E5:1.5 D5:0.5 C#5 | D5:3
            """;
        const string CLOSE = """
            D5:2 A5 | Bb5:1.5 A5:0.5 F5 | A5:1.5 G5:0.5 F5 | G5:2 E5 | F5:1.5 E5:0.5 D5 | Bb4 D5 G5 | E5:2 C#5 | D5:2 -
            """;
        // One chord a bar: 24 chords of three beats fill the 72 beats of the air, the answer and
        // the close.
        var harmony = new Harmony("Dm Bb F C Dm Bb Gm A | F C Dm Am Bb Gm A Dm | Dm Bb F C Bb Gm A Dm");
        // The harp's six letters at half a beat fill one bar of three. The horn's long notes start
        // at 48, under the close, and last its 24 beats.
        Score score = new Score(beatsPerMinute: 80)
            .play(horn, AIR, 0.9f)
            .play(flute, $"{ANSWER} {CLOSE}", 0.7f, start: 24)
            .play(horn, "F4:3 D4:3 C4:3 E4:3 D4:3 G4:3 A4:3 F4:2 -", 0.45f, start: 48)
            .play(harp, harmony.spell("a b c d e d"), 0.35f, step: 0.5f)
            .play(strings, harmony.spell("a+c+d:3"), 0.22f);
        pack.add("music/menu", score.toLoop(0.4f).normalized(LEVEL));
    }

    /// <summary>A walking tune, with a verse for the harp alone so that it does not tire.</summary>
    [Recipe]
    private static void country(Pack pack)
    {
        const string TUNE = """
            D5 G5:1.5 A5:0.5 B5 | A5:1.5 F#5:0.5 D5:2 | E5 G5 B5 G5 | E5:3 - |
            D5 G5:1.5 A5:0.5 B5 | C6 B5:0.5 A5:0.5 E5 G5 | F#5:1.5 G5:0.5 A5 F#5 | G5:3 -
            """;
        const string BRIDGE = """
            B4 E5 G5:1.5 F#5:0.5 | F#5:2 D5 B4 | C5 E5 G5 A5 | B5:2 G5:2 |
            A5:1.5 G5:0.5 E5 C5 | B4 E5 G5:2 | E5 G5 C6 B5 | A5:3 -
            """;
        // Used three times, since the tune's eight bars return after the bridge and again for the
        // harp alone.
        const string VERSE = "G D Em C G Am D G";
        var harmony = new Harmony($"{VERSE} | Em Bm C G Am Em C D | {VERSE} | {VERSE}");
        // Each section has 32 beats. The flute plays three of them, up to 96, where the harp takes
        // over until 128. That matches 32 chords of four beats, and the horn joins at 64 for the
        // tune's return.
        Score score = new Score(beatsPerMinute: 92)
            .play(flute, $"{TUNE} {BRIDGE} {TUNE}", 0.6f)
            .play(horn, "B3:4 A3:4 G3:2 B3:2 C4:4 B3:2 D4:2 E4:2 C4:2 D4:2 A3:2 B3:4", 0.35f, start: 64)
            .play(harp, TUNE, 0.55f, start: 96)
            .play(lute, harmony.spell("a b c d e d c b"), 0.26f, step: 0.5f)
            .play(strings, harmony.spell("a+d:4"), 0.18f);
        pack.add("music/country", score.toLoop().normalized(LEVEL));
    }

    /// <summary>A jig, counted in quavers.</summary>
    [Recipe]
    private static void town(Pack pack)
    {
        const string JIG = """
            A4 D5 E5 F#5:2 D5 | G5:2 D5 B4:2 D5 | A4 D5 F#5 A5:2 F#5 | E5:2 C#5 A4:3 |
            A4 D5 E5 F#5:2 A5 | B5 A5 G5 D5:2 G5 | E5 F#5 G5 E5:2 C#5 | D5:5 -
            """;
        const string TURN = """
            F#5:2 B5 F#5:2 D5 | G5 A5 B5 G5:3 | F#5:2 A5 F#5 E5 D5 | C#5 D5 E5 A4:3 |
            B4 D5 F#5 B5:2 A5 | G5:2 E5 B4:2 G5 | A5 G5 E5 C#5:2 E5 | D5:5 -
            """;
        const string BOTH = "D G D A D G A D | Bm G D A Bm Em A D";
        var harmony = new Harmony($"{BOTH} {BOTH}");
        // The beat is a quaver, so 252 a minute is 84 bars' halves. Jig and turn take 96 beats and
        // are played by the lute, then from 96 by the flute. The drum's six beats 32 times fill
        // all 192, and the shaker's three beats 32 times fill the second half.
        Score score = new Score(beatsPerMinute: 252)
            .play(lute, $"{JIG} {TURN}", 0.8f)
            .play(flute, $"{JIG} {TURN}", 0.65f, start: 96)
            .play(bass, harmony.spell("a:3 b:3"), 0.5f)
            .play(lute, harmony.spell("-:2 c+d -:2 d+e"), 0.18f)
            .play(drum, "D2:3 A2:2 A2", 0.25f, times: 32)
            .play(shaker, "-:2 A7", 0.1f, start: 96, times: 32);
        pack.add("music/town", score.toLoop(0.2f).normalized(LEVEL));
    }

    /// <summary>A slow waltz by the fire, for the inn: the harp leads, and the lute keeps the time.</summary>
    [Recipe]
    private static void inn(Pack pack)
    {
        const string WALTZ = """
            G4 B4 D5 | E5:2 D5 | C5 B4 A4 | B4:3 | G4 B4 D5 | G5:2 F#5 | E5 C5 A4 | D5:3 |
            B4 D5 G5 | A5:2 G5 | F#5 E5 D5 | E5:3 | C5 E5 G5 | D5:2 B4 | A4 C5 F#4 | G4:3
            """;
        var harmony = new Harmony("G C Am G G Em Am D | G D D Em C G D G");
        // The waltz has 16 bars, or 48 beats, and is heard twice. The harmony is written for one
        // round, so bass and lute repeat it, while flute and strings come in for the second alone.
        Score score = new Score(beatsPerMinute: 96)
            .play(harp, WALTZ, 0.7f)
            .play(flute, WALTZ, 0.4f, start: 48)
            .play(bass, harmony.spell("a:3"), 0.45f, times: 2)
            .play(lute, harmony.spell("- c+d c+d"), 0.22f, times: 2)
            .play(strings, harmony.spell("c+e:3"), 0.15f, start: 48);
        pack.add("music/inn", score.toLoop(0.5f).normalized(LEVEL * 0.85f));
    }

    [Recipe]
    private static void dungeon(Pack pack)
    {
        // Eight bars of four, 32 beats with a silent fourth bar. The lament starts when they are
        // over.
        const string TOLLING = """
            D5:2 A5:2 | Bb5:3 G5 | A5:2 F5:2 | -:4 | D5:2 F5:2 | G5:2 Bb4:2 | C#5:3 E5 | A4:4
            """;
        const string LAMENT = """
            A4:3 F4 | G4:2 Bb4:2 | D5:3 Bb4 | A4:4 | F4:2 D4:2 | Eb4:2 G4:2 | E4:3 C#4 | E4:3 -
            """;
        var harmony = new Harmony("Dm Eb Dm Dm Bb Gm A A | Dm Eb Gm Dm Bb Eb A A");
        // Sixteen chords of four beats make 64, the same as both tunes together. The drum's pair
        // of strokes also fills one bar, hence 16 times.
        Score score = new Score(beatsPerMinute: 60)
            .play(bells, TOLLING, 0.35f)
            .play(flute, LAMENT, 0.45f, start: 32)
            .play(strings, harmony.spell("a+b:4"), 0.4f)
            .play(harp, harmony.spell("-:1.5 c:0.5 d:2"), 0.25f)
            .play(drum, "A1:0.5 A1:3.5", 0.4f, times: 16);
        pack.add("music/dungeon", score.toLoop(0.6f).normalized(LEVEL * 0.85f));
    }

    [Recipe]
    private static void combat(Pack pack)
    {
        // The opening rhythm of 1.5, 1.5 and 1 beats is the one that the drum keeps up beneath it.
        const string CALL = """
            D4:1.5 A4:1.5 A4 | Bb4:0.5 A4:0.5 G4 A4:2 | F4:1.5 Bb4:1.5 D5 | C5:1.5 G4:1.5 E4 |
            D4:1.5 A4:1.5 D5 | F5:1.5 D5:1.5 Bb4 | G4 Bb4 D5 Bb4 | A4:3 -
            """;
        const string PRESS = """
            G4:0.5 A4:0.5 Bb4 D5:2 | F5 E5:0.5 D5:0.5 A4:2 | Bb4:0.5 C5:0.5 D5 F5:2 | C5:1.5 A4:1.5 F4 |
            G4 Bb4 D5 G5 | G5:1.5 Eb5:1.5 Bb4 | A4 C#5 E5 C#5 | A4:0.5 A4:0.5 A4:2 -
            """;
        const string VERSE = "Dm Dm Bb C Dm Bb Gm A";
        var harmony = new Harmony($"{VERSE} | Gm Dm Bb F Gm Eb A A | {VERSE}");
        // Call, press and call take 96 beats, as do the 24 chords. The drum's pattern covers two
        // bars and runs 12 times, the shaker's covers two beats and runs 48 times. The flute's
        // eight long notes enter at 64, over the second call.
        Score score = new Score(beatsPerMinute: 144)
            .play(horn, $"{CALL} {PRESS} {CALL}", 0.9f)
            .play(flute, "A5:4 F5:4 F5:4 G5:4 A5:4 Bb5:4 G5:4 E5:4", 0.35f, start: 64)
            .play(lute, harmony.spell("a a b a a b a c"), 0.4f, step: 0.5f)
            .play(strings, harmony.spell("a+c+d:4"), 0.25f)
            .play(drum, "D2:1.5 D2:1.5 A2 | D2:1.5 D2 A2:0.5 A2:0.5 F2:0.5", 0.7f, times: 12)
            .play(shaker, "- A6", 0.3f, times: 48);
        pack.add("music/combat", score.toLoop(0.2f).normalized(LEVEL * 1.15f));
    }

    /// <summary>
    /// Noise has no pitch of its own, so the note only sets where the filter lets it through: A7 in
    /// town sounds brighter than A6 in combat. The written length does not change the sound, only
    /// when the next one comes.
    /// </summary>
    private static Sound shaker(float hertz, float seconds) => Sound.noise(0.12f).bandPass(hertz, 1).decay().normalized(1);
}
