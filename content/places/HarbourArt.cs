/*
 * Builds the harbour's geometry in code. The larger mesh methods fill a fresh MeshBuilder with
 * blocks, rods, posts and triangles and return what Build makes of it, while the lamp and the
 * crate pass sizes and colours to shared helpers. HarbourPlace hands these methods to its props as
 * factories and reads the colours for its ground strips and runway. Lit parts are separate meshes
 * that repeat the coordinates of the body they belong to, so moving or resizing a crane, mast or
 * ship means changing its lights too. No method leaves state behind for another, so they can run
 * in any order.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.PlaceParts;

namespace Dossier.Content;

/// <summary>The harbour's meshes and colours: worn concrete, painted steel, containers in faded liveries, sodium light.</summary>
public static class HarbourArt
{
    public static readonly Color Water = Color.Hex("#08131F");
    public static readonly Color Quay = Color.Hex("#4A4E55");
    public static readonly Color Yard = Color.Hex("#3A3D44");
    public static readonly Color Deck = Color.Hex("#5E636B");
    public static readonly Color DeckSeam = Color.Hex("#4A4F57");
    public static readonly Color Hazard = Color.Hex("#E8B431");
    public static readonly Color Steel = Color.Hex("#262A31");
    public static readonly Color CraneRed = Color.Hex("#B8432F");
    public static readonly Color Machinery = Color.Hex("#D9D6CF");
    public static readonly Color Hull = Color.Hex("#22303F");
    public static readonly Color BootTop = Color.Hex("#8E2B23");
    public static readonly Color Sodium = Color.Hex("#FFA83D");
    public static readonly Color Beacon = Color.Hex("#FF3B2E");
    public static readonly Color Porthole = Color.Hex("#FFE2A0");
    public static readonly Color Wood = Color.Hex("#8B6A3E");
    public static readonly Color WoodDark = Color.Hex("#5E4526");
    public static readonly Color ContainerBlue = Color.Hex("#2C5D8F");
    /// <summary>
    /// Static fields are initialised in textual order, so ContainerBlue has to stay above this
    /// array; declared below it, the first entry would hold Color's default value.
    /// </summary>
    private static readonly Color[] Liveries =
        [ContainerBlue, Color.Hex("#A83A2C"), Color.Hex("#2F6B4F"), Color.Hex("#C9692A"), Color.Hex("#7C858F"), Color.Hex("#6B3A6E")];

    /// <summary>
    /// Ship stacks its deck cargo with its own literal tier height of 2.6, so a change to BoxHeight
    /// has to be repeated there to keep the two in scale.
    /// </summary>
    private const float BoxLength = 12.2f, BoxWidth = 2.44f, BoxHeight = 2.6f;

    /// <summary>Containers stacked two wide, their length along x: two tiers and a third part-built.</summary>
    public static Mesh ContainerStack()
    {
        var b = new MeshBuilder();
        (int tier, int row)[] slots = [(0, 0), (0, 1), (1, 0), (1, 1), (2, 0)];
        for (int i = 0; i < slots.Length; i++)
        {
            var (tier, row) = slots[i];
            // The half offsets put the lowest box on the ground and centre the pair on z = 0:
            // tiers sit at y 1.3, 3.9 and 6.5, rows at z -1.3 and 1.3. The added 0.16 is the gap
            // between rows, which leaves room for the ribs that stick out of both facing sides.
            var centre = new Vector3(0, BoxHeight * (tier + 0.5f), (row - 0.5f) * (BoxWidth + 0.16f));
            // With six liveries the five boxes take entries 1, 5, 3, 1 and 5, so boxes that touch
            // side by side or one above the other differ. Changing the number of liveries changes
            // this pattern and needs a fresh check.
            Container(b, centre, Liveries[(i * 4 + 1) % Liveries.Length]);
        }
        return b.Build(HarbourPlace.Container);
    }

    // One box with ribbed sides and darker doors at its +x end.
    private static void Container(MeshBuilder b, Vector3 centre, Color colour)
    {
        // The height is cut by 0.04 while the tiers keep their full spacing, which leaves a thin
        // dark line between stacked boxes.
        Block(b, centre, new Vector3(BoxLength, BoxHeight - 0.04f, BoxWidth), colour);
        for (int rib = 0; rib < 4; rib++)
        for (int side = -1; side <= 1; side += 2)
        {
            // Centres the ribs in four equal quarters of the length: x is -4.575, -1.525, 1.525
            // and 4.575.
            float x = -BoxLength / 2f + (rib + 0.5f) * BoxLength / 4f;
            // Shifting the panel out by half its 0.04 thickness rests its back on the wall and its
            // front 0.04 proud, so the two visible faces never share a plane and flicker.
            Block(b, centre + new Vector3(x, 0, side * (BoxWidth / 2f + 0.02f)), new Vector3(1.1f, BoxHeight - 0.3f, 0.04f), colour.Scaled(0.82f));
        }
        Block(b, centre + new Vector3(BoxLength / 2f + 0.02f, 0, 0), new Vector3(0.04f, BoxHeight - 0.3f, BoxWidth - 0.3f), colour.Scaled(0.7f));
    }

    // The crane's portal: landside legs at +x, waterside legs at −x, the boom reaching out over the water.
    private const float LegX = 5.5f, LegZ = 6f, PortalY = 20f, BoomY = 24f, BoomTip = -36f, BoomTail = 14f, ApexY = 35f;

    /// <summary>A ship-to-shore gantry crane on the quay.</summary>
    public static Mesh Crane()
    {
        var b = new MeshBuilder();
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
                Block(b, new Vector3(sx * LegX, PortalY / 2f, sz * LegZ), new Vector3(1f, PortalY, 1f), CraneRed);
            // The sill reaches from the ground to y 1.2 and runs one unit past the leg centres at
            // both ends.
            Block(b, new Vector3(sx * LegX, 0.6f, 0), new Vector3(1.4f, 1.2f, LegZ * 2f + 2f), Steel);
            Block(b, new Vector3(sx * LegX, PortalY, 0), new Vector3(1f, 1.2f, LegZ * 2f), CraneRed);
            // The brace runs corner to corner between the sill's top at 1.2 and the underside of
            // the upper beam at 19.4, which is PortalY less half that beam's height.
            Rod(b, new Vector3(sx * LegX, 1.2f, -LegZ), new Vector3(sx * LegX, PortalY - 0.6f, LegZ), 0.4f, CraneRed);
        }
        for (int sz = -1; sz <= 1; sz += 2)
        {
            // Raised by 1.2, one full beam height, so these beams rest on the cross beams above
            // instead of cutting through them. The extra 1 in length carries them to the outer
            // faces of the legs.
            Block(b, new Vector3(0, PortalY + 1.2f, sz * LegZ), new Vector3(LegX * 2f + 1f, 1.2f, 1f), CraneRed);
            Rod(b, new Vector3(sz * LegX, PortalY + 1.2f, sz * LegZ), new Vector3(0, ApexY, sz * 1.4f), 0.7f, CraneRed);
            // The stays end at BoomY + 0.8, the top face of the 1.6 high girders; a change to the
            // girder height has to move these ends as well.
            Rod(b, new Vector3(0, ApexY, sz * 1.4f), new Vector3(BoomTip + 2f, BoomY + 0.8f, sz * 1.2f), 0.3f, Machinery);
            Rod(b, new Vector3(0, ApexY, sz * 1.4f), new Vector3(BoomTail, BoomY + 0.8f, sz * 1.2f), 0.3f, Machinery);
        }
        for (int sz = -1; sz <= 1; sz += 2)
            Block(b, new Vector3((BoomTip + BoomTail) / 2f, BoomY, sz * 1.2f), new Vector3(BoomTail - BoomTip, 1.6f, 0.6f), CraneRed);
        // Ties stand at x = -33, -27 and so on up to 9. At 2.2 wide they run 0.2 into each girder,
        // whose inner faces are at z = ±0.9, so no gap shows at the joints.
        for (float x = BoomTip + 3f; x < BoomTail; x += 6f)
            Block(b, new Vector3(x, BoomY, 0), new Vector3(0.4f, 1.4f, 2.2f), CraneRed.Scaled(0.8f));
        // Half the house's length is taken off BoomTail, so its rear wall ends level with the
        // girders at x = 14.
        Block(b, new Vector3(BoomTail - 3f, BoomY + 2.2f, 0), new Vector3(6f, 3f, 4.2f), Machinery);
        Block(b, new Vector3(-LegX - 2.5f, BoomY - 2.2f, 0), new Vector3(2.2f, 2f, 2.2f), Machinery);
        return b.Build(HarbourPlace.Crane);
    }

    /// <summary>The crane's warning lights and its trolley cab's window.</summary>
    public static Mesh CraneLights()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, ApexY + 0.6f, 0), new Vector3(0.5f, 0.5f, 0.5f), Beacon);
        Block(b, new Vector3(BoomTip, BoomY + 1f, 0), new Vector3(0.5f, 0.5f, 0.5f), Beacon);
        // The cab spans x from -9.1 to -6.9, so this pane lies on its landward wall. Moving the
        // cab in Crane means moving the pane and the lamp under its floor by the same amount.
        Block(b, new Vector3(-LegX - 1.38f, BoomY - 2.2f, 0), new Vector3(0.04f, 0.9f, 1.6f), Porthole);
        Block(b, new Vector3(-LegX - 2.5f, BoomY - 3.25f, 0), new Vector3(1.2f, 0.1f, 1.2f), Sodium);
        return b.Build("Harbour.CraneLights");
    }

    /// <summary>A mooring bollard at the quay's edge.</summary>
    public static Mesh Bollard()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, 0.06f, 0), new Vector3(0.9f, 0.12f, 0.9f), Steel);
        Post(b, new Vector3(0, 0.12f, 0), 0.26f, 0.55f, Steel);
        // The scale has to come first, because these matrices apply from left to right; in the
        // other order the lift of 0.72 would itself be scaled to about 0.1 and the cap would sink
        // to the base.
        b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(0.8f, 0.14f, 0.8f) * Matrix4x4.CreateTranslation(0, 0.72f, 0), Hazard);
        return b.Build(HarbourPlace.Bollard);
    }

    /// <summary>
    /// Lamp and LampGlow have to pass the same height and the same 2, or the glow would part from
    /// the mast it belongs to.
    /// </summary>
    private const float MastHeight = 11f;

    public static Mesh Lamp() => Mast(HarbourPlace.Lamp, MastHeight, 2, Steel);

    public static Mesh LampGlow() => MastGlow("Harbour.LampGlow", MastHeight, 2, Sodium);

    // The ship lies with its length along x, its waterline at the harbour's water.
    private const float ShipLength = 58f, Beam = 12f, Waterline = -1.6f, DeckY = 5f;

    /// <summary>A container ship at berth: a dark hull, blocks of containers on deck and the bridge at the stern.</summary>
    public static Mesh Ship()
    {
        var b = new MeshBuilder();
        // The hull goes one unit below the waterline, so its bottom stays under water: it spans y
        // from -2.6 to 5, giving a middle of 1.2 and a height of 7.6.
        float hullMiddle = (Waterline - 1f + DeckY) / 2f, hullHeight = DeckY - Waterline + 1f;
        Block(b, new Vector3(0, hullMiddle, 0), new Vector3(ShipLength, hullHeight, Beam), Hull);
        // The band is 0.05 larger than the hull on each side so that it shows in front of it, and
        // it rises from the waterline to 0.8 above.
        Block(b, new Vector3(0, Waterline + 0.4f, 0), new Vector3(ShipLength + 0.1f, 0.8f, Beam + 0.1f), BootTop);
        // The bow adds 7 in front of the hull block, so the whole ship runs from x = -29 to 36 and
        // is longer than ShipLength.
        var bow = new Vector3(ShipLength / 2f + 7f, DeckY, 0);
        var port = new Vector3(ShipLength / 2f, DeckY, -Beam / 2f);
        var starboard = new Vector3(ShipLength / 2f, DeckY, Beam / 2f);
        var keel = new Vector3(ShipLength / 2f, Waterline - 1f, 0);
        // The fourth argument points out of the hull for each face: up for the deck, forward and
        // sideways for the flanks.
        b.Triangle(port, starboard, bow, Vector3.UnitY, Hull);
        b.Triangle(port, bow, keel, new Vector3(1, 0, -1), Hull);
        b.Triangle(starboard, bow, keel, new Vector3(1, 0, 1), Hull);
        for (int i = 0; i < 5; i++)
        {
            // Blocks 8 long at a step of 8.4 leave gaps of 0.4. The first begins at x = -17, clear
            // of the bridge front at -20.5, and the last ends at 24.6, short of the bow.
            float x = -ShipLength / 2f + 16f + i * 8.4f;
            int tiers = 2 + i % 2;
            Block(b, new Vector3(x, DeckY + tiers * 1.3f, 0), new Vector3(8f, tiers * 2.6f, Beam - 1.2f), Liveries[(i * 2 + 3) % Liveries.Length]);
        }
        Block(b, new Vector3(-ShipLength / 2f + 5f, DeckY + 5f, 0), new Vector3(7f, 10f, Beam - 2f), Machinery);
        Block(b, new Vector3(-ShipLength / 2f + 5f, DeckY + 10.4f, 0), new Vector3(8f, 0.8f, Beam + 1f), Machinery);
        // Stands on the bridge's top slab, which ends at DeckY + 10.8, and rises to 20.2, where
        // ShipLights sets its beacon.
        Block(b, new Vector3(-ShipLength / 2f + 2.5f, DeckY + 13f, 0), new Vector3(1.6f, 4.4f, 1.6f), BootTop);
        return b.Build(HarbourPlace.Ship);
    }

    /// <summary>The ship's lit bridge windows and its mast light.</summary>
    public static Mesh ShipLights()
    {
        var b = new MeshBuilder();
        float x = -ShipLength / 2f + 5f;
        // Both sides get three rows of windows, at y 8, 10.6 and 13.2. The z of ±5.02 puts the
        // back of each 0.04 thick pane on the bridge wall at ±5.
        for (int deck = 0; deck < 3; deck++)
        for (int side = -1; side <= 1; side += 2)
            Block(b, new Vector3(x, DeckY + 3f + deck * 2.6f, side * (Beam / 2f - 0.98f)), new Vector3(5.5f, 0.5f, 0.04f), Porthole);
        Block(b, new Vector3(x + 3.52f, DeckY + 9f, 0), new Vector3(0.04f, 0.7f, Beam - 3f), Porthole);
        Block(b, new Vector3(-ShipLength / 2f + 2.5f, DeckY + 15.4f, 0), new Vector3(0.4f, 0.4f, 0.4f), Beacon);
        return b.Build("Harbour.ShipLights");
    }

    /// <summary>
    /// The class name is needed: a bare Crate would find this parameterless method first and not
    /// compile.
    /// </summary>
    public static Mesh Crate() => PlaceParts.Crate(HarbourPlace.Crate, 1.3f, Wood, WoodDark);
}
