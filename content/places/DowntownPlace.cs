/*
 * Describes the downtown chapter as data, with the same structure as the other places: light,
 * ground, runway colours, props and their placements. The prop list binds each key to a CityArt
 * method, and the placement lists refer to props by key alone. The four office blocks share one
 * method and differ in size, colours and seed.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Chapter one: a downtown street at noon, office blocks behind pavements with trees, lamps and barriers.</summary>
public static class DowntownPlace
{
    public const string GlassBuilding = "Building.Glass";
    public const string StoneBuilding = "Building.Stone";
    public const string BrickBuilding = "Building.Brick";
    public const string Tower = "Building.Tower";
    public const string Tree = "Tree";
    public const string LampPost = "LampPost";
    public const string Barrier = "Barrier";
    public const string Crate = "Crate";

    /// <summary>
    /// Must stay above Place: static initialisers run in textual order, so below it the placement
    /// lists would receive null in place of the four keys.
    /// </summary>
    private static readonly string[] Buildings = [GlassBuilding, StoneBuilding, BrickBuilding, Tower];

    /// <summary>
    /// The office blocks need lambdas because CityArt.Building takes arguments, and each passes its
    /// own key as the mesh name; seeds 1 to 4 give each its own window pattern. The lamp post has a
    /// second method for its bulb. On the ground, the verge lies on the pavement: its underside,
    /// -0.1 - 0.02, equals the pavement's top at -0.12, and its 8.7 to 10.9 falls within the
    /// pavement's 6.25 to 12.75. The end-area block at x = 0 is unmirrored because both copies
    /// would coincide.
    /// </summary>
    public static Place Place { get; } = new()
    {
        Name = "Downtown",
        Light = new PlaceLight(new Vector3(-0.45f, -1f, 0.55f), new Color(0.92f, 0.87f, 0.78f), new Color(0.38f, 0.42f, 0.52f),
            Color.Hex("#3F7BD6"), Color.Hex("#CFE3F7"), Color.Hex("#C9DBF0"), 38f, 88f),
        Ground =
        [
            new GroundStrip("Asphalt", new Interval(-80f, 80f), false, -0.31f, 0.02f, Palette.Asphalt, Beyond: 60f),
            new GroundStrip("Pavement", new Interval(6.25f, 12.75f), true, -0.12f, 0.2f, Palette.Sidewalk),
            new GroundStrip("Verge", new Interval(8.7f, 10.9f), true, -0.1f, 0.02f, Palette.Grass),
        ],
        Runway = new RunwayPalette(Palette.Concrete, Palette.ConcreteDark, Palette.LaneMark, Palette.Curb, Palette.Hazard,
            Palette.FinishRed, Palette.Steel, Palette.White, Palette.White, Palette.Black, Palette.Steel),
        Props =
        [
            new PlaceProp(GlassBuilding, () => CityArt.Building(GlassBuilding, new Vector3(9, 14, 9), Palette.Glass, Palette.Window, 1)),
            new PlaceProp(StoneBuilding, () => CityArt.Building(StoneBuilding, new Vector3(11, 9, 8), Palette.Stone, Palette.Glass, 2)),
            new PlaceProp(BrickBuilding, () => CityArt.Building(BrickBuilding, new Vector3(8, 11, 10), Palette.Brick, Palette.WindowWarm, 3)),
            new PlaceProp(Tower, () => CityArt.Building(Tower, new Vector3(8, 24, 8), Palette.Glass.Scaled(0.8f), Palette.Window, 4)),
            new PlaceProp(Tree, CityArt.Tree, shadow: true),
            new PlaceProp(Barrier, CityArt.Barrier),
            new PlaceProp(Crate, CityArt.Crate),
            new PlaceProp(LampPost, CityArt.LampPost, CityArt.LampBulb),
        ],
        Roadside =
        [
            new RoadsideProp(Buildings, new Interval(15.8f, 17.5f), true, new Interval(10f, 16f), PropTurn.QuarterTurns),
            new RoadsideProp([Tree, LampPost], Interval.At(8.6f), true, new Interval(9f, 12f), PropTurn.FaceTrack),
            new RoadsideProp([Barrier], Interval.At(7.4f), true, new Interval(30f, 70f), PropTurn.AlongTrack),
        ],
        EndArea =
        [
            new EndAreaProp(Buildings, Interval.At(17f), true, new Interval(-1f, 6f), 1, PropTurn.FaceTrack),
            new EndAreaProp(Buildings, Interval.At(0f), false, Interval.At(32f), 1, PropTurn.FaceTrack),
            new EndAreaProp([LampPost], Interval.At(12f), true, Interval.At(-10f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Barrier], Interval.At(4.5f), true, new Interval(11f, 13f), 1, PropTurn.Slight),
            new EndAreaProp([Crate], new Interval(7f, 9f), true, new Interval(-14f, 6f), 3, PropTurn.Free),
        ],
    };
}
