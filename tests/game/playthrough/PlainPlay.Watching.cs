namespace Ostral.Game.Tests;

// What the player sees on the way: once watching begins, every few frames fail on what a stranger would call wrong.
public abstract partial class PlainPlay
{
    /// <summary>How many frames pass between two looks at the screen.</summary>
    protected const int FRAMES_PER_LOOK = 4;

    /// <summary>
    /// The most play from an autosave to a fight, in seconds as this test plays: a stranger takes about five times as
    /// long, and should lose no more than five minutes to a death.
    /// </summary>
    protected const float MOST_PLAY_UNSAVED = 60;

    /// <summary>Nearer to the hero's capsule than this, the camera shows little but hair and shoulders.</summary>
    private const float HERO_CLEARANCE = 0.5f;

    private SwingWatch swing = new();

    private (int linesRead, float when) lastSave;

    private int frames;

    /// <summary>
    /// A label over a button seen at the last look. One that crosses a button for a single look, as the view swings or
    /// its text changes, is gone before a player reads it; one still there at the next look is a fault.
    /// </summary>
    private string? labelOverButton;

    /// <summary>From now on, looks at the screen as the game runs; the time since the last autosave counts from now.</summary>
    protected void watchTheScreen()
    {
        Action<float> runFrame = frameRunner;
        (lastSave, swing) = ((logLines.Count, Time.now), new());
        frameRunner = seconds =>
        {
            runFrame(seconds);
            if (++frames % FRAMES_PER_LOOK == 0)
                lookAtTheScreen();
        };
    }

    private void lookAtTheScreen()
    {
        if (MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY || !PlayerInterface.instance.exists())
            return;

        string? label = findWorldLabelOverHudButton() ?? findNameAwayFromItsOwner();
        string? fault =
            findTutorialOverScreen()
            ?? (label is not null && label == labelOverButton ? label : null)
            ?? findCameraInsideHero(HERO_CLEARANCE)
            ?? findHeroOutOfView()
            ?? findCameraBehindScenery()
            ?? findLogOverSpeakersFace()
            ?? findLogOverSpokenWords();
        if (fault is not null)
            Assert.Fail($"{fault}, in {Scenes.currentName} with the hero at {position:0.0}");
        labelOverButton = label;
        Assert.Null(swing.look());
        watchTheAutosaves();
    }

    private void watchTheAutosaves()
    {
        // A new process's clock starts again, from the save that it loaded.
        if (Time.now < lastSave.when)
            lastSave.when = Time.now;
        for (; lastSave.linesRead < logLines.Count; lastSave.linesRead++)
        {
            if (logLines[lastSave.linesRead].Contains("Saved game to file: " + FileMgr.instance.getAutoSaveFilename()))
            {
                note($"autosaved after {Time.now - lastSave.when:0} s");
                lastSave.when = Time.now;
            }
        }
        if (findAttacker() is { } enemy)
            Assert.True(
                Time.now - lastSave.when <= MOST_PLAY_UNSAVED,
                $"{enemy.npcId} attacks, and nothing has been saved since {lastSave.when:0} s"
            );
    }
}
