namespace Ostral.Story;

/// <summary>A dialog that a character opens with while these conditions hold.</summary>
public sealed class DialogConfig(string? dialogId) : ConditionalDataDef
{
    public string? dialogId { get; } = dialogId;
}
