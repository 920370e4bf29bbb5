namespace Ostral.Framework;

/// <summary>The short list of timed lines on the heads-up display: items gained, quests updated and the like.</summary>
public sealed class GameEventLog : GameBehaviour
{
    /// <summary>The slots, each with a renderer for its icon and a label. There are never more lines than slots.</summary>
    public List<SimpleGUIElement> elemEvents = [];

    /// <summary>Shown in place of the icon of a line that has none.</summary>
    public Texture? texEmpty;

    /// <summary>
    /// How many of the first slots a conversation uses, for its latest lines, leaving the others clear of the speaker's
    /// face; the lines past them wait, unless they expire meanwhile. Without it a conversation uses every slot.
    /// </summary>
    public int slotsInConversation = int.MaxValue;

    private const float UPDATE_INTERVAL = 0.1f;
    private const float EXPIRY_SPACING = 2;
    private const float REST_DISTANCE = 15;
    private const float REST_DISTANCE_PER_SLOT = 3;

    private readonly List<LoggableGameEvent> lines = [];
    private GameEventLogElement[]? logElements;

    /// <summary>Scaled seconds.</summary>
    public static float defaultEventLogDuration { get; set; } = 5;

    public static GameEventLog instance { get; private set; } = null!;

    /// <summary>The live lines, oldest first.</summary>
    public IReadOnlyList<LoggableGameEvent> listEvents => lines;

    public static bool EventExpired(LoggableGameEvent line) => Time.now > line.timeExpire;

    /// <summary>Adds a line that lasts the default time, whatever came before it.</summary>
    public void onGameEvent(string? s) => add(s, Time.now + defaultEventLogDuration, null);

    /// <summary>Adds a line that outlasts the one before it, so that a burst of lines leaves one by one.</summary>
    public void onGameEvent(string? s, float duration) => add(s, spacedExpiry(duration), null);

    public void onGameEvent(string? s, Texture? texImage) => onGameEvent(s, texImage, defaultEventLogDuration);

    public void onGameEvent(string? s, Texture? texImage, float duration)
    {
        if (s is not null)
            add(s, spacedExpiry(duration), texImage);
    }

    public void clear() => lines.Clear();

    public override void onGameLoad() => clear();

    public override void onFrame()
    {
        logElements ??= initLogEvents();
        lines.RemoveAll(EventExpired);
        // A pause holds the slots still, but not halfway past the screen's edge.
        if (GameMgr.isGamePaused())
        {
            foreach (GameEventLogElement slot in logElements)
                slot.settle();
            return;
        }

        // A cut-scene has the screen to itself, but for a conversation, whose quests and gifts the log reports below
        // the speaker's face; the lines come back after it, unless they expired meanwhile.
        if (CutScene.cutSceneIsRunning && CutScene.currentCutScene is not CutSceneDialog)
        {
            foreach (GameEventLogElement slot in logElements)
                slot.hideAtOnce();
            return;
        }

        int slots = CutScene.cutSceneIsRunning ? Math.Min(slotsInConversation, logElements.Length) : logElements.Length;
        int first = Math.Max(0, lines.Count - slots);
        for (int i = 0; i < logElements.Length; i++)
        {
            if (i < slots && first + i < lines.Count)
                logElements[i].slideIn(lines[first + i], texEmpty);
            else
                logElements[i].slideOut();
        }
    }

    protected override void onWake()
    {
        instance = this;
        GameMgr.registerGameBehaviour(this, UPDATE_INTERVAL);
        updateFrame = true;
    }

    private GameEventLogElement[] initLogEvents() =>
        [.. elemEvents.Select((slot, i) => new GameEventLogElement(slot, REST_DISTANCE + REST_DISTANCE_PER_SLOT * i))];

    private float getPreviousExpireTime() => lines is [.., var last] ? last.timeExpire : 0;

    private float spacedExpiry(float duration) =>
        Math.Max(Time.now + duration, getPreviousExpireTime() + EXPIRY_SPACING);

    private void add(string? s, float timeExpire, Texture? tex)
    {
        if (s is null)
        {
            Log.warning("onGameEvent: null");
            return;
        }

        lines.Add(new LoggableGameEvent(s, timeExpire, tex));
        trimEvents();
    }

    private void trimEvents() => lines.RemoveRange(0, Math.Max(0, lines.Count - elemEvents.Count));
}
