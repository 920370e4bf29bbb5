namespace Ostral.World;

/// <summary>A saved barrier of moving pieces. The collider on its own object is what blocks the way.</summary>
public sealed class Gate : GameBehaviourPersistent
{
    public enum GateClose
    {
        NEVER = 0,

        /// <summary>The next activation closes it, so its collider stays on while it is open.</summary>
        MANUAL = 1,
        AUTO = 2,
    }

    /// <summary>The parts that move.</summary>
    public List<GatePiece?> gatePieces = [];

    /// <summary>Seconds that opening or closing takes.</summary>
    public float openTime = 1;

    /// <summary>All must hold before an activation opens it.</summary>
    public List<ConditionDef?> unlockConditions = [];

    /// <summary>Opening by activation takes one of each item that the conditions ask for.</summary>
    public bool consumeKey;

    /// <summary>How it closes again.</summary>
    public GateClose gateClose;

    /// <summary>Seconds that an AUTO gate stays open.</summary>
    public float autoCloseSeconds = 5;

    /// <summary>Deactivated for good when the gate opens.</summary>
    public SceneObject? objDisableOnOpen;

    /// <summary>Its audio source plays at each movement, in place of the gate's own.</summary>
    public SceneObject? objAudioSource;

    public const string PROP_IS_OPEN = "isOpen";

    private const float ACTIVATE_MARGIN = 0.1f;

    private readonly RepeatGuard activations = new();
    private readonly List<GatePiece> pieces = [];
    private ConditionalDataDef condDataDef = new();
    private float timeLastOpened;

    public bool isOpen { get; private set; }

    public void onActivate()
    {
        if (!activations.tryAccept(openTime + ACTIVATE_MARGIN))
            return;

        if (!isOpen)
            attemptOpen();
        else if (gateClose == GateClose.MANUAL)
            close(true);
    }

    /// <summary>The pieces move if <paramref name="wasActivated"/>, and are placed at once if not.</summary>
    public void open(bool wasActivated)
    {
        timeLastOpened = Time.now;
        isOpen = true;
        if (gateClose != GateClose.MANUAL)
            getComponent<Collider>()?.enabled = false;
        sceneObject.active = true;
        objDisableOnOpen.orNull()?.active = false;
        movePieces(wasActivated);
    }

    /// <inheritdoc cref="open"/>
    public void close(bool wasActivated)
    {
        isOpen = false;
        getComponent<Collider>()?.enabled = true;
        movePieces(wasActivated);
    }

    public void openIfClosed()
    {
        if (!isOpen)
            open(true);
    }

    public override void onGameInit(InitLevel level)
    {
        if (level == InitLevel.THREE && getDataTable().getBool(PROP_IS_OPEN, false))
            open(false);
    }

    public override void onGameTick()
    {
        if (isOpen && gateClose == GateClose.AUTO && Time.now - timeLastOpened > autoCloseSeconds)
            close(true);
    }

    public override void onGameSave() => getDataTable().setBool(PROP_IS_OPEN, isOpen);

    protected override void onWake()
    {
        ID = generateID();
        GameMgr.registerGameBehaviour(this);
        condDataDef = ConditionalDataDef.from(unlockConditions);
        foreach (GatePiece? piece in gatePieces)
        {
            if (piece is not null && piece.trySetUp())
                pieces.Add(piece);
            else
                this.reportMissing("tObj or tOpen of a piece");
        }
    }

    private void attemptOpen()
    {
        if (!condDataDef.isConditionsMet())
        {
            GameEventLog.instance.onGameEvent("The gate is sealed.");
            return;
        }
        if (!KeyLock.tryActivate(sceneObject))
            return;

        open(true);
        if (consumeKey)
            consumeRequiredItems();
    }

    private void consumeRequiredItems()
    {
        foreach (ConditionDef? condition in unlockConditions)
        {
            if (condition?.type == ConditionDef.ConditionType.GATHER)
                PlayerInterface.instance.currentActor.inventory.consumeItemId(condition.sData);
        }
    }

    private void movePieces(bool animate)
    {
        foreach (GatePiece piece in pieces)
            piece.beginMovement();

        // An inactive object runs no tasks, and its pieces would be left behind.
        if (animate && sceneObject.activeInHierarchy)
        {
            stopAllTasks();
            startTask(doMovement());
        }
        else
        {
            posePieces(1);
        }
    }

    private IEnumerator<Wait> doMovement()
    {
        (objAudioSource.orNull()?.getComponent<AudioSource>() ?? getComponent<AudioSource>())?.play();
        for (float elapsed = 0, t = 0; t < 1; )
        {
            elapsed += Time.delta;
            t = elapsed < openTime ? elapsed / openTime : 1;
            posePieces(t);
            yield return Wait.frame;
        }
    }

    private void posePieces(float t)
    {
        foreach (GatePiece piece in pieces)
            piece.pose(isOpen, t);
    }
}
