using FactionId = Ostral.Actors.FactionMgr.FactionId;

namespace Ostral.Actors;

/// <summary>How two factions stand with each other. The order of the two does not matter.</summary>
[Authored]
public sealed class FactionEntry
{
    public FactionId id1;
    public FactionId id2;

    /// <summary>From -100 to 100; -10 or below is hostile.</summary>
    public int rating;

    public bool isMatch(FactionId a, FactionId b) => (id1 == a && id2 == b) || (id1 == b && id2 == a);
}
