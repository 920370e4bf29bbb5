namespace Ostral.World;

/// <summary>Finds the player for scenery, which may run before there is one.</summary>
internal static class PlayerPresence
{
    public static GameActor? actor => PlayerInterface.instance.orNull()?.currentActor.orNull();
}
