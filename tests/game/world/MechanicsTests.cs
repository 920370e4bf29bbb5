/*
 * Plays through the moving parts of a level in small scenes written as XML. Each case starts a
 * game, puts the player or a neighbour in place, presses keys or moves things, lets time run and
 * then reads positions and states. Time has to run after a change of position, since triggers,
 * physics and machines answer only as the game goes on. Several cases save and load midway to see
 * that a machine keeps its state, and the last ones leave parts out to see that each gap is logged
 * while the rest works.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

/// <summary>The temple's machinery as the player meets it: climbing, plates, platforms, traps and loose stones.</summary>
public sealed class MechanicsTests : GameTest
{
    /// <summary>
    /// Height of the gallery's deck; the climbing cases accept a player from 0.1 below it to 0.2
    /// above.
    /// </summary>
    private const float GALLERY_TOP = 2.8f;

    /// <summary>
    /// Searches by name at each call, so it can be used again after a load without holding on to an
    /// old object.
    /// </summary>
    private static Vector3 positionOf(string name) => SceneObject.find(name)!.transform.position;

    /// <summary>
    /// The start action begins a climb by ladder or ledge. Once it ends, walking on for a moment
    /// proves that the player stands on the deck and has normal gravity again, and does not merely
    /// hang at its edge.
    /// </summary>
    private void climbOnto(Action start)
    {
        start();
        runUntil(() => !player.isClimbing, seconds: 6);
        input.hold(Key.W);
        runSeconds(1.5f);
        input.release(Key.W);
        runSeconds(1);

        Assert.Equal(GameActor.DEFAULT_GRAVITY, player.gravity);
        Assert.InRange(player.transform.position.Y, GALLERY_TOP - 0.1f, GALLERY_TOP + 0.2f);
        // The back wall is centered at 6.7 and is 0.4 thick, so its near face at 6.5 is as far as
        // the walk can go.
        Assert.InRange(player.transform.position.Z, 3.5f, 6.5f);
    }

    private void walk(float seconds)
    {
        input.hold(Key.W);
        runSeconds(seconds);
        input.release(Key.W);
        runSeconds(0.5f);
    }

    [Fact]
    public void theLadderAndTheLedgeBothLeadUpToTheGallery()
    {
        newGameWith(
            """
            <Object template="objects/Gallery" position="0 0 5" />
            <Object name="Ladder" template="objects/Ladder" position="-1.2 0 3.45" />
            <Object name="Back Wall" layer="World" position="0 3 6.7"><BoxCollider size="6 6 0.4" /></Object>
            """
        );

        player.transform.position = new(-1.2f, 0, 2.3f);
        runSeconds(1);
        climbOnto(() =>
        {
            Assert.True(SwipeLook.instance.isLookTarget(SceneObject.find("Ladder")));
            input.press(Key.E);
        });

        // Moves the player 2.2 to the side of the ladder, so that the jump has to catch the ledge.
        player.transform.position = new(1, 0, 3.2f);
        runSeconds(1);
        climbOnto(() => input.press(Key.Space));
    }

    /// <summary>A climber who stands still at the top of the ladder, as to fight, is on the gallery, not back at its foot.</summary>
    [Fact]
    public void theLadderLetsAClimberWhoStandsStillOffOntoTheGallery()
    {
        newGameWith(
            """
            <Object template="objects/Gallery" position="0 0 5" />
            <Object name="Ladder" template="objects/Ladder" position="-1.2 0 3.45" />
            """
        );
        player.transform.position = new(-1.2f, 0, 2.3f);
        runSeconds(1);
        input.press(Key.E);
        runUntil(() => !player.isClimbing, seconds: 6);
        // No key is held here, unlike in climbOnto, so the climb itself must set the player down
        // on the deck. That is why the player may be at most 4.5 along z, close to the ladder at
        // 3.45.
        runSeconds(1.5f);

        Assert.InRange(player.transform.position.Y, GALLERY_TOP - 0.1f, GALLERY_TOP + 0.2f);
        Assert.InRange(player.transform.position.Z, 3.5f, 4.5f);
    }

    /// <summary>
    /// The weights follow one another: a crate of mass 14.9, too light to count, then the crate
    /// pushed on by the player, then the player alone, then nothing. The gate may shut only at the
    /// last step.
    /// </summary>
    [Fact]
    public void aPlateHoldsItsGateOpenUntilTheLastWeightLeaves()
    {
        newGameWith(
            """
            <Object name="Gate" template="objects/Gate" layer="Default" position="0 0 12" />
            <Object template="objects/PressurePlate" position="0 0 5"><GateTriggerTemple gate="#Gate" /></Object>
            <Object name="Crate" template="objects/Crate" position="0 0 2" />
            <Object name="Light Crate" template="objects/Crate" position="-5 0 5"><RigidBody mass="14.9" /></Object>
            """
        );
        var gate = find<Gate>("Gate");
        Transform crate = SceneObject.find("Crate")!.transform;
        player.transform.position = new(0, 0, 0.5f);

        SceneObject.find("Light Crate")!.transform.position = new(0, 0, 5);
        runSeconds(1);
        Assert.False(gate.isOpen);

        // Clears the plate first, so that the light crate neither blocks the push nor adds its
        // weight to the other.
        SceneObject.find("Light Crate")!.transform.position = new(-5, 0, 5);
        input.hold(Key.W);
        runUntil(() => crate.position.Z > 4.6f, seconds: 10);
        input.release(Key.W);
        runSeconds(2);
        Assert.True(gate.isOpen);
        Assert.InRange(positionOf("Bars").Y, 4.1f, 4.3f);

        // The player steps on before the crate is taken off. In the other order the plate would be
        // empty for a moment and the gate would begin to shut.
        player.transform.position = new(0.6f, 0, 5.6f);
        runSeconds(0.5f);
        crate.position = new(5, 0, 0);
        runSeconds(2);
        Assert.True(gate.isOpen);

        player.transform.position = new(0, 0, 0);
        runSeconds(2);
        Assert.False(gate.isOpen);
        Assert.InRange(positionOf("Bars").Y, -0.01f, 0.01f);
    }

    [Fact]
    public void aGateOpenedByItsLeverComesBackOpenAfterALoad()
    {
        newGameWith(
            """
            <Object name="Gate" template="objects/Gate" layer="Default" position="0 0 8" />
            <Object name="Lever" template="props/Lever" position="0 0 1.2" layer="Activatable">
              <BoxCollider isTrigger="true" size="1 1.6 1" center="0 0.8 0" />
              <GateActivatorNew gate="#Gate" />
            </Object>
            """
        );
        runSeconds(1);
        input.press(Key.E);
        runSeconds(2);
        Assert.True(find<Gate>("Gate").isOpen);

        save();
        load();
        // Opening was given two seconds, but only the load has passed here, so the bars must be
        // put back at their raised height and not start again from the ground.
        Assert.True(find<Gate>("Gate").isOpen);
        Assert.InRange(positionOf("Bars").Y, 4.1f, 4.3f);
    }

    /// <summary>
    /// At 1.5 a second the slab has gone about 4.5 after three seconds, and the rider, with no key
    /// held, must have gone with it. Two more seconds bring it to 7.5, still short of the node at
    /// 8, so the load has a real distance to undo while the index stays 0.
    /// </summary>
    [Fact]
    public void aMovingSlabCarriesItsRiderAndKeepsItsPlaceThroughALoad()
    {
        newGameWith(
            """
            <Object name="Slab" template="objects/Slab" position="0 0.5 6">
              <MovingObject t="#East, #West" moveSpeed="1.5" turnSpeed="0" />
            </Object>
            <Object name="East" position="8 0.5 6" />
            <Object name="West" position="0 0.5 6" />
            """
        );
        player.transform.position = new(0, 0.55f, 6);
        runSeconds(3);

        Vector3 slab = positionOf("Slab");
        Assert.InRange(slab.X, 4, 5);
        Assert.InRange((player.transform.position - slab).flat.Length(), 0, 0.2f);
        Assert.InRange(player.transform.position.Y, 0.45f, 0.65f);

        save();
        runSeconds(2);
        load();
        Assert.InRange((positionOf("Slab") - slab).Length(), 0, 0.1f);
        Assert.Equal(0, find<MovingObject>("Slab").currentIndex);
    }

    /// <summary>
    /// The vent waits before it first sprays, so the player standing in front of it is unhurt for
    /// 1.5 seconds and must be burnt within the next three.
    /// </summary>
    [Fact]
    public void aFireVentBurnsWhoeverStandsInItsBreath()
    {
        newGameWith("""<Object template="objects/Sprayer" position="0 0 4" />""");
        player.transform.position = new(0, 0, 6);
        int health = player.currentHealth;

        runSeconds(1.5f);
        Assert.Equal(health, player.currentHealth);
        runUntil(() => player.currentHealth < health, seconds: 3);
    }

    [Fact]
    public void aRuneCarriesTheWalkerAwayFacingAsBefore()
    {
        newGameWith(
            """
            <Object template="objects/Rune" position="0 0 3"><EnvironmentEffectTeleport tDestination="#There" /></Object>
            <Object name="There" position="12 0.1 -10" rotation="0 90 0" />
            """
        );
        input.hold(Key.W);
        // Walking straight ahead never changes x, so only the rune can bring the player past 6.
        runUntil(() => player.transform.position.X > 6, seconds: 3);
        input.release(Key.W);
        runSeconds(0.5f);

        Assert.InRange((player.transform.position - new Vector3(12, 0, -10)).flat.Length(), 0, 0.5f);
        // The marker is turned by 90 degrees, yet the walker still faces along z: the rune takes
        // the place from its destination but not the direction.
        Assert.InRange(player.transform.forward.Z, 0.95f, 1);
    }

    /// <summary>
    /// The marker hangs 3 above the ground and is turned by 180 degrees. The player arrives at
    /// height 0 and, unlike with the rune, takes on the marker's direction. The leaf must be back
    /// at exactly its first rotation.
    /// </summary>
    [Fact]
    public void aDoorwayTakesThePlayerToTheGroundBelowItsMarkerAndShutsAgain()
    {
        newGameWith(
            """
            <Object name="Door" layer="Activatable" position="0 0 1.2">
              <BoxCollider isTrigger="true" size="1.4 2.4 1" center="0 1.2 0" />
              <WorldDoorway tDestination="#Hall" objAnimate="./Leaf" />
              <Object name="Leaf" template="props/Door" />
            </Object>
            <Object name="Hall" position="10 3 10" rotation="0 180 0" />
            """
        );
        runSeconds(1);
        input.press(Key.E);
        runSeconds(3);

        Assert.InRange((player.transform.position - new Vector3(10, 0, 10)).Length(), 0, 0.2f);
        Assert.InRange(player.transform.forward.Z, -1, -0.95f);
        Assert.Equal(Quaternion.Identity, SceneObject.find("Leaf")!.transform.localRotation);
    }

    /// <summary>
    /// The boulder has a rigid body but hangs at 3 until the lever wakes it. At rest its center is
    /// one radius, 0.6, above the ground, and after a load it is still there, with the dust still
    /// switched on.
    /// </summary>
    [Fact]
    public void aRockfallLeverLooseStonesThatHungStillAndALoadHangsThemAgain()
    {
        newGameWith(
            """
            <Object name="Lever" position="0 0 1.2" layer="Activatable">
              <BoxCollider isTrigger="true" size="1 1.6 1" center="0 0.8 0" />
              <PhysicsObjectSwitch objWake="#Boulder" objActivate="#Dust" />
            </Object>
            <Object name="Boulder" layer="WorldObject" position="4 3 4">
              <SphereCollider radius="0.6" />
              <RigidBody mass="40" />
            </Object>
            <Object name="Dust" active="false" />
            """
        );
        runSeconds(1);
        Assert.InRange(positionOf("Boulder").Y, 2.9f, 3.1f);

        input.press(Key.E);
        runSeconds(2);
        Assert.InRange(positionOf("Boulder").Y, 0.5f, 0.7f);
        Assert.NotNull(SceneObject.find("Dust"));

        save();
        load();
        Assert.NotNull(SceneObject.find("Dust"));
        runSeconds(2);
        Assert.InRange(positionOf("Boulder").Y, 0.5f, 0.7f);
    }

    [Fact]
    public void aPasserByLeavesALockedGateShutAndThePlayersKeyUnspent()
    {
        writeResource("Data/itemsOther.xml", """<Definitions><Item id="GateKey" type="KEY" /></Definitions>""");
        newGameWith(
            """
            <Object name="Gate" template="objects/Gate" layer="Default" position="0 0 12">
              <KeyLock lockLevel="Easy" keyItemId="GateKey" />
            </Object>
            <Object name="Step" layer="Hidden" position="0 0 6">
              <BoxCollider isTrigger="true" size="4 2 2" center="0 1 0" />
              <GateTrigger gate="#Gate" />
            </Object>
            """
        );
        give("GateKey");
        var (gate, keyLock) = (find<Gate>("Gate"), find<KeyLock>("Gate"));

        // The neighbour sets off the trigger first. That must neither open the gate nor draw on
        // the key in the player's inventory.
        spawn("Neighbour", new Vector3(0, 0, 6), thinks: false);
        runSeconds(2);
        Assert.Equal((false, true, 1), (gate.isOpen, keyLock.isLocked(), player.inventory.getTotalQuantity("GateKey")));

        // The key unlocks at the first entry; the gate opens at the next.
        foreach (bool opens in new[] { false, true })
        {
            // The neighbour still stands in the middle of the trigger, so the player is put at its
            // side, 2 from the center of a box 4 wide. Going back to the start in between makes
            // the next visit a new entry.
            player.transform.position = new(2, 0, 6);
            runSeconds(2);
            player.transform.position = Vector3.Zero;
            runSeconds(1);
            Assert.Equal((opens, false), (gate.isOpen, keyLock.isLocked()));
        }
    }

    /// <summary>
    /// The scene itself gives the slab a speed of 0 and a wheel that is switched off; only the
    /// lever sets them going. Both must therefore come from the save, or the load would bring back
    /// a machine at rest.
    /// </summary>
    [Fact]
    public void aSwitchedMachineRunsOnFromWhereItWasSaved()
    {
        newGameWith(
            """
            <Object name="Lever" position="0 0 1.2" layer="Activatable">
              <BoxCollider isTrigger="true" size="1 1.6 1" center="0 0.8 0" />
              <MovingObjectSwitch movingObjects="#Slab" moveSpeedOn="1" spinners="#Wheel" />
            </Object>
            <Object name="Slab" position="0 0 10"><MovingObject t="#East, #West" moveSpeed="0" turnSpeed="0" /></Object>
            <Object name="East" position="20 0 10" />
            <Object name="West" position="0 0 10" />
            <Object name="Wheel" position="-5 2 5"><Spinner axis="0 1 0" speed="45" enabled="false" /></Object>
            <Object name="Mill" position="5 2 5"><SpinnerPersistent axis="0 1 0" speed="30" /></Object>
            <Object name="Buoy" position="5 0 8"><Object name="Float"><BouncerPersistent speed="2" /></Object></Object>
            """
        );
        runSeconds(1);
        Assert.Equal(0, positionOf("Slab").X);
        input.press(Key.E);
        runSeconds(3);

        Vector3 mill() => SceneObject.find("Mill")!.transform.eulerAngles;
        Vector3 buoy() => SceneObject.find("Float")!.transform.localPosition;
        float slab = positionOf("Slab").X;
        // After about four seconds at 30 degrees a second the mill has turned some 120 degrees,
        // far from a full circle, so the angles can be subtracted without wrapping round.
        var saved = (mill(), buoy());
        Assert.InRange(slab, 2, 3.5f);
        save();
        runSeconds(1);
        load();

        Assert.InRange(positionOf("Slab").X, slab - 0.05f, slab + 0.05f);
        // The load hands over a few frames after the restore, and these run on in them.
        Assert.InRange(mill().Y - saved.Item1.Y, 0, 3);
        Assert.InRange((buoy() - saved.Item2).Length(), 0, 0.05f);
        // Another second must take the slab about 1 further, which shows that its speed came back
        // along with its place.
        runSeconds(1);
        Assert.InRange(positionOf("Slab").X, slab + 0.5f, slab + 1.5f);
        Assert.True(find<Spinner>("Wheel").enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void aClimbThatEndsByDeathOrALoadGivesThePlayerBackToGravity(bool dies)
    {
        newGameWith("""<Object name="Ladder" template="objects/Ladder" position="0 0 1.6" />""");
        runSeconds(1);
        // Saved before the climb starts, so the load takes a climbing player back to one who
        // stands on the ground.
        save();
        input.press(Key.E);
        runSeconds(1);
        Assert.True(player.isClimbing);

        // The blow is one more than full health, so it kills whatever health is left. Either way
        // the climb is cut off before its normal end, and gravity must still be restored.
        if (dies)
            player.applyHealthChange(-(player.getMaxHealth() + 1), null);
        else
            load();
        runSeconds(1);
        Assert.Equal((false, GameActor.DEFAULT_GRAVITY), (player.isClimbing, player.gravity));
    }

    /// <summary>
    /// At 12 a second and 60 frames a second a step would be 0.2, four times the tolerance of 0.05,
    /// so the cart has to be set on the node and not just pass near it. The pause of half a second
    /// keeps it there while its place is read.
    /// </summary>
    [Fact]
    public void aFastMoverArrivesAtEveryNodeInsteadOfOvershootingIt()
    {
        newGameWith(
            """
            <Object name="Cart" position="0 0 10"><MovingObject t="#A, #B" moveSpeed="12" turnSpeed="0" timePause="0.5" /></Object>
            <Object name="A" position="1 0 10" />
            <Object name="B" position="0 0 10" />
            """
        );
        var cart = find<MovingObject>("Cart");
        runUntil(() => cart.currentIndex == 1, seconds: 1);
        Assert.InRange(positionOf("Cart").X, 0.95f, 1.05f);
        runUntil(() => cart.currentIndex == 0, seconds: 2);
        Assert.InRange(positionOf("Cart").X, -0.05f, 0.05f);
    }

    /// <summary>
    /// One piece is whole, one has no open position and one is empty, and the bell's activator has
    /// no gate: three gaps and three lines in the log. The whole piece must still move.
    /// </summary>
    [Fact]
    public void aGateWithoutTimeOrWithBrokenPartsStillOpensWhatItHas()
    {
        newGameWith(
            """
            <Object name="Gate" layer="Activatable" position="0 0 1.2">
              <BoxCollider size="4 5 0.4" center="0 2.5 0" />
              <Gate openTime="0">
                <gatePieces>
                  <Item tObj="./Bars" tOpen="./Raised" />
                  <Item tObj="./Bars" />
                  <Item />
                </gatePieces>
              </Gate>
              <Object name="Bars" />
              <Object name="Raised" position="0 4 0" />
            </Object>
            <Object name="Bell"><GateActivatorNew /></Object>
            """
        );
        runSeconds(1);
        SceneObject.find("Bell")!.sendMessage("onActivate");
        input.press(Key.E);
        runSeconds(0.5f);

        Assert.True(find<Gate>("Gate").isOpen);
        // The raised marker is 4 above a gate at z = 1.2. An open time of 0 must lead exactly
        // there, although dividing elapsed time by it could give 0 / 0, which is not a number.
        Assert.Equal(new Vector3(0, 4, 1.2f), positionOf("Bars"));
        Assert.Equal(3, logLines.Count(line => line.Contains(" lacks ")));
    }

    /// <summary>
    /// The walker stands in the snare and the player on the rune, so both triggers are set off with
    /// parts missing. Neither may have any effect: the walker keeps full count of health and the
    /// player stays put.
    /// </summary>
    [Fact]
    public void hazardsWithoutTheirPartsSayWhatIsMissingAndDoTheRest()
    {
        newGameWith(
            """
            <Object name="Vent" position="0 0 8"><EnvironmentEffectDamageSprayer sprayDelay="0.2" sprayDuration="0" /></Object>
            <Object name="Snare" layer="Hidden" position="6 0 0">
              <BoxCollider isTrigger="true" size="2 2 2" center="0 1 0" />
              <EnvironmentEffectTrap talentId="unheardOf" />
            </Object>
            <Object name="Rune" layer="Hidden" position="-6 0 0">
              <BoxCollider isTrigger="true" size="2 2 2" center="0 1 0" />
              <EnvironmentEffectTeleport />
            </Object>
            """
        );
        GameActorNpc walker = spawn("Neighbour", new(6, 0, 0), thinks: false);
        int health = walker.currentHealth;
        player.transform.position = new(-6, 0, 0);
        runSeconds(2);

        Assert.InRange((player.transform.position - new Vector3(-6, 0, 0)).flat.Length(), 0, 0.1f);
        Assert.Equal(health, walker.currentHealth);
        // Each message names the object, its component and the missing part. The texts are matched
        // as written here, so a change to their wording has to be made in both places.
        string[] missing =
        [
            "Vent (EnvironmentEffectDamageSprayer) lacks a box collider",
            "Vent (EnvironmentEffectDamageSprayer) lacks particleSprayer",
            "Snare (EnvironmentEffectTrap) lacks rank 0 of the talent 'unheardOf'",
            "Snare (EnvironmentEffectTrap) lacks tMovingPart or tMovingPartDest",
            "Rune (EnvironmentEffectTeleport) lacks tDestination",
        ];
        Assert.All(missing, what => Assert.Contains(logLines, line => line.Contains(what)));
    }

    [Fact]
    public void aMachineWithMissingPartsReportsThemAndTheRestRuns()
    {
        newGameWith(
            """
            <Object name="Still" position="-6 0 6"><MovingObject /></Object>
            <Object name="Cart" position="-6 0 10"><MovingObject t="#A, #B" moveSpeed="1" turnSpeed="0" /></Object>
            <Object name="A" position="-6 0 14" />
            <Object name="B" position="-6 0 10" />
            <Object name="Marker"><Area /></Object>
            <Object name="Lever" position="0 0 1.2" layer="Activatable">
              <BoxCollider isTrigger="true" size="1 1.6 1" center="0 0.8 0" />
              <PhysicsObjectSwitch objWake="#Marker" />
            </Object>
            <Object name="Bare"><PhysicsTrack track="#A, #B" /></Object>
            <Object name="Slab" template="objects/Slab" position="6 0.5 6" />
            """
        );
        var cart = find<MovingObject>("Cart");
        // The path has only nodes 0 and 1. Taken as 0, the index sends the cart from z = 10 toward
        // 14, and two seconds at speed 1 bring it to about 12; heading for node 1 it would not
        // leave 10.
        cart.currentIndex = 7;
        GameActorNpc rider = spawn("Neighbour", new Vector3(6, 0.55f, 6), thinks: false);
        runSeconds(1);
        Assert.NotNull(SceneObject.find("TransformTracker"));
        // The slab has a tracker object for as long as it carries someone. Destroying the rider
        // without letting it step off must still remove that tracker.
        rider.sceneObject.destroy();
        input.press(Key.E);
        SceneObject.find("Bare")!.sendMessage("onActivate");
        runSeconds(1);

        Assert.Equal(new Vector3(-6, 0, 6), positionOf("Still"));
        // The node out of the path is taken as the first, which it heads for.
        Assert.Equal(0, cart.currentIndex);
        Assert.InRange(positionOf("Cart").Z, 11, 13);
        Assert.Null(SceneObject.find("TransformTracker"));
        // The still machine lacks a path, the cart node 7, the marker's area a box collider, and
        // the lever finds no rigid body on the marker to wake.
        Assert.All(
            new[] { "a path", "node 7", "a box collider", "a rigid body on Marker", "a rigid body" },
            what => Assert.Contains(logLines, line => line.Contains("lacks " + what))
        );
    }
}
