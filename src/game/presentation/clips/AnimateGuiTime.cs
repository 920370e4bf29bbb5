namespace Ostral.Presentation;

/// <summary>Chooses the default clip of its object's clip player.</summary>
public sealed class AnimateGuiTime : Component
{
    /// <summary>The clip that becomes the default.</summary>
    public AnimationClip? clipToPlay;

    protected override void onStart() => this.needComponent<ClipPlayer>()?.clip = clipToPlay;
}
