namespace Ostral.Presentation;

/// <summary>Says where the eyes of a custom head are.</summary>
public sealed class ModelEyes : Component
{
    /// <summary>The object that shows the eyes.</summary>
    public SceneObject? objEyes;
}
