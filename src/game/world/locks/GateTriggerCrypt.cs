namespace Ostral.World;

/// <summary>Opens the gate on its own object as the player draws near in search of the blade.</summary>
public sealed class GateTriggerCrypt : StoryGateOpener
{
    private const string QUEST = "Main";
    private const string STEP = "FindGloomblade1";
    private const float GLOW_RANGE = 10;
    private const float OPEN_RANGE = 5;

    private Gate? gate;

    public override void onGameTick()
    {
        if (!gate.exists() || gate.isOpen || !PlayerDataMgr.instance.questMgr.isStepActive(QUEST, STEP))
            return;

        float distance = Vector3.Distance(player.transform.position, transform.position);
        if (distance < GLOW_RANGE)
            GameEventLog.instance.onGameEvent("The Gloomstones begin to glow.");
        if (distance < OPEN_RANGE)
            gate.open(true);
    }

    protected override void onWake()
    {
        base.onWake();
        gate = findOwnGate();
    }
}
