/*
 * Plays through scene links in a running game, checking which scene the player ends up in, where
 * they stand, and what the link carried across or stored. Each test writes the scene files a link
 * leads to, starts a new game with links placed in the arena, and then moves the player into a
 * link's trigger box. From there the links themselves act, and the tests read the outcome from
 * scene objects, the game's data table, an autosave or the log. The files must be written before a
 * link is entered, and a link has to be older than two seconds before it answers.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class ZoneTests : GameTest
{
    /// <summary>A way in to the cellar, which the player walks into from the south.</summary>
    private static string door(string name, float x) =>
        $"""
            <Object name="{name}" layer="Hidden" position="{x} 0 20">
              <BoxCollider isTrigger="true" size="4 4 2" center="0 2 0" />
              <ZoneConnection targetSceneName="Cellar" targetObjectName="FromDoor" forceTemplateData="true" tSaveWorldPos="./{name}Step" />
              <Object name="{name}Step" position="0 0 -4" />
            </Object>
            """;

    /// <summary>
    /// Needs the player to start outside the box at the given point, since a link answers to being
    /// entered and not to being stood in.
    /// </summary>
    private void walkInto(Vector3 way)
    {
        // Outlasts the two seconds in which a freshly loaded link ignores the player.
        runSeconds(3);
        player.transform.position = way;
        waitForArrival();
    }

    [Fact]
    public void eachDoorToOneInteriorKeepsItsOwnStateAndLeadsBackToItself()
    {
        writeResource(
            "scenes/Cellar.xml",
            """
            <Scene>
              <Include file="scenes/parts/Arena" />
              <Object name="FromDoor" position="0 0 0" />
              <Object name="Crank" layer="Activatable" position="0 0 2">
                <BoxCollider isTrigger="true" />
                <WorldSwitch />
              </Object>
              <Object name="Out" layer="Hidden" position="0 0 -20">
                <BoxCollider isTrigger="true" size="4 4 2" center="0 2 0" />
                <ZoneConnection />
              </Object>
            </Scene>
            """
        );
        // Each door's box is 2 deep around z = 20, so it spans z 19 to 21. Its step lies 4 to the
        // south, at z = 16, which is outside the box, so a returning player does not set the door
        // off again.
        newGameWith(door("East", 10) + door("West", -10));
        var cranks = new List<bool>();
        var returns = new List<(float, float)>();
        // East is used twice with West in between. Only the first visit turns the crank, so West
        // shows whether state leaks between doors and the second East visit shows whether it
        // lasts.
        foreach ((float x, bool turns) in new[] { (10f, true), (-10f, false), (10f, false) })
        {
            walkInto(new(x, 0, 20));
            Assert.Equal("Cellar", Scenes.currentName);
            cranks.Add(find<WorldSwitch>("Crank").state);
            if (turns)
                SceneObject.find("Crank")!.sendMessage("onActivate");

            // The way out names no target, so it relies on the return point stored by the door
            // that was used.
            walkInto(new(0, 0, -20));
            returns.Add((MathF.Round(player.transform.position.X), MathF.Round(player.transform.position.Z)));
        }

        Assert.Equal([false, false, true], cranks);
        Assert.Equal([(10, 16), (-10, 16), (10, 16)], returns);

        // The autosave made on leaving holds the scene that was left, and the state of the door used.
        load(FileMgr.instance.getAutoSaveFilename());
        // The last trip went through East, where the crank was turned on the first visit. West's
        // copy would give false here.
        Assert.Equal(("Cellar", true), (Scenes.currentName, find<WorldSwitch>("Crank").state));
    }

    [Fact]
    public void aPlayerWhoIsRidingWhenTheScreenGoesBlackStaysAndCanUseTheDoorAgainOnFoot()
    {
        writeResource(
            "scenes/Cellar.xml",
            """<Scene><Include file="scenes/parts/Arena" /><Object name="FromDoor" /></Scene>"""
        );
        newGameWith(
            door("East", 10) + """<Object name="Horse" template="objects/Horse" position="0 0 3"><Vehicle /></Object>"""
        );
        var link = find<ZoneConnection>("East");
        runSeconds(3);
        player.transform.position = new(10, 0, 20);
        // Stops between the link firing and the scene changing, which is the moment the player has
        // to be mounted.
        runUntil(() => link.hasFired);
        player.setVehicle(find<Vehicle>("Horse"));
        runSeconds(3);

        // The trip is called off, and hasFired drops back to false so that the link can fire
        // again.
        Assert.Equal((ARENA, false), (Scenes.currentName, link.hasFired));
        player.dismount(instant: true);
        // Steps out of the box, which begins at z = 19, so that walking back in counts as a new
        // entry.
        player.transform.position = new(10, 0, 10);
        runSeconds(1);
        walkInto(new(10, 0, 20));
        Assert.Equal("Cellar", Scenes.currentName);
    }

    [Fact]
    public void anEntranceFillsTheTaggedSpawnersAndChestsAndAPlainLinkOnClearsThemButKeepsTheWayBack()
    {
        writeResource(
            "scenes/Cellar.xml",
            """
            <Scene>
              <Include file="scenes/parts/Arena" />
              <Object name="FromDoor" />
              <Object name="One" position="5 0 5"><SpawnNpc zoneData="NPC1" spawns="npcs/Brute" /></Object>
              <Object name="Three" position="-5 0 5"><SpawnNpc zoneData="NPC3" spawns="npcs/Neighbour" /></Object>
              <Object name="Filled" template="objects/Chest" position="3 0 -3"><LootChestAuto autoName="" zoneData="LOOT2" lootId="Orc" /></Object>
              <Object name="Kept" template="objects/Chest" position="-3 0 -3"><LootChestAuto autoName="" zoneData="LOOT3" lootId="Orc" /></Object>
              <Object name="Stair" layer="Hidden" position="0 0 -20">
                <BoxCollider isTrigger="true" size="4 4 2" center="0 2 0" />
                <ZoneConnection targetSceneName="Attic" targetObjectName="FromStair" />
              </Object>
            </Scene>
            """
        );
        writeResource(
            "scenes/Attic.xml",
            """
            <Scene>
              <Include file="scenes/parts/Arena" />
              <Object name="FromStair" />
              <Object name="Out" layer="Hidden" position="0 0 -20">
                <BoxCollider isTrigger="true" size="4 4 2" center="0 2 0" />
                <ZoneConnection />
              </Object>
            </Scene>
            """
        );
        // NPC1 is listed twice to show which item wins. NPC3 and LOOT3 are left out, so the cellar
        // objects with those tags show what happens without data.
        newGameWith(
            """
            <Object name="Shop" layer="Hidden" position="10 0 20">
              <BoxCollider isTrigger="true" size="4 4 2" center="0 2 0" />
              <ZoneConnection targetSceneName="Cellar" targetObjectName="FromDoor" tSaveWorldPos="./ShopStep">
                <zoneData>
                  <Item zoneTag="NPC1" data="Brute" />
                  <Item zoneTag="LOOT2" data="Troll" />
                  <Item zoneTag="NPC1" data="Neighbour" />
                </zoneData>
              </ZoneConnection>
              <Object name="ShopStep" position="0 0 -4" />
            </Object>
            """
        );

        walkInto(new(10, 0, 20));
        runSeconds(1);
        // The later NPC1 item wins. Only one NPC exists, so the NPC3 spawner stayed empty despite
        // its own spawns value.
        Assert.Equal(["Neighbour"], SceneObject.findComponents<GameActorNpc>().Select(npc => npc.npcId));
        // A chest whose tag has no item keeps its own lootId, unlike a spawner.
        Assert.Equal(("Troll", "Orc"), (find<LootChestAuto>("Filled").lootId, find<LootChestAuto>("Kept").lootId));

        walkInto(new(0, 0, -20));
        DataTable table = GameDataMgr.dataMgr.getDataTable(MyGameMgr.GAME_MGR_TABLE)!;
        // The stair carries no zone data, so using it blanks every tag after the enum's first
        // name, while the return scene checked next survives.
        Assert.All(Enum.GetNames<ZoneData.ZoneTag>().Skip(1), tag => Assert.Equal("", table.getString(tag)));
        Assert.Equal(
            ("", ARENA),
            (GameBehaviourPersistent.ID_PREFIX, table.getString(ZoneData.PROP_WORLD_RETURN_SCENE))
        );

        // Leads from the attic straight to the arena, without passing through the cellar again.
        walkInto(new(0, 0, -20));
        Assert.Equal(ARENA, Scenes.currentName);
        Assert.Equal(16, player.transform.position.Z, 0.5f);
    }

    [Fact]
    public void aLinkIsDeafForItsFirstTwoSecondsAndOneThatLeadsNowhereSaysSoAndStaysArmed()
    {
        writeResource(
            "scenes/Cellar.xml",
            """<Scene><Include file="scenes/parts/Arena" /><Object name="FromDoor" /></Scene>"""
        );
        newGameWith(
            door("East", 10)
                + """
                <Object name="Homeward" layer="Hidden" position="-10 0 20">
                  <BoxCollider isTrigger="true" size="4 4 2" center="0 2 0" />
                  <ZoneConnection />
                </Object>
                <Object name="Unmarked" layer="Hidden" position="0 0 -20">
                  <BoxCollider isTrigger="true" size="4 4 2" center="0 2 0" />
                  <ZoneConnection targetSceneName="Cellar" targetObjectName="FromDoor" forceTemplateData="true" />
                </Object>
                """
        );
        // Entered at once, while the link is still deaf. Standing inside until the deafness is
        // over does not set it off.
        player.transform.position = new(10, 0, 20);
        runSeconds(3);
        Assert.False(find<ZoneConnection>("East").hasFired);

        // Homeward has no target and no door has yet stored a way back. Unmarked has a target but
        // lacks the tSaveWorldPos that its zone data calls for.
        foreach (
            (string name, Vector3 way) in new[] { ("Homeward", new Vector3(-10, 0, 20)), ("Unmarked", new(0, 0, -20)) }
        )
        {
            player.transform.position = way;
            runSeconds(2);
            Assert.Equal((ARENA, false), (Scenes.currentName, find<ZoneConnection>(name).hasFired));
            // Leaves the box before the next link is tried.
            player.transform.position = Vector3.Zero;
            runSeconds(0.5f);
        }
        Assert.Contains(logLines, line => line.Contains("Homeward has nowhere to return to"));
        Assert.Contains(logLines, line => line.Contains("Unmarked has zone data but no return point"));
    }
}
