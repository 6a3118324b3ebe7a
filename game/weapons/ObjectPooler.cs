/*
 * Builds one queue of inactive copies per pool level in Awake, then serves them by level through
 * SpawnFromPool. A spawned object is activated, placed, told through IPooledObject and queued
 * again at once. Callers reach the pooler through Instance, which is null before Awake and after
 * the current pooler is destroyed.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Fixed sets of ready-made objects handed out in turn: firing never creates or destroys anything. When every
/// object has been handed out, the oldest goes again, wherever it is.
/// </summary>
public sealed class ObjectPooler : Behaviour
{
    public static ObjectPooler? Instance;

    public List<Pool> pools = new();
    public Dictionary<int, Queue<GameObject>> poolDictionary = new();

    protected override void Awake()
    {
        Instance = this;
        foreach (var pool in pools) Fill(pool);
    }

    protected override void OnDestroy()
    {
        // The check keeps a pooler destroyed late from clearing the Instance of its successor.
        if (Instance == this) Instance = null;
    }

    public GameObject? SpawnFromPool(int level, Vector3 position, Quaternion rotation)
    {
        if (!poolDictionary.TryGetValue(level, out var queue) || queue.Count == 0)
        {
            Log.Warning($"No pool with level {level}");
            return null;
        }
        var obj = queue.Dequeue();
        obj.SetActive(true);
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.GetComponent<IPooledObject>()?.OnObjectSpawn();
        // Queued again while still in use, so the count stays constant: a pool of three gives A,
        // B, C, then A.
        queue.Enqueue(obj);
        return obj;
    }

    private void Fill(Pool pool)
    {
        // A negative capacity would throw; with Max, a negative size just gives an empty queue,
        // which SpawnFromPool answers with null.
        var queue = new Queue<GameObject>(Math.Max(pool.size, 0));
        if (pool.template == null) Log.Warning($"Pool {pool.level} has no template");
        else
        {
            for (int i = 0; i < pool.size; i++)
            {
                var obj = Instantiate(pool.template);
                obj.SetActive(false);
                queue.Enqueue(obj);
            }
        }
        if (!poolDictionary.TryAdd(pool.level, queue)) Log.Warning($"Two pools share level {pool.level}; the first is kept");
    }
}
