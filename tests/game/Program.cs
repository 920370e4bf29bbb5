namespace Ostral.Game.Tests;

/// <summary>The test assembly also runs by itself, as the game that a test kills while it saves.</summary>
internal static class Program
{
    private static int Main(string[] args) => SavingGame.runIfAsked(args) ? 0 : 2;
}
