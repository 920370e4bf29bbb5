namespace Ostral.Behaviour;

/// <summary>Townsfolk: they greet a passing player, and may take sides in a fight.</summary>
public sealed class ActorFriendlyStateMgr : ActorCompanionStateMgr
{
    /// <summary>Joins the player's fights, or attacks a player who has become its enemy.</summary>
    public bool aidPlayerInCombat;

    /// <summary>Begins with a weapon equipped.</summary>
    public bool autoEquipWeapon;

    /// <summary>Shown above its head when it greets, untranslated.</summary>
    public string txtGreeting = "";

    /// <summary>Played when it greets; without one it never does.</summary>
    public AudioClip? clipGreeting;

    private const float GREETING_RANGE = 4;
    private const float OWN_GREETING_INTERVAL = 30;
    private const float ANY_GREETING_INTERVAL = 15;

    private float timeMyNextGreeting;

    /// <summary>Nobody greets before this scaled time.</summary>
    public static float timeGlobalNextGreeting { get; set; }

    protected override bool startsArmed => autoEquipWeapon;

    private static bool isPlayerAtLeisure =>
        !(player.isInCombat() || player.isCombatReady || player.isSneaking || player.isSwimming || player.isDead);

    /// <summary>Lets go of the player in a cut-scene, or guards would go on beating a prisoner.</summary>
    public override GameActor? updateEnemyTarget() =>
        CutScene.cutSceneIsRunning && target == player ? null : base.updateEnemyTarget();

    public override GameActor? findEnemyInRange(float range)
    {
        if (!aidPlayerInCombat || player.isSneaking)
            return null;
        if (m_actor.isEnemy(player) && !CutScene.cutSceneIsRunning)
            return isCloserThan(player, range) ? player : null;
        return findPlayersFoe(range);
    }

    public bool shouldGreetPlayer() =>
        !CutScene.cutSceneIsRunning
        && clipGreeting is not null
        && Time.now >= Math.Max(timeGlobalNextGreeting, timeMyNextGreeting)
        && isPlayerAtLeisure
        && m_actor.isPositionInView(player.transform.position)
        && distanceTo(player) <= GREETING_RANGE
        && !m_actor.isEnemy(player);

    public void greetPlayer()
    {
        timeMyNextGreeting = Time.now + OWN_GREETING_INTERVAL;
        timeGlobalNextGreeting = Time.now + ANY_GREETING_INTERVAL;
        sayAloud(txtGreeting);
        getComponent<AudioSource>()?.playOneShot(clipGreeting);
    }

    protected override void onPeacefulUpdate()
    {
        if (shouldGreetPlayer())
            greetPlayer();
    }
}
