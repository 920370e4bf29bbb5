namespace Ostral.Framework;

/// <summary>A line of the message log: its text, the scaled time at which it goes, and its icon.</summary>
public sealed record LoggableGameEvent(string s, float timeExpire, Texture? tex);
