/*
 * Keeps an actor's health, energy, breath and experience within their limits. Gains and losses
 * enter through the apply methods, which drop health and energy changes during a cut-scene, show a
 * message if asked and hand the new total to a clamping setter; the health setter also detects
 * death. Maximums are computed from level and attributes at each call, so a stored value is fitted
 * to a changed maximum only at its next write. The game tick runs effects first and regenerates
 * afterwards, and added experience may raise several levels in one call.
 */
using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Actors;

// Health, energy ("mana" in code), breath and experience.
public partial class GameActor
{
    public const int MAX_LEVEL = 100;
    public const int MAX_BREATH = 100;

    private const int VITAL_POINTS_PER_LEVEL = 20;
    private const float DROWNING_DAMAGE_FRACTION = 0.1f;
    private const float COMBAT_MANA_REGEN = 0.02f;
    private const float RESTING_REGEN = 0.05f;
    private const float LEVEL_UP_MESSAGE_SECONDS = 2;
    private const float LEVEL_UP_EMIT_SECONDS = 2;
    private const float LEVEL_UP_PARTICLE_SECONDS = 4;

    public int currentHealth { get; private set; } = 100;

    public int currentMana { get; private set; } = 100;

    public int breath { get; protected set; } = MAX_BREATH;

    /// <summary>A running total, not reduced by levelling up.</summary>
    public int xp { get; set; }

    /// <summary>All the damage that the player has dealt to this actor.</summary>
    public int playerDamageTotal { get; private set; }

    public bool isDead => currentHealth <= 0;

    /// <summary>
    /// A dead actor does not count as exhausted, whatever its energy.
    /// </summary>
    public bool isExhausted => !isDead && currentMana <= 0;

    /// <summary>At least 1, so that a weakening effect alone cannot kill.</summary>
    public int getMaxHealth() => Math.Max(1, getVitalMaximum(AttributeId.ENDURANCE, AttributeId.MAX_HEALTH_BONUS));

    public int getMaxMana() => Math.Max(0, getVitalMaximum(AttributeId.SPIRIT, AttributeId.MAX_MANA_BONUS));

    public int getCurrentBreath() => breath;

    /// <summary>Falling to 0 is the actor's death.</summary>
    public void setCurrentHealth(int value)
    {
        // Read before the write, so that onDeath runs only on the step from alive to dead. Setting
        // 0 again on a corpse does not repeat it.
        bool wasAlive = !isDead;
        currentHealth = Math.Clamp(value, 0, getMaxHealth());
        if (wasAlive && isDead)
        {
            Log.info($"{sceneObject.name} died");
            onDeath(null);
        }
    }

    public void setCurrentMana(int value) => currentMana = Math.Clamp(value, 0, getMaxMana());

    /// <summary>Heals or hurts the actor. The change is dropped while a cut-scene runs.</summary>
    public void applyHealthChange(int amount, GameActor? source, bool showMessage = true)
    {
        // Only changes made through this method are held back. A direct setCurrentHealth, as in
        // onLevelUp, still works during a cut-scene.
        if (CutScene.cutSceneIsRunning)
            return;

        // Tested before the health is changed, so a killing blow still shows its number while
        // later hits on the corpse show none.
        if (showMessage && !isDead)
        {
            // The number is capped at the maximum, not at the health missing: at 150 of 160, a
            // heal of 50 shows +50 and adds 10. An amount of 0 takes the damage branch.
            if (amount > 0)
                showStatus($"+{Math.Min(amount, getMaxHealth())}", Color.green);
            else
                GamePanel.instance.orNull()?.showStatusMsgDamage(this, amount);
        }

        // Credit and notifications come before the health is written, because that write may call
        // onDeath, which can then already see this hit in playerDamageTotal. The full amount is
        // credited, even beyond the health that was left.
        if (amount < 0 && source.exists() && source != this && source.isPlayer())
        {
            addPlayerDamage(-amount);
            notifyAttacker(source);
            stateMgr?.onHit(source, amount);
        }
        setCurrentHealth(currentHealth + amount);
    }

    /// <summary>Gives or takes energy. The change is dropped while a cut-scene runs.</summary>
    public void applyManaChange(int amount, GameActor? source, bool showMessage = false)
    {
        if (CutScene.cutSceneIsRunning)
            return;

        if (showMessage && !isDead)
            showStatus(amount > 0 ? $"+{Math.Min(amount, getMaxMana())}" : $"{amount}", Color.cyan);
        setCurrentMana(currentMana + amount);
    }

    public void regenHealth(float fraction) =>
        applyHealthChange(getRegen(getMaxHealth(), fraction, AttributeId.HEALTH_REGEN_BONUS), null, showMessage: false);

    public void regenMana(float fraction) =>
        applyManaChange(getRegen(getMaxMana(), fraction, AttributeId.MANA_REGEN_BONUS), null);

