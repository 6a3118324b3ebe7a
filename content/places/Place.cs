namespace Dossier.Content;

/// <summary>
/// Where a chapter is played: its light and sky, the ground around the runway, the runway's colours, the roadside
/// props it adds to the template library and, as data, where those props stand beside a track and around an end area.
/// </summary>
public sealed class Place
{
    /// <summary>The place's name; its own prop keys start with it and a dot.</summary>
    public required string Name { get; init; }

    public required PlaceLight Light { get; init; }

    /// <summary>The ground's slabs, widest first.</summary>
    public required IReadOnlyList<GroundStrip> Ground { get; init; }

    public required RunwayPalette Runway { get; init; }

    public required IReadOnlyList<PlaceProp> Props { get; init; }

    public required IReadOnlyList<RoadsideProp> Roadside { get; init; }

    public required IReadOnlyList<EndAreaProp> EndArea { get; init; }

    /// <summary>Every key the dressing data names.</summary>
    public IEnumerable<string> DressingKeys =>
        Roadside.SelectMany(row => row.Keys).Concat(EndArea.SelectMany(group => group.Keys)).Distinct(StringComparer.Ordinal);

    /// <summary>The key of one of this place's own props: its name, a dot, the prop.</summary>
    public static string Key(string place, string prop) => place + "." + prop;
}
