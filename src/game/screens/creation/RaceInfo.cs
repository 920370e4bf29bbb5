/*
 * Supplies the rows of PanelChooseRace, where the selected entry's modelName becomes the player's
 * modelId and so decides which classes come next.
 */
namespace Ostral.Screens;

/// <summary>A playable race: its label, the id of its model and its description.</summary>
public sealed record RaceInfo(string id, string modelName, string desc)
{
    private const string HUMAN = "The adaptable humans are the most common race within the Kingdom of Ostral.";
    private const string HALF_ELF =
        "The blood of elves runs thin within Ostral, but there are still some who are descended from that strong-willed, ancient race.";
    private const string TROLL =
        "The trolls of Ostral continue to thrive, relying on their natural strength and fortitude.";

    /// <summary>
    /// Builds a new list on each call, in the order the rows appear. Male and female are separate
    /// entries with a shared description, because each entry stands for one model.
    /// </summary>
    public static List<RaceInfo> getAvailablePlayerRaces() =>
        [
            new("Human Male", "humanMale", HUMAN),
            new("Human Female", "humanFemale", HUMAN),
            new("Half-Elf Male", "elfMale", HALF_ELF),
            new("Half-Elf Female", "elfFemale", HALF_ELF),
            new("Troll", "trollMale", TROLL),
        ];
}
