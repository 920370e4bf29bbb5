namespace Ostral.Platform;

/// <summary>A clip, with the number of each of its channels' targets in some <see cref="TargetTable"/>.</summary>
internal sealed record BoundClip(AnimationClip clip, Channel[] channels, int[] slots);

/// <summary>Numbers everything that a set of clips animates, so that a frame looks nothing up by name.</summary>
internal sealed class TargetTable
{
    private readonly Dictionary<ChannelTarget, int> slots = [];

    public List<ChannelTarget> targets { get; } = [];

    public BoundClip bind(AnimationClip clip) =>
        new(clip, [.. clip.channels], [.. clip.channels.Select(channel => slotOf(channel.target))]);

    private int slotOf(ChannelTarget target)
    {
        if (slots.TryAdd(target, targets.Count))
            targets.Add(target);
        return slots[target];
    }
}
