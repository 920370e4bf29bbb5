/*
 * Reads the XML of items, loot tables and recipes and registers each definition with its own
 * manager. A parse method passes walk a local onStart, which remembers the latest parent element
 * and adds the children that follow to it. Loot goes one level deeper, from table to slot to item
 * ids. Because a definition is registered when its element opens, its children are added to an
 * object that the manager has already received.
 */
using static Ostral.Data.DefinitionReader;

namespace Ostral.Data;

// The files of items, loot tables and recipes.
public static partial class DefinitionLoader
{
    public static void parseItemXML(string text, string file = UNNAMED_FILE)
    {
        ItemDef? item = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "Item":
                    item = readItem(reader);
                    ItemDefMgr.addItemDef(item);
                    break;
                case "Prefab":
                    // The name is required, while the mount may be left out.
                    within(item, "Item").addPrefabDef(reader.require("name"), reader.getAttValue("mount"));
                    break;
                case "AttEffect":
                    readItemEffect(reader, within(item, "Item"));
                    break;
                case "Material":
                    // Without an index the material takes 0, so an item with several materials has
                    // to number the others.
                    within(item, "Item").addMaterialDef(reader.require("name"), reader.getAttValue("index", 0));
                    break;
            }
        }
    }

    public static void parseLootXML(string text, string file = UNNAMED_FILE)
    {
        LootDef? loot = null;
        // Replaced at each LootSlot, so the LootItem elements that follow one slot gather in that
        // slot alone.
        LootItemDef? slot = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "Loot":
                    loot = new LootDef(
                        reader.require("id"),
                        reader.getAttValue("minGold", 0),
                        reader.getAttValue("maxGold", 0)
                    );
                    LootDefMgr.addLootDef(loot);
                    break;
                case "LootSlot":
                    // A slot with no attributes gets a percentChance of 100 and a quantity of 1.
                    slot = new LootItemDef
                    {
                        percentChance = reader.getAttValue("percent", 100),
                        quantity = reader.getAttValue("quantity", 1),
                    };
                    within(loot, "Loot").addLootItemDef(slot);
                    break;
                case "LootItem":
                    within(slot, "LootSlot").addItemDefId(reader.require("itemId"));
                    break;
            }
        }
    }

    public static void parseRecipeXML(string text, string file = UNNAMED_FILE)
    {
        RecipeDef? recipe = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "Recipe":
                    // itemId and att are required; a missing minSkill counts as 0.
                    recipe = new RecipeDef(
                        reader.require("itemId"),
                        reader.getAttValue("minSkill", 0),
                        reader.strict<Attribute.AttributeId>("att")
                    );
                    RecipeDefMgr.addRecipeDef(recipe);
                    break;
                case "RecipeItem":
                    // An ingredient without a quantity counts once.
                    within(recipe, "Recipe")
                        .addItemRecipeId(reader.require("itemId"), reader.getAttValue("quantity", 1));
                    break;
            }
        }
    }

    /// <summary>
    /// Only id and type have to be given; the rest falls back to the values here, for example a
    /// weight of 0.1 and a range of 1.5. The grade is written as a number and cast, and a C# cast
    /// accepts numbers that the enum does not name. slot is read with lenient, but type, attReq and
    /// damageType with strict, so changing one call for the other changes how a bad value is
    /// treated.
    /// </summary>
    private static ItemDef readItem(DefinitionReader reader) =>
        new(
            reader.require("id"),
            reader.getAttValue("name"),
            reader.strict<ItemDef.ItemType>("type"),
            (ItemDef.ItemGrade)reader.getAttValue("grade", 0)
        )
        {
            slot = reader.lenient("slot", Inventory.EquipSlot.NONE),
            power = reader.getAttValue("power", 0f),
            variance = reader.getAttValue("variance", 0.25f),
            weight = reader.getAttValue("weight", 0.1f),
            range = reader.getAttValue("range", 1.5f),
            charges = reader.getAttValue("charges", -1),
            twoHanded = reader.getAttValue("twoHanded", false),
            data = reader.getAttValue("data"),
            questId = reader.getAttValue("quest"),
            myGoldValue = reader.getAttValue("value", 0),
            iconName = reader.getAttValue("icon"),
            speed = reader.getAttValue("speed", 1f),
            stackSize = reader.getAttValue("stackSize", 1),
            talentId = reader.getAttValue("talentId"),
            talentLevel = reader.getAttValue("talentLevel", 0),
            attReqId = reader.strict("attReq", Attribute.AttributeId.STRENGTH),
            attReqValue = reader.getAttValue("attReqValue", 0),
            damageType = reader.strict("damageType", GameEventMgr.DamageType.Default),
        };

    private static void readItemEffect(DefinitionReader reader, ItemDef item)
    {
        var attribute = reader.strict<Attribute.AttributeId>("att");
        // The key is the parsed attribute's name, with the item as its scope, so two items may
        // both affect STRENGTH. The call precedes the change to the item.
        reader.unique(item, attribute.ToString());
        item.addAttributEffect(attribute, reader.getAttValue("value", 0f));
    }
}
