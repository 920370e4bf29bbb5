/*
 * Checks how an Animator changes states, blends clips, sends events and root motion, and bends a
 * leg to a goal. A test calls spawn, which puts a controller and a Listener on a figure, then
 * steps time with animator.update or the run helpers. It compares hip height, parameters and what
 * the listener field recorded with numbers that follow from the clips' own heights and lengths.
 */
namespace Ostral.Platform.Tests;

public sealed class AnimatorTests : AnimationTest
{
    /// <summary>
    /// Line and Plane stand outside the Ready group, so its transition to Walk does not interrupt
    /// them when a test raises Speed.
    /// </summary>
    private const string STATES = """
        <Parameters Speed="0" Side="0" Turn="1" MoveZ="0" Dead="false" />
        <Transition to="Dead" when="Dead" />
        <Group tag="Ready">
          <Transition to="Walk" when="Speed above 0.1 and not Dead or Side is 7" fade="0.5" />
          <State name="Idle" />
          <State name="Walk" set="MoveZ 2" />
        </Group>
        <Group name="Acts" tag="Busy" next="Idle"><States names="Strike Leap" /></Group>
        <State name="Dead" clip="Strike" />
        <State name="Line" by="Speed" clip="Idle 0, Walk 1, Run 2" />
        <State name="Plane" by="Speed Side" clip="Idle 0 0, Walk 1 0"><Motion at="0 1" clip="Run" /></State>
        """;

    private Listener listener = null!;

    [Fact]
    public void aFadeLeavesTheCurrentStateForTheNextAndMixesPoseAndParameters()
    {
        Animator animator = spawn();
        animator.setFloat("Speed", 1);
        animator.update(0.25f);
        Assert.True(animator.currentState.isName("Idle") && animator.nextState.isName("Base Layer.Walk"));
        // Half of the 0.5 s fade is done: the height is (1 + 2) / 2, and MoveZ is halfway from its
        // default 0 to the 2 that Walk sets.
        Assert.Equal((1.5f, 1), (heightOf(animator), animator.getFloat("MoveZ")));

        animator.crossFadeNormalized("Acts.Strike", 0.25f);
        Assert.True(animator.currentState.isName("Walk") && animator.nextState.isTag("Busy"));
        // A tiny step shows that the new fade starts from the mixed pose; a jump to Walk alone
        // would give 2.
        runFrames(1, 0.001f);
        Assert.Equal(1.5f, heightOf(animator), 0.01f);

        animator.update(0.5f);
        Assert.False(animator.isInTransition || animator.nextState.isName(""));
        // MoveZ returns to its default once Walk is gone, while Turn leaves its default 1 for the
        // curve in Strike, which is 0 throughout.
        Assert.Equal((0, 0), (animator.getFloat("MoveZ"), animator.getFloat("Turn")));
    }

    [Fact]
    public void aSharedTransitionWinsAndDoesNotRestartItsTarget()
    {
        Animator animator = spawn();
        animator.setBool("Dead", true);
        animator.setInt("Side", 7);
        runSeconds(3);
        Assert.True(animator.currentState.isName("Dead"));
        // Dead plays Strike, which does not loop and rests at 11. Were the transition taken again
        // in each frame while Dead is true, the clip would keep starting over and not get there.
        Assert.Equal(11, heightOf(animator), 0.001f);

        // Playing the state by name does restart it. The unknown state and parameter change
        // nothing, and NaN leaves Speed at 0.
        animator.play("Dead");
        animator.play("Nowhere");
        animator.setFloat("Nothing", 1);
        animator.setFloat("Speed", float.NaN);
        Assert.Equal((0, 0), (animator.currentState.normalizedTime, animator.getFloat("Speed")));
    }

    /// <summary>
    /// Walk has marks at 0 and 0.5 and loops each second, so 2.2 s cross 0, 0.5, 1, 1.5 and 2. The
    /// longest frame crosses all five in one update and must still send them in order.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(2.2f)]
    public void eventsComeExactlyOnceAtAnyFrameRate(float frame)
    {
        Animator animator = spawn();
        advanceBy(animator, "Walk", 2.2f);
        Assert.Equal(["left", "right", "left", "right", "left"], listener.heard);

        listener.heard.Clear();
        advanceBy(animator, "Strike", 5);
        Assert.Equal(["hit", "3"], listener.heard);
        Assert.True(animator.currentState.isName("Idle"));

        void advanceBy(Animator animator, string state, float seconds)
        {
            animator.play(state);
            // The margin of 0.01 s keeps rounding in the sum from adding one more step.
            for (float time = 0; time < seconds - 0.01f; time += frame)
                animator.update(frame);
        }
    }

