namespace Ostral.Content;

/// <summary>Something a recipe made that can be stored as one file: a model, a picture, a sound.</summary>
public interface PackFile
{
    /// <summary>With its dot.</summary>
    string extension { get; }

    byte[] toBytes();
}
