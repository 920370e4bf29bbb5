/*
 * Brings a non-player character into play and keeps its combat readiness current. onWake registers
 * it for updates and fetches its components; onGameInit then builds it from its definition at
 * level ZERO and lays any saved state over that at level THREE, which may instead destroy it. The
 * static list is shared with the death and persistence code, which takes characters out of it.
 */
using AttributeId = Ostral.Actors.Attribute.AttributeId;
using FactionId = Ostral.Actors.FactionMgr.FactionId;

namespace Ostral.Actors;

/// <summary>A character that the player does not control, set up from its <see cref="NpcDef"/>.</summary>
public sealed partial class GameActorNpc : GameActor
{
    /// <summary>Id of the character's definition.</summary>
    public string npcId = "";

    /// <summary>Factions that think better of the player for killing this character.</summary>
    public List<FactionId> opposingFactions = [];

    /// <summary>Id of the loot table that is the stock for sale; having one makes the character a merchant.</summary>
    public string merchantLootDefId = "";

    /// <summary>Whether the merchant takes stolen items.</summary>
    public bool merchantBuyStolenItems;

    private const float UPDATE_INTERVAL = 0.25f;
    private const float UNARMED_RANGE = 2.5f;
    private const float MAP_ICON_SCALE = 0.06f;
    private const float READY_SECONDS_AFTER_ATTACK = 3;
    private const int AUTO_LEVEL_BELOW_PLAYER = 2;
    private const int HIGHEST_FIXED_LEVEL = 3;
    private const int LEVELS_PER_ATTRIBUTE_POINT = 4;
    private const int NATURAL_ARMOR_PER_LEVEL = 3;

    /// <summary>
    /// Null until setUp has run, and afterwards too when npcId is unknown, so readers must allow
    /// for null.
    /// </summary>
    private NpcDef? def;
    private MapIcon? icon;

    /// <summary>Every character that has been set up and not yet removed, in that order.</summary>
    public static List<GameActorNpc> listAllNpc { get; } = [];

    /// <summary>Spawned as a character whose saved state outlasts scene changes.</summary>
    public bool isGlobalNpc { get; set; }

    /// <summary>
    /// Looked up on each access, so it follows a change of the current actor.
    /// </summary>
    private static GameActor player => PlayerInterface.instance.currentActor;

    public NpcDef? getNpcDef() => def;

    public bool isMerchant() => Util.isValid(merchantLootDefId);

    /// <summary>
    /// A missing definition compares null with 0, which gives false.
    /// </summary>
    public bool isTrainer() => def?.listTrainingConfig.Count > 0;

    public override void onGameInit(InitLevel initLevel)
    {
        // Saved state must come after set-up, which would otherwise overwrite the restored values
        // with fresh ones.
        if (initLevel == InitLevel.ZERO)
            setUp();
        else if (initLevel == InitLevel.THREE)
            restoreData();
    }

    public override void onFrame()
    {
        // An armed character stays ready for three seconds after its last attack, even once its
        // target is gone.
        isCombatReady =
            hasWeaponEquipped() && (actorTarget is not null || getTimeSinceLastAttack() <= READY_SECONDS_AFTER_ATTACK);
        gameEffectMgr.onFrame();
    }

    protected override void onWake()
    {
        if (MyGameMgr.getInstance().orNull() is not { } game)
            return;

        GameMgr.registerGameBehaviour(this, UPDATE_INTERVAL);
        updateFrame = true;

        var voice = sceneObject.getOrAddComponent<AudioSource>();
        voice.rolloff = Rolloff.Linear;
        voice.playOnWake = false;

        maxAttackRange = UNARMED_RANGE;
        stateMgr = getComponent<ActorStateMgr>();
        icon = MapIcon.add(sceneObject, "npc", game.iconTexNpc, Color.red, MAP_ICON_SCALE, rotates: true);
    }

    protected override void onDestroy()
    {
        // Does nothing if removal has already taken the character off the list.
        listAllNpc.Remove(this);
        base.onDestroy();
    }

    private static int rollLevel(NpcDef kind)
    {
        int drawn = Rng.range(kind.minLevel, kind.maxLevel + 1);
        // Kinds that start at level 3 or lower keep the drawn level, whatever the player's.
        if (kind.minLevel <= HIGHEST_FIXED_LEVEL)
            return drawn;

        int goal = Math.Max(1, player.level - AUTO_LEVEL_BELOW_PLAYER);
        // Moves the drawn level towards the goal by the definition's factor, dropping the
        // fraction. With 6 drawn, a player at level 20 and a factor of 0.5, the goal is 18 and the
        // result 6 + 6 = 12. A goal below the draw lowers it, and the result may leave the
        // definition's range.
        return drawn + (int)(kind.autoLevelFactor * (goal - drawn));
    }

    private void setUp()
    {
        transform.parent = null;
        inventory.addListener(this);
        modelId = defaultModelId;

        applyDefinition();
        // Needs the level and definition that applyDefinition has just set.
        setUpAttributes();
        setCurrentHealth(getMaxHealth());
        setCurrentMana(getMaxMana());
        rollLoot();

        // Equipment is left out on purpose: only the player's attributes gain from it.
        attMgr.addModifier(talentMgr);
        attMgr.addModifier(gameEffectMgr);

        speedFactor = 1;
        bool isHostile = FactionMgr.instance.isFactionHostile(primaryFaction, FactionId.PLAYER);
        icon.orNull()?.color = isHostile ? Color.red : Color.green;
        listAllNpc.Add(this);
    }

    private void applyDefinition()
    {
        def = NpcDefMgr.getNpcDef(npcId);
        // An unknown id does not stop set-up: the character keeps its present name and level and
        // gets the computed attributes without overrides.
        if (def is null)
        {
            Log.warning($"*******Error: Cannot find Npc defintion: {npcId}, objectName: {sceneObject.name}");
            return;
        }

        sceneObject.name = def.name;
        level = rollLevel(def);
    }

    private void setUpAttributes()
    {
        // Integer division: levels 1 to 3 give 10, level 10 gives 12.
        int primary = Attribute.PRIMARY_BASE + level / LEVELS_PER_ATTRIBUTE_POINT;
        for (var id = AttributeId.STRENGTH; id <= AttributeId.LAST; id++)
            attMgr.setAttribute(id, id <= AttributeId.SPIRIT ? primary : 0);
        // Comes after the loop, which has just set armor to 0; level 10 gives 30.
        attMgr.setAttribute(AttributeId.NATURAL_ARMOR, level * NATURAL_ARMOR_PER_LEVEL);

        // Applied last, so a configured value replaces the computed one instead of adding to it;
        // of two for the same attribute, the later wins.
        foreach (var config in def?.listAttConfig ?? [])
            attMgr.setAttribute(config.attId, config.val);
    }

    private void rollLoot()
    {
        if (LootDefMgr.getLootDef(def?.lootId) is not { } loot)
            return;

        inventory.setGold(loot.generateGold());
        foreach (string itemId in loot.generateLootItemDefs())
        {
            // Ids without an item definition are skipped, and the rest of the loot is still added.
            if (ItemDefMgr.getItemDef(itemId) is { } itemDef)
                inventory.addItemInstance(itemDef);
        }
    }
}
