namespace Ostral.Data;

/// <summary>A set of <see cref="DataTable"/>s by id.</summary>
public sealed class DataMgr
{
    private readonly Dictionary<string, DataTable> htDataTable = [];

    public DataTable? getDataTable(string id) => htDataTable.GetValueOrDefault(id);

    /// <summary>The table of that id. Null only when it is missing and <paramref name="create"/> is false.</summary>
    public DataTable getDataTable(string id, bool create) => getDataTable(id) ?? (create ? createDataTable(id) : null!);

    public DataTable createDataTable(string id)
    {
        var table = new DataTable();
        htDataTable.Add(id, table);
        return table;
    }

    public void removeDataTable(string id) => htDataTable.Remove(id);

    public bool hasDataTable(string id) => htDataTable.ContainsKey(id);

    public void clearAllData() => htDataTable.Clear();

    public void clearNonPersistentData()
    {
        foreach (string id in htDataTable.Keys.Where(id => !htDataTable[id].persistent).ToList())
            htDataTable.Remove(id);
    }

    /// <summary>Drops every table and takes over those of <paramref name="other"/>.</summary>
    public void replaceWith(DataMgr other)
    {
        clearAllData();
        foreach (var (id, table) in other.htDataTable)
            htDataTable[id] = table;
    }

    public void saveToStream(FileWriteStream stream)
    {
        stream.writeInt(htDataTable.Count);
        foreach (var (id, table) in htDataTable)
        {
            stream.writeString(id);
            stream.writeBool(table.persistent);
            stream.writePropertyTable(table.getHashtable());
        }
    }

    /// <summary>Adds the stream's tables, replacing those of the same id and keeping the others.</summary>
    public void loadFromStream(FileReadStream stream)
    {
        int count = stream.readInt();
        for (int i = 0; i < count; i++)
        {
            string id = stream.readString();
            bool persistent = stream.readBool();
            htDataTable[id] = new DataTable(stream.readPropertyTable(), persistent);
        }
    }
}
