namespace Dossier.Tests.Desktop;

/// <summary>raylib has one window and one sound device per process: every test that opens either runs in this collection, one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection
{
    public const string Name = "Display";
}
