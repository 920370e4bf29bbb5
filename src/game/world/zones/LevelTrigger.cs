namespace Ostral.World;

/// <summary>Loads a scene as the player walks in, with no fade, save or loader.</summary>
public sealed class LevelTrigger : Component
{
    /// <summary>The scene's name.</summary>
    public string levelToLoad = "";

    protected override void onTriggerEnter(Collider other)
    {
        if (other.belongsToPlayer())
            Scenes.load(levelToLoad);
    }
}
