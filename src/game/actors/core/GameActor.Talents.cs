namespace Ostral.Actors;

// A talent is used in two steps: it is prepared, and then released by an event of its animation.
public partial class GameActor
{
    /// <summary>The reward for sleeping, which is never refused.</summary>
    private const string TALENT_RESTED = "rested";

    private const string NOT_READY = "Not Ready";

    /// <summary>After this long a use whose release never came may be replaced.</summary>
    private const float STALE_ACTIVATION_SECONDS = 3;

    private const float PARTICLE_LINGER_SECONDS = 0.5f;

    /// <summary>The use being prepared.</summary>
    public TalentActivation? talentActivation { get; private set; }

    public bool isActivatingTalent() => talentActivation is not null;

    /// <summary>
    /// Starts a use, or gives false, also when the model is too busy to begin it. One that comes from an item is free
    /// and has that item's cooldown.
    /// </summary>
    public bool prepareTalentActivation(TalentLevel talentLevel, string? itemId = null)
    {
        var def = talentLevel.talentDef;
        if (def.isPassive())
            return false;

        if (def.requiresWeaponInHand() && gameModel is { weaponInHand: false })
            stayCombatReady();
        if (!meetsRequirements(def))
            return false;
        if (talentActivation is { } pending && Time.now - pending.timeCreated < STALE_ACTIVATION_SECONDS)
            return false;

        Log.info($"Activate Talent ID: {def.id}");
        if (def.id != TALENT_RESTED && !(itemId is null ? checkTalentUsable(talentLevel) : checkItemReady(itemId)))
            return false;

        return beginActivation(new TalentActivation(this, talentLevel) { itemId = itemId });
    }

    public void onReleaseTalentActivation()
    {
        if (isPlayer())
            PlayerInterface.instance.readyActionWheel();
        if (talentActivation is not { } activation)
            return;

        if (meetsRequirements(activation.tl.talentDef) && activation.payCosts())
        {
            faceTargetPos();
            activation.onRelease();
            startCooldown(activation);
            talentActivation = null;
        }
        else
        {
            clearTalentActivation();
        }
        timeInCombat = Time.now + timeCombatFlag;
    }

    /// <summary>Cancels the use being prepared, at no cost.</summary>
    public void clearTalentActivation()
    {
        if (talentActivation is not { } activation)
            return;

        foreach (var particles in activation.listParticlesPrepare)
        {
            if (!particles.exists())
                continue;

            GameUtil.disableAllParticleEffects(particles);
            particles.destroy(PARTICLE_LINGER_SECONDS);
        }
        activation.listParticlesPrepare.Clear();
        talentActivation = null;
    }

    /// <summary>Paying with the last of the health succeeds, and kills.</summary>
    public bool payHealthCost(int amount)
    {
        if (amount == 0)
            return true;
        if (currentHealth < amount)
        {
            Log.info($"Failed to pay health cost: {amount} currentHealth: {currentHealth}");
            return false;
        }

        applyHealthChange(-amount, null);
        return true;
    }

    public bool payManaCost(int amount)
    {
        if (amount == 0)
            return true;
        if (currentMana < amount)
            return false;

        applyManaChange(-amount, null);
        return true;
    }

    private bool meetsRequirements(TalentDef def)
    {
        if (def.verifyEffectRequirements(this, true))
            return true;

        Log.info("Activate Talent failed");
        return false;
    }

    private bool checkTalentUsable(TalentLevel talentLevel)
    {
        if (talentMgr.getTalentInstance(talentLevel.talentDef.id)?.isReady() == false)
            onGameMessage(NOT_READY);
        else if (currentMana < talentLevel.getManaCost())
            refuseCost("You need more energy.");
        else if (currentHealth < talentLevel.getHealthCost())
            refuseCost("You need more health.");
        else
            return true;
        return false;
    }

    private void refuseCost(string reason)
    {
        onGameMessage(reason);
        if (isPlayer())
            gameModel?.playSound(SoundPoolCombatSource.EventId.EXERT);
    }

    private bool checkItemReady(string itemId)
    {
        if (inventory.findItembyId(itemId) is not { } item || item.isReady())
            return true;

        // A weapon asks at every blow, which is no reason for a message.
        if (!item.def.isWeapon())
            onGameMessage(NOT_READY);
        return false;
    }

    /// <summary>False when the model could not begin the talent's action, as in the middle of a blow.</summary>
    private bool beginActivation(TalentActivation activation)
    {
        clearTalentActivation();
        talentActivation = activation;
        if (!activation.onPrepare())
        {
            clearTalentActivation();
            return false;
        }

        if (activation.tl.talentDef.isInstant())
            onReleaseTalentActivation();
        else
            faceTargetPos();
        return true;
    }

    private void startCooldown(TalentActivation activation)
    {
        if (activation.itemId is { } itemId)
            inventory.findItembyId(itemId)?.reset();
        else
            talentMgr.getTalentInstance(activation.tl.talentDef.id)?.reset();
    }
}
