namespace Ostral.Actors;

/// <summary>Base of the effects that work on their source's enemies around a fixed point of the world.</summary>
public abstract class PlacedEffect : GameEffect
{
    private const string KEY_CENTER = "pos";

    public Vector3 posCenter { get; private set; }

    /// <summary>How far in front of the source the centre is put.</summary>
    protected virtual float distanceAhead => 0;

    public override void onRelease()
    {
        if (sourceActor is { } source)
            place(source.transform.position + source.transform.forward * distanceAhead);
        else
            giveUp("source");
    }

    public override void onSaveData(string prefix, DataTable table) => table.setVector3(prefix + KEY_CENTER, posCenter);

    public override void onRestoreData(string prefix, DataTable table) => place(table.getVector3(prefix + KEY_CENTER));

    protected virtual void place(Vector3 center)
    {
        posCenter = center;
        createWorldParticles(center);
    }

    /// <summary>Fills the list with the enemies near the centre. Without a source there are none, and the effect ends.</summary>
    protected void findEnemies(float radius, List<GameActor> found)
    {
        found.Clear();
        if (sourceActor is { } source)
            source.collectEnemyActorsInArea(posCenter, radius, found);
        else
            remove = true;
    }
}
