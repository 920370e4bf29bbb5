namespace Ostral.Framework;

/// <summary>An integer that can be shared by reference.</summary>
public sealed class RefInt(int i)
{
    public int i { get; set; } = i;
}
