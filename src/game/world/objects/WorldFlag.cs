namespace Ostral.World;

/// <summary>A trigger volume that writes to the message log, and may set a game flag, when the player walks in.</summary>
public sealed class WorldFlag : Component
{
    /// <summary>The quest that must have been started for the entry lines to show; empty for none.</summary>
    public string? reqQuest;

    /// <summary>The first and second line on entry.</summary>
    public string? msgEnter,
        msgEnter2;

    /// <summary>The line shown instead while the quest has not been started.</summary>
    public string? msgNoQuest;

    /// <summary>The flag to set, with or without the quest.</summary>
    public string? gameFlag;

    private const float REARM_SECONDS = 30;
    private const float LINE_SECONDS = 8;

    private readonly RepeatGuard entries = new();

    protected override void onTriggerEnter(Collider other)
    {
        if (!other.belongsToPlayer() || !entries.tryAccept(REARM_SECONDS))
            return;

        if (!Util.isValid(reqQuest))
            showEntryLines(null);
        else if (PlayerDataMgr.instance.questMgr.isStarted(reqQuest))
            showEntryLines(MyGameMgr.getInstance().iconTexQuest);
        else
            showLine(msgNoQuest, null);

        if (Util.isValid(gameFlag))
            PlayerDataMgr.instance.achievementMgr.ensureAchievement(gameFlag);
    }

    private static void showLine(string? text, Texture? icon)
    {
        if (Util.isValid(text))
            GameEventLog.instance.onGameEvent(text, icon, LINE_SECONDS);
    }

    private void showEntryLines(Texture? icon)
    {
        showLine(msgEnter, icon);
        showLine(msgEnter2, icon);
    }
}
