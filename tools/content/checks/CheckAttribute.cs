namespace Ostral.Content;

/// <summary>Marks a rule that the pack must keep: <c>static void doorsLeadSomewhere(Checker checker)</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheckAttribute : Attribute;
