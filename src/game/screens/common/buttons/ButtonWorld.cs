namespace Ostral.Screens;

/// <summary>Marks an object in the world as a button. It has no behaviour.</summary>
public sealed class ButtonWorld : Component;
