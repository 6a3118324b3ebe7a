namespace Dossier.Engine;

/// <summary>
/// Scenes registered by number. Loading replaces every scene object at the end of the frame; a background
/// load becomes ready on the next frame and waits there until its activation is allowed.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, Action<World>> builders = new();
    private readonly World world;
    private int? pendingNumber;
    private SceneLoadOperation? background;

    internal SceneManager(World world) => this.world = world;

    public int ActiveScene { get; private set; } = -1;

    /// <summary>Raised after a scene was built, with its number.</summary>
    public event Action<int>? SceneLoaded;

    public void Register(int number, Action<World> build) => builders[number] = build;

    public bool IsRegistered(int number) => builders.ContainsKey(number);

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadScene(int number)
    {
        if (!builders.ContainsKey(number))
        {
            world.Log.Error($"Scene {number} is not registered");
            return;
        }
        pendingNumber = number;
    }

    public SceneLoadOperation? LoadSceneAsync(int number)
    {
        if (!builders.ContainsKey(number))
        {
            world.Log.Error($"Scene {number} is not registered");
            return null;
        }
        background = new SceneLoadOperation(number);
        return background;
    }

    /// <summary>Builds a scene now, replacing the current one. Hosts use it for the first scene.</summary>
    public void LoadNow(int number)
    {
        if (!builders.TryGetValue(number, out var build))
        {
            world.Log.Error($"Scene {number} is not registered");
            return;
        }
        world.DestroyAll();
        ActiveScene = number;
        world.BuildScene(build);
        SceneLoaded?.Invoke(number);
    }

    internal void FinishFrame()
    {
        if (background != null)
        {
            if (background.Progress < 0.9f) background.Progress = 0.9f;
            else if (background.AllowSceneActivation)
            {
                var op = background;
                background = null;
                LoadNow(op.SceneNumber);
                op.Progress = 1f;
                op.IsDone = true;
                return;
            }
        }
        if (pendingNumber is int n)
        {
            pendingNumber = null;
            LoadNow(n);
        }
    }
}
