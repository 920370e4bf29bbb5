namespace Ostral.Actors;

/// <summary>What a consumable such as a weapon poison leaves on an item for a while.</summary>
public sealed class ItemEnchantment
{
    /// <summary>The name of the item that was applied.</summary>
    public string enchantName { get; set; } = "";

    public string? talentId { get; set; }

    public int talentLevel { get; set; }

    /// <summary>The last game tick on which it holds.</summary>
    public int gameTickExpire { get; set; }

    public void resetDuration(int durationTicks) => gameTickExpire = MyGameMgr.gameTick + durationTicks;

    public bool isExpired() => gameTickExpire < MyGameMgr.gameTick;

    public ItemEnchantment copy() => (ItemEnchantment)MemberwiseClone();
}
