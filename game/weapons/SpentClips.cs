using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The spent-clip props. Each reload shows one for two seconds; they are made from the template on first use
/// and then reused, so that reloading in a long run allocates nothing.
/// </summary>
public sealed class SpentClips
{
    // Room for the clips of the quickest reloads, two guns, without the lists ever growing mid-run.
    private const int Capacity = 16;

    private readonly List<(GameObject clip, double hideAt)> shown = new(Capacity);
    private readonly Stack<GameObject> spare = new(Capacity);

    public int ShownCount => shown.Count;

    public void Show(World world, GameObject template, Vector3 position, Quaternion rotation, double hideAt)
    {
        var clip = spare.Count > 0 ? spare.Pop() : world.Instantiate(template);
        clip.SetActive(true);
        clip.Transform.SetPositionAndRotation(position, rotation);
        if (clip.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
        shown.Add((clip, hideAt));
    }

    public void Expire(double now)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var (clip, hideAt) = shown[i];
            if (now < hideAt && !clip.IsDestroyed) continue;
            shown.RemoveAt(i);
            if (clip.IsDestroyed) continue;
            clip.SetActive(false);
            spare.Push(clip);
        }
    }
}
