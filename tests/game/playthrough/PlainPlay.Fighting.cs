namespace Ostral.Game.Tests;

// A plain way to fight: stand and strike, use one talent, and drink when hurt. It never dodges.
public abstract partial class PlainPlay
{
    protected const float DRINK_BELOW = 0.5f;
    protected const float RESTED_ABOVE = 0.85f;
    protected const float THREAT_RANGE = 20;
    protected const float SHOOTING_RANGE = 12;
    protected const float MELEE_RANGE = 1.2f;
    protected const float ARROW_CLEARANCE = 0.2f;
    protected const float LOOT_APPEARS_SECONDS = 3.5f;
    protected const float LOOTING_SECONDS = 20;

    protected static readonly string[] healingPotions = ["I271", "I239", "I0_minor_healin"];

    protected static float health => (float)player.currentHealth / player.getMaxHealth();

    protected TalentInstance? talent => player.talentMgr.getTalentInstance(favouriteTalent);

    protected static GameActorNpc? findNearest(Func<GameActorNpc, bool> isWanted) =>
        GameActorNpc
            .listAllNpc.Where(npc => npc.exists() && !npc.isDead && isWanted(npc))
            .MinBy(npc => distanceTo(npc.transform.position));

    protected static GameActorNpc? findAttacker() =>
        findNearest(npc =>
            npc.actorTarget == player && player.isEnemy(npc) && distanceTo(npc.transform.position) < THREAT_RANGE
        );

    /// <summary>Where such a character stands, or else will appear when the player comes near.</summary>
    protected static Vector3 whereIs(string npcId) =>
        (findNearest(npc => npc.npcId == npcId)?.sceneObject ?? SceneObject.find(npcId + "Spawn"))?.transform.position
        ?? throw new InvalidOperationException($"There is no {npcId} in {Scenes.currentName}.");

    /// <summary>Seeks out one of that kind, unless the way here has already settled it.</summary>
    protected void hunt(string npcId, int kills = 1) =>
        playUntil(
            () => PlayerDataMgr.instance.achievementMgr.verifyAchievement("KILL_" + npcId, kills),
            seconds: 200,
            $"killing {npcId}",
            () =>
            {
                if (findNearest(npc => npc.npcId == npcId && player.getDistance(npc) < MELEE_RANGE * 3) is { } prey)
                    fight(prey);
                else
                    advanceOn(whereIs(npcId));
            }
        );

    protected void fight(GameActorNpc first)
    {
        for (GameActorNpc? enemy = first; enemy is not null; enemy = findAttacker() ?? recover())
        {
            GameActorNpc foe = enemy;
            int lowest = player.currentHealth;
            note($"fights {foe.npcId}, level {foe.level}, health {foe.currentHealth}");
            playUntil(
                () => foe.isDead,
                seconds: 120,
                $"{foe.npcId} falls",
                () =>
                {
                    lowest = Math.Min(lowest, player.currentHealth);
                    strike(findAttacker() ?? foe);
                }
            );
            note($"beat {foe.npcId}, with {lowest} health at the lowest");
        }
    }

    protected void strike(GameActorNpc enemy)
    {
        if (health < DRINK_BELOW && tryDrink())
            return;

        bool usesTalent = isTalentReady();
        float weaponRange = player.hasBowEquipped() ? SHOOTING_RANGE : MELEE_RANGE;
        float talentRange = usesTalent ? MathF.Min(talent!.def.range - 1, SHOOTING_RANGE) : 0;
        if (comeToFace(enemy, MathF.Max(weaponRange, talentRange)) && player.actorTarget == enemy && !enemy.isDead)
            input.press(usesTalent ? Key.Digit1 : Key.F);
    }

