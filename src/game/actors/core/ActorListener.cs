namespace Ostral.Actors;

/// <summary>Observes a <see cref="GameActor"/>. Only the player's actor reports its frames and updates.</summary>
public interface ActorListener
{
    /// <summary>Every frame, just before the actor moves.</summary>
    void onActorFrame(GameActor actor);

    void onActorUpdate(GameActor actor);

    void onActorTargetChanged(GameActor actor, GameActor? previousTarget);

    void onDeath(GameActor actor);
}
