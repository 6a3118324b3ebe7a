using Dossier.Content;

namespace Dossier.Tools.LayoutDraft;

/// <summary>
/// What every track has whatever its plan: the runway's segments up to the finish line, and the intel line down the
/// left lane, its belt from the first segment's end to the printer and the stack a few units before the finish.
/// </summary>
public static class Runway
{
    public const float SegmentLength = 30f;
    public const float FirstSegment = 5f;

    /// <summary>The end area's origin stands this far past the finish line.</summary>
    public const float EndAreaDistance = 20f;

    /// <summary>Where the first station may start: the agent needs a moment to get going.</summary>
    public const float FirstStation = 8f;

    /// <summary>How far before the finish the last station must end, clear of the printer and the stack.</summary>
    public const float ClearOfFinish = 26f;

    /// <summary>The belt's first piece, one 30-unit piece after another from the first segment's far half.</summary>
    private const float FirstConveyor = 25f;
    private const float PrinterBeforeFinish = 20f;
    private const float StackBeforeFinish = 14f;

    /// <summary>A track's length is where its finish stands, at the far edge of its last whole segment.</summary>
    public static bool IsValidLength(int length) => Segments(length) >= 4 && TrackEnd(Segments(length)) == length;

    public static IEnumerable<Piece> Pieces(int length)
    {
        int segments = Segments(length);
        for (int k = 0; k < segments; k++) yield return new Piece(TrackTemplates.Segment, 0f, FirstSegment + k * SegmentLength);
        yield return new Piece(TrackTemplates.FinishLine, 0f, length);
        for (int k = 0; k < segments - 1; k++)
            yield return new Piece(IntelLineTemplates.ConveyorKey, 0f, FirstConveyor + k * SegmentLength);
        yield return new Piece(IntelLineTemplates.PrinterKey, 0f, length - PrinterBeforeFinish);
        yield return new Piece(IntelLineTemplates.StackKey, 0f, length - StackBeforeFinish);
    }

    public static float EndArea(int length) => length + EndAreaDistance;

    private static int Segments(int length) => (int)MathF.Round((length - FirstSegment + SegmentLength / 2f) / SegmentLength);

    /// <summary>The far edge of the last of <paramref name="segments"/> segments, where the finish line stands.</summary>
    private static float TrackEnd(int segments) => FirstSegment + (segments - 0.5f) * SegmentLength;
}
