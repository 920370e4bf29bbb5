using ActionID = Ostral.Presentation.AnimatorGameModel.ActionID;

namespace Ostral.World;

/// <summary>The saved lock of a door, gate or chest. It sits on the same object as the thing that it locks.</summary>
public sealed class KeyLock : GameBehaviourPersistent
{
    public enum LockLevel
    {
        Unlocked = 0,
        Very_Easy = 1,
        Easy = 2,
        Average = 3,
        Hard = 4,
        Very_Hard = 5,

        /// <summary>Only the key opens it.</summary>
        Impossible = 6,

        /// <summary>A hidden door, unlocked by the first look at it.</summary>
        Hidden = 7,
    }

    /// <summary>How hard it is to pick; the level that it returns to whenever it locks itself.</summary>
    public LockLevel lockLevel = LockLevel.Average;

    /// <summary>The item that opens it at any level; empty for none.</summary>
    public string? keyItemId;

    /// <summary>Returns to its first level when the player leaves the scene.</summary>
    public bool resetOnSceneChange;

    /// <summary>The game hour, counted from noon, at which it locks itself; 0 turns the schedule off.</summary>
    public int hourLocked;

    /// <summary>The game hour, counted from noon, at which it unlocks itself; 0 turns the schedule off.</summary>
    public int hourUnlocked;

    /// <summary>Unlocking uses the key up.</summary>
    public bool consumeKey;

    /// <summary>What an impossible lock without a key tells the player.</summary>
    public string? msgImpossible;

    /// <summary>The colour of its label while picking it would be a crime.</summary>
    public Color colCrime = Color.red;

    public const string PROP_LOCK_LEVEL = "lockLevel";
    public const string PROP_LAST_TICKED = "lastTick";

    private const string LOCKPICK_ID = "I714";
    private const int CRIME_PENALTY = 60;
    private const float LABEL_REFRESH_SECONDS = 0.5f;

    private int lastTick;

    /// <summary>The lock that the player is picking; the lockpick's talent resolves against it.</summary>
    public static KeyLock? currentLock
    {
        get => field.orNull();
        private set;
    }

    public LockLevel defaultLockLevel { get; private set; }

    private static GameActor player => PlayerInterface.instance.currentActor;

    private bool hasKeyItem => Util.isValid(keyItemId);

    private bool hasSchedule => hourLocked != 0 && hourUnlocked != 0;

    /// <summary>
    /// Whether the object may open now. If not, the lock uses the key, starts picking or says why it stays shut; even
    /// a key leaves the opening to the next activation.
    /// </summary>
    public static bool tryActivate(SceneObject obj)
    {
        if (obj.getComponent<KeyLock>() is not { } keyLock || !keyLock.isLocked())
            return true;

        keyLock.attemptUnlock();
        return false;
    }

    public static ItemInstance? findLockpick(GameActor actor) => actor.inventory.findItembyId(LOCKPICK_ID);

    public bool isLocked() => lockLevel != LockLevel.Unlocked;

    public string getDesc() =>
        isLocked() ? LanguageMgr.format($"Locked ({lockLevel.ToString().Replace('_', ' ')})") : "Unlocked";

    public Color getLockColorCode() =>
        FactionMgr.instance.findCrimeWitnessFaction() == FactionMgr.FactionId.NONE ? Color.white : colCrime;

    /// <summary>Sent by name when the player looks at the object.</summary>
    public void onLook()
    {
        if (lockLevel != LockLevel.Hidden)
            return;

        lockLevel = LockLevel.Unlocked;
        tell("You found a hidden door.");
    }

    public void startLockpick()
    {
        if (findLockpick(player)?.def is not { } lockpick)
        {
            tell(hasKeyItem ? "You need a lockpick or a key." : "You need a lockpick.");
            return;
        }

        var levels = TalentDefMgr.getTalentDef(lockpick.talentId)?.talentLevels;
        if (levels?.ElementAtOrDefault(lockpick.talentLevel) is not { } talentLevel)
        {
            this.reportMissing($"level {lockpick.talentLevel} of the lockpick's talent '{lockpick.talentId}'");
            return;
        }

        currentLock = this;
        player.prepareTalentActivation(talentLevel, LOCKPICK_ID);
        player.findAnimatorModel()?.runAction(ActionID.Use);
        SoundPoolMgr.instance.playClip(sceneObject, MyGameMgr.getInstance().clipLockpick);
        punishIfWitnessed();
    }

