namespace Ostral.Story;

/// <summary>A progress record: that it exists is a flag, and its count is a counter.</summary>
public sealed class Achievement(string? sData, int nData = 0)
{
    /// <summary>The id it was made under.</summary>
    public string? sData { get; } = sData;

    /// <summary>The count.</summary>
    public int nData { get; private set; } = nData;

    public void increment(int amt = 1) => nData += amt;
}
