/*
 * Holds the mountain base's settings in one Place, created once with the class: daylight, snow,
 * runway colours, and the props with their positions. Names connect the lists, as Props says how a
 * prop's mesh is made and Roadside and EndArea say where that name is used. MountainArt supplies
 * the colours straight away, but its mesh methods are only stored here to be called later.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Chapter four: a research base high in the snow, lab modules and antennas among snowy pines and rocks, peaks beyond.</summary>
public static class MountainPlace
{
    /// <summary>
    /// A new prop needs its constant, a factory entry in Props and at least one placement; without
    /// the last it never stands anywhere in this place.
    /// </summary>
    public const string Lab = "Mountain.Lab";
    public const string Antenna = "Mountain.Antenna";
    public const string Pine = "Mountain.Pine";
    public const string Rock = "Mountain.Rock";
    public const string Peak = "Mountain.Peak";
    /// <summary>
    /// Crates are set out in EndArea only, unlike the other props here, which also line the track.
    /// </summary>
    public const string Crate = "Mountain.Crate";

    /// <summary>
    /// The packed shoulder is 0.18 deep below -0.14, so it ends at -0.32, just under the snow at
    /// -0.31, and its side shows no gap. Roadside runs from the far peaks inwards to the pines at
    /// 10.5, which start outside the shoulder's edge at 9.5. Lab and Antenna share one entry and so
    /// one band and one spacing; splitting them would give each its own. The light's blue of 1.04
    /// is above one, so these components are not limited to the range of a hex colour.
    /// </summary>
    public static Place Place { get; } = new()
    {
        Name = "Mountain",
        // A cold, bright sun high on the right; snow throws a lot of light back, hence the strong ambient.
        Light = new PlaceLight(new Vector3(-0.4f, -0.85f, 0.35f), new Color(0.98f, 0.99f, 1.04f), new Color(0.5f, 0.56f, 0.68f),
            Color.Hex("#1F5FC4"), Color.Hex("#DCEBFA"), Color.Hex("#E1ECF7"), 46f, 89f),
        Ground =
        [
            new GroundStrip("Snow", new Interval(-80f, 80f), false, -0.31f, 0.02f, MountainArt.Snow, Beyond: 60f),
            new GroundStrip("Shoulder", new Interval(6.25f, 9.5f), true, -0.14f, 0.18f, MountainArt.PackedSnow),
        ],
        Runway = new RunwayPalette(MountainArt.Tarmac, MountainArt.TarmacSeam, MountainArt.Ice, MountainArt.Steel, MountainArt.Signal,
            MountainArt.Signal, MountainArt.Steel, MountainArt.Panel, MountainArt.Panel, MountainArt.Steel, MountainArt.Panel),
        Props =
        [
            new PlaceProp(Lab, MountainArt.Lab, MountainArt.LabWindows),
            new PlaceProp(Antenna, MountainArt.Antenna, MountainArt.AntennaBeacon),
            new PlaceProp(Pine, MountainArt.Pine, shadow: true),
            new PlaceProp(Rock, MountainArt.Rock),
            new PlaceProp(Peak, MountainArt.Peak),
            new PlaceProp(Crate, MountainArt.Crate),
        ],
        Roadside =
        [
            new RoadsideProp([Peak], new Interval(52f, 64f), true, new Interval(45f, 60f), PropTurn.Free),
            new RoadsideProp([Lab, Antenna], new Interval(19f, 22f), true, new Interval(20f, 28f), PropTurn.FaceTrack),
            new RoadsideProp([Rock], new Interval(13f, 15f), true, new Interval(14f, 22f), PropTurn.Free),
            new RoadsideProp([Pine], new Interval(10.5f, 11.5f), true, new Interval(5f, 8f), PropTurn.Free),
        ],
        EndArea =
        [
            new EndAreaProp([Peak], Interval.At(48f), true, Interval.At(30f), 1, PropTurn.Free),
            new EndAreaProp([Lab], Interval.At(0f), false, Interval.At(32f), 1, PropTurn.AlongTrack),
            new EndAreaProp([Lab], Interval.At(20f), true, new Interval(0f, 6f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Antenna], Interval.At(-14f), false, Interval.At(14f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Pine], new Interval(13f, 15f), true, new Interval(-16f, 8f), 4, PropTurn.Free),
            new EndAreaProp([Rock], Interval.At(4.5f), true, new Interval(11f, 13f), 1, PropTurn.Free),
            new EndAreaProp([Crate], new Interval(7f, 9f), true, new Interval(-14f, 6f), 3, PropTurn.Free),
        ],
    };
}
