namespace Ostral.Data;

/// <summary>A row of the scene table. <paramref name="sceneDesc"/> is the location shown in the list of saves.</summary>
public sealed record SceneInfo(int sceneId, string sceneName, string sceneDesc, bool indoors);
