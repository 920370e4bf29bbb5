using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

// Lying dead with the loot, and fading away once it is taken. Any request to a corpse starts `dead` over.
public abstract partial class ActorStateMgr
{
    /// <summary>Ids of the only weapons and shields that stay in a corpse's loot.</summary>
    public static readonly IReadOnlyList<string> listArtifacts = ["I289"];

    private const float LOOT_DELAY = 3;
    private const float BAG_HEIGHT = 1;
    private const float FADE_SECONDS = 1;

    // The bag's own sphere, as its template makes it, is sized for a body no more than a man's height lying at its foot.
    private const float BAG_REACH = 1.3f;
    private const float BAG_DROP = 1.1f;
    private const float MAN_HALF_LENGTH = 1;
    private const float BAG_REACH_PAST_BODY = 0.9f;

    private bool isGoldHalved;
    private LootContainer? bag;

    /// <summary>Bags are pooled, so the one it placed may by now be put away or stand for somebody else.</summary>
    private bool hasBag => bag.exists() && bag.sceneObject.active && bag.inventory == m_actor.inventory;

    private IEnumerator<Wait> dead()
    {
        sceneObject.layer = MyGameMgr.LAYER_DEAD;
        yield return Wait.frame;
        yield return Wait.seconds(LOOT_DELAY);

        var loot = m_actor.inventory;
        stripWeapons(loot);
        halveGoldOnce(loot);
        if (!loot.isLootEmpty() && !hasBag)
            placeBag(loot);

        while (!loot.isLootEmpty())
            yield return nextPoll;
        readyState(StateId.DEAD_REMOVE);
    }

    private static void stripWeapons(Inventory loot)
    {
        foreach (var item in loot.getAllItems())
        {
            bool isArms = item.def.isWeapon() || item.def.type == ItemDef.ItemType.SHIELD;
            if (isArms && !listArtifacts.Contains(item.def.id))
                loot.removeItemInstance(item);
        }
    }

    private void halveGoldOnce(Inventory loot)
    {
        if (isGoldHalved || m_actor is GameActorNpc { isRestoredCorpse: true })
            return;
        isGoldHalved = true;
        loot.modifyGold(-loot.gold / 2);
    }

    private void placeBag(Inventory loot)
    {
        bag = ObjectPoolMgr.instance.retrieveObject(LootDefMgr.POOL_LOOT_CONTAINER)?.getComponent<LootContainer>();
        if (bag is null)
        {
            reportFault("there is no bag for its loot");
            return;
        }

        var body = m_actor.gameModel?.transform ?? transform;
        bag.sceneObject.name = $"{sceneObject.name}\n(dead)";
        bag.transform.position = body.position + Vector3.up * BAG_HEIGHT;
        fitBagToBody(bag);
        bag.setInventory(loot);
    }

    /// <summary>
    /// The bag's sphere is made for a man-sized body. A bigger one lies well past it, so the sphere is centred on the
    /// fallen body and grown to cover it, or a player beside its head or feet could neither see nor take the loot.
    /// </summary>
    private void fitBagToBody(LootContainer bag)
    {
        if (bag.getComponent<SphereCollider>() is not { } sphere)
            return;
        (sphere.center, sphere.radius) = (Vector3.up * -BAG_DROP, BAG_REACH);
        if (m_actor.gameModel?.sceneObject.getComponentsInChildren<Renderer>() is not { Count: > 0 } parts)
            return;

        Bounds lying = parts.Skip(1).Aggregate(parts[0].bounds, (all, part) => all.including(part.bounds));
        float halfLength = MathF.Max(lying.extents.X, lying.extents.Z);
        if (halfLength <= MAN_HALF_LENGTH)
            return;
        Vector3 middle = lying.center - bag.transform.position;
        sphere.center = new Vector3(middle.X, -BAG_DROP, middle.Z);
        sphere.radius = halfLength + BAG_REACH_PAST_BODY;
    }

    private IEnumerator<Wait> deadRemove()
    {
        m_actor.notifyStartDeadRemove();
        if (m_actor.gameModel is { } model)
        {
            ShaderConfig.configureShaders(model.sceneObject, ShaderConfig.ShaderMode.TRANSPARENT);
            for (float alpha = 1; alpha > 0; )
            {
                alpha = Maths.moveTowards(alpha, 0, Time.delta / FADE_SECONDS);
                ShaderConfig.configureShaderAlphas(model.sceneObject, alpha);
                yield return Wait.frame;
            }
        }
        m_actor.notifyFinishDeadRemove();
    }
}
