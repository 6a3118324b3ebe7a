/*
 * Describes the desert chapter as data: light, ground strips, runway colours, and the props beside
 * the track and around the end area. String keys tie it together, since the roadside and end-area
 * entries name props that the prop list pairs with DesertArt methods. A new prop therefore needs a
 * key, a prop entry and at least one placement.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Chapter five: a walled desert compound at noon, adobe houses and watchtowers, palms and fuel drums, dunes beyond.</summary>
public static class DesertPlace
{
    /// <summary>
    /// As constants these are compiled into DesertArt, so naming a mesh there doesn't trigger the
    /// setup of Place.
    /// </summary>
    public const string House = "Desert.House";
    public const string Wall = "Desert.Wall";
    public const string Tower = "Desert.Tower";
    public const string Palm = "Desert.Palm";
    public const string Drum = "Desert.Drum";
    public const string Dune = "Desert.Dune";

    /// <summary>
    /// Created once, when the class is initialised, from methods that are handed over and not
    /// called here. The packed strip's underside, -0.14 - 0.18 = -0.32, lies just below the sand's
    /// top at -0.31, so no gap opens between them. The wall's second roadside interval starts at
    /// 8.4, the length of the wall mesh, so change both together. In the end area counts apply per
    /// side: three drums with both sides set make six. The house at x = 0 is not mirrored, as its
    /// copy would stand in the same spot.
    /// </summary>
    public static Place Place { get; } = new()
    {
        Name = "Desert",
        // The sun nearly overhead in a hazy sky: short shadows, warm bounce from the sand.
        Light = new PlaceLight(new Vector3(0.15f, -1f, 0.2f), new Color(1f, 0.93f, 0.78f), new Color(0.5f, 0.43f, 0.35f),
            Color.Hex("#78A6D2"), Color.Hex("#F1DDB2"), Color.Hex("#E6D0A4"), 26f, 86f),
        Ground =
        [
            new GroundStrip("Sand", new Interval(-80f, 80f), false, -0.31f, 0.02f, DesertArt.Sand, Beyond: 60f),
            new GroundStrip("Packed", new Interval(6.25f, 11f), true, -0.14f, 0.18f, DesertArt.PackedSand),
        ],
        Runway = new RunwayPalette(DesertArt.Slab, DesertArt.SlabSeam, DesertArt.Whitewash, DesertArt.AdobeDark, DesertArt.Rust,
            DesertArt.Adobe, DesertArt.AdobeDark, DesertArt.Rust, DesertArt.Whitewash, DesertArt.AdobeDark, DesertArt.Adobe),
        Props =
        [
            new PlaceProp(House, DesertArt.House),
            new PlaceProp(Wall, DesertArt.Wall),
            new PlaceProp(Tower, DesertArt.Tower),
            new PlaceProp(Palm, DesertArt.Palm, shadow: true),
            new PlaceProp(Drum, DesertArt.Drums),
            new PlaceProp(Dune, DesertArt.Dune),
        ],
        Roadside =
        [
            new RoadsideProp([Dune], new Interval(40f, 56f), true, new Interval(26f, 40f), PropTurn.Free),
            new RoadsideProp([House], new Interval(21f, 24f), true, new Interval(13f, 18f), PropTurn.QuarterTurns),
            new RoadsideProp([Tower], Interval.At(15.5f), true, new Interval(34f, 46f), PropTurn.FaceTrack),
            new RoadsideProp([Wall], Interval.At(12.6f), true, new Interval(8.4f, 12f), PropTurn.AlongTrack),
            new RoadsideProp([Palm], new Interval(9.3f, 10f), true, new Interval(10f, 16f), PropTurn.Free),
            new RoadsideProp([Drum], Interval.At(7.6f), true, new Interval(18f, 30f), PropTurn.Free),
        ],
        EndArea =
        [
            new EndAreaProp([Dune], Interval.At(46f), true, Interval.At(22f), 1, PropTurn.Free),
            new EndAreaProp([House], Interval.At(0f), false, Interval.At(32f), 1, PropTurn.AlongTrack),
            new EndAreaProp([House], Interval.At(20f), true, new Interval(0f, 6f), 1, PropTurn.QuarterTurns),
            new EndAreaProp([Tower], Interval.At(13.5f), true, Interval.At(-12f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Palm], Interval.At(13f), true, new Interval(4f, 14f), 2, PropTurn.Free),
            new EndAreaProp([Drum], Interval.At(4.5f), true, new Interval(11f, 13f), 1, PropTurn.Free),
            new EndAreaProp([Drum], new Interval(7f, 9f), true, new Interval(-14f, 6f), 3, PropTurn.Free),
        ],
    };
}
