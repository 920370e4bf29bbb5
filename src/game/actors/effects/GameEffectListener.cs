namespace Ostral.Actors;

/// <summary>Hears of every change to any list of effects, once given to <see cref="GameEffectMgr.addListener"/>.</summary>
public class GameEffectListener : Component
{
    public virtual void onGameEffectChange(GameEffectMgr manager) { }
}
