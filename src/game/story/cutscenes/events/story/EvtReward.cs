/*
 * Logs a reward with its text and icon, then holds the scene for duration seconds; the player's
 * gold, items and experience are not changed here. One create fills amount and type, the other
 * itemId and quantity, and onActivate tells them apart by whether amount is 0. onUpdate ends the
 * event when the time is up, even if nothing was announced.
 */
namespace Ostral.Story;

/// <summary>Announces a reward that has already been given.</summary>
public sealed class EvtReward : CutSceneEvent
{
    public enum RewardType
    {
        Gold,
        Item,
        XP,
        Faction,
    }

    private int amount;
    private RewardType type;
    private string? itemId;
    private float duration;
    private float timeFinished;

    /// <summary>The number of items; the announcement leaves it out.</summary>
    public int quantity { get; private init; }

    /// <param name="amount">Negative for a payment.</param>
    public static EvtReward create(float duration, int amount, RewardType type = RewardType.Gold) =>
        new()
        {
            duration = duration,
            amount = amount,
            type = type,
        };

    public static EvtReward create(float duration, string? itemId, int quantity) =>
        new()
        {
            duration = duration,
            itemId = itemId,
            quantity = quantity,
            type = RewardType.Item,
        };

    public override void onActivate(CutScene cs)
    {
        // An item reward keeps amount at 0, as its create does not set it, and so reaches the item
        // branch. An id without a definition logs nothing and plays no sound.
        if (amount != 0)
            announceAmount();
        else if (ItemDefMgr.getItemDef(itemId) is { } item)
        {
            GameEventLog.instance.onGameEvent(item.name, item.getGuiIconTexture());
            SoundPoolMgr.instance.playClip(player.sceneObject, MyGameMgr.getInstance().clipTake);
        }
        timeFinished = Time.now + duration;
    }

    public override void onUpdate(CutScene cs)
    {
        if (Time.now >= timeFinished)
            setComplete();
    }

    /// <summary>
    /// Picks text and icon by type; Gold alone adds a sound. The sign is kept, so a payment of 50
    /// puts -50 in the text. Item has no case, since items are announced in onActivate.
    /// </summary>
    private void announceAmount()
    {
        MyGameMgr game = MyGameMgr.getInstance();
        GameEventLog log = GameEventLog.instance;
        switch (type)
        {
            case RewardType.Faction:
                log.onGameEvent(LanguageMgr.format($"{amount} Faction"), ItemDefMgr.getGuiIconTextureBlank());
                break;
            case RewardType.XP:
                log.onGameEvent("You gained experience", game.iconTexXP);
                break;
            case RewardType.Gold:
                log.onGameEvent(LanguageMgr.format($"{amount} Gold"), game.iconTexCoins);
                SoundPoolMgr.instance.playClip(player.sceneObject, game.clipCoins);
                break;
        }
    }
}
