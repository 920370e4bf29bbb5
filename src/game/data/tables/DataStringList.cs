namespace Ostral.Data;

/// <summary>A list of strings stored as one value of a <see cref="DataTable"/>.</summary>
public sealed class DataStringList : List<string>
{
    public DataStringList() { }

    public DataStringList(IEnumerable<string> items)
        : base(items) { }
}
