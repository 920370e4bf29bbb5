namespace Ostral.Story;

/// <summary>Gives the player gold or an item. A skip drops it, unless it is a final event.</summary>
public sealed class EventAddItem : CutSceneEventSimple
{
    /// <summary>Gold to give; negative takes it.</summary>
    public int giveGold;

    /// <summary>The item to give, if any.</summary>
    public string? itemId;

    /// <summary>How many units.</summary>
    public int quantity = 1;

    /// <summary>Equips the item too.</summary>
    public bool autoEquip;

    /// <summary>Tells the player in the message log.</summary>
    public bool showMessage = true;

    public override CutSceneEvent createEvent() =>
        EvtAddItem.create(giveGold, itemId, quantity, autoEquip, showMessage);
}

/// <summary>Takes an item from the player.</summary>
public sealed class EventRemoveItem : CutSceneEventSimple
{
    /// <summary>The item to take.</summary>
    public string? itemId;

    /// <summary>How many whole stacks.</summary>
    public int quantity = 1;

    /// <summary>Tells the player in the message log.</summary>
    public bool showMessage = true;

    public override CutSceneEvent createEvent() => EvtRemoveItem.create(itemId, quantity, showMessage);
}

/// <summary>Takes all of the player's gold and items.</summary>
public sealed class EventClearInventory : CutSceneEventSimple
{
    public override CutSceneEvent createEvent() => EvtClearInventory.create();
}

/// <summary>Empties a chest into the player's inventory.</summary>
public sealed class EventTransferChestContents : CutSceneEventSimple
{
    /// <summary>The chest to empty or fill.</summary>
    public LootChest? chest;

    /// <summary>Moves the player's items into the chest instead.</summary>
    public bool reverseTransfer;

    public override CutSceneEvent createEvent() => EvtTransferChestContents.create(chest, reverseTransfer);
}

/// <summary>Names a change of reputation, but changes nothing.</summary>
public sealed class EventModifyReputation : CutSceneEventSimple
{
    /// <summary>The change, which is not applied.</summary>
    public int amount;

    public override CutSceneEvent createEvent() => EvtModifyReputation.create(amount);
}

/// <summary>Starts, advances or completes a quest. A skip drops it, unless it is a final event.</summary>
public sealed class EventQuest : CutSceneEventSimple
{
    /// <summary>The quest, started if need be.</summary>
    public string? questId;

    /// <summary>The step to move to, if any.</summary>
    public string? stepName;

    /// <summary>Completes the quest.</summary>
    public bool complete;

    public override CutSceneEvent createEvent() => EvtQuest.create(questId, stepName, complete);
}

/// <summary>Plays a character's dialog, with its options.</summary>
public sealed class EventNpcDialog : CutSceneEventSimple
{
    /// <summary>The name of the character's object.</summary>
    public string? npcName;

    /// <summary>The dialog; empty for the character's current one.</summary>
    public string? dialogId;

    /// <summary>Moves the camera to a close-up of the first speaker.</summary>
    public bool autoPositionCamera = true;

    public override CutSceneEvent createEvent() => EvtNpcDialog.create(npcName, dialogId, autoPositionCamera);
}

/// <summary>Has a character speak one line.</summary>
public sealed class EventNpcDialogSimple : CutSceneEventSimple
{
    /// <summary>The line.</summary>
    public string? txt;

    /// <summary>The name of the character's object, shown as the title.</summary>
    public string? npcName;

    /// <summary>The voice, by its name in the folder of dialog voices.</summary>
    public string? voiceClipName;

    /// <summary>Seconds that it shows, before a pause of one more; negative to follow the voice.</summary>
    public float forceDuration = -1;

    /// <summary>The gestures that go with it.</summary>
    public string? emoteGroup = GameModel.ANIM_GROUP_EMOTE_DEFAULT;

    public override CutSceneEvent createEvent() =>
        EvtNpcDialogSimple.create(txt, npcName, voiceClipName, forceDuration, emoteGroup);
}

/// <summary>Plays an event that needs no settings.</summary>
public sealed class EventCreateByName : CutSceneEventSimple
{
    /// <summary>The name of the event's class, such as "EvtHouseStart".</summary>
    public string? evtTypeName;

    public override CutSceneEvent? createEvent() => CutSceneEvent.fromTypeName(evtTypeName);
}
