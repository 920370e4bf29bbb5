namespace Ostral.Presentation;

/// <summary>Switches the renderer on its object between the looks of a character, and hides single materials.</summary>
public sealed class ShaderConfig : Component
{
    public enum ShaderMode
    {
        NORMAL,
        TRANSPARENT,
        STEALTH,
        FROZEN,
        OUTLINED,
    }

    /// <summary>What the renderer normally shows, captured at the first change so that modes never pile up.</summary>
    private Original[]? originals;

    public ShaderMode currentMode { get; private set; }

    private static MyGameMgr game => MyGameMgr.getInstance();

    public static void configureShaders(SceneObject obj, ShaderMode mode)
    {
        foreach (ShaderConfig config in obj.getComponentsInChildren<ShaderConfig>())
            config.setMode(mode);
    }

    public static void configureShaderAlphas(SceneObject obj, float alpha)
    {
        foreach (ShaderConfig config in obj.getComponentsInChildren<ShaderConfig>())
            config.setAlpha(alpha);
    }

    public void setMode(ShaderMode mode)
    {
        if (getComponent<Renderer>() is not { } renderer)
            return;

        Original[] captured = initOriginal(renderer);
        currentMode = mode;
        if (mode is not (ShaderMode.FROZEN or ShaderMode.OUTLINED))
        {
            foreach (Original original in captured)
                applyShader(original);
        }
        showMaterials(renderer, captured);
    }

    /// <summary>A hidden material stays hidden through changes of mode.</summary>
    public void setIsHidden(int index, bool isHidden)
    {
        if (getComponent<Renderer>() is not { } renderer)
            return;

        Original[] captured = initOriginal(renderer);
        if (captured.ElementAtOrDefault(index) is not { } original)
        {
            Log.warning($"{sceneObject.name} has no material to hide at position {index}");
            return;
        }
        original.hidden = isHidden;
        applyShader(original);
        showMaterials(renderer, captured);
    }

    public void setColor(Color color)
    {
        foreach (Material? material in getComponent<Renderer>()?.ownMaterials ?? [])
            material?.color = color;
    }

    public void setAlpha(float alpha)
    {
        foreach (Material? material in getComponent<Renderer>()?.ownMaterials ?? [])
            material?.color = material.color.withAlpha(alpha);
    }

    /// <summary>Takes a tree out of any special mode, and undoes a fade.</summary>
    internal static void resetShaders(SceneObject obj)
    {
        foreach (ShaderConfig config in obj.getComponentsInChildren<ShaderConfig>())
        {
            if (config.currentMode == ShaderMode.TRANSPARENT)
                config.setAlpha(1);
            if (config.currentMode != ShaderMode.NORMAL)
                config.setMode(ShaderMode.NORMAL);
        }
    }

    /// <summary>How many materials any renderer has, an outline aside.</summary>
    internal static int countNormalMaterials(Renderer renderer) =>
        renderer.getComponent<ShaderConfig>()?.originals?.Length ?? renderer.sharedMaterials.Length;

    /// <summary>Any renderer's own material at a position, even while ice is shown in its place.</summary>
    internal static Material? getNormalMaterial(Renderer renderer, int index) =>
        renderer.getComponent<ShaderConfig>()?.originals is { } captured
            ? captured.ElementAtOrDefault(index)?.material
            : renderer.ownMaterials.ElementAtOrDefault(index);

    /// <summary>Changes one of any renderer's materials for good, keeping its mode and what is hidden.</summary>
    internal static void replaceMaterial(Renderer renderer, int index, Material? material)
    {
        Material?[] materials = renderer.sharedMaterials;
        materials[index] = material;
        renderer.sharedMaterials = materials;

        if (renderer.getComponent<ShaderConfig>() is not { originals: { } captured } config)
            return;
        captured[index] = new Original(renderer.ownMaterials[index]) { hidden = captured[index].hidden };
        config.applyShader(captured[index]);
        config.showMaterials(renderer, captured);
    }

    private Original[] initOriginal(Renderer renderer) =>
        originals ??= Array.ConvertAll(renderer.ownMaterials, material => new Original(material));

    private void applyShader(Original original) =>
        original
            .material
            ?.shader = currentMode switch
            {
                _ when original.hidden => game.shaderHidden,
                ShaderMode.TRANSPARENT => game.shaderTransparent,
                ShaderMode.STEALTH => game.shaderStealth,
                _ => original.shader,
            };

    private void showMaterials(Renderer renderer, Original[] captured)
    {
        Material?[] materials = Array.ConvertAll(
            captured,
            original => currentMode == ShaderMode.FROZEN && !original.hidden ? game.matFrozen : original.material
        );
        renderer.sharedMaterials = currentMode == ShaderMode.OUTLINED ? [.. materials, game.matOutline] : materials;
    }

    /// <summary>One of the renderer's own materials, and the shader it came with.</summary>
    private sealed class Original(Material? material)
    {
        public Material? material { get; } = material;

        public Shader? shader { get; } = material?.shader;

        public bool hidden { get; set; }
    }
}
