namespace Ostral.Story;

/// <summary>The display name of a game flag. The flag itself is a progress record.</summary>
public sealed class GameFlagDef(string id) : LocalizedText
{
    public string id { get; } = id;
}
