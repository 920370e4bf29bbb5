namespace Ostral.Presentation;

/// <summary>The base of a character's visible model: its animator and the sounds that belong to it.</summary>
public abstract class ActorModel : Component
{
    /// <summary>The pool of its voice, attack and pain sounds.</summary>
    public SoundPoolCombatSource.PoolId combatSourcePoolId;

    /// <summary>The pool of the sounds that blows make on it.</summary>
    public SoundPoolCombatTarget.PoolId combatTargetPoolId;

    public Animator? animator { get; private set; }

    public Transform myTransform => transform;

    public virtual void init() => animator = getComponent<Animator>();

    public void setAnimatorParam(NameHash name, float value) => animator.orNull()?.setFloat(name, value);
}
