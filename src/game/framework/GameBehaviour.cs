namespace Ostral.Framework;

/// <summary>
/// A component that takes part in game time. Once it has registered with <see cref="GameMgr"/>, usually when it
/// wakes, the main loop drives it through these hooks.
/// </summary>
public abstract class GameBehaviour : Component
{
    /// <summary>All new behaviours finish one level before any starts the next.</summary>
    public enum InitLevel
    {
        ZERO = 0,
        ONE = 1,
        TWO = 2,
        THREE = 3,
    }

    /// <summary>Scaled seconds between calls of <see cref="onUpdate"/>; 0 means never.</summary>
    public float updateInterval { get; set; }

    /// <summary>Scaled seconds since the last <see cref="onUpdate"/>.</summary>
    public float timeUpdateElapsed { get; set; }

    /// <summary>Whether <see cref="onFrame"/> is called.</summary>
    public bool updateFrame { get; set; }

    public virtual void onGameInit(InitLevel level) { }

    public virtual void onUpdate() { }

    public virtual void onFrame() { }

    public virtual void onGamePause() { }

    public virtual void onGameUnpause() { }

    /// <summary>Every <see cref="GameMgr.TICK_DURATION"/> seconds, except while paused or in a cut-scene.</summary>
    public virtual void onGameTick() { }

    /// <summary>A save is about to be written: put the state into the table set.</summary>
    public virtual void onGameSave() { }

    /// <summary>A save was loaded: read the state back from the table set.</summary>
    public virtual void onGameLoad() { }

    /// <summary>The current scene is about to be replaced.</summary>
    public virtual void onSceneChange() { }

    public virtual bool isPersistent() => false;

    public GameBehaviourPersistent asPersistent() => (GameBehaviourPersistent)this;

    protected override void onDestroy() => GameMgr.unregisterGameBehaviour(this);
}
