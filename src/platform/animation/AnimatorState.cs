namespace Ostral.Platform;

/// <summary>What an animator reports of a state that it plays. The default value stands for no state.</summary>
/// <param name="name">"Mount".</param>
/// <param name="fullName">"Base Layer.Riding.Mount".</param>
/// <param name="tag">What the controller tags it with.</param>
/// <param name="length">Seconds, at the state's own speed.</param>
/// <param name="normalizedTime">Lengths played so far; goes on past 1.</param>
/// <param name="loops">Whether it starts over at its end.</param>
public readonly record struct AnimatorState(
    NameHash name,
    NameHash fullName,
    NameHash tag,
    float length,
    float normalizedTime,
    bool loops
)
{
    internal NameHash path { get; init; }

    /// <summary>True for the short name, the full name, and the full name without "Base Layer.".</summary>
    public bool isName(NameHash other) => other != default && (other == name || other == fullName || other == path);

    public bool isTag(NameHash other) => other != default && other == tag;
}