    /// <summary>
    /// Steps towards the enemy while it is beyond the reach or out of sight; within it, stops, faces it and chooses it.
    /// True once the hero stands facing it within reach.
    /// </summary>
    protected bool comeToFace(GameActorNpc enemy, float reach)
    {
        if (player.getDistance(enemy) > reach || !isInSight(enemy))
        {
            stepTowards(enemy.transform.position);
            return false;
        }

        halt();
        lookAt(enemy.transform.position);
        if (player.actorTarget != enemy)
            clickIfClear(enemy.sceneObject);
        return true;
    }

    protected static bool isInSight(GameActorNpc enemy)
    {
        Vector3 line = enemy.transform.position - position;
        return !Physics.castSphere(
            position + Vector3.up,
            ARROW_CLEARANCE,
            line.normalized,
            out _,
            line.Length(),
            MyGameMgr.layerMaskWorld
        );
    }

    protected bool isTalentReady() =>
        talent is { currentLevel: { } level }
        && !talent.def.isPassive()
        && talent.isReady()
        && player.currentMana >= level.getManaCost();

    protected bool tryDrink()
    {
        if (
            healingPotions.Select(player.inventory.findItembyId).FirstOrDefault(item => item is not null)
            is not { } potion
        )
            return false;
        if (!potion.isReady() || player.isActivatingTalent())
            return false;

        halt();
        if (player.gameModel!.animatorGameModel!.isActionReadyState())
        {
            note($"drinks {potion.def.id}");
            useFromBag(potion);
        }
        return true;
    }

    /// <summary>Loots the fallen and gets ready for more. Gives the enemy that cut this short, if one did.</summary>
    protected GameActorNpc? recover()
    {
        float end = Time.now + LOOT_APPEARS_SECONDS;
        playUntil(() => Time.now > end || findAttacker() is not null, seconds: 60, "the loot appears");
        while (findAttacker() is null && findLoot() is { } bag)
        {
            float giveUp = Time.now + LOOTING_SECONDS;
            playUntil(
                () => !isWorthLooting(bag) || findAttacker() is not null || Time.now > giveUp,
                seconds: LOOTING_SECONDS * 2,
                $"looting {bag.sceneObject.name}",
                () => loot(bag)
            );
            if (isWorthLooting(bag) && Time.now > giveUp)
            {
                note($"gives up on {bag.sceneObject.name}, which does not open");
                abandonedLoot.Add(bag);
            }
        }
        // What was taken may begin a cut-scene, as the Ember does, and the bag cannot be opened until it ends.
        if (Story.CutScene.cutSceneIsRunning)
            return null;
        if (findAttacker() is null)
            prepare();
        rest();
        return findAttacker();
    }

    protected void loot(LootContainer bag)
    {
        // Of two bags side by side only the nearer can be opened.
        if (findLoot() is { } nearest && SwipeLook.instance.isLookTarget(nearest.sceneObject))
        {
            clickOn(nearest.sceneObject);
            runSeconds(1.5f);
            // Another body fallen across this one takes the click; the use key opens the one in reach all the same.
            if (isWorthLooting(nearest) && SwipeLook.instance.isLookTarget(nearest.sceneObject))
            {
                input.press(Key.E);
                runSeconds(1.5f);
            }
        }
        else
            stepTowards(bag.transform.position);
    }

    protected static bool isWorthLooting(LootContainer bag) =>
        bag.sceneObject.activeInHierarchy && bag.inventory.exists() && !bag.inventory.isLootEmpty();

    /// <summary>What a stranger gave up trying to open.</summary>
    private readonly List<LootContainer> abandonedLoot = [];

    protected LootContainer? findLoot() =>
        SceneObject
            .findComponents<LootContainer>()
            .Where(bag =>
                isWorthLooting(bag) && !abandonedLoot.Contains(bag) && distanceTo(bag.transform.position) < THREAT_RANGE
            )
            .MinBy(bag => distanceTo(bag.transform.position));

    protected void rest() =>
        playUntil(() => health > RESTED_ABOVE || findAttacker() is not null, seconds: 120, "health returns");
}
