namespace Ostral.Presentation;

/// <summary>Clips that stand in for each other: picked at random or, as a chain, in turn.</summary>
public sealed class AnimGroup(string groupName) : AnimSequence
{
    public string groupName { get; } = groupName;

    public List<AnimConfig> listAnimConfig { get; private init; } = [];

    public bool isChain { get; private set; }

    public bool isEmpty() => listAnimConfig.Count == 0;

    public void configAnimChain(float timeReset) => (isChain, chainResetTime) = (true, timeReset);

    public AnimConfig? getNextAnim()
    {
        if (!isEmpty())
            return isChain ? pickInTurn(listAnimConfig) : Rng.pick(listAnimConfig);

        Log.warning($"Anim group has no clips: {groupName}");
        return null;
    }

    /// <summary>Appends a clip with the default timing, if the player has it.</summary>
    public AnimConfig? addAnim(ClipPlayer? player, string clipName)
    {
        if (player?[clipName] is null)
            return null;

        var config = new AnimConfig(clipName);
        listAnimConfig.Add(config);
        return config;
    }

    public void configure(ActorModelLegacy model, int layer, ClipWrap wrapMode)
    {
        foreach (AnimConfig config in listAnimConfig)
            model.configureAnim(config.name, layer, wrapMode);
    }

    /// <summary>A group of the same clips that keeps its own place among them.</summary>
    public AnimGroup getCloneInstance() =>
        new(groupName)
        {
            listAnimConfig = listAnimConfig,
            isChain = isChain,
            chainResetTime = chainResetTime,
        };
}
