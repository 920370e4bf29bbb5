namespace Ostral.Actors;

/// <summary>One ingredient of a recipe.</summary>
public sealed record RecipeItem(string itemId, int quantity);
