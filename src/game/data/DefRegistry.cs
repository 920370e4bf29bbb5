namespace Ostral.Data;

/// <summary>The definitions of one kind by id, in the order added. The first of a repeated id stays.</summary>
/// <param name="duplicateLine">Printed, followed by the id, when an id is added again.</param>
/// <param name="missingLine">Printed, followed by the id, when an id is not found; null for silence.</param>
public sealed class DefRegistry<T>(string duplicateLine, string? missingLine = null)
    where T : class
{
    private readonly OrderedDictionary<string, T> defs = [];

    public Action<string> reportDuplicate { get; init; } = Log.info;

    public Action<string> reportMissing { get; init; } = Log.info;

    /// <summary>Whether asking for the empty id counts as a mistake rather than as asking for nothing.</summary>
    public bool reportsEmptyId { get; init; }

    public IReadOnlyList<T> values => defs.Values;

    public void clear() => defs.Clear();

    public bool contains(string id) => defs.ContainsKey(id);

    public void add(string id, T def)
    {
        if (!defs.TryAdd(id, def))
            reportDuplicate(duplicateLine + id);
    }

    public T? find(string? id)
    {
        if (id is null || (id.Length == 0 && !reportsEmptyId))
            return null;

        if (!defs.TryGetValue(id, out T? def) && missingLine is not null)
            reportMissing(missingLine + id);
        return def;
    }
}
