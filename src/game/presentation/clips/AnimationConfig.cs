namespace Ostral.Presentation;

/// <summary>Sets the speed of all clips of its object.</summary>
public sealed class AnimationConfig : Component
{
    /// <summary>Playback speed; 1 leaves the clips as they are.</summary>
    public float animSpeed = 1;

    protected override void onStart()
    {
        if (animSpeed == 1 || this.needComponent<ClipPlayer>() is not { } player)
            return;

        foreach (ClipState state in player.states)
            state.speed = animSpeed;
    }
}
