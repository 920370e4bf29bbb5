/*
 * Lists the classes offered for the player's current model and writes the chosen one to the
 * player. The list depends on player.modelId, so the race has to be chosen first. "Next" stores
 * the class, its talent groups and its attributes, then opens the appearance step; "Prev" returns
 * to the race.
 */
namespace Ostral.Screens;

/// <summary>The second step of character creation: the class, with its talent groups and starting attributes.</summary>
public sealed class PanelChooseClass() : ChoicePanel<CharClassDef>("Class")
{
    /// <summary>
    /// The numbers follow the record's order: strength, agility, endurance, intellect, spirit. A
    /// mage thus starts with intellect 15 and spirit 13.
    /// </summary>
    private static readonly Dictionary<string, StartingAttributes> startingAttributes = new()
    {
        [CharClassDef.WARRIOR] = new(15, 10, 13, 10, 10),
        [CharClassDef.RANGER] = new(10, 15, 12, 11, 10),
        [CharClassDef.ROGUE] = new(14, 14, 10, 10, 10),
        [CharClassDef.MAGE] = new(10, 10, 10, 15, 13),
        [CharClassDef.PALADIN] = new(14, 10, 12, 10, 12),
    };

    /// <summary>A class without starting attributes leaves the player's as they are.</summary>
    public static void configStartingAttributes()
    {
        // TryGetValue throws on a null key, hence the fallback for a player without a class.
        if (!startingAttributes.TryGetValue(player.classId ?? "", out StartingAttributes start))
            return;

        setBase(Attribute.AttributeId.STRENGTH, start.strength);
        setBase(Attribute.AttributeId.AGILITY, start.agility);
        setBase(Attribute.AttributeId.ENDURANCE, start.endurance);
        setBase(Attribute.AttributeId.INTELLECT, start.intellect);
        setBase(Attribute.AttributeId.SPIRIT, start.spirit);

        static void setBase(Attribute.AttributeId id, int value) =>
            player.attMgr.getAttribute(id, create: true).setBase(value);
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        base.onEvent(elem);
        // "Next" without a selection does nothing, so the later steps follow a stored class.
        if (elem.elemData1 == "Next" && selectedChoice is { } charClass)
            choose(charClass);
        else if (elem.elemData1 == "Prev")
            MenuScreens.showAlone(MenuScreens.CHOOSE_RACE);
    }

    protected override List<CharClassDef> listChoices() => ClassDefMgr.getCharClasses(player.modelId);

    protected override string idOf(CharClassDef choice) => choice.id;

    protected override void onSelect(CharClassDef choice) => txtDesc?.setText(choice.getTextDesc());

    private static void choose(CharClassDef charClass)
    {
        // Must come before configStartingAttributes, which looks the attributes up by this id.
        player.classId = charClass.id;
        // A player who came back and picked another class would otherwise keep the groups of the
        // earlier one.
        player.listTalentGroupIds.Clear();
        player.listTalentGroupIds.AddRange(charClass.abilityGroups);
        configStartingAttributes();
        MenuScreens.showAlone(MenuScreens.CUSTOMIZE);
        CreationViews.zoomToFace();
    }

    private readonly record struct StartingAttributes(
        int strength,
        int agility,
        int endurance,
        int intellect,
        int spirit
    );
}
