/*
 * Finds the lines in the pack's XML files that name a voice clip, and adds a spoken sound and two
 * mouth scans for each clip. The recipe skips files that mention no voices, pairs each clip name
 * with its text through clipsOf and textOf, and hands each pair to record. There the sound comes
 * first, because the scan is measured from its samples.
 */
using System.Xml.Linq;
using Ostral.Presentation;

namespace Ostral.Content;

/// <summary>Makes the voice clip that a dialog or cut-scene line names, with the scans that move the speaker's mouth.</summary>
internal static class Speech
{
    private const string GAME_TEXTS = "Data/gameText.xml";

    // Finer than the game's defaults, so that the mouth follows single syllables.
    private const int SCANS_PER_SECOND = 15;
    private const int SCAN_SAMPLES = 64;

    private static readonly string[] clipResourceFields = ["audioClip", "audioClipFemale", "audioClipTroll"];

    [Recipe(each = "**.xml", uses = ["src/game/presentation/audio/VoiceScan.cs"])]
    private static void lines(Pack pack, string path)
    {
        if (!mentionsVoices(pack.readText(path)))
            return;

        var voiced =
            from line in pack.readXml(path).Descendants()
            from clip in clipsOf(line)
            let text = textOf(pack, line)
            where text is not null
            select (clip, text);
        // Several lines of a file may name one clip; the first that has a text decides what is
        // said.
        foreach ((string clip, string text) in voiced.DistinctBy(line => line.clip))
            record(pack, clip, text);
    }

    private static bool mentionsVoices(string xml) => xml.Contains("voiceClip") || xml.Contains(VoiceScan.RESOURCE_BASE);

    private static IEnumerable<string> clipsOf(XElement line)
    {
        // voiceClipName counts only where voiceClip is absent: an empty voiceClip hides it and
        // gives no clip.
        if ((line.Attribute("voiceClip") ?? line.Attribute("voiceClipName")) is { Value: not "" and var name })
            yield return name;
        foreach (string field in clipResourceFields)
        {
            if (line.Attribute(field)?.Value is { } resource && resource.StartsWith(VoiceScan.RESOURCE_BASE))
                yield return resource[VoiceScan.RESOURCE_BASE.Length..];
        }
    }

    private static string? textOf(Pack pack, XElement line)
    {
        // A txtId outranks txt: if the id is not found the result is null and the line is dropped,
        // even when it has a txt.
        if (line.Attribute("txtId")?.Value is not { } id)
            return (line.Attribute("txt")?.Value ?? line.Element("txt")?.Value) ?? englishIn(line);

        return englishIn(pack.readXml(GAME_TEXTS).Descendants("GameText").FirstOrDefault(text => text.Attribute("id")?.Value == id));
    }

    private static string? englishIn(XElement? holder) =>
        holder?.Elements("Text").FirstOrDefault(text => text.Attribute("Lang")?.Value is null or "en")?.Value;

    private static void record(Pack pack, string clip, string text)
    {
        // The speaker is the part before the first underscore, so troll_laugh_2 is spoken by
        // troll.
        Sound voice = Murmur.speak(text, Speakers.named(clip.Split('_')[0]));
        byte[] scan = VoiceScan.fromSamples(voice.samples, Sound.SAMPLE_RATE, SCANS_PER_SECOND, SCAN_SAMPLES).toBytes();
        string path = VoiceScan.RESOURCE_BASE + clip;
        pack.add(path, voice);
        pack.write(path + VoiceScan.JAW_SUFFIX + VoiceScan.EXTENSION, scan);
        pack.write(path + VoiceScan.LIPS_SUFFIX + VoiceScan.EXTENSION, scan);
    }
}
