using Dossier.Content;
using Dossier.Game;

namespace Dossier.Tools.LayoutDraft;

/// <summary>One gate of a pair: its template key, its starting value and, behind bricks, the wall's health.</summary>
public sealed record GateSpec(string Key, float Value, float Wall = 0f)
{
    public static GateSpec Stat(GateType kind, float value) => new(GateTemplates.StatKey(kind), value);

    public static GateSpec Number(GateType kind, float value) => new(GateTemplates.NumberKey(kind), value);

    public static GateSpec StatWall(GateType kind, float value, float wall) => new(GateTemplates.StatKey(kind, wall: true), value, wall);

    public static GateSpec NumberWall(GateType kind, float value, float wall) => new(GateTemplates.NumberKey(kind, wall: true), value, wall);

    public Piece At(float x, float z) => new(Key, x, z, Value: Value, Value2: Wall);
}
