namespace Ostral.Framework;

/// <summary>Receives each instance once, right after its pool has made it.</summary>
public interface ObjectPoolEntryInitializer
{
    void initPoolObject(SceneObject obj);
}
