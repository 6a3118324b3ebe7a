/*
 * Builds the island's geometry from simple shapes added to a MeshBuilder, with the palm and the
 * rock left to shared helpers that take sizes and colours. IslandPlace passes the mesh methods to
 * its props as factories and uses the colours for sand, sea and runway. The villa's glass and the
 * torch's flame are meshes of their own, placed in the same coordinates as the bodies they
 * complete, so each pair has to be changed together. Heights are measured from the prop's own
 * zero, with the sea at -0.9.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.PlaceParts;

namespace Dossier.Content;

/// <summary>The island's meshes and colours: pale sand, teak, white concrete and glass, a sea catching the sunset.</summary>
public static class IslandArt
{
    public static readonly Color Sea = Color.Hex("#3D6F9E");
    public static readonly Color Sand = Color.Hex("#EDCFA6");
    public static readonly Color WetSand = Color.Hex("#C9A27C");
    public static readonly Color Terrace = Color.Hex("#D8CFC4");
    public static readonly Color Deck = Color.Hex("#D6CABA");
    public static readonly Color DeckSeam = Color.Hex("#B9AA96");
    public static readonly Color Coral = Color.Hex("#E2634C");
    public static readonly Color Teak = Color.Hex("#5E3C28");
    public static readonly Color Gold = Color.Hex("#E9B24A");
    public static readonly Color White = Color.Hex("#F4F1EC");
    public static readonly Color Shadow = Color.Hex("#3B3542");
    public static readonly Color Pool = Color.Hex("#3FC3D6");
    public static readonly Color Interior = Color.Hex("#FFD9A6");
    public static readonly Color Trunk = Color.Hex("#8A6B4B");
    public static readonly Color Frond = Color.Hex("#3F8A4A");
    public static readonly Color Basalt = Color.Hex("#5E5662");
    public static readonly Color BasaltDark = Color.Hex("#463F4B");
    public static readonly Color Flame = Color.Hex("#FFB347");

    /// <summary>A two-storey villa of white slabs, the upper one cantilevered towards +x over a pool, with dark roof edges.</summary>
    public static Mesh Villa()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(-1f, 1.75f, 0), new Vector3(9f, 3.5f, 18f), White);
        Block(b, new Vector3(-1f, 3.65f, 0), new Vector3(10f, 0.3f, 19f), Shadow);
        // Its front wall stands at x = 6.5, three units past the ground floor's at 3.5, which
        // makes the overhang. It starts at y 3.8, the top of the dark slab below.
        Block(b, new Vector3(1.5f, 5.3f, -2f), new Vector3(10f, 3f, 12f), White);
        Block(b, new Vector3(1.5f, 6.95f, -2f), new Vector3(11f, 0.3f, 13f), Shadow);
        Block(b, new Vector3(-3f, 8f, 2f), new Vector3(1.2f, 2f, 1.2f), White);
        for (int side = -1; side <= 1; side += 2)
            Block(b, new Vector3(6.3f, 1.75f, side * 8f - 2f), new Vector3(0.4f, 3.5f, 0.4f), White);
        // The water's top is at 0.12 and the white surround's at 0.09, so the water covers the
        // middle and the surround shows only as a rim 0.3 wide.
        Block(b, new Vector3(7.5f, 0.05f, 2f), new Vector3(4f, 0.14f, 10f), Pool);
        Block(b, new Vector3(7.5f, 0.04f, 2f), new Vector3(4.6f, 0.1f, 10.6f), White);
        return b.Build(IslandPlace.Villa);
    }

    /// <summary>The villa's glass walls, lit warm from inside.</summary>
    public static Mesh VillaGlass()
    {
        var b = new MeshBuilder();
        // The panes are 0.04 thick and centred 0.02 outside their walls, here the ground floor's
        // at x = 3.5, so they touch the wall and still show in front of it.
        Block(b, new Vector3(3.52f, 1.7f, 0), new Vector3(0.04f, 2.6f, 14f), Interior);
        Block(b, new Vector3(6.52f, 5.3f, -2f), new Vector3(0.04f, 2.2f, 10f), Interior);
        Block(b, new Vector3(1.5f, 5.3f, 4.02f), new Vector3(8f, 2.2f, 0.04f), Interior.Scaled(0.9f));
        return b.Build("Island.VillaGlass");
    }

    /// <summary>
    /// PlaceParts has to be named, because a bare Palm would resolve to this method, which takes no
    /// arguments.
    /// </summary>
    public static Mesh Palm() => PlaceParts.Palm(IslandPlace.Palm, 7.5f, Trunk, Frond, 23);

    private const float TorchHeight = 2.3f;

    /// <summary>A bamboo torch with a bowl for its flame.</summary>
    public static Mesh Torch()
    {
        var b = new MeshBuilder();
        Post(b, Vector3.Zero, 0.06f, TorchHeight, Teak);
        // The gold band covers 2.0 to 2.25, just where the bowl begins, and is slightly wider than
        // the pole so that it shows around it.
        Post(b, new Vector3(0, TorchHeight - 0.3f, 0), 0.08f, 0.25f, Gold);
        Post(b, new Vector3(0, TorchHeight - 0.05f, 0), 0.17f, 0.12f, Teak);
        return b.Build(IslandPlace.Torch);
    }

    public static Mesh TorchFlame()
    {
        var b = new MeshBuilder();
        // The flame starts at 2.37, exactly the bowl's top: the bowl's foot at TorchHeight - 0.05
        // plus its height of 0.12.
        Spire(b, new Vector3(0, TorchHeight + 0.07f, 0), 0.14f, 0.5f, Flame);
        return b.Build("Island.TorchFlame");
    }

    /// <summary>
    /// JettyDeck is the height of the walking surface, not of the planks' centre.
    /// </summary>
    private const float JettyLength = 18f, JettyDeck = 0.15f;

    /// <summary>A timber jetty reaching out along −x from the shore, on posts into the water.</summary>
    public static Mesh Jetty()
    {
        var b = new MeshBuilder();
        // Planks 1.1 wide at a step of 1.2 leave gaps of 0.1, and the last of the fifteen is
        // centred at -17.3. Lowering each by 0.08, half its thickness, brings its top to
        // JettyDeck.
        for (float x = -0.5f; x > -JettyLength; x -= 1.2f)
            Block(b, new Vector3(x, JettyDeck - 0.08f, 0), new Vector3(1.1f, 0.16f, 2.6f), Teak.Scaled(x % 2.4f == 0f ? 1f : 1.12f));
        // Four pairs stand at x = -3, -7, -11 and -15. They start at -1.6, well under the sea, and
        // end at 0.8, so they rise above the deck like mooring posts.
        for (float x = -3f; x > -JettyLength; x -= 4f)
        for (int side = -1; side <= 1; side += 2)
            Post(b, new Vector3(x, -1.6f, side * 1.2f), 0.13f, 2.4f, Teak.Scaled(0.75f));
        // Rests on the deck, its underside at 0.15, as a low bar near the seaward end.
        Block(b, new Vector3(-JettyLength + 1.5f, 0.35f, 0), new Vector3(0.2f, 0.4f, 2.6f), Teak.Scaled(0.75f));
        return b.Build(IslandPlace.Jetty);
    }

    /// <summary>A white speedboat with a teak deck and a dark windscreen, its length along x.</summary>
    public static Mesh Boat()
    {
        var b = new MeshBuilder();
        // Has to match the level of the sea strip in IslandPlace; the heights below are offsets
        // from it, so this one number raises or lowers the whole boat.
        const float waterline = -0.9f;
        Block(b, new Vector3(-1f, waterline + 0.5f, 0), new Vector3(8f, 1.3f, 3f), White);
        // The bow's top is level with the hull block's, at 0.25, and the keel point with its
        // bottom, at -1.05, so the wedge joins the block at x = 3 without a step.
        var bowTop = new Vector3(5.5f, waterline + 1.15f, 0);
        var p = new Vector3(3f, waterline + 1.15f, -1.5f);
        var s = new Vector3(3f, waterline + 1.15f, 1.5f);
        var keel = new Vector3(3f, waterline - 0.15f, 0);
        b.Triangle(p, s, bowTop, Vector3.UnitY, White);
        b.Triangle(p, bowTop, keel, new Vector3(1, 0, -1), White);
        b.Triangle(s, bowTop, keel, new Vector3(1, 0, 1), White);
        // Closes the back of the wedge, where it meets the hull block.
        b.Triangle(p, s, keel, -Vector3.UnitX, White);
        Block(b, new Vector3(-2f, waterline + 1.2f, 0), new Vector3(5f, 0.1f, 2.6f), Teak);
        Block(b, new Vector3(0.8f, waterline + 1.6f, 0), new Vector3(1.2f, 0.8f, 2.6f), Shadow);
        // Slightly larger than the hull, by 0.025 on each side, so the stripe is not lost in the
        // white; it covers the first 0.2 above the waterline.
        Block(b, new Vector3(-1f, waterline + 0.1f, 0), new Vector3(8.05f, 0.2f, 3.05f), Coral);
        return b.Build(IslandPlace.Boat);
    }

    public static Mesh Rock() => PlaceParts.Rock(IslandPlace.Rock, 1.6f, Basalt, BasaltDark, 5);
}
