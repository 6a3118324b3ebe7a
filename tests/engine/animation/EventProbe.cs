using Dossier.Engine;

namespace Dossier.Tests.Engine.Animation;

/// <summary>A script whose methods timeline events call; it records the order of the calls.</summary>
public sealed class EventProbe : Behaviour
{
    public List<string> Calls { get; } = new();
    public int Hits { get; private set; }
    public Action? OnHit { get; set; }

    public void Hit()
    {
        Hits++;
        OnHit?.Invoke();
    }

    public void Foot() => Calls.Add("Foot");

    private void Secret() => Calls.Add("Secret");
}