    public override void onGameInit(InitLevel level)
    {
        if (level != InitLevel.THREE)
            return;

        DataTable table = getDataTable();
        lockLevel = (LockLevel)table.getInt(PROP_LOCK_LEVEL, (int)lockLevel);
        lastTick = table.getInt(PROP_LAST_TICKED, 0);
        if (hasSchedule)
            catchUpWithSchedule();
    }

    // Keeps the crime colour true as witnesses come and go.
    public override void onUpdate() => refreshLookIcon();

    public override void onGameTick()
    {
        lastTick = MyGameMgr.gameTick;
        if (!hasSchedule)
            return;

        bool locks = MyGameMgr.isExactGameHour(lastTick, hourLocked);
        if (locks || MyGameMgr.isExactGameHour(lastTick, hourUnlocked))
        {
            setLocked(locks);
            refreshLookIcon();
        }
    }

    public override void onGameSave()
    {
        DataTable table = getDataTable();
        table.setInt(PROP_LOCK_LEVEL, (int)lockLevel);
        table.setInt(PROP_LAST_TICKED, lastTick);
    }

    public override void onSceneChange()
    {
        if (!resetOnSceneChange)
            return;

        // The autosave on leaving has already put the present level into the table.
        lockLevel = defaultLockLevel;
        getDataTable().setInt(PROP_LOCK_LEVEL, (int)lockLevel);
    }

    protected override void onWake()
    {
        if (!GameMgr.instance.exists())
            return;

        defaultLockLevel = lockLevel;
        ID = generateID();
        GameMgr.registerGameBehaviour(this, LABEL_REFRESH_SECONDS);
    }

    private static void tell(string? text) => MyGameMgr.getInstance().showMessage(text);

    private static void punishIfWitnessed()
    {
        var witness = FactionMgr.instance.findCrimeWitnessFaction();
        if (witness == FactionMgr.FactionId.NONE)
            return;

        FactionMgr.instance.modifyFactionRating(FactionMgr.FactionId.PLAYER, witness, -CRIME_PENALTY);
        tell("You were caught!");
    }

    private void attemptUnlock()
    {
        if (hasKeyItem && player.inventory.findItembyId(keyItemId) is { } key)
            unlockWith(key);
        else if (lockLevel != LockLevel.Impossible)
            startLockpick();
        else if (hasKeyItem)
            tell("You need a key.");
        else
            tell(Util.isValid(msgImpossible) ? msgImpossible : "The door is sealed.");
    }

    private void unlockWith(ItemInstance key)
    {
        GameEventLog.instance.onGameEvent(
            LanguageMgr.format($"[Key unlock]\n {key.def.name}"),
            key.getGuiIconTexture()
        );
        lockLevel = LockLevel.Unlocked;
        if (consumeKey)
            player.inventory.consumeItemInstance(key);
    }

    private void setLocked(bool locked) => lockLevel = locked ? defaultLockLevel : LockLevel.Unlocked;

    /// <summary>Applies the latest scheduled hour that passed while the lock's scene was not loaded.</summary>
    private void catchUpWithSchedule()
    {
        MyGameMgr game = MyGameMgr.getInstance();
        int lockedAt = game.getLastTickAtHour(hourLocked);
        int unlockedAt = game.getLastTickAtHour(hourUnlocked);
        int latest = Math.Max(lockedAt, unlockedAt);

        if (latest > lastTick)
            setLocked(lockedAt > unlockedAt);
        else if (latest == 0)
            setLocked(game.isInTimeWindow(hourLocked, hourUnlocked));
    }

    private void refreshLookIcon()
    {
        if (SwipeLook.instance.orNull() is { } touchLayer && touchLayer.isLookTarget(sceneObject))
            touchLayer.updateLookIcon();
    }
}
