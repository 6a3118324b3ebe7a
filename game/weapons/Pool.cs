using Dossier.Engine;

namespace Dossier.Game;

/// <summary>One pool: how many copies of which template, and the level it is found under.</summary>
public sealed class Pool
{
    public GameObject? template;
    public int size;
    public int level;
}
