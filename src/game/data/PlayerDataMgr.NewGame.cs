/*
 * Fills the player's main actor, quests and recipes for a game that is just starting.
 * GameConfig.createNewGame calls initForNewGame once the old state is cleared; that sets what both
 * kinds of start share, then branches on GameConfig.enableDebug. Both branches set the level and
 * then go through setStartingAbilities, which resets the attributes and sets health and mana to
 * their maxima. The quick start also hands out talents, items and loot, and some of its steps
 * overwrite what earlier ones set, so their order matters. The world location is left to
 * createNewGame.
 */
using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Data;

// What a new character starts with, in a normal game and in the developers' quick start.
public sealed partial class PlayerDataMgr
{
    private const string START_MODEL = "humanMale";
    private const string START_MAP = "ostral_continent";
    private const int START_ATTRIBUTE = 10;
    private const int ALL_RANKS = 0;
    private const int NO_BUTTON = -1;

    private const int DEBUG_IAP_CURRENCY = 10000;
    private const int DEBUG_GOLD = 5000;
    private const int DEBUG_ATTRIBUTE_POINTS = 30;
    private const int DEBUG_TALENT_POINTS = 50;
    private const int DEBUG_ALCHEMY = 20;
    private const int DEBUG_SUPPLIES = 10;
    private const int DEBUG_LOOT_ROLLS = 20;
    private const int LEVELS_PER_LOOT_TIER = 8;
    private const int MAX_LOOT_TIER = 5;

    private static readonly Vector2 startMapPos = new(0.09f, 0.69f);
    private static readonly string[] startRecipes = ["I239", "I240", "I249", "I250", "I740", "I741"];
    private static readonly string[] debugSpareItems = ["I218", "I344", "I179", "I204", "I152", "I705", "I529"];

    private static readonly AttributeId[] coreAttributes =
    [
        AttributeId.STRENGTH,
        AttributeId.AGILITY,
        AttributeId.ENDURANCE,
        AttributeId.INTELLECT,
        AttributeId.SPIRIT,
    ];

    public void initForNewGame()
    {
        setModel(START_MODEL);
        mapScene = START_MAP;
        mapPos = startMapPos;
        if (GameConfig.enableDebug)
            initForNewDebugGame();
        else
            initForNewNormalGame();
    }

    public void initForNewNormalGame()
    {
        setLevel(1);
        iapCurrency = 0;
        setStartingAbilities(START_ATTRIBUTE, attributePoints: 0, talentPoints: 1);
        questMgr.addQuest(QuestMgr.MAIN_QUEST_ID);
        foreach (string id in startRecipes)
            recipeMgr.addRecipe(id);
    }

    /// <summary>
    /// Replaces the model that initForNewGame has just set. No quest is added here: createNewGame
    /// starts those in debugQuestData afterwards.
    /// </summary>
    public void initForNewDebugGame()
    {
        int level = GameConfig.DEBUG_GAME_START_LEVEL;
        string classId = GameConfig.DEBUG_GAME_CLASS_ID;

        setLevel(level);
        iapCurrency = DEBUG_IAP_CURRENCY;
        mainActor.classId = classId;
        setModel(GameConfig.DEBUG_GAME_MODEL_NAME);
        grantDebugTalents(classId);
        // The division drops the remainder: level 30 gives 29 / 2 + 10 = 24, and levels 1 and 2
        // both give 10. The talent points are assigned after the training above, so it cannot
        // reduce them.
        setStartingAbilities((level - 1) / 2 + START_ATTRIBUTE, DEBUG_ATTRIBUTE_POINTS, DEBUG_TALENT_POINTS);
        grantDebugItems();
        // Has to follow setStartingAbilities, which puts alchemy at 1.
        mainActor.attMgr.setAttribute(AttributeId.ALCHEMY, DEBUG_ALCHEMY);
        // Comes after grantDebugItems, so the gear equipped there keeps its slots and loot fills
        // only the empty ones.
        equipFromLoot(getDebugLootId(classId, level));
        foreach (var recipe in RecipeDefMgr.getAllRecipes())
        {
            if (recipe.attId is AttributeId.ALCHEMY or AttributeId.COOKING)
                recipeMgr.addRecipe(recipe.itemId);
        }
    }

