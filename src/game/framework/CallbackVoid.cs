/*
 * A parameterless callback, which GameMgr can run after a delay or at the end of the frame.
 */
namespace Ostral.Framework;

public delegate void CallbackVoid();
