namespace Ostral.Presentation;

/// <summary>A body material that can be tinted, such as the skin.</summary>
[Authored]
public sealed class GameModelMaterialCustomization
{
    /// <summary>Its position in the body renderer's materials.</summary>
    public int matIndex;

    /// <summary>The material slot whose colour a random model copies for this one; -1 to draw its own.</summary>
    public int randomMatchColorIndex = -1;

    /// <summary>The colours that a random model draws from.</summary>
    public List<Color> possibleColors = [];
}
