namespace Ostral.Framework;

/// <summary>A behaviour whose saved state is the table named by its <see cref="ID"/>.</summary>
public abstract class GameBehaviourPersistent : GameBehaviour
{
    /// <summary>Begins every generated id, so that one scene can hold several separate saved states.</summary>
    public static string ID_PREFIX { get; set; } = "";

    /// <summary>The id once it has been set or generated.</summary>
    protected string? m_Id { get; set; }

    /// <summary>Generated on first use unless it was set, and never changed by itself afterwards.</summary>
    public string ID
    {
        get => m_Id ??= generateID();
        set => m_Id = value;
    }

    public override bool isPersistent() => true;

    /// <summary>Names the object by its scene, name and pose. Saves depend on this exact text.</summary>
    public virtual string generateID() =>
        $"{ID_PREFIX}{Scenes.currentName}_{sceneObject.name}_{PoseText.of(transform.position)}_{PoseText.of(transform.rotation)}";

    /// <summary>This behaviour's table, created if it is missing.</summary>
    public DataTable getDataTable() => GameDataMgr.dataMgr.getDataTable(ID, create: true);

    public bool hasDataTable() => GameDataMgr.dataMgr.hasDataTable(ID);

    public void removeDataTable() => GameDataMgr.dataMgr.removeDataTable(ID);
}
