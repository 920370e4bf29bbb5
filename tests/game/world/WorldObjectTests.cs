/*
 * Exercises the things a player meets in the world: breakable targets, items, flags, crafting
 * stations, beds and barriers. The tests build scenes from inline text, act through hits,
 * messages, key presses or teleports, and let time run before looking at the scene, inventory, log
 * or screens. SceneObject.find passes over inactive objects, so a null result here can mean hidden
 * as well as gone. Time matters throughout, since melting, message repeats, screen delays and
 * fights are judged by how many seconds have run.
 */
using Ostral.Gui;
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class WorldObjectTests : CharacterTest
{
    private const string TARGETS = """
        <Object name="Wall" position="0 0 6">
          <BoxCollider size="3 2 0.5" center="0 1 0" />
          <WorldTarget hitsToDestroy="3" resetOnSceneChange="false" damageTypesRequired="Fire, Ice" />
          <WorldTargetActivator objToActivate="#Way" />
        </Object>
        <Object name="Way" active="false" position="0 0 8" />
        <Object name="Ice" position="6 0 6">
          <BoxCollider size="3 2 0.5" center="0 1 0" />
          <MeshRenderer mesh="markers/card:Mesh" material="materials/ice" />
          <WorldTarget hitsToDestroy="5" />
          <WorldTargetIceBarrier />
        </Object>
        """;

    [Fact]
    public void aTargetCountsOnlyTheHitsItNeedsAndStaysBrokenAfterLoading()
    {
        newGameWith(TARGETS);
        var wall = find<WorldTarget>("Wall");

        // The wall accepts Fire and Ice, so of these three hits the Default one is not counted: 2
        // of the 3 needed, and the wall still stands.
        wall.onHit(Vector3.Zero, GameEventMgr.DamageType.Fire);
        wall.onHit(Vector3.Zero, GameEventMgr.DamageType.Default);
        wall.onHit(Vector3.Zero, GameEventMgr.DamageType.Ice);
        Assert.Equal((2, false), (wall.getHitCount(), wall.hasBeenDestroyed()));
        // Forcing skips both rules: the wall breaks one hit short and by a type it does not
        // otherwise accept. Breaking it also activates Way.
        wall.forceDestroy(Vector3.Zero, GameEventMgr.DamageType.Default);
        Assert.Null(SceneObject.find("Wall"));
        Assert.NotNull(SceneObject.find("Way"));

        save();
        restart();
        load();
        Assert.Null(SceneObject.find("Wall"));
        Assert.NotNull(SceneObject.find("Way"));

        // Restored broken, it cannot be broken a second time.
        Assert.False(findInactiveWall().canDestroy());
    }

    [Fact]
    public void iceMeltsOnceFromItsFirstHitAndIsGoneAfterAboutOneAndTwoThirdSeconds()
    {
        newGameWith(TARGETS);
        var ice = find<WorldTarget>("Ice");
        // Taken before the first hit, because the dissolve value is read once more after the ice
        // is destroyed.
        Material material = ice.getComponent<MeshRenderer>()!.ownMaterial!;

        ice.onHit(new(5, 1, 6), GameEventMgr.DamageType.Fire);
        runSeconds(0.5f);
        // A second hit moves the last hit position but must not restart the melting. Begun again
        // at 0.5 seconds, it would end at about 2.2, later than the 1.8 at which the ice is
        // checked to be gone. The ice asks for 5 hits, yet the first is enough to melt it.
        ice.onHit(new(7, 1, 6), GameEventMgr.DamageType.Fire);
        Assert.InRange(material.getFloat("_DissolvePower"), 1.1f, 1.25f);
        runSeconds(1);
        Assert.False(ice.hasBeenDestroyed());
        runSeconds(0.3f);
        Assert.True(ice.hasBeenDestroyed());
        Assert.Equal(new Vector3(7, 1, 6), ice.getLastHitPos());
        Assert.Equal(0.4f, material.getFloat("_DissolvePower"), 0.01f);
    }

    [Fact]
    public void anItemIsTakenWholeAndLeavesTheStoresList()
    {
        define("itemsOther", """<Item id="Apple" name="Apple" type="FOOD" icon="apple" stackSize="20" />""");
        newGameWith(
            """
            <Object layer="Activatable" position="0 0 1">
              <BoxCollider isTrigger="true" />
              <WorldItem itemId="Apple" quantity="3" />
            </Object>
            <Object name="Store"><WorldObjectStore /></Object>
            """
        );
        var store = find<WorldObjectStore>("Store");
        save();
        Assert.Equal(1, store.getDataTable().getInt(WorldObjectStore.PROP_WORLD_ITEM_COUNT));

        // The scene text gives the object no name, yet it is found as Apple, so the name comes
        // from its item.
        SceneObject.find("Apple")!.sendMessage("onActivate");
        runFrames(2);
        Assert.Equal(3, player.inventory.findItembyId("Apple")!.currentQuantity);
        // One line is shown for the whole pickup, although the quantity is 3.
        Assert.Single(eventLines, line => line == "Item: Apple");
        Assert.Null(SceneObject.find("Apple"));
        save();
        Assert.Equal(0, store.getDataTable().getInt(WorldObjectStore.PROP_WORLD_ITEM_COUNT));
        // The entry's id stays in the table after the count has dropped to 0, so the count, not
        // the presence of an entry, tells how many items are stored.
        Assert.Equal("Apple", store.getDataTable().getString(WorldObjectStore.getBaseDataId(0, "id")));
    }

    [Fact]
    public void aFlagIsSetOnEntryEvenWithoutItsQuestAndSpeaksOncePerHalfMinute()
    {
        newGameWith(
            """
            <Object name="Gate" layer="Hidden" position="0 1 10">
              <BoxCollider isTrigger="true" size="4 2 2" />
              <WorldFlag msgEnter="You have come far." gameFlag="Far" />
            </Object>
            <Object name="Porch" layer="Hidden" position="10 1 0">
              <BoxCollider isTrigger="true" size="2 2 2" />
              <WorldFlag reqQuest="Nowhere" msgEnter="Not yet." gameFlag="Porch" />
            </Object>
            """
        );
        // Goes in and comes back out, so that the next visit is a new entry into the trigger.
        void visit(Vector3 place)
        {
            teleport(player, place);
            runSeconds(1);
            teleport(player, Vector3.Zero);
            runSeconds(1);
        }

        visit(new(0, 0, 10));
        // This entry comes about 2 seconds after the first, inside the half minute, so the message
        // must not be repeated.
        visit(new(0, 0, 10));
        Assert.Single(eventLines, line => line == "You have come far.");
        // Lets the half minute pass and also the old line disappear; if it were still listed, the
        // last check could not tell a new message from the old one.
        runSeconds(30);
        Assert.DoesNotContain("You have come far.", eventLines);
        visit(new(0, 0, 10));
        Assert.Single(eventLines, line => line == "You have come far.");

        // The required quest does not exist here, so the message is withheld while the flag is
        // still set.
        visit(new(10, 0, 0));
        Assert.DoesNotContain("Not yet.", eventLines);
        Assert.True(PlayerDataMgr.instance.achievementMgr.verifyAchievement("Far"));
        Assert.True(PlayerDataMgr.instance.achievementMgr.verifyAchievement("Porch"));
    }

    [Fact]
    public void anUnlitFireIsLitBeforeItsScreenOpensAndALitOneOpensItAtOnce()
    {
        newGameWith(
            """<Object template="objects/Campfire" position="0 0 1.2"><CraftingStation isLit="false" /></Object>"""
        );
        var fire = find<CraftingStation>("Cooking Fire");
        Light flame = SceneObject.find("Fire")!.getComponentInChildren<Light>()!;
        runSeconds(1);
        Assert.False(flame.enabled);

        input.press(Key.E);
        runSeconds(0.3f);
        // At 0.3 seconds the fire burns but the screen is still to come; by 0.8 it must be open.
        Assert.Equal((true, true, false), (fire.isLit, flame.enabled, isScreenShown("GuiCraftingStation")));
        runSeconds(0.5f);
        Assert.True(isScreenShown("GuiCraftingStation"));

        click("Close");
        runSeconds(1.1f);
        Assert.False(GameMgr.isGamePaused());
        // Two frames are far shorter than the delay seen after lighting, so a lit fire must open
        // its screen without that wait.
        fire.onActivate();
        runFrames(2);
        Assert.True(isScreenShown("GuiCraftingStation"));
    }

    [Fact]
    public void aBedGivesNoRestInAFightAndDoesOnceItIsOver()
    {
        newGameWith("""<Object template="objects/Bed" position="0 0 1.6" />""");
        runSeconds(1);
        // Stands in for a fight: the hit time is recorded without any enemy. Rest is refused half
        // a second later and allowed once 8 more seconds have run.
        player.recordHitTime();
        input.press(Key.E);
        runSeconds(0.5f);
        Assert.False(isScreenShown("GuiRest"));

        runSeconds(8);
        input.press(Key.E);
        runSeconds(0.5f);
        Assert.True(isScreenShown("GuiRest"));
    }

    [Fact]
    public void missingPiecesAreReportedAndTheRestGoesOn()
    {
        // Each object lacks something its component needs: a known item, a target, particles, an
        // emitter or a usable list. The list ", " holds separators but no entries, and must be
        // reported just like a missing one.
        newGameWith(
            """
            <Object name="Unknown" layer="Activatable" position="0 0 3"><BoxCollider isTrigger="true" /><WorldItem itemId="Nothing" /></Object>
            <Object name="Step" layer="Hidden" position="0 1 8"><BoxCollider isTrigger="true" size="2 2 2" /><AutoActivator /></Object>
            <Object name="Crystal" tag="Breakable"><BoxCollider /><CrystalBarrier flag="Broken" /></Object>
            <Object name="Near"><WorldObjectMgr worldObjects=", " /></Object>
            <Object name="Sparks"><DayCycleParticleAlpha alphas="1" /><DayCycleLight lights=", " lightIntensities="1" /></Object>
            """
        );
        SceneObject.find("Unknown")!.sendMessage("onActivate");
        SceneObject.find("Crystal")!.sendMessage("onShatter");
        // Step reacts to being entered and not to a message, so the player has to be moved into
        // its trigger.
        teleport(player, new(0, 0, 8));
        runSeconds(3);

        Assert.Empty(player.inventory.getUnequippedItems());
        // The crystal has no particles to show, but its flag must be set all the same.
        Assert.True(PlayerDataMgr.instance.achievementMgr.verifyAchievement("Broken"));
        Assert.All(
            new[] { "'Nothing'", "targetToActivate", "objParticles", "worldObjects", "emitter", "lights" },
            what => Assert.Contains(logLines, line => line.Contains("lacks") && line.Contains(what))
        );
    }

    /// <summary>
    /// Searches the scene roots because SceneObject.find does not return the broken, inactive wall.
    /// Children are not searched, so the wall must stay at the top level of TARGETS.
    /// </summary>
    private static WorldTarget findInactiveWall()
    {
        foreach (SceneObject root in Scenes.roots)
        {
            if (root.name == "Wall")
                return root.getComponent<WorldTarget>()!;
        }
        throw new InvalidOperationException("The wall is not in the scene.");
    }
}
