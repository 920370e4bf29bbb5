namespace Ostral.Data;

/// <summary>One model part that an item shows on its wearer.</summary>
public sealed class PrefabDef(string prefabName, string? mountName)
{
    /// <summary>The name of the part's object template.</summary>
    public string prefabName { get; } = prefabName;

    /// <summary>The mount point it is attached to; null leaves that to the kind of item.</summary>
    public string? mountName { get; } = mountName;
}
