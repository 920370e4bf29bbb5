namespace Ostral.Actors;

/// <summary>A class that the player can choose.</summary>
public sealed class CharClassDef(string id, string name)
{
    // The ids of the shipped classes, for the rules that treat one class apart from the others.
    public const string WARRIOR = "Warrior";
    public const string PALADIN = "Paladin";
    public const string RANGER = "Ranger";
    public const string ROGUE = "Rogue";
    public const string MAGE = "Mage";

    public string id { get; } = id;

    public string name { get; } = name;

    /// <summary>Ids of the talent groups that the class grants.</summary>
    public List<string> abilityGroups { get; } = [];

    public TextByLanguage dictTextDesc { get; } = new();

    public void setTextDesc(string text) => setTextDesc(LanguageMgr.ENGLISH, text);

    public void setTextDesc(string language, string text) => dictTextDesc.add(language, text);

    public string? getTextDesc(string language) => dictTextDesc.get(language);

    public string? getTextDesc() => dictTextDesc.getTranslated();
}
