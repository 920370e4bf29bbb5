namespace Ostral.Data;

/// <summary>An attribute whose text named no member of its enumeration, and the member used in its place.</summary>
public sealed record EnumFallback(string file, int line, string element, string attribute, string text, Enum used)
{
    public override string ToString() =>
        $"{file}:{line}: <{element}>: {attribute}=\"{text}\" is no {used.GetType().Name} and is read as {used}";
}
