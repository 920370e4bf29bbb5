namespace Ostral.Story;

/// <summary>A book, note or letter. Reading an item shows the entry that has the item's id.</summary>
public sealed class JournalEntryDef(string id)
{
    public string id { get; } = id;

    public List<JournalPage> listPages { get; } = [];

    public void addPage(JournalPage page) => listPages.Add(page);
}
