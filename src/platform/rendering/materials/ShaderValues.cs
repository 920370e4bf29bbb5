namespace Ostral.Platform;

/// <summary>A texture property: the texture, and how coordinates are mapped onto it.</summary>
public readonly record struct TextureSlot(Texture? texture, Vector2 scale, Vector2 offset, TextureWrap wrap)
{
    public static TextureSlot empty => new(null, Vector2.One, Vector2.Zero, TextureWrap.Repeat);
}

/// <summary>Shader properties by name. Floats, colours and vectors are all kept as four numbers.</summary>
public sealed class ShaderValues
{
    internal Dictionary<string, Vector4> vectors { get; } = [];

    internal Dictionary<string, TextureSlot> slots { get; } = [];

    public void setFloat(string property, float value) => setVector(property, new Vector4(value, 0, 0, 0));

    public void setColor(string property, Color value) => setVector(property, value.toVector());

    public void setVector(string property, Vector4 value) => vectors[property] = value;

    public void setTexture(string property, Texture? texture) =>
        slots[property] = slots.GetValueOrDefault(property, TextureSlot.empty) with { texture = texture };

    /// <summary>The four numbers of a property; zeros if it is not set.</summary>
    public Vector4 getVector(string property) => vectors.GetValueOrDefault(property);

    public Texture? getTexture(string property) => slots.GetValueOrDefault(property).texture;

    internal void copyFrom(ShaderValues other)
    {
        foreach ((string property, Vector4 value) in other.vectors)
            vectors[property] = value;
        foreach ((string property, TextureSlot slot) in other.slots)
            slots[property] = slot;
    }
}
