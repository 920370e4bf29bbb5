using Ostral.Behaviour;
using Command = Ostral.Control.PlayerInterface.PlayerCommand;

namespace Ostral.Game.Tests;

public sealed class PlayerCommandTests : ControlTest
{
    [Fact]
    public void anItemIsUsedUpOnlyWhenItsTalentIsAcceptedAndAWeaponToggles()
    {
        define(
            "talentsDatabase",
            """<Talent id="sip" name="Sip" effectId="RestoreHealth" cooldown="30"><TalentLevel /></Talent>"""
        );
        define(
            "itemsOther",
            """<Item id="Tonic" name="Tonic" type="GENERIC" talentId="sip" charges="1" stackSize="9" />"""
        );
        newGame();
        give("Tonic", 3);
        give("Sword");

        foreach (string id in (string[])["Tonic", "Tonic", "Sword"])
            control.onPlayerCommand(Command.Item, id);
        Assert.Equal(2, player.inventory.getItemCount("Tonic"));
        Assert.NotNull(player.inventory.getEquippedItem(Inventory.EquipSlot.PRIMARY));

        control.onPlayerCommand(Command.Item, "Sword");
        Assert.Null(player.inventory.getEquippedItem(Inventory.EquipSlot.PRIMARY));
    }

    /// <summary>A potion pressed while the hero reels from a blow cannot be drunk, and is kept for after it.</summary>
    [Fact]
    public void aPotionThatCannotBeDrunkYetIsKept()
    {
        define(
            "talentsDatabase",
            """<Talent id="gulp" name="Gulp" effectId="RestoreHealth" action="Drink" minPower="10" maxPower="10"><TalentLevel /></Talent>"""
        );
        define(
            "itemsOther",
            """<Item id="Draught" name="Draught" type="GENERIC" talentId="gulp" charges="1" stackSize="9" />"""
        );
        newGame();
        give("Draught", 2);
        player.setCurrentHealth(player.getMaxHealth() / 2);
        int hurt = player.currentHealth;
        var model = player.gameModel!.animatorGameModel!;
        runSeconds(1);
        model.runInterrupt();
        runFrames(2);
        Assert.False(model.isActionReadyState());

        control.onPlayerCommand(Command.Item, "Draught");
        Assert.Equal((2, false), (player.inventory.getItemCount("Draught"), player.isActivatingTalent()));

        runUntil(model.isActionReadyState, seconds: 3, "the hero stands ready again");
        control.onPlayerCommand(Command.Item, "Draught");
        Assert.Equal(1, player.inventory.getItemCount("Draught"));
        runUntil(() => player.currentHealth > hurt, seconds: 5, "the draught is drunk");
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 7)]
    public void aTargetOutOfViewIsKeptLongerWhenLocked(bool isLocked, float seconds)
    {
        newGame();
        spawn("Neighbour", new(0, 0, 2), thinks: false);
        var brute = spawn("Brute", new(1, 0, 3), thinks: false);
        Assert.Same(brute, player.actorTarget);
        control.targetLock = isLocked;

        teleport(brute, new(0, 0, -10));
        runSeconds(seconds - 0.2f);
        Assert.Same(brute, player.actorTarget);
        runSeconds(0.4f);
        Assert.Null(player.actorTarget);
        Assert.False(control.targetLock);
    }

    [Fact]
    public void eTalksToWhoeverStandsCloseEnoughWhicheverWayThePlayerFaces()
    {
        newGame();
        spawn("Neighbour", new(0, 0, 3.5f), thinks: false);
        input.press(Key.E);
        runFrames(2);
        Assert.Contains("You're too far away to talk.", shownTexts);

        runSeconds(4);
        GameActorNpc behind = spawn("Neighbour", new(0.5f, 0, -1), thinks: false);
        input.press(Key.E);
        runFrames(2);
        Assert.Same(behind, player.actorTarget);
        Assert.Equal(ActorState.StateId.GREET, behind.stateMgr!.nextStateId);
        Assert.DoesNotContain("You're too far away to talk.", shownTexts);
    }

    /// <summary>
    /// A friend a step beyond speaking distance, behind the player, is told of as a click on them would be, rather than
    /// E doing nothing at all.
    /// </summary>
    [Fact]
    public void eSaysAFriendBehindIsTooFarAwayToTalkTo()
    {
        newGame();
        GameActorNpc behind = spawn("Neighbour", new(0.5f, 0, -3.2f), thinks: false);
        input.press(Key.E);
        runFrames(2);
        Assert.Contains("You're too far away to talk.", shownTexts);
        Assert.Same(behind, player.actorTarget);
    }

    /// <summary>
    /// A body is looted from where a player stops beside it, not only from on top of it, and the log names all that was
    /// taken, the dead one's weapon too.
    /// </summary>
    [Fact]
    public void eLootsABodyTwoMetresAwayAndNamesWhatItTook()
    {
        newGame();
        // The blow that kills it throws it back a little.
        var brute = spawn("Brute", new(0, 0, 1.8f));
        brute.applyHealthChange(-brute.currentHealth, player);
        runUntil(() => SceneObject.findComponent<Actors.LootContainer>() is not null, seconds: 5);
        runSeconds(0.5f);
        Assert.InRange(Vector3.Distance(feet, brute.transform.position), 2, 2.5f);

        // A weapon the player had none of, which is in the bag when it is taken.
        brute.inventory.addItemInstance(ItemDefMgr.getItemDef("Club")!);
        GameEventLog.instance.clear();
        input.press(Key.E);
        runUntil(() => player.inventory.getItemCount("Pearl") == 1, seconds: 3);
        runSeconds(1);
        Assert.Equal(["5 gold", "Pearl", "Club"], GameEventLog.instance.listEvents.Select(line => line.s));
    }

    [Fact]
    public void aClickOnTheChestInReachOpensItThoughSomebodyStandsBehindIt()
    {
        newGameWith("""<Object template="objects/Chest" position="0 0 0.9"><LootChestAuto lootDelay="0" /></Object>""");
        var chest = SceneObject.findComponent<LootChestAuto>()!;
        Vector3 seen = chest.getComponent<Collider>()!.bounds.center;
        Vector3 beyond = seen + (seen - view.position).normalized * 1.2f;
        spawn("Brute", beyond with { Y = 0 }, thinks: false);

        clickWorld(seen);

        Assert.True(chest.isOpen);
        Assert.False(control.targetLock);
    }

    /// <summary>A click on an enemy who stands within a lever's reach, but not behind the lever, selects the enemy.</summary>
    [Fact]
    public void aClickOnAnEnemyBesideTheLeverInReachSelectsTheEnemy()
    {
        newGameWith(
            """
            <Object name="Lever" layer="Activatable" position="0 0.8 1">
              <BoxCollider isTrigger="true" size="1.2 1.6 1.2" />
              <WorldSwitch />
              <Object template="props/Lever" position="0 -0.8 0" rotation="-30 0 0" />
            </Object>
            """
        );
        // Beside the lever and a little behind it, within the reach but clear of the lever as drawn.
        var brute = spawn("Brute", new(0.8f, 0, 2), thinks: false);
        control.targetLock = false;
        Assert.Equal("Lever", SwipeLook.instance.getLookLabelText());

        clickWorld(brute.transform.position + Vector3.up * 0.6f);

        Assert.False(find<World.WorldSwitch>("Lever").state, "The click pulled the lever");
        Assert.Same(brute, player.actorTarget);
        Assert.True(control.targetLock);
    }

    [Fact]
    public void theLookTargetIsTheNearestThingWithinReach()
    {
        newGameWith(
            """
            <Object name="Near" layer="Activatable" position="0 1 1"><BoxCollider size="0.2 0.2 0.2" /></Object>
            <Object name="Far" layer="Activatable" position="1.2 1 0"><BoxCollider size="0.2 0.2 0.2" /></Object>
            """
        );
        Assert.Equal("Near", SwipeLook.instance.getLookLabelText());
        Assert.True(game.worldIcon!.sceneObject.active);

        teleport(player, new(0, 0, -3));
        runFrames(2);
        Assert.Equal("", SwipeLook.instance.getLookLabelText());
        Assert.False(game.worldIcon.sceneObject.active);
    }
}
