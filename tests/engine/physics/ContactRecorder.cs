using Dossier.Engine;

namespace Dossier.Tests.Engine.Physics;

/// <summary>Writes down every contact message its object receives, as "enter other", "exit other", "hit other".</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Events { get; } = new();

    /// <summary>Runs inside the enter handler, to test what handlers may do mid-dispatch.</summary>
    public Action<Collider>? WhenEntered { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        Events.Add("enter " + other.Name);
        WhenEntered?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

    protected override void OnCollisionEnter(Collider other) => Events.Add("hit " + other.Name);
}
