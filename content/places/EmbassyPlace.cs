/*
 * Describes the embassy chapter as data: a dusk light, an avenue with pavement and lawn, and rows
 * of props set at increasing distances from the track. Keys link the placement lists to the prop
 * list, which names the EmbassyArt methods. Several distances depend on mesh sizes in EmbassyArt,
 * so the two classes need to change together.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Chapter two: the embassy quarter at dusk, columned stone fronts behind hedges, railings, flags and lanterns.</summary>
public static class EmbassyPlace
{
    /// <summary>
    /// Each key serves as the name of its EmbassyArt mesh and as the link between the prop list and
    /// the placements.
    /// </summary>
    public const string Building = "Embassy.Building";
    public const string Hedge = "Embassy.Hedge";
    public const string Flag = "Embassy.Flag";
    public const string Railing = "Embassy.Railing";
    public const string Lamp = "Embassy.Lamp";
    public const string Planter = "Embassy.Planter";

    /// <summary>
    /// Pavement and lawn meet at 12.5 without overlapping, and both reach down to -0.32, just under
    /// the avenue's top at -0.31. The railing's interval is fixed at 4.1, the length of one
    /// stretch, so that stretches join, while the hedge's starts at 4.4 for a mesh 4.3 long. A
    /// building at its nearest, 22, brings its lowest step to 22 - 7.3 = 14.7, behind the hedge,
    /// whose far edge is about 14.1.
    /// </summary>
    public static Place Place { get; } = new()
    {
        Name = "Embassy",
        // A low sun from the right and behind: the fronts facing the runway on the left glow orange.
        Light = new PlaceLight(new Vector3(-0.8f, -0.42f, 0.38f), new Color(1f, 0.66f, 0.42f), new Color(0.34f, 0.3f, 0.42f),
            Color.Hex("#2C2E66"), Color.Hex("#F29A5C"), Color.Hex("#C98C74"), 34f, 86f),
        Ground =
        [
            new GroundStrip("Avenue", new Interval(-80f, 80f), false, -0.31f, 0.02f, EmbassyArt.Avenue, Beyond: 60f),
            new GroundStrip("Lawn", new Interval(12.5f, 80f), true, -0.14f, 0.18f, EmbassyArt.Lawn),
            new GroundStrip("Pavement", new Interval(6.25f, 12.5f), true, -0.12f, 0.2f, EmbassyArt.Paving),
        ],
        Runway = new RunwayPalette(EmbassyArt.Flagstone, EmbassyArt.FlagstoneSeam, EmbassyArt.Gold, EmbassyArt.Granite, EmbassyArt.Gold,
            EmbassyArt.Stone, EmbassyArt.Granite, EmbassyArt.Crimson, EmbassyArt.Ivory, EmbassyArt.Granite, EmbassyArt.Stone),
        Props =
        [
            new PlaceProp(Building, EmbassyArt.Building, EmbassyArt.BuildingWindows),
            new PlaceProp(Hedge, EmbassyArt.Hedge),
            new PlaceProp(Flag, EmbassyArt.Flag),
            new PlaceProp(Railing, EmbassyArt.Railing),
            new PlaceProp(Lamp, EmbassyArt.Lamp, EmbassyArt.LampGlow),
            new PlaceProp(Planter, EmbassyArt.Planter, shadow: true),
        ],
        Roadside =
        [
            new RoadsideProp([Building], new Interval(22f, 24f), true, new Interval(17f, 21f), PropTurn.FaceTrack),
            new RoadsideProp([Hedge], Interval.At(13.6f), true, new Interval(4.4f, 5.6f), PropTurn.AlongTrack),
            new RoadsideProp([Flag], Interval.At(11.2f), true, new Interval(18f, 26f), PropTurn.FaceTrack),
            new RoadsideProp([Lamp], Interval.At(8.4f), true, new Interval(16f, 20f), PropTurn.FaceTrack),
            new RoadsideProp([Railing], Interval.At(7.1f), true, new Interval(4.1f, 4.1f), PropTurn.AlongTrack),
        ],
        EndArea =
        [
            new EndAreaProp([Building], Interval.At(0f), false, Interval.At(33f), 1, PropTurn.AlongTrack),
            new EndAreaProp([Building], Interval.At(23f), true, new Interval(0f, 6f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Flag], Interval.At(12.5f), true, Interval.At(-14f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Lamp], Interval.At(12.5f), true, new Interval(-4f, 14f), 2, PropTurn.FaceTrack),
            new EndAreaProp([Hedge], Interval.At(4.5f), true, new Interval(11f, 13f), 1, PropTurn.Slight),
            new EndAreaProp([Planter], new Interval(7f, 9f), true, new Interval(-14f, 6f), 3, PropTurn.Free),
        ],
    };
}