    [Fact]
    public void anInterruptedBlowDoesNotLandHoweverManyFadesFollow()
    {
        Animator animator = spawn();
        // Starts 0.05 s before the hit, about three frames, so a Strike that is fading out would
        // still reach it. A new fade in every frame also stacks interrupted poses, whose mix must
        // stay within the heights of the clips.
        animator.play("Strike", 0.45f);
        for (int i = 0; i < 20; i++)
        {
            animator.crossFadeSeconds("Idle", 0.5f);
            runFrames(1);
            Assert.InRange(heightOf(animator), 1, 11);
        }
        runSeconds(1);
        Assert.Empty(listener.heard);
        Assert.Equal(1, heightOf(animator), 0.001f);
    }

    [Fact]
    public void anExitTimeWaitsForTheLoopToComeRound()
    {
        Animator animator = spawn(
            """
            <Parameters Stop="false" />
            <State name="Walk"><Transition to="Idle" when="Stop" exit="0.5" fade="0" /></State><State name="Idle" />
            """
        );
        runSeconds(0.7f);
        // This loop has already passed 0.5 when Stop is set at 0.7 s, so the exit comes at 1.5 s,
        // and a fade of 0 switches at once.
        animator.setBool("Stop", true);
        runUntil(() => animator.currentState.isName("Idle"));
        Assert.Equal(1.5f, Time.now, 0.05f);
    }

    [Fact]
    public void rootMotionIsReportedInWorldSpaceAndSpeedZeroHoldsEverything()
    {
        Animator animator = spawn();
        animator.transform.eulerAngles = new Vector3(0, 90, 0);
        animator.play("Walk");
        runSeconds(1.25f);
        // A yaw of 90 degrees turns forward into +X, and 2 units per second for 1.25 s give 2.5.
        assertNear(new Vector3(2.5f, 0, 0), listener.travelled);

        animator.play("Leap");
        runSeconds(0.5f);
        animator.speed = 0;
        int calls = listener.rootMotionCalls;
        // Displacing the bone shows that an animator at speed 0 still writes its pose in each
        // frame.
        animator.getBone(HumanBone.Hips)!.localPosition = Vector3.Zero;
        runFrames(10);
        // Half of Leap adds 1.5 to the 2.5 walked. That travel is taken out of the pose, so the
        // hips keep only their rise to 1.5.
        assertNear(new Vector3(4, 0, 0), listener.travelled);
        assertNear(new Vector3(0, 1.5f, 0), animator.getBone(HumanBone.Hips)!.position);
        Assert.Equal(calls + 10, listener.rootMotionCalls);
    }

    /// <summary>
    /// Beyond either end of Line the end clip plays alone. Between clips, height and length mix by
    /// the same weights: Speed 1.5 is half Walk and half Run, so (2 + 4) / 2 = 3 and (1 + 0.5) / 2
    /// = 0.75.
    /// </summary>
    [Theory]
    [InlineData("Line", -3, 0, 1, 2)]
    [InlineData("Line", 1.5f, 0, 3, 0.75f)]
    [InlineData("Line", 9, 0, 4, 0.5f)]
    [InlineData("Plane", 0.5f, 0, 1.5f, 1.5f)]
    [InlineData("Plane", 0, 1, 4, 0.5f)]
    public void blendsFollowTheirParameters(string state, float speed, float side, float height, float length)
    {
        Animator animator = spawn();
        animator.play(state);
        animator.setFloat("Speed", speed);
        animator.setFloat("Side", side);
        runSeconds(0.2f);
        Assert.Equal(height, heightOf(animator), 0.001f);
        Assert.Equal(length, animator.currentState.length, 0.001f);
    }

    [Fact]
    public void aFigureWalksUpStepsByItsRootMotion()
    {
        // The tops lie at 0, then 0.2 from z = 1 and 0.4 from z = 2. Two seconds of Walk end at z
        // = 4, on the landing.
        loadScene(
            """
            <Object name="Floor" position="0 -0.5 0"><BoxCollider size="20 1 20" /></Object>
            <Object name="Step" position="0 0 6"><BoxCollider size="4 0.4 10" /></Object>
            <Object name="Landing" position="0 0 7"><BoxCollider size="4 0.8 10" /></Object>
            """
        );
        Animator animator = spawn();
        animator.sceneObject.addComponent<CapsuleController>();
        animator.play("Walk");
        runSeconds(2);
        assertNear(new Vector3(0, 0.4f, 4), animator.transform.position, 0.25f);
    }