    private static string getDebugLootId(string classId, int level)
    {
        // Levels 1 to 7 give tier 1, level 30 gives 30 / 8 + 1 = 4, and from level 32 on the tier
        // stays at 5.
        int tier = Math.Min(level / LEVELS_PER_LOOT_TIER + 1, MAX_LOOT_TIER);
        // A class other than mage or rogue, even an unknown one, gets the warrior table.
        return classId switch
        {
            CharClassDef.MAGE => $"NpcCaster{tier}",
            CharClassDef.ROGUE => $"NpcRogue{tier}",
            _ => $"NpcWarrior{tier}",
        };
    }

    private void setModel(string modelId)
    {
        mainActor.defaultModelId = modelId;
        mainActor.modelId = modelId;
    }

    /// <summary>
    /// Sets the xp along with the level, so that the two agree.
    /// </summary>
    private void setLevel(int level)
    {
        mainActor.level = level;
        mainActor.xp = MyGameMgr.getXpForLevel(level);
    }

    private void setStartingAbilities(int coreValue, int attributePoints, int talentPoints)
    {
        var attributes = mainActor.attMgr;
        // Clears the whole range, LAST included, before the values below are set; run later, it
        // would wipe them.
        for (var id = AttributeId.STRENGTH; id <= AttributeId.LAST; id++)
            attributes.setAttribute(id, 0);
        foreach (var id in coreAttributes)
            attributes.setAttribute(id, coreValue);
        attributes.setAttribute(AttributeId.COOKING, 1);
        attributes.setAttribute(AttributeId.ALCHEMY, 1);

        attributes.attributePointsToSpend = attributePoints;
        mainActor.talentMgr.talentPointsToSpend = talentPoints;
        // Read only now, so that the maxima are those after the attributes have been set.
        mainActor.setCurrentHealth(mainActor.getMaxHealth());
        mainActor.setCurrentMana(mainActor.getMaxMana());
    }

    private void grantDebugTalents(string classId)
    {
        var groups = mainActor.listTalentGroupIds;
        groups.Clear();
        // A class without a definition adds nothing and is left with just the "Debug" group.
        groups.AddRange(ClassDefMgr.getCharClassDef(classId)?.abilityGroups ?? []);
        groups.Add("Debug");
        if (classId != CharClassDef.WARRIOR)
            return;

        autoTrainTalent("power_attack", ALL_RANKS, 0);
        autoTrainTalent("parry", ALL_RANKS, NO_BUTTON);
        autoTrainTalent("riposte", ALL_RANKS, 1);
        autoTrainTalent("pommel_strike", ALL_RANKS, 2);
    }

    private void grantDebugItems()
    {
        mainActor.inventory.setGold(DEBUG_GOLD);
        grantEquipped(ItemDefMgr.getItemDef("I145"));
        foreach (string id in debugSpareItems)
            grant(id, 1);
        grant("I0_minor_healin", DEBUG_SUPPLIES);
        grantEquipped(ItemDefMgr.getItemDef("I706"));
        grantEquipped(ItemDefMgr.getItemDef("I163"));
        for (int i = 0; i < DEBUG_SUPPLIES; i++)
        {
            grant("I17_willow_leaf", 1);
            grant("I274", 1);
        }
    }

    /// <summary>Fills the empty equip slots with whatever the loot table drops for them.</summary>
    private void equipFromLoot(string lootId)
    {
        if (LootDefMgr.getLootDef(lootId) is not { } loot)
            return;

        // A slot that one roll leaves empty may be filled by a later one; the first item equipped
        // in a slot stays.
        for (int roll = 0; roll < DEBUG_LOOT_ROLLS; roll++)
        {
            foreach (string id in loot.generateDebugLootItemDefs())
            {
                if (
                    ItemDefMgr.getItemDef(id) is { slot: not Inventory.EquipSlot.NONE } def
                    && mainActor.inventory.getEquippedItem(def.slot) is null
                )
                    grantEquipped(def);
            }
        }
    }

    /// <summary>
    /// An id without a definition is skipped silently.
    /// </summary>
    private void grant(string itemId, int quantity)
    {
        if (ItemDefMgr.getItemDef(itemId) is { } def)
            mainActor.inventory.addItemInstances(def, quantity);
    }

    /// <summary>
    /// Equips the very instance that the inventory returns on adding; a null definition or a null
    /// result equips nothing.
    /// </summary>
    private void grantEquipped(ItemDef? def)
    {
        if (def is not null && mainActor.inventory.addItemInstance(def) is { } item)
            mainActor.inventory.equip(item, def.slot);
    }
}
