namespace Ostral.World;

/// <summary>
/// Something that follows the game clock. Its start value is how it looks at noon, and its keys are spread evenly from
/// the afternoon round to the morning. Without keys it is left alone.
/// </summary>
public abstract class DayCycleMember : GameBehaviour
{
    /// <summary>Seconds between interval updates; 0 for none.</summary>
    protected virtual float interval => 0;

    public void updateCycle() => apply(MyGameMgr.getPercentDay());

    public override void onGameInit(InitLevel level)
    {
        if (level == InitLevel.THREE)
            updateCycle();
    }

    public override void onGameTick() => updateCycle();

    public override void onGameLoad() => updateCycle();

    /// <summary>Builds the key sets from the scene as it was authored.</summary>
    protected abstract void prepare();

    /// <param name="tDay">The fraction of the day, 0 at noon.</param>
    protected abstract void apply(float tDay);

    protected sealed override void onWake()
    {
        if (!GameMgr.instance.exists())
            return;

        prepare();
        GameMgr.registerGameBehaviour(this, interval);
    }

    protected void reportEmptyEntries(IEnumerable<Entity?> entries, string listName)
    {
        if (entries.Any(entry => !entry.exists()))
            this.reportMissing($"an entry of {listName}");
    }
}
