namespace Ostral.Gui;

/// <summary>Marks a developer's button; it behaves like any push button.</summary>
public sealed class SimplePushButtonDebug : SimplePushButton;
