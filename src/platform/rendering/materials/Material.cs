namespace Ostral.Platform;

/// <summary>
/// A shader and values for its properties. A property that the material does not set takes the global value of its
/// name, or else the shader's default. Swapping the shader keeps the values.
/// </summary>
public sealed class Material : Asset
{
    public const string COLOR = "_Color";
    public const string MAIN_TEXTURE = "_MainTex";

    private readonly ShaderValues values = new();
    private int? ownQueue;

    /// <param name="shader">Without one the material draws nothing.</param>
    public Material(Shader? shader) => this.shader = shader;

    public Shader? shader { get; set; }

    /// <summary>Its place in the drawing order: the shader's, until one is set.</summary>
    public int renderQueue
    {
        get => ownQueue ?? shader?.renderQueue ?? RenderQueue.OPAQUE;
        set => ownQueue = value;
    }

    /// <summary>The main colour, "_Color"; white where nothing sets it.</summary>
    public Color color
    {
        get => hasProperty(COLOR) ? getColor(COLOR) : Color.white;
        set => setColor(COLOR, value);
    }

    public Texture? mainTexture
    {
        get => getTexture(MAIN_TEXTURE);
        set => setTexture(MAIN_TEXTURE, value);
    }

    /// <summary>The renderer whose private copy this is.</summary>
    internal Renderer? owner { get; set; }

    internal int sortId { get; } = SortKey.nextId();

    public Material copy()
    {
        var result = new Material(shader) { name = name, ownQueue = ownQueue };
        result.values.copyFrom(values);
        return result;
    }

    public bool hasProperty(string property) =>
        values.vectors.ContainsKey(property)
        || values.slots.ContainsKey(property)
        || (
            shader is not null && (shader.defaults.vectors.ContainsKey(property) || shader.textures.Contains(property))
        );

    public Vector4 getVector(string property)
    {
        if (values.vectors.TryGetValue(property, out Vector4 value))
            return value;
        if (Shader.globals.vectors.TryGetValue(property, out value))
            return value;
        return shader?.defaults.getVector(property) ?? Vector4.Zero;
    }

    public void setVector(string property, Vector4 value) => values.setVector(property, value);

    public float getFloat(string property) => getVector(property).X;

    public void setFloat(string property, float value) => values.setFloat(property, value);

    public Color getColor(string property) => Color.fromVector(getVector(property));

    public void setColor(string property, Color value) => values.setColor(property, value);

    public TextureSlot getSlot(string property)
    {
        if (values.slots.TryGetValue(property, out TextureSlot slot))
            return slot;
        if (Shader.globals.slots.TryGetValue(property, out slot))
            return slot;
        return shader is not null && shader.defaults.slots.TryGetValue(property, out slot) ? slot : TextureSlot.empty;
    }

    public void setSlot(string property, TextureSlot slot) => values.slots[property] = slot;

    public Texture? getTexture(string property) => getSlot(property).texture;

    public void setTexture(string property, Texture? texture) =>
        setSlot(property, getSlot(property) with { texture = texture });

    public void setTextureOffset(string property, Vector2 offset) =>
        setSlot(property, getSlot(property) with { offset = offset });

    public void setTextureScale(string property, Vector2 scale) =>
        setSlot(property, getSlot(property) with { scale = scale });
}
