namespace Ostral.Story;

/// <summary>One step of a cut-scene. It plays from its activation until it marks itself complete.</summary>
public class CutSceneEvent
{
    public bool isCompleted { get; private set; }

    protected static GameActor player => PlayerInterface.instance.currentActor;

    /// <summary>Makes an event with its class's defaults; null when no event class has that name.</summary>
    public static CutSceneEvent? fromTypeName(string? name)
    {
        Type? type = Array.Find(
            typeof(CutSceneEvent).Assembly.GetTypes(),
            each => each.Name == name && !each.IsAbstract && each.IsSubclassOf(typeof(CutSceneEvent))
        );
        if (type?.GetConstructor(Type.EmptyTypes) is { } constructor)
            return (CutSceneEvent)constructor.Invoke(null);

        Log.warning($"No cut scene event is named \"{name}\"");
        return null;
    }

    public bool isComplete() => isCompleted;

    public void setComplete() => isCompleted = true;

    public virtual void onActivate(CutScene cs) => setComplete();

    /// <summary>Called every frame while incomplete, first in the frame of the activation.</summary>
    public virtual void onUpdate(CutScene cs) { }

    /// <summary>The runner moves on. A skipped event gets <see cref="onSkip"/> instead.</summary>
    public virtual void onDeactivate(CutScene cs) { }

    /// <summary>The player tapped the text box.</summary>
    public virtual void onContinue(CutScene cs) { }

    /// <summary>The player skipped while this event was playing or still to come.</summary>
    public virtual void onSkip(CutScene cs) { }

    /// <summary>Tells the content's author why a piece of this event was left out.</summary>
    protected void reportMissing(string what) => Log.warning($"{GetType().Name} is missing {what}");

    /// <summary>As <see cref="CutSceneTargets.find"/>, but reports a name that finds nothing.</summary>
    protected SceneObject? findOrReport(string? name) => CutSceneTargets.findOrReport(name, GetType().Name);
}
