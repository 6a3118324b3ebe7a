/*
 * Sets out the island as data for one shared Place: low sunset light, strips of sand and sea,
 * runway colours, and props beside the track and in the end area. Each prop name links a mesh
 * factory in Props to the entries that position it, and IslandArt gives the same name to the
 * finished mesh. Shore fixes the beach, the wet sand and the jetties at once, so moving it shifts
 * all three. Meshes are not built here, because only references to their methods are stored.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Chapter six: the villain's island at sunset. A modern villa above the beach on the left, the sea on the right with
/// a jetty and boats, palms and torches along the way under a pink-orange sky.
/// </summary>
public static class IslandPlace
{
    /// <summary>
    /// The constants serve as keys: a placement list can only use a name that also stands in Props.
    /// </summary>
    public const string Villa = "Island.Villa";
    public const string Palm = "Island.Palm";
    public const string Torch = "Island.Torch";
    public const string Jetty = "Island.Jetty";
    /// <summary>
    /// Boats are placed in Roadside only; the other props here also appear in EndArea.
    /// </summary>
    public const string Boat = "Island.Boat";
    public const string Rock = "Island.Rock";

    /// <summary>Where the beach meets the sea, on the right.</summary>
    public const float Shore = 22f;

    /// <summary>
    /// Positive x is the sea side. The sea level of -0.9 is repeated as the boat's waterline in
    /// IslandArt and has to change with it. The beach reaches down to -1.14 and the wet sand to
    /// -1.1, both below the sea, so no gap opens along the shore, and the terrace lies 0.02 above
    /// the beach to show over it. Jetties start at Shore + 1, on the wet sand, and run 18 units out
    /// to x = 41. The palm's shadow argument is named because the palm has no second mesh before
    /// it.
    /// </summary>
    public static Place Place { get; } = new()
    {
        Name = "Island",
        // The sun low on the left ahead, pink on every face turned to it.
        Light = new PlaceLight(new Vector3(0.82f, -0.36f, -0.28f), new Color(1f, 0.6f, 0.5f), new Color(0.42f, 0.32f, 0.46f),
            Color.Hex("#53367F"), Color.Hex("#FF9A6A"), Color.Hex("#EE9C86"), 34f, 88f),
        Ground =
        [
            new GroundStrip("Sea", new Interval(-80f, 80f), false, -0.9f, 0.02f, IslandArt.Sea, Beyond: 60f),
            new GroundStrip("Beach", new Interval(-80f, Shore), false, -0.14f, 1f, IslandArt.Sand),
            new GroundStrip("WetSand", new Interval(Shore, Shore + 3f), false, -0.6f, 0.5f, IslandArt.WetSand),
            new GroundStrip("Terrace", new Interval(-16f, -6.25f), false, -0.12f, 0.2f, IslandArt.Terrace),
        ],
        Runway = new RunwayPalette(IslandArt.Deck, IslandArt.DeckSeam, IslandArt.Coral, IslandArt.Teak, IslandArt.Gold,
            IslandArt.White, IslandArt.Teak, IslandArt.Coral, IslandArt.White, IslandArt.Teak, IslandArt.White),
        Props =
        [
            new PlaceProp(Villa, IslandArt.Villa, IslandArt.VillaGlass),
            new PlaceProp(Palm, IslandArt.Palm, shadow: true),
            new PlaceProp(Torch, IslandArt.Torch, IslandArt.TorchFlame),
            new PlaceProp(Jetty, IslandArt.Jetty),
            new PlaceProp(Boat, IslandArt.Boat),
            new PlaceProp(Rock, IslandArt.Rock),
        ],
        Roadside =
        [
            new RoadsideProp([Villa], new Interval(-27f, -24f), false, new Interval(30f, 40f), PropTurn.FaceTrack),
            new RoadsideProp([Rock], new Interval(17f, 19f), false, new Interval(14f, 24f), PropTurn.Free),
            new RoadsideProp([Palm], new Interval(9.5f, 11f), true, new Interval(9f, 14f), PropTurn.Free),
            new RoadsideProp([Torch], Interval.At(7.4f), true, new Interval(12f, 16f), PropTurn.FaceTrack),
            new RoadsideProp([Jetty], Interval.At(Shore + 1f), false, new Interval(55f, 70f), PropTurn.FaceTrack),
            new RoadsideProp([Boat], new Interval(34f, 40f), false, new Interval(40f, 60f), PropTurn.AlongTrack),
        ],
        EndArea =
        [
            new EndAreaProp([Villa], Interval.At(0f), false, Interval.At(34f), 1, PropTurn.AlongTrack),
            new EndAreaProp([Jetty], Interval.At(Shore + 1f), false, Interval.At(6f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Palm], new Interval(13f, 15f), true, new Interval(-16f, 12f), 3, PropTurn.Free),
            new EndAreaProp([Torch], Interval.At(12f), true, new Interval(-12f, -4f), 2, PropTurn.FaceTrack),
            new EndAreaProp([Rock], Interval.At(4.5f), true, new Interval(11f, 13f), 1, PropTurn.Free),
            new EndAreaProp([Rock], new Interval(7f, 9f), true, new Interval(-14f, 6f), 3, PropTurn.Free),
        ],
    };
}
