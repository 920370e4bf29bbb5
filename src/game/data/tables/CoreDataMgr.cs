/*
 * Waking reads the packaged tables into a new static set, which stays empty when there is no data.
 */
namespace Ostral.Data;

/// <summary>Owns the table set that ships with the game, "Data/coreData".</summary>
public sealed class CoreDataMgr : Component
{
    public static DataMgr dataMgr { get; private set; } = new();

    protected override void onWake()
    {
        dataMgr = new DataMgr();
        using var stream = FileMgr.getCoreDataStream();
        if (stream is null)
            return;

        try
        {
            dataMgr.loadFromStream(stream);
        }
        catch (IOException error)
        {
            // Tables read before the failure are already in the set, so they go too.
            dataMgr.clearAllData();
            Log.error($"Core data is damaged: {error.Message}");
        }
    }
}
