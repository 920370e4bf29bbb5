namespace Ostral.Story;

/// <summary>One page of a <see cref="JournalEntryDef"/>.</summary>
public sealed class JournalPage : LocalizedText;
