namespace Ostral.Actors;

/// <summary>Acts only through the talent's attribute modifiers, icon and duration.</summary>
public sealed class Breath : GameEffect;
