namespace Ostral.Presentation;

/// <summary>A material, or a set of them, that an item puts on its wearer's body.</summary>
/// <param name="matName">A material under "armor/", or the name of a set.</param>
/// <param name="index">The position in the body's materials; -1 for a set, which goes by the item's slot.</param>
public sealed record MaterialDef(string matName, int index)
{
    private const int SET_INDEX = -1;

    public bool isMaterialSet() => index == SET_INDEX;
}
