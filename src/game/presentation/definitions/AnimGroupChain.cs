/*
 * Runs a combination of blows: each getNextAnim call takes the next group in turn and lets that
 * group choose the clip. Two places can therefore advance side by side, the chain's own and that
 * of a group which is itself a chain.
 */
namespace Ostral.Presentation;

/// <summary>Groups of clips that follow each other, like the blows of a combination.</summary>
public sealed class AnimGroupChain : AnimSequence
{
    private const float DEFAULT_RESET_SECONDS = 1;

    public AnimGroupChain(string groupChainName)
    {
        this.groupChainName = groupChainName;
        chainResetTime = DEFAULT_RESET_SECONDS;
    }

    public string groupChainName { get; }

    public List<AnimGroup> groups { get; private init; } = [];

    public bool isEmpty() => groups.Count == 0;

    public void setChainResetTime(float seconds) => chainResetTime = seconds;

    /// <summary>
    /// Only the chain goes back to its first group; a group that is a chain keeps its own index.
    /// </summary>
    public void reset() => chainIndex = 0;

    public void addAnimGroup(AnimGroup group) => groups.Add(group);

    public AnimConfig? getNextAnim()
    {
        // pickInTurn reads an item at once and would throw on an empty list.
        if (!isEmpty())
            return pickInTurn(groups).getNextAnim();

        Log.warning($"Anim group chain has no groups: {groupChainName}");
        return null;
    }

    /// <summary>A chain of the same clips that keeps its own place among them.</summary>
    public AnimGroupChain getCloneInstance() =>
        new(groupChainName)
        {
            chainResetTime = chainResetTime,
            groups = groups.ConvertAll(group => group.getCloneInstance()),
        };

    public void stopChain(ClipPlayer? player)
    {
        foreach (AnimGroup group in groups)
        {
            foreach (AnimConfig config in group.listAnimConfig)
                player?.stop(config.name);
        }
    }
}
