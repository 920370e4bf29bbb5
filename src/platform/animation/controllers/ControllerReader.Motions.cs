/*
 * Builds what a state plays from its XML element. readStateMotion starts the recursion, readMotion
 * makes a single clip or a blend whose children may be blends again, and readClip binds a clip's
 * name through the controller's target table. Names that lead to no clip gather in one list passed
 * down the recursion, so that a state reports them together.
 */
using System.Xml.Linq;

namespace Ostral.Platform;

internal sealed partial class ControllerReader
{
    /// <summary>
    /// Keyed by the name after replacement. A null entry remembers a failed search, and still
    /// counts as missing at each use.
    /// </summary>
    private readonly Dictionary<string, BoundClip?> clips = [];

    private Motion? readStateMotion(XElement state, string name, bool isOptional, out bool lacksClip)
    {
        List<string> missing = [];
        Motion? motion = readMotion(state, name, speedOf(inherited(state, "speed")), missing);
        // An empty "clip" also gives null, but nothing is missing then, so the state stays and
        // shows the rest pose.
        lacksClip = motion is null && missing.Count > 0;
        if (missing.Count > 0 && !isOptional)
            report(state, $"no clip '{string.Join("', '", missing)}'");
        return motion;
    }

    /// <summary>A blend does without the clips that are missing. Null if that leaves nothing to play.</summary>
    private Motion? readMotion(XElement element, string defaultClip, float speed, List<string> missing)
    {
        if (text(element, "by") is not string by)
            return readClip(text(element, "clip") ?? defaultClip, speed, missing);

        int[] axes = Array.ConvertAll(Words.split(by), findParameter);
        if (axes.Length is not (1 or 2))
            throw new FormatException("a blend goes by one parameter or by two");

        List<(Motion motion, Vector2 at)> children = [];
        void add(Motion? motion, string[] place)
        {
            // Comes before the null test, so that a wrong place is reported even where the clip is
            // missing.
            if (place.Length != axes.Length)
                throw new FormatException(
                    $"each motion of a blend by '{by}' needs {axes.Length} number(s) for its place"
                );
            if (motion is not null)
                children.Add(
                    (motion, new Vector2(Words.number(place[0]), axes.Length > 1 ? Words.number(place[1]) : 0))
                );
        }

        foreach (string[] item in Words.items(text(element, "clip")).Select(Words.split))
            add(readClip(item[0], speed, missing), item[1..]);
        // Speeds multiply inwards: 1.5 inside 2 plays a clip at 3, so that 3 seconds of it take 1.
        foreach (XElement child in element.Elements("Motion"))
            add(readMotion(child, "", speed * speedOf(text(child, "speed")), missing), Words.split(text(child, "at")));
        return children.Count == 0 ? null : new BlendMotion(axes, [.. children]);
    }

    private ClipMotion? readClip(string name, float speed, List<string> missing)
    {
        if (name.Length == 0)
            return null;

        // The last matching replacement wins, and its result is not replaced again: with A="B" and
        // B="C", A plays B.
        name = roots.Elements("Replace").Attributes().LastOrDefault(old => old.Name.LocalName == name)?.Value ?? name;
        if (!clips.TryGetValue(name, out BoundClip? bound))
            bound = clips[name] = findClip(name) is { } clip ? controller.targets.bind(clip) : null;
        if (bound is null)
            missing.Add(name);
        return bound is null ? null : new ClipMotion(bound, speed);
    }

    /// <summary>The last file that names a clip set has the say, so that no clip of another skeleton slips in from a base.</summary>
    private AnimationClip? findClip(string name)
    {
        if (name.Contains(':'))
            return Resources.load<AnimationClip>(name);

        return Words
            .split(roots.Select(root => text(root, "clips")).LastOrDefault(models => models is not null))
            .Select(model => Resources.load<AnimationClip>($"{model}:{name}"))
            .FirstOrDefault(clip => clip is not null);
    }

    /// <summary>
    /// ClipMotion divides a clip's length by the speed, so 0 must not get through; NaN fails the
    /// test too.
    /// </summary>
    private static float speedOf(string? text) =>
        number(text, 1) is > 0 and float speed ? speed : throw new FormatException("a speed must be above 0");
}
