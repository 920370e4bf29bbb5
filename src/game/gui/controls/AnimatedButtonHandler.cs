namespace Ostral.Gui;

/// <summary>Receives the drags of an <see cref="AnimatedButton"/>. Positions are pixels from the lower left.</summary>
public class AnimatedButtonHandler : Component
{
    public virtual void processButtonActivated(AnimatedButton btn, Vector2 pos, int fingerId) { }

    public virtual void processButtonActiveContinued(
        AnimatedButton btn,
        Vector2 pos,
        Vector2 posDelta,
        int fingerId
    ) { }

    public virtual void processButtonDeactivated(AnimatedButton btn, Vector2 pos, int fingerId) { }

    public virtual void processButtonReleased(AnimatedButton btn, Vector2 pos, int fingerId) { }
}
