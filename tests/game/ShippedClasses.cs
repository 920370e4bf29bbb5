namespace Ostral.Game.Tests;

/// <summary>The classes a new hero can choose, for the tests that try each.</summary>
public static class ShippedClasses
{
    public static TheoryData<string> all =>
        [CharClassDef.WARRIOR, CharClassDef.PALADIN, CharClassDef.MAGE, CharClassDef.RANGER, CharClassDef.ROGUE];
}
