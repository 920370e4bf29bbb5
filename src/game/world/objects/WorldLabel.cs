namespace Ostral.World;

/// <summary>Text with a shadow, floating in the world.</summary>
public abstract class WorldLabel : Component
{
    /// <summary>Draws the text.</summary>
    public TextRenderer? txtMesh;

    /// <summary>Draws its shadow.</summary>
    public TextRenderer? txtMeshShadow;

    public void setInfo(string text)
    {
        txtMesh.orNull()?.text = text;
        txtMeshShadow.orNull()?.text = text;
    }
}
