/*
 * Loads particle systems and animation groups from XML and then uses them, on an actor, at a place
 * in the world and over time. Both kinds of definition sit in static managers, so a loading test
 * clears its manager before it parses. In both, a repeated name is reported and the first
 * definition stays, and a bad entry does not stop the rest of the text from loading. Other tests
 * build a system or chain in code, to check placement and timing without the loader.
 */
using Ostral.Presentation;
using static Ostral.Presentation.ParticleDef;

namespace Ostral.Game.Tests;

/// <summary>The particle systems and the clip groups of the definition files, as loaded and as used.</summary>
public sealed class EffectDefinitionTests : GameTest
{
    [Fact]
    public void aParticleWithAnUnknownMountIsLeftOutAndTheRestOfTheFileLoads()
    {
        // Definitions outlive a test, and a leftover Sparks would win over the one parsed here,
        // since the first of a name is kept.
        ParticleSystemDefMgr.clearDefs();
        DefinitionLoader.parseParticleSystemXML(
            """
            <Definitions>
              <ParticleSystem id="Sparks" shakePower="0.5" shakeDuration="0.2">
                <Particle prefab="Burst" mount="Elbow" />
                <Particle prefab="Dust" />
                <Particle prefab="Aura" mount="WorldSurface" />
              </ParticleSystem>
              <ParticleSystem id="Sparks"><Particle prefab="Flames" /></ParticleSystem>
              <ParticleSystem id="Glow"><Particle prefab="Aura" mount="Hands" /></ParticleSystem>
            </Definitions>
            """
        );

        ParticleSystemDef sparks = ParticleSystemDefMgr.getParticleSystemDef("Sparks")!;
        // The unknown mount drops its own particle only. The others keep their order, and a
        // particle without a mount goes to the root.
        Assert.Equal<(string?, ParticleMount)>(
            [("Dust", ParticleMount.Root), ("Aura", ParticleMount.WorldSurface)],
            mountsOf(sparks)
        );
        Assert.Equal(0.5f, sparks.shakePower);
        Assert.Single(takeErrors(), line => line.Contains("mount=\"Elbow\""));
        Assert.Single(logLines, line => line.EndsWith("Particle system definition already exists: Sparks"));
        // Glow comes after the repeated Sparks, so finding it shows that the duplicate did not end
        // the loading.
        Assert.NotNull(ParticleSystemDefMgr.getParticleSystemDef("Glow"));

        Assert.Null(ParticleSystemDefMgr.getParticleSystemDef("Nowhere"));
        Assert.Contains(logLines, line => line.EndsWith("not found: Nowhere"));
        // An unknown name is logged, but null and empty mean no system at all and must add no
        // line.
        int lines = logLines.Count;
        Assert.Null(ParticleSystemDefMgr.getParticleSystemDef(null));
        Assert.Null(ParticleSystemDefMgr.getParticleSystemDef(""));
        Assert.Equal(lines, logLines.Count);
    }

    [Fact]
    public void particlesGoWhereTheirMountSaysAndAMissingTemplateIsSkipped()
    {
        newGame();
        runSeconds(1);
        var system = new ParticleSystemDef("Test")
        {
            listParticleDefs =
            {
                new("Aura") { particleMount = ParticleMount.Hands },
                new("NoSuchTemplate") { particleMount = ParticleMount.Root },
                new("Dust") { particleMount = ParticleMount.Center },
                new("Burst") { particleMount = ParticleMount.World },
            },
        };

        List<SceneObject> onActor = system.createParticles(player);
        GameModel model = player.gameModel!;
        // Hands gives one object for each hand and Center gives one, which makes three. The
        // missing template is skipped, and World is not created on an actor.
        Assert.Equal(3, onActor.Count);
        Assert.Same(model.getMountPoint(GameModel.MountPointID.Primary), onActor[0].transform.parent);
        Assert.Same(model.getMountPoint(GameModel.MountPointID.Secondary), onActor[1].transform.parent);
        // The centre effect is placed at the middle of the controller's bounds but hangs on
        // nothing.
        Assert.Null(onActor[2].transform.parent);
        Assert.Equal(player.controller.bounds.center, onActor[2].transform.position);
        Assert.Contains(logLines, line => line.Contains("NoSuchTemplate"));

        var place = new Vector3(3, 0, 3);
        // At a bare position there is no body to mount on, so of the four only the World particle
        // appears.
        SceneObject inWorld = Assert.Single(system.createParticles(place));
        Assert.Equal(place, inWorld.transform.position);
    }

