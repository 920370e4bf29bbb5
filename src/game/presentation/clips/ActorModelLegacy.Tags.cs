/*
 * Keeps an index from tag to clips, so that callers can ask for a kind of movement and get one of
 * several clips at random. Groups are entered through configureTagIndex, and the methods by tag
 * then pick a config and hand its name to the methods by name in the rest of the class. A tag
 * without clips leads to null or to no action.
 */
namespace Ostral.Presentation;

// Clips addressed by tag.
public partial class ActorModelLegacy
{
    private readonly Dictionary<string, List<AnimConfig>> dictTag = [];

    /// <summary>The clip that was last queued by tag without being handed out.</summary>
    public AnimConfig? scratchAnimConfig { get; private set; }

    public void clearTagIndex() => dictTag.Clear();

    /// <summary>The group's clips take over their tags from whatever clips had them before.</summary>
    public void configureTagIndex(AnimGroup group)
    {
        // Two full passes are needed: if each clip were cleared and indexed in turn, the second of
        // two clips tagged "hit" would throw out the first, and the tag would keep one clip
        // instead of two.
        group.listAnimConfig.ForEach(clearOverriddenTags);
        group.listAnimConfig.ForEach(indexAnimConfig);
    }

    public void clearOverriddenTags(AnimConfig config) => dictTag.Remove(config.tag);

    public void indexAnimConfig(AnimConfig config)
    {
        if (!Util.isValid(config.tag))
            return;

        if (!dictTag.TryGetValue(config.tag, out List<AnimConfig>? tagged))
            dictTag[config.tag] = [config];
        else if (!tagged.Contains(config))
            tagged.Add(config);
    }

    /// <summary>
    /// A list is created with its first clip and removed whole, so it is never empty here. Each
    /// call draws anew, so a caller that must know which clip was picked has to take it from the
    /// queueing method.
    /// </summary>
    public AnimConfig? getAnimByTag(string tag) =>
        dictTag.GetValueOrDefault(tag) switch
        {
            null => null,
            [var only] => only,
            var tagged => Rng.pick(tagged),
        };

    public void configureAnimsByTag(string tag, int layer, ClipWrap wrapMode, bool additive = false)
    {
        foreach (AnimConfig config in dictTag.GetValueOrDefault(tag) ?? [])
        {
            configureAnim(config.name, layer, wrapMode, additive);
            setAnimSpeed(config.name, config.speed);
        }
    }

    public void rewindAnimationByTag(string tag)
    {
        if (getAnimByTag(tag) is { } config)
            rewindAnimation(config.name);
    }

    public ClipState? queueAnimationByTag(string tag, float blendTime = BLEND_SECONDS)
    {
        scratchAnimConfig = getAnimByTag(tag);
        // Null has two causes: the tag has no clips, which leaves scratchAnimConfig null as well,
        // or the model lacks the picked clip, which leaves it set.
        return scratchAnimConfig is null ? null : queueAnimation(scratchAnimConfig.name, blendTime);
    }

    public ClipState? queueAnimationByTag(string tag, out AnimConfig? picked)
    {
        picked = getAnimByTag(tag);
        return picked is null ? null : queueAnimation(picked.name);
    }

    public void printTagIndex()
    {
        Log.info($"model: {sceneObject.name}");
        foreach (var (tag, tagged) in dictTag)
        {
            foreach (AnimConfig config in tagged)
                Log.info($"tag: {tag} = {config.name}");
        }
    }
}
