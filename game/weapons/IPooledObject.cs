namespace Dossier.Game;

/// <summary>Called on a pooled object every time the pool hands it out, after it was activated and placed.</summary>
public interface IPooledObject
{
    void OnObjectSpawn();
}
