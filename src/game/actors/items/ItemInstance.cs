namespace Ostral.Actors;

/// <summary>One owned stack of an item, made by <see cref="ItemDef.createItemInstance"/>.</summary>
public sealed partial class ItemInstance
{
    internal ItemInstance(ItemDef def) => this.def = def;

    public ItemDef def { get; }

    public int currentQuantity { get; private set; } = 1;

    /// <summary>The game time of the last use, in seconds.</summary>
    public float gameTimeReset { get; private set; } = Cooldown.NEVER_USED;

    public bool isStolen { get; set; }

    /// <summary>The rune set into it for good.</summary>
    public ItemDef? runeDef { get; set; }

    public ItemEnchantment? enchantment { get; private set; }

    public float gameTimeReady => gameTimeReset + def.cooldownSeconds;

    /// <summary>As many of the same item, neither stolen nor enchanted.</summary>
    public ItemInstance createClone()
    {
        ItemInstance clone = def.createItemInstance();
        clone.setQuantity(currentQuantity);
        return clone;
    }

    /// <summary>Takes over the source's enchantment and rune, and keeps its own where the source has none.</summary>
    public void cloneEnchantments(ItemInstance source)
    {
        enchantment = source.enchantment?.copy() ?? enchantment;
        runeDef = source.runeDef ?? runeDef;
    }

    public void setEnchantment(ItemEnchantment? value) => enchantment = value;

    public bool isReady() => Cooldown.isOver(gameTimeReady);

    /// <summary>Starts the cooldown.</summary>
    public void reset() => gameTimeReset = MyGameMgr.gameTimeSeconds;

    /// <summary>0 just after a use, rising to 1 when it can be used again.</summary>
    public float getReadyFactor() => Cooldown.readyFactor(gameTimeReady, def.cooldownSeconds);

    public void addQuantity(int n) => currentQuantity += n;

    public void setQuantity(int n) => currentQuantity = n;

    public bool hasStackSpace() => currentQuantity < def.stackSize;

    /// <summary>Only the player has to meet the requirement, and has to without the help of modifiers.</summary>
    public bool canEquip(GameActor actor) =>
        !actor.isPlayer()
        || def.attReqValue <= 0
        || actor.attMgr.getAttribute(def.attReqId)?.getBaseValue() >= def.attReqValue;

    /// <summary>Whether screens list it and it can be looted.</summary>
    public bool hasGuiPrefab() => Util.isValid(def.iconName);

    public Texture? getGuiIconTexture() => def.getGuiIconTexture();

    /// <summary>The price of the whole stack; never less than 1.</summary>
    public int getGoldValue(float goldValueFactor) =>
        Math.Max(1, currentQuantity * (int)(def.getGoldValue() * goldValueFactor));

    /// <summary>Applies what the item, and then its rune, do to the attribute being read.</summary>
    public void modifyValue(AttributeModifierInfo info)
    {
        applyEffect(def, info);
        if (runeDef is not null)
            applyEffect(runeDef, info);
    }

    private static void applyEffect(ItemDef source, AttributeModifierInfo info)
    {
        if (source.attEffects.TryGetValue(info.attId, out AttEffect? effect))
            info.applyMod(effect.amount);
    }
}
