/*
 * Creates the humanoid model, gives it the clips of all eight clip classes and adds the result to
 * the pack as one model.
 */
namespace Ostral.Content;

/// <summary>Every clip that controllers/humanoid and controllers/preview play.</summary>
internal static class HumanoidClips
{
    [Recipe]
    private static void clips(Pack pack) =>
        pack.add(
            "models/clips/humanoid",
            HumanoidSkeleton.create().animate([.. Locomotion.all(), .. Traversal.all(), .. Drawing.all(), .. Attacks.all(), .. Spells.all(), .. Reactions.all(), .. Chores.all(), .. Emotes.all()])
        );
}
