namespace Ostral.Platform;

/// <summary>
/// The hashed name of an animator's state, tag or parameter. Any string converts to one without allocating; keep the
/// ones used every frame in static fields.
/// </summary>
public readonly struct NameHash : IEquatable<NameHash>
{
    private const ulong FNV_OFFSET = 14695981039346656037;
    private const ulong FNV_PRIME = 1099511628211;

    private readonly ulong hash;
    private readonly string? text;

    public NameHash(string? name)
    {
        text = name;
        hash = string.IsNullOrEmpty(name) ? 0 : FNV_OFFSET;
        foreach (char letter in name.AsSpan())
            hash = (hash ^ letter) * FNV_PRIME;
    }

    public static implicit operator NameHash(string? name) => new(name);

    public static bool operator ==(NameHash a, NameHash b) => a.hash == b.hash;

    public static bool operator !=(NameHash a, NameHash b) => a.hash != b.hash;

    public bool Equals(NameHash other) => hash == other.hash;

    public override bool Equals(object? other) => other is NameHash name && Equals(name);

    public override int GetHashCode() => hash.GetHashCode();

    public override string ToString() => text ?? "";
}