    [Fact]
    public void groupsAndChainsKeepTheFirstOfARepeatedNameAndAnEmptyOneGivesNothing()
    {
        ActorModelDefMgr.clearDefs();
        DefinitionLoader.parseActorModelXML(
            """
            <Definitions>
              <ActorModel id="Golem">
                <AnimGroup name="Idle"><Anim name="idle1" /></AnimGroup>
                <AnimGroup name="Idle"><Anim name="idle2" /></AnimGroup>
                <AnimGroup name="Empty" />
                <AnimGroupChain name="Swings" chainResetTime="2">
                  <AnimGroup name="First"><Anim name="swing1" dirHit="FORWARD" /></AnimGroup>
                  <AnimGroup name="Second"><Anim name="swing2" dirHit="forward" /></AnimGroup>
                </AnimGroupChain>
                <AnimGroupChain name="Swings"><AnimGroup name="Other"><Anim name="kick" /></AnimGroup></AnimGroupChain>
                <AnimGroupChain name="Nothing" />
                <AnimGroup name="Rest"><Anim name="sit" /></AnimGroup>
              </ActorModel>
            </Definitions>
            """
        );
        ActorModelDef golem = ActorModelDefMgr.getActorModelDef("Golem")!;

        Assert.Equal("idle1", golem.getGroup("Idle")!.getNextAnim()!.name);
        // The two complaints are for the second Idle group and the second Swings chain.
        Assert.Equal(2, takeErrors().Count(line => line.Contains("already one for \"")));
        AnimGroupChain swings = golem.getGroupChain("Swings")!;
        Assert.Equal(["First", "Second"], swings.groups.Select(group => group.groupName));
        // A chain gives one clip from each group in turn, so these two calls read swing1 and then
        // swing2. Direction names are matched by case: "forward" gives NONE, while a clip with no
        // direction at all gives BACK, as the next line shows.
        Assert.Equal(AnimConfig.Direction.FORWARD, swings.getNextAnim()!.dirHit);
        Assert.Equal(AnimConfig.Direction.NONE, swings.getNextAnim()!.dirHit);
        Assert.Equal(AnimConfig.Direction.BACK, golem.getGroup("Idle")!.listAnimConfig[0].dirHit);
        // The second name is the fallback when the first group does not exist.
        Assert.Same(golem.getGroup("Idle"), golem.getGroup("Missing", "Idle"));

        Assert.Null(golem.getGroup("Empty")!.getNextAnim());
        Assert.Null(golem.getGroupChain("Nothing")!.getNextAnim());
        // Rest follows the empty group and the empty chain, so neither of them ended the parsing.
        Assert.Equal("sit", golem.getGroup("Rest")!.getNextAnim()!.name);
    }

    [Fact]
    public void aChainStartsOverAfterAPauseLongerThanItsResetTime()
    {
        var chain = new AnimGroup("Combo");
        chain.listAnimConfig.AddRange([new("one"), new("two"), new("three")]);
        // More than two seconds between calls sends the chain back to its first clip. Below, a
        // pause of 1 goes on to "two", and a pause of 2.5 starts again with "one".
        chain.configAnimChain(2);
        loadScene("");

        Assert.Equal("one", chain.getNextAnim()!.name);
        runSeconds(1);
        Assert.Equal("two", chain.getNextAnim()!.name);
        runSeconds(2.5f);
        Assert.Equal("one", chain.getNextAnim()!.name);

        // A reset time of 0 means that no pause resets the chain. Setting it does not rewind
        // either: the last clip was "one", so "two", "three" and "one" follow even after five
        // seconds.
        chain.configAnimChain(0);
        runSeconds(5);
        Assert.Equal(["two", "three", "one"], [.. Enumerable.Range(0, 3).Select(_ => chain.getNextAnim()!.name)]);
    }

    /// <summary>
    /// Pairs each particle's prefab with its mount in list order, so one comparison checks what was
    /// loaded, where it goes and the order.
    /// </summary>
    private static IEnumerable<(string?, ParticleMount)> mountsOf(ParticleSystemDef system) =>
        system.listParticleDefs.Select(particle => (particle.particlePrefab, particle.particleMount));
}
