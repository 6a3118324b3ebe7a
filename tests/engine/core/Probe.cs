/*
 * Appends "label.Method" for each call, "p.Awake" for instance, so the order of the list is the
 * order of the engine's calls. Probes share a journal once a test gives them the same list.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

/// <summary>A script that writes every engine call it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string> journal = new();
    public string label = "p";
    public GameObject? other;

    protected override void Awake() => journal.Add($"{label}.Awake");
    protected override void OnEnable() => journal.Add($"{label}.OnEnable");
    protected override void Start() => journal.Add($"{label}.Start");
    protected override void Update() => journal.Add($"{label}.Update");
    protected override void LateUpdate() => journal.Add($"{label}.LateUpdate");
    protected override void OnDisable() => journal.Add($"{label}.OnDisable");
    protected override void OnDestroy() => journal.Add($"{label}.OnDestroy");
}