    /// <summary>Every call that leaves no breath costs health.</summary>
    public void applyBreathChange(int amount)
    {
        // Breath changes even during a cut-scene, but the health loss is then dropped. With a
        // maximum health of 160, a call that ends at 0 breath costs 16; below 10 the fraction
        // truncates to no damage.
        breath = Math.Clamp(breath + amount, 0, MAX_BREATH);
        if (breath == 0)
            applyHealthChange(-(int)(getMaxHealth() * DROWNING_DAMAGE_FRACTION), null);
    }

    public void addPlayerDamage(int amount) => playerDamageTotal += amount;

    /// <summary>
    /// Effects tick before the combat check and the regeneration, so both see what the effects did.
    /// In combat energy returns more slowly and health not at all.
    /// </summary>
    public override void onGameTick()
    {
        if (isDead)
            return;

        gameEffectMgr.onGameTick();
        if (isInCombat())
        {
            regenMana(COMBAT_MANA_REGEN);
        }
        else
        {
            regenMana(RESTING_REGEN);
            regenHealthIfAlive(RESTING_REGEN);
        }
        inventory.checkForExpiredEnchantments();
    }

    public void addXP(int amount)
    {
        if (level >= MAX_LEVEL || isDead)
            return;

        LogMgr.log(MyGameMgr.LOG_GAME, $"****TotalXP: {amount}");
        LogMgr.log(MyGameMgr.LOG_GAME, $"xp: {xp}, Next Level: {MyGameMgr.getXpForLevel(level + 1)}");
        xp += amount;
        showStatus(LanguageMgr.format($"+{amount} XP"), Color.cyan);
        // The total is compared with each next threshold in turn, so one large award can give
        // several levels, each with its own points and messages.
        while (level < MAX_LEVEL && xp >= MyGameMgr.getXpForLevel(level + 1))
            onLevelUp();
    }

    /// <summary>Adds a percentage of the experience between this level and the next.</summary>
    public void addPercentXP(float percent)
    {
        // With thresholds of 1000 and 1500 around the present level, 10 percent gives 50 points;
        // fractions are cut off.
        int span = MyGameMgr.getXpForLevel(level + 1) - MyGameMgr.getXpForLevel(level);
        addXP((int)(percent * span / 100));
    }

    /// <summary>
    /// Checks neither MAX_LEVEL nor xp, and leaves xp as it is; addXP tests both before each call.
    /// </summary>
    public void onLevelUp()
    {
        level++;
        attMgr.attributePointsToSpend++;
        talentMgr.talentPointsToSpend++;

        var game = MyGameMgr.getInstance();
        game.showMessageWithFade("Level Up", LEVEL_UP_MESSAGE_SECONDS);
        // Must follow the level increase, since the maximum depends on the level. Energy is not
        // refilled.
        setCurrentHealth(getMaxHealth());
        showLevelUpParticles();
        if (isPlayer())
            GameEventLog
                .instance.orNull()
                ?.onGameEvent(LanguageMgr.format($"You are now level {level}"), game.iconTexXP);
    }

    /// <summary>For use after the effects have ticked: one of them may have killed, and a corpse must not heal.</summary>
    protected void regenHealthIfAlive(float fraction)
    {
        if (!isDead)
            regenHealth(fraction);
    }

    /// <summary>
    /// Level 5 with the primary attribute 3 above its base gives (5 + 3) * 20 = 160, plus the flat
    /// bonus. The result can be negative, so both callers set a floor.
    /// </summary>
    private int getVitalMaximum(AttributeId primary, AttributeId bonus) =>
        (level + attMgr.getAttributeValueInt(primary) - Attribute.PRIMARY_BASE) * VITAL_POINTS_PER_LEVEL
        + attMgr.getAttributeValueInt(bonus);

    /// <summary>
    /// Truncates before and after the bonus: 0.05 of 165 is 8, and a factor of 1.5 makes it 12. The
    /// floor of 1 keeps small maximums regenerating; the setters cut off any excess.
    /// </summary>
    private int getRegen(int maximum, float fraction, AttributeId bonus) =>
        Math.Max(1, (int)((int)(maximum * fraction) * attMgr.getAttributeValueAsPercentFactor(bonus)));

    private void showStatus(string text, Color color) => GamePanel.instance.orNull()?.showStatusMsg(this, text, color);

    private void showLevelUpParticles()
    {
        if (ObjectPoolMgr.instance.retrieveAutoObject("particles/LevelUp") is not { } particles)
            return;

        particles.transform.position = bodyCenter;
        // Parented to the actor so that the particles follow it as it moves.
        particles.transform.parent = transform;
        ObjectPoolMgr.instance.returnObject(particles, LEVEL_UP_PARTICLE_SECONDS, LEVEL_UP_EMIT_SECONDS);
    }
}
