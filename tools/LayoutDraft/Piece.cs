using System.Numerics;
using Dossier.Game;

namespace Dossier.Tools.LayoutDraft;

/// <summary>One object a plan puts down: its template key, where it stands, its turn about y and its two gate values.</summary>
public sealed record Piece(string Key, float X, float Z, float Y = 0f, float Turn = 0f, float Value = 0f, float Value2 = 0f)
{
    /// <summary>The same piece moved <paramref name="dz"/> along the track.</summary>
    public Piece Shifted(float dz) => this with { Z = Z + dz };

    public GameObjectData Record() => new()
    {
        templateKey = Key,
        position = new Vector3(Round(X), Round(Y), Round(Z)),
        rotation = new Vector3(0f, Turn, 0f),
        Value = Value,
        Value2 = Value2,
    };

    /// <summary>Two decimals, as a designer would type them, so the files stay readable; adding 0 turns a -0 into 0.</summary>
    private static float Round(float v) => MathF.Round(v, 2) + 0f;
}
