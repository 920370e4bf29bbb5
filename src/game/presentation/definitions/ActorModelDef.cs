/*
 * Holds tables of sounds, movements, groups and chains, each keyed by name. The add methods share
 * one helper that refuses duplicates, and the lookups share another that answers null for an
 * unknown name. ActorModelLegacy looks up the sound and movement by clip name when it fades to a
 * clip, so those keys must match the names in the clip player.
 */
using System.Text;

namespace Ostral.Presentation;

/// <summary>The clips of one clip-based model: how they are grouped, and the sounds and movements that go with them.</summary>
public sealed class ActorModelDef(string id)
{
    public string id { get; } = id;

    public bool ragdollDeath { get; set; }

    public Dictionary<string, AnimSound> dictAnimSound { get; private init; } = [];

    public Dictionary<string, AnimMove> dictAnimMove { get; private init; } = [];

    /// <summary>The groups that stand outside any chain.</summary>
    public Dictionary<string, AnimGroup> dictGroups { get; } = [];

    public Dictionary<string, AnimGroupChain> dictGroupChains { get; } = [];

    public void addAnimSound(string clipName, AnimSound sound) => add(dictAnimSound, clipName, sound);

    public void addAnimMove(string clipName, AnimMove move) => add(dictAnimMove, clipName, move);

    public void addAnimGroup(AnimGroup group) => add(dictGroups, group.groupName, group);

    public void addAnimGroupChain(AnimGroupChain chain) => add(dictGroupChains, chain.groupChainName, chain);

    public AnimSound? getAnimSound(string clipName) => find(dictAnimSound, clipName);

    public AnimMove? getAnimMove(string clipName) => find(dictAnimMove, clipName);

    /// <summary>
    /// The fallback is tried when the first id is null or unknown. A group that belongs to a chain
    /// is found here only if it was also added by itself.
    /// </summary>
    public AnimGroup? getGroup(string? groupId, string? fallbackId = null) =>
        find(dictGroups, groupId) ?? find(dictGroups, fallbackId);

    public AnimGroupChain? getGroupChain(string? chainId, string? fallbackId = null) =>
        find(dictGroupChains, chainId) ?? find(dictGroupChains, fallbackId);

    /// <summary>A definition that shares the sounds and movements, and has no groups or chains yet.</summary>
    public ActorModelDef getInstance() => new(id) { dictAnimSound = dictAnimSound, dictAnimMove = dictAnimMove };

    /// <summary>
    /// Lists the chains with their groups and clips; groups held only in dictGroups don't appear.
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder($"{id} \n");
        foreach (AnimGroupChain chain in dictGroupChains.Values)
        {
            text.Append($"Chain: {chain.groupChainName}\n");
            foreach (AnimGroup group in chain.groups)
            {
                text.Append($"{group.groupName}\n");
                foreach (AnimConfig clip in group.listAnimConfig)
                    text.Append($"{clip}\n");
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Null is caught first because a dictionary throws on a null key, and callers may pass a
    /// missing id or fallback.
    /// </summary>
    private static T? find<T>(Dictionary<string, T> table, string? name)
        where T : class => name is null ? null : table.GetValueOrDefault(name);

    private void add<T>(Dictionary<string, T> table, string name, T record)
    {
        // The first record under a name wins: TryAdd leaves it in place, and the later one is
        // dropped with a warning. To replace a record, remove the old one first.
        if (!table.TryAdd(name, record))
            Log.warning($"{typeof(T).Name} {name} already exists for ActorModel {id}");
    }
}
