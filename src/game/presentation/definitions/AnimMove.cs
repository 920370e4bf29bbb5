namespace Ostral.Presentation;

/// <summary>The movement that goes with a clip.</summary>
public sealed record AnimMove(float speed, float duration, float dir, float jumpPower, float delay)
{
    public override string ToString() =>
        $"speed: {speed}, duration: {duration}, dir: {dir}, jumpPower: {jumpPower}, delay: {delay}";
}
