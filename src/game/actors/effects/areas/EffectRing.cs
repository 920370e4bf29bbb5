namespace Ostral.Actors;

/// <summary>Strikes an enemy each time it enters the band between two radii, from either side.</summary>
public class EffectRing : PlacedEffect
{
    // The search reaches past the band, so that an enemy leaving it outwards is noticed.
    private const float SEARCH_MARGIN = 2;

    private readonly List<GameActor> listActorsNearby = [];
    private readonly HashSet<GameActor> listCurrent = [];

    public float innerRadius { get; } = 4;
    public float outerRadius { get; } = 5;

    public override void onFrame()
    {
        findEnemies(outerRadius + SEARCH_MARGIN, listActorsNearby);
        foreach (var actor in listActorsNearby)
        {
            float distance = Vector3.Distance(posCenter, actor.transform.position);
            if (distance <= innerRadius || distance >= outerRadius)
                listCurrent.Remove(actor);
            else if (listCurrent.Add(actor))
                onActorEnter(actor);
        }
    }

    protected virtual void onActorEnter(GameActor actor) { }
}

public sealed class EffectRingDamage : EffectRing
{
    protected override void onActorEnter(GameActor actor) => tryStrike(actor);
}
