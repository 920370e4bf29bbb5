namespace Ostral.Platform;

/// <summary>Starts the platform and drives its frames. The window host and the test harness both call it.</summary>
public static class Engine
{
    public static void start(EngineSettings settings)
    {
        App.settings = settings;
        UserFolder.data.removeUnfinished();
        Rng.seed(settings.seed);
        Resources.mount(settings.packFolders);
        Graphics.overlays += DebugGui.draw;
        Graphics.start();
        foreach (var assembly in settings.componentAssemblies)
            ContentTypes.register(assembly);
    }

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the one before.</summary>
    public static void runFrame(float realSeconds)
    {
        Time.advance(realSeconds);

        Input.beginFrame(realSeconds);

        SceneLoader.advance();
        Hooks.runStarts();
        while (Time.takePhysicsStep())
            runPhysicsStep();
        Simulation.blendPoses(Time.physicsBlend);

        Hooks.runStarts();
        Hooks.eachFrame.run();
        TaskRunner.resume(WaitKind.Frame);
        Hooks.runStarts();

        Hooks.animate.run();

        Hooks.afterFrame.run();
        DebugGui.runPass();
        Hooks.runStarts();

        Graphics.drawFrame();

        TaskRunner.resume(WaitKind.EndOfFrame);

        Mixer.endFrame(realSeconds);

        Destruction.run();
    }

    /// <summary>Destroys every object, kept ones too.</summary>
    public static void stop() => Scenes.destroyAll();

    private static void runPhysicsStep()
    {
        Hooks.physicsStep.run();

        Physics.step(Time.physicsStep);

        TaskRunner.resume(WaitKind.PhysicsStep);
    }
}
