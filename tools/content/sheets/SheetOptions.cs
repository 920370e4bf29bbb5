namespace Ostral.Content;

/// <summary>What a contact sheet shows of each model, and how large.</summary>
internal sealed record SheetOptions
{
    /// <summary>The side of one picture, in pixels.</summary>
    public int cell { get; init; } = 256;

    /// <summary>Pictures in a row; by default a row is one model's views or frames, or the sheet is about square.</summary>
    public int? columns { get; init; }

    /// <summary>From how many sides a model is seen.</summary>
    public int views { get; init; } = 1;

    public float yaw { get; init; } = 30;

    public float pitch { get; init; } = 18;

    /// <summary>The clips to play; * in a name stands for anything.</summary>
    public string[] clips { get; init; } = [];

    /// <summary>The model that has the clips, if not the one shown.</summary>
    public string? clipSource { get; init; }

    public int frames { get; init; } = 8;
}