    [Fact]
    public void clipsFitASmallerSkeleton()
    {
        SceneObject dwarf = spawnFigure();
        // Lowered before spawn adds the Animator. Half the hip height halves both Walk's pose,
        // from 2 to 1, and its travel, from 2 to 1 per second.
        dwarf.transform.findChild("Hips")!.localPosition = new Vector3(0, 0.5f, 0);
        Animator animator = spawn(model: dwarf);
        animator.play("Walk");
        runSeconds(1);
        Assert.Equal(1, heightOf(animator), 0.001f);
        assertNear(Vector3.UnitZ, listener.travelled);
    }

    [Fact]
    public void aDerivedControllerSwapsInAndRunsByHandWhilePaused()
    {
        Animator animator = spawn();
        animator.play("Strike", 0.5f);
        runFrames(1);
        // Builds on the test.controller that spawn wrote. Walk keeps its tag but plays Run and
        // sets MoveZ to 5; Fly has no clip and, being optional, is left out.
        writeResource(
            "quick.controller",
            """
            <Controller base="test" default="Walk">
              <Replace Walk="Run" />
              <State name="Walk" set="MoveZ 5" />
              <State name="Fly" optional="true" />
            </Controller>
            """
        );
        Time.scale = 0;
        animator.controller = Resources.load<AnimatorController>("quick");
        // With Time.scale at 0 only this direct call moves the state: 0.25 s of Run's 0.5 s is
        // 0.5, and the frames after it add nothing.
        animator.update(0.25f);
        runFrames(5);

        Assert.Equal(
            (4, 5, 0.5f),
            (heightOf(animator), animator.getFloat("MoveZ"), animator.currentState.normalizedTime)
        );
        Assert.True(animator.currentState.isTag("Ready") && animator.hasState("Leap") && !animator.hasState("Fly"));
    }

    [Fact]
    public void aFootReachesItsGoalWithTheKneeForwardAndLetsGoAgain()
    {
        Animator animator = spawn();
        animator.transform.eulerAngles = new Vector3(0, 90, 0);
        Transform foot = animator.getBone(HumanBone.LeftFoot)!;
        var step = new Vector3(0, 0.3f, 0.1f);
        listener.steer = () =>
        {
            IKGoal goal = animator.getIKGoal(HumanBone.LeftFoot);
            // The goal starts each frame at the animated foot, here the origin, and not at what
            // the frame before asked for.
            assertNear(Vector3.Zero, goal.position);
            (goal.position, goal.positionWeight, goal.rotationWeight) = (step, 1, 1);
        };
        runFrames(3);
        assertNear(step, foot.position);
        assertNear(Vector3.UnitX, foot.forward);
        // Hip and goal are sqrt(0.49 + 0.01) = 0.707 apart, so two bones of 0.5 put the knee about
        // 0.354 out, along the figure's forward, +X.
        Assert.True(foot.parent!.position.X > 0.3f);

        // Out of reach, so the straight leg ends 1 from the hip, towards the goal. The lambda
        // reads this same variable in the next frame.
        step = new Vector3(0, 1, 9);
        runFrames(1);
        assertNear(new Vector3(0, 1, 1), foot.position);

        listener.steer = null;
        runFrames(1);
        assertNear(Vector3.Zero, foot.position);
    }

    [Theory]
    [InlineData("""<State name="Odd" next="Idle" />""", "no clip 'Odd'")]
    [InlineData("""<State name="Odd" clip="Walk" next="Gone" />""", "no state 'Gone'")]
    [InlineData("""<State name="Odd" clip="Walk" tga="x" />""", "no attribute 'tga'")]
    [InlineData("""<State name="Odd" by="Speed" clip="Walk" />""", "for its place")]
    [InlineData("""<Transition to="Idle" when="Sped above 1" />""", "no parameter 'Sped'")]
    [InlineData("""<Transition to="Idle" when="Speed over 1" />""", "not a condition")]
    [InlineData("""<Transition to="Idle" when="Speed" except="Typo" />""", "'Typo'")]
    public void aFaultIsNamedWithItsLineAndTheRestPlays(string fault, string message)
    {
        Animator animator = spawn($"""<Parameters Speed="0" /><State name="Idle" />{'\n'}{fault}""");
        animator.play("Odd");
        runSeconds(1);
        string error = Assert.Single(takeErrors());
        Assert.StartsWith("test.controller:2: ", error);
        Assert.Contains(message, error);
        Assert.True(float.IsFinite(heightOf(animator)));
    }

    /// <summary>
    /// Replaces test.controller before loading it, and points listener at the new figure's own, so
    /// a test reads the figure it spawned last.
    /// </summary>
    private Animator spawn(string states = STATES, SceneObject? model = null)
    {
        writeResource("test.controller", $"""<Controller clips="models/figure">{states}</Controller>""");
        model ??= spawnFigure();
        listener = model.addComponent<Listener>();
        return model.addComponent<Animator>(animator =>
            animator.controller = Resources.load<AnimatorController>("test")
        );
    }
}
