namespace Ostral.Actors;

/// <summary>One kind of item. What differs between two items of a kind is kept by their <see cref="ItemInstance"/>.</summary>
public sealed partial class ItemDef(string defId, string? name, ItemDef.ItemType type, ItemDef.ItemGrade grade)
    : DataDef
{
    private const float GOLD_PER_WEAPON_POWER = 20;
    private const float GOLD_PER_ARMOR_POWER = 40;
    private const float GOLD_PER_FURNITURE_WEIGHT = 50;
    private const float GOLD_PER_OTHER_POWER = 10;
    private const float GOLD_REFERENCE_WEIGHT = 10;

    public string id { get; } = defId;

    public string name { get; set; } = name ?? "";

    public ItemType type { get; set; } = type;

    public Inventory.EquipSlot slot { get; set; }

    public ItemGrade grade { get; set; } = grade;

    /// <summary>The most units that one instance holds.</summary>
    public int stackSize { get; set; } = 1;

    public int charges { get; set; } = -1;

    /// <summary>A weapon's base damage, an armour's rating or a food's amount.</summary>
    public float power { get; set; } = 1;

    /// <summary>The spread of a weapon's damage, as a fraction of its power.</summary>
    public float variance { get; set; } = 0.25f;

    public float speed { get; set; }

    public bool twoHanded { get; set; }

    /// <summary>An item without an icon is hidden: no screen lists it and it cannot be looted.</summary>
    public string? iconName { get; set; }

    /// <summary>The reach of an attack with it.</summary>
    public float range { get; set; } = 2.5f;

    public float weight { get; set; }

    /// <summary>The price set by the author; weapons and armour ignore it.</summary>
    public int myGoldValue { get; set; }

    public string? questId { get; set; }

    public string? data { get; set; }

    public GameEventMgr.DamageType damageType { get; set; }

    public List<PrefabDef>? prefabDefs { get; private set; }

    public List<MaterialDef>? matDefs { get; private set; }

    /// <summary>The talent that using the item activates.</summary>
    public string? talentId { get; set; }

    /// <summary>The rank of that talent, from 0.</summary>
    public int talentLevel { get; set; }

    public int cooldownSeconds { get; set; } = 4;

    public Attribute.AttributeId attReqId { get; set; }

    /// <summary>The base value of <see cref="attReqId"/> that the player needs to equip it; 0 or less for none.</summary>
    public int attReqValue { get; set; }

    /// <summary>What the item does to its wearer's attributes.</summary>
    public Dictionary<Attribute.AttributeId, AttEffect> attEffects { get; } = [];

    public void addPrefabDef(string prefabName, string? mountName) =>
        (prefabDefs ??= []).Add(new PrefabDef(prefabName, mountName));

    public void addMaterialDef(string matName, int index) => (matDefs ??= []).Add(new MaterialDef(matName, index));

    /// <summary>False, and nothing changes, when the item already has an effect on that attribute.</summary>
    public bool addAttributEffect(Attribute.AttributeId attId, float amount) =>
        attEffects.TryAdd(attId, new AttEffect(attId, amount));

    public bool isStackable() => stackSize > 1;

    public bool hasTalentActivation() => Util.isValid(talentId);

    /// <summary>Whether it can be bound to an action button.</summary>
    public bool isLinkable() => isWeapon() || (type is not (ItemType.POISON or ItemType.RUNE) && hasTalentActivation());

    /// <summary>Whether it shows model parts on its wearer, which head items never do.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(prefabDefs))]
    public bool hasPrefabs() => prefabDefs is not null && slot != Inventory.EquipSlot.HEAD;

    /// <summary>A quest's item must be kept while that quest is under way.</summary>
    public bool isDestroyable() =>
        questId is null || PlayerDataMgr.instance.questMgr.getQuestInstance(questId) is not { isComplete: false };

    public Texture? getGuiIconTexture() => iconName is null ? null : ItemDefMgr.loadIcon(iconName);

    /// <summary>The worth of one unit.</summary>
    public int getGoldValue()
    {
        if (isWeapon())
            return (int)(power * GOLD_PER_WEAPON_POWER);
        if (isArmor())
            return (int)(power * GOLD_PER_ARMOR_POWER);
        if (myGoldValue > 0)
            return myGoldValue;
        if (type == ItemType.FURNITURE)
            return (int)(weight * GOLD_PER_FURNITURE_WEIGHT);
        if (weight == 0)
            return 0;

        // For everything else, the lighter the dearer.
        float lightness = GOLD_REFERENCE_WEIGHT / weight;
        return (int)(lightness * (type == ItemType.FOOD ? power : power * GOLD_PER_OTHER_POWER));
    }

    public ItemInstance createItemInstance() => new(this);
}
