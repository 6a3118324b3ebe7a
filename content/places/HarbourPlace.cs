/*
 * Describes the harbour as data: its light, ground strips, runway colours, props and where those
 * props stand. The string constants join the parts, since HarbourArt names its meshes with them,
 * Props pairs them with mesh factories, and Roadside and EndArea pick props by them. The whole
 * description is one Place object, built when the class is initialised and shared by its readers.
 * The factories are passed as method references, so creating the Place builds no mesh.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Chapter three: a container harbour at night. The quay and its cranes on the left over dark water with a ship at
/// berth, stacked containers on the right, sodium lamps in a blue fog.
/// </summary>
public static class HarbourPlace
{
    /// <summary>
    /// A prop named in Roadside or EndArea needs an entry of the same name in Props; using these
    /// constants on both sides keeps the spellings equal.
    /// </summary>
    public const string Container = "Harbour.Container";
    public const string Crane = "Harbour.Crane";
    public const string Bollard = "Harbour.Bollard";
    public const string Lamp = "Harbour.Lamp";
    public const string Ship = "Harbour.Ship";
    /// <summary>
    /// Crates appear in EndArea only, while bollards and ships appear in Roadside only.
    /// </summary>
    public const string Crate = "Harbour.Crate";

    /// <summary>Where the quay drops to the water, on the left.</summary>
    public const float QuayEdge = -22f;

    /// <summary>
    /// Negative x is the water side. The water level of -1.6 has to equal Waterline in HarbourArt,
    /// or the ship floats too high or too low. The quay's 1.6 depth below -0.12 reaches under the
    /// water, so no gap opens at its edge, and the stripe and yard lie 0.02 above it to stay
    /// visible. A crane at -16 with its landside legs towards the track has its waterside legs
    /// centred at -21.5, just inside QuayEdge, so move the two together.
    /// </summary>
    public static Place Place { get; } = new()
    {
        Name = "Harbour",
        // Moonlight from high on the left; the lamps' glow does the rest.
        Light = new PlaceLight(new Vector3(0.35f, -1f, 0.3f), new Color(0.46f, 0.54f, 0.78f), new Color(0.17f, 0.2f, 0.32f),
            Color.Hex("#050816"), Color.Hex("#1C2F55"), Color.Hex("#16264A"), 22f, 78f),
        Ground =
        [
            new GroundStrip("Water", new Interval(-80f, 80f), false, -1.6f, 0.02f, HarbourArt.Water, Beyond: 60f),
            new GroundStrip("Quay", new Interval(QuayEdge, 80f), false, -0.12f, 1.6f, HarbourArt.Quay),
            new GroundStrip("QuayEdge", new Interval(QuayEdge, QuayEdge + 0.4f), false, -0.1f, 0.02f, HarbourArt.Hazard),
            new GroundStrip("Yard", new Interval(10f, 80f), false, -0.1f, 0.02f, HarbourArt.Yard),
        ],
        Runway = new RunwayPalette(HarbourArt.Deck, HarbourArt.DeckSeam, HarbourArt.Hazard, HarbourArt.Steel, HarbourArt.Hazard,
            HarbourArt.Hazard, HarbourArt.Steel, HarbourArt.Steel, HarbourArt.Hazard, HarbourArt.Steel, HarbourArt.ContainerBlue),
        Props =
        [
            new PlaceProp(Container, HarbourArt.ContainerStack),
            new PlaceProp(Crane, HarbourArt.Crane, HarbourArt.CraneLights),
            new PlaceProp(Bollard, HarbourArt.Bollard),
            new PlaceProp(Lamp, HarbourArt.Lamp, HarbourArt.LampGlow),
            new PlaceProp(Ship, HarbourArt.Ship, HarbourArt.ShipLights),
            new PlaceProp(Crate, HarbourArt.Crate),
        ],
        Roadside =
        [
            new RoadsideProp([Container], new Interval(16f, 19f), false, new Interval(13.5f, 16f), PropTurn.AlongTrack),
            new RoadsideProp([Crane], Interval.At(-16f), false, new Interval(38f, 48f), PropTurn.FaceTrack),
            new RoadsideProp([Bollard], Interval.At(QuayEdge + 0.9f), false, new Interval(7f, 9f), PropTurn.FaceTrack),
            new RoadsideProp([Lamp], Interval.At(8.6f), true, new Interval(20f, 24f), PropTurn.FaceTrack),
            new RoadsideProp([Ship], Interval.At(-36f), false, new Interval(64f, 80f), PropTurn.AlongTrack),
        ],
        EndArea =
        [
            new EndAreaProp([Container], Interval.At(0f), false, Interval.At(30f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Container], Interval.At(18f), false, new Interval(-2f, 10f), 1, PropTurn.AlongTrack),
            new EndAreaProp([Crane], Interval.At(-16f), false, Interval.At(8f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Lamp], Interval.At(12.5f), true, Interval.At(-10f), 1, PropTurn.FaceTrack),
            new EndAreaProp([Crate], Interval.At(4.5f), true, new Interval(11f, 13f), 1, PropTurn.Slight),
            new EndAreaProp([Crate], new Interval(7f, 9f), true, new Interval(-14f, 6f), 3, PropTurn.Free),
        ],
    };
}
