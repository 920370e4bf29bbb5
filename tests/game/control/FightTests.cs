/*
 * Plays short scenes through simulated input and checks what became of the hero, the target and
 * the enemy. Each test starts a new game, arms the hero if needed and spawns actors at chosen
 * spots near the origin, where the hero stands. It then feeds in keys, clicks or wheel notches,
 * and lets game time run before reading the state. Actors spawned with thinks: false serve where
 * the distances must hold; the others take part in the fight.
 */
namespace Ostral.Game.Tests;

/// <summary>From keys and clicks through the shipped models and clips to the rules.</summary>
public sealed class FightTests : GameTest
{
    [Theory]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.A, -1, 0)]
    [InlineData(Key.S, 0, -1)]
    [InlineData(Key.D, 1, 0)]
    public void keysRunRelativeToTheViewAndLettingGoStops(Key key, float x, float z)
    {
        newGame();

        input.hold(key);
        runSeconds(2);
        input.release(key);
        runSeconds(0.5f);
        // Half a second is allowed for slowing down; from here on the hero may drift no more than
        // 0.01.
        Vector3 stop = player.transform.position;
        runSeconds(1);

        // The dot product with the key's direction gives the distance run that way: for A, a stop
        // at x = -9 gives -9 * -1 = 9, within the range. Running the wrong way gives a negative
        // number and fails.
        Assert.InRange(Vector3.Dot(stop, new(x, 0, z)), 7, 12);
        Assert.True(player.isAtPositionIgnoreY(stop, 0.01f));
    }

    [Theory]
    [InlineData(0, Key.D, 1)]
    [InlineData(20, Key.D, 1)]
    [InlineData(20, Key.A, -1)]
    public void aHeldSideKeyRunsOneStraightLineAndLeavesTheViewAlone(int wheelNotches, Key key, float side)
    {
        newGame();
        for (int i = 0; i < wheelNotches; i++)
            input.scroll(1);
        // Lets the zoom finish before the yaw and the starting point are taken, so that only the
        // run itself can change them.
        runSeconds(1);
        Assert.Equal(wheelNotches > 0, CameraMgr.instance.cameraModeId == CameraMgr.Mode.First);
        float viewYaw = Camera.main!.transform.eulerAngles.Y;
        Vector3 start = player.transform.position;

        input.hold(key);
        runSeconds(2);
        input.release(key);

        Vector3 run = player.transform.position - start;
        Assert.Equal(viewYaw, Camera.main.transform.eulerAngles.Y, 1f);
        // Multiplying by side lets one check serve both keys: for A, a run.X of -7 times -1 gives
        // 7, which passes. The bound on Z is what makes the line straight.
        Assert.True(run.X * side > 6 && MathF.Abs(run.Z) < 0.5f, $"{run}");
    }

    [Fact]
    public void theWheelZoomsIntoFirstPersonAndOutAgainWithoutTiltingTheView()
    {
        newGame();
        float pitch = Camera.main!.transform.eulerAngles.X;

        zoom(1);
        Assert.Equal(CameraMgr.Mode.First, CameraMgr.instance.cameraModeId);
        zoom(-1);
        Assert.Equal(CameraMgr.Mode.Third, CameraMgr.instance.cameraModeId);
        Assert.Equal(pitch, Camera.main.transform.eulerAngles.X, 1f);

        void zoom(float notch)
        {
            // Sends all twenty notches before any time runs, then gives the camera a second to get
            // there.
            for (int i = 0; i < 20; i++)
                input.scroll(notch);
            runSeconds(1);
        }
    }

    [Theory]
    [InlineData("Sword")]
    [InlineData("Bow")]
    public void anEnemyIsClickedToDeathAndLooted(string weapon)
    {
        newGame();
        equip(weapon);
        GameActorNpc brute = spawn("Brute", new(0, 0, 6));

        // The cap ends a fight that is not being won: 100 clicks 0.3 seconds apart are about 30
        // seconds of game time. The aim is taken afresh for each click, since this brute moves.
        for (int clicks = 0; clicks < 100 && !brute.isDead; clicks++)
        {
            clickWorld(brute.transform.position + Vector3.up);
            runSeconds(0.3f);
        }
        Assert.True(brute.isDead);
        Assert.True(player.xp > 0);
        // The lower bound of 1 means that the hero has to survive the fight as well as win it.
        Assert.InRange(player.currentHealth, 1, player.getMaxHealth());

        // The container may appear only some time after the death, so it is waited for before its
        // position is read.
        runUntil(() => SceneObject.findComponent<LootContainer>() is not null);
        Vector3 bag = SceneObject.findComponent<LootContainer>()!.transform.position;
        // A bow kills from afar, so the hero is put one unit from the body before the bag is
        // clicked.
        player.setWorldPositionAndRotation(brute.transform.position - Vector3.forward, Quaternion.Identity);
        runSeconds(1);
        clickWorld(bag);
        runUntil(() => !brute.exists());

        Assert.Equal(1, player.inventory.getItemCount("Pearl"));
        Assert.Equal(5, player.inventory.gold);
    }

    [Fact]
    public void theFirstClickChoosesAnEnemyThatTheGamePickedAndTheSecondStrikes()
    {
        newGame();
        equip("Sword");
        GameActorNpc brute = spawn("Brute", new(0, 0, 1.8f), thinks: false);
        // Nothing has been clicked yet: the game chose this target itself, which is what makes the
        // next click the first one.
        Assert.Same(brute, player.actorTarget);

        clickWorld(brute.transform.position + Vector3.up);
        Assert.True(PlayerInterface.instance.targetLock);
        Assert.False(player.isAttacking);

        clickWorld(brute.transform.position + Vector3.up);
        Assert.True(player.isAttacking);
        Assert.Same(brute, player.actorTarget);
    }

    [Fact]
    public void fTurnsToTheChosenEnemyThoughAnotherStandsNearer()
    {
        newGame();
        equip("Sword");
        // The chosen one stands about 6.4 units away, the other about 2.6, so a choice by distance
        // alone would fall on the wrong one.
        GameActorNpc chosen = spawn("Brute", new(4, 0, 5), thinks: false);
        // Nearer, but beyond the sword's reach too: one within reach would be struck instead.
        GameActorNpc nearer = spawn("Brute", new(-2.4f, 0, -1), thinks: false);
        clickWorld(chosen.transform.position + Vector3.up);
        Assert.Same(chosen, player.actorTarget);

        // Faces the hero well away from the chosen enemy, so that the check on the facing below
        // can pass only if F turned the hero.
        player.transform.rotation = Quaternion.looking(Vector3.left);
        input.press(Key.F);
        runSeconds(0.5f);

        Assert.Same(chosen, player.actorTarget);
        Vector3 toChosen = (chosen.transform.position - player.transform.position).flat.normalized;
        // A dot product of 0.98 allows about 11 degrees between the hero's facing and the enemy.
        Assert.True(Vector3.Dot(player.transform.forward, toChosen) > 0.98f, $"{player.transform.forward}");
        Assert.NotSame(nearer, player.actorTarget);
    }

    /// <summary>
    /// The plain play's watch on the hero's swings lets the hero turn to the chosen enemy, and sees one kept turned away
    /// striking the air blow after blow.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void theWatchOnSwingsSeesAHeroWhoStrikesTheAirTurnedAway(bool isKeptTurned, bool isSeen)
    {
        newGame();
        equip("Sword");
        GameActorNpc brute = spawn("Brute", new(0, 0, 1.2f), thinks: false);
        clickWorld(brute.transform.position + Vector3.up);
        player.transform.rotation = Quaternion.looking(Vector3.back);
        var watch = new SwingWatch();
        string? fault = null;

        input.hold(Key.F);
        for (int frame = 0; frame < 240 && fault is null; frame++)
        {
            // Set again before each frame, because the game turns the hero back towards the enemy,
            // as the other case relies on.
            if (isKeptTurned)
                player.transform.rotation = Quaternion.looking(Vector3.back);
            runFrames(1);
            fault = watch.look();
        }
        input.release(Key.F);
        // Without this, the case that expects no fault would also pass if the hero never swung at
        // all.
        Assert.True(player.isAttacking || fault is not null);
        Assert.Equal(isSeen, fault is not null);
    }

    [Fact]
    public void fAtAChosenEnemyBeyondReachSaysSoInsteadOfStrikingTheAir()
    {
        newGame();
        equip("Sword");
        GameActorNpc brute = spawn("Brute", new(0, 0, 4), thinks: false);
        clickWorld(brute.transform.position + Vector3.up);
        Assert.Same(brute, player.actorTarget);

        for (int presses = 0; presses < 3; presses++)
        {
            input.press(Key.F);
            runSeconds(0.3f);
            Assert.False(player.isAttacking);
        }
        Assert.Contains("Too far away. Step closer.", shownTexts);
        Assert.Same(brute, player.actorTarget);

        // The same enemy, still chosen, is brought within reach, which shows that distance alone
        // held the blow back.
        brute.setWorldPositionAndRotation(new(0, 0, 1.5f), Quaternion.Identity);
        input.press(Key.F);
        runFrames(2);
        Assert.True(player.isAttacking);
    }

    /// <summary>A chosen enemy beyond reach gives way to another that the weapon reaches, at the hero's side or ahead.</summary>
    [Theory]
    [InlineData("Sword", 6, 0.9f, -0.6f)]
    [InlineData("Bow", 30, 2, 8)]
    public void fStrikesAnEnemyInReachRatherThanTheChosenOneBeyondIt(string weapon, float chosenAt, float x, float z)
    {
        // With the sword, the near enemy is about 1.1 units away and slightly behind the hero;
        // with the bow, about 8.2 units away and ahead.
        newGame();
        equip(weapon);
        GameActorNpc chosen = spawn("Brute", new(0, 0, chosenAt), thinks: false);
        GameActorNpc near = spawn("Brute", new(x, 0, z), thinks: false);
        clickWorld(chosen.transform.position + Vector3.up);
        Assert.Same(chosen, player.actorTarget);

        // Two presses are allowed, and the checks come after the second, so the change of target
        // need not happen on the first.
        input.press(Key.F);
        runSeconds(0.3f);
        input.press(Key.F);
        runFrames(2);

        Assert.Same(near, player.actorTarget);
        Assert.True(player.isAttacking);
        Assert.DoesNotContain("Too far away. Step closer.", shownTexts);
    }

    /// <summary>A friend chosen by a click gives way to the enemy behind the hero, near or far as she stands.</summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(3.5f)]
    public void fStrikesTheEnemyBehindRatherThanTheChosenFriend(float friendDistance)
    {
        newGame();
        equip("Sword");
        GameActorNpc friend = spawn("Neighbour", new(0, 0, friendDistance), thinks: false);
        // About 1.5 units away, between the two distances of the friend, so she is the nearer of
        // the two in one case and the farther in the other.
        GameActorNpc brute = spawn("Brute", new(1.3f, 0, -0.8f), thinks: false);
        clickWorld(friend.transform.position + Vector3.up);
        Assert.Same(friend, player.actorTarget);
        // Kept to show at the end that no blow meant for the brute has hurt her.
        int friendHealth = friend.currentHealth;

        input.press(Key.F);
        runSeconds(0.5f);

        Assert.Same(brute, player.actorTarget);
        Assert.True(player.isAttacking);
        Assert.DoesNotContain("Too far away. Step closer.", shownTexts);
        Assert.Equal(friendHealth, friend.currentHealth);
    }

    [Fact]
    public void anUnarmedPlayerIsBeatenToDeath()
    {
        newGame();
        // Left to think for itself, since it has to come over and do the killing.
        spawn("Brute", new(0, 0, 6));

        runUntil(() => player.isDead, seconds: 120);
        runSeconds(3);

        Assert.False(isScreenShown("GuiGame"));
    }
}
