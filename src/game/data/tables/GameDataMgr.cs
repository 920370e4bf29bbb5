namespace Ostral.Data;

/// <summary>Owns the table set that goes into a save. Place it once: waking starts an empty set.</summary>
[RunOrder(-200)]
public sealed class GameDataMgr : Component
{
    public static DataMgr dataMgr { get; private set; } = new();

    protected override void onWake() => dataMgr = new DataMgr();
}
