using Ostral.Actors;
using Ostral.Data;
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

    private void walkInto(Vector3 way)
    {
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
        newGameWith(door("East", 10) + door("West", -10));
        var cranks = new List<bool>();
        var returns = new List<(float, float)>();
        foreach ((float x, bool turns) in new[] { (10f, true), (-10f, false), (10f, false) })
        {
            walkInto(new(x, 0, 20));
            Assert.Equal("Cellar", Scenes.currentName);
            cranks.Add(find<WorldSwitch>("Crank").state);
            if (turns)
                SceneObject.find("Crank")!.sendMessage("onActivate");

            walkInto(new(0, 0, -20));
            returns.Add((MathF.Round(player.transform.position.X), MathF.Round(player.transform.position.Z)));
        }

        Assert.Equal([false, false, true], cranks);
        Assert.Equal([(10, 16), (-10, 16), (10, 16)], returns);

        // The autosave made on leaving holds the scene that was left, and the state of the door used.
        load(FileMgr.instance.getAutoSaveFilename());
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
        runUntil(() => link.hasFired);
        player.setVehicle(find<Vehicle>("Horse"));
        runSeconds(3);

        Assert.Equal((ARENA, false), (Scenes.currentName, link.hasFired));
        player.dismount(instant: true);
        player.transform.position = new(10, 0, 10);
        runSeconds(1);
        walkInto(new(10, 0, 20));
        Assert.Equal("Cellar", Scenes.currentName);
    }
}
