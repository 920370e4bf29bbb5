namespace Ostral.Story;

/// <summary>A text that code and scenes refer to by id.</summary>
public sealed class GameTextDef(string id) : LocalizedText
{
    public string id { get; } = id;
}
