namespace Dossier.Engine;

/// <summary>
/// A scene load in the background. Progress reaches 0.9 when the scene is ready; it is activated at the end
/// of the first frame in which <see cref="AllowSceneActivation"/> is true, and then reads 1 and done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int sceneNumber) => SceneNumber = sceneNumber;

    public int SceneNumber { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
}
