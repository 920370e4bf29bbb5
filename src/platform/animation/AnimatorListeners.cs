namespace Ostral.Platform;

/// <summary>A component beside an <see cref="Animator"/> that moves the character as its clips ask.</summary>
public interface RootMotionListener
{
    /// <summary>Called every frame, also when nothing moved, with the frame's root motion in world space.</summary>
    void onRootMotion(Vector3 delta);
}

/// <summary>A component beside an <see cref="Animator"/> that steers a hand or the feet.</summary>
public interface IKListener
{
    /// <summary>Called every frame on the animated pose: the place to set the goals of <see cref="Animator.getIKGoal"/>.</summary>
    void onAnimatorIK();
}
