/*
 * Values index Input's mouse ButtonSet, so they must run from zero without gaps.
 */
namespace Ostral.Platform;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
