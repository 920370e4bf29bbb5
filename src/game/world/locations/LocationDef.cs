namespace Ostral.World;

/// <summary>A named place: where it is on its local map, and where travelling to it leads.</summary>
public sealed class LocationDef(string id, float mapX, float mapY)
{
    private readonly TextByLanguage dictText = new();

    public string id { get; } = id;

    /// <summary>0 to 1 across the map's region along x and z.</summary>
    public Vector2 mapPos { get; } = new(mapX, mapY);

    /// <summary>The local map that lists it.</summary>
    public string? groupId { get; init; }

    public string? sceneName { get; init; }

    /// <summary>The object in that scene at which the player arrives.</summary>
    public string? targetObjectName { get; init; }

    public void setText(string text) => setText(LanguageMgr.ENGLISH, text);

    /// <exception cref="ArgumentException">That language already has a name, which stays.</exception>
    public void setText(string language, string text) => dictText.add(language, text);

    /// <summary>The name in the current language, or else in English.</summary>
    public string? getText() => dictText.get();

    public string? getText(string language) => dictText.get(language);
}
