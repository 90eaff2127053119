/*
 * Builds house furniture from primitive shapes. A builder method asks Piece for a node placed and
 * turned under the given parent, then hangs its parts on that node in local coordinates, so the
 * place and yaw move the piece as a whole. Locally Y 0 is the floor, and a piece that has a front
 * shows it towards +Z with its back towards -Z. A part is given by its centre and its full size,
 * so a leg 0.72 high has its centre at 0.36. Rugs skip Piece and lie directly under the parent.
 * Apart from three shared colours no state is kept.
 */
using System.Numerics;
using Engine;
using static Engine.PrimitiveShape;

namespace Game;

/// <summary>Furniture of the house, each piece a solid obstacle sized to its footprint.</summary>
internal static class Furniture
{
    /// <summary>
    /// These three colours are shared by several pieces, so changing one recolours them all; a
    /// colour used by a single piece is written at its part.
    /// </summary>
    private static readonly Color Wood = ModelKit.Hex("#b5835a");
    private static readonly Color DarkWood = ModelKit.Hex("#7f5539");
    private static readonly Color White = ModelKit.Hex("#f8f9fa");

    /// <summary>A solid piece at a place and yaw; its collider is fitted to its parts once the room is built.</summary>
    public static Transform Piece(Transform parent, string name, Vector3 at, float yaw = 0f, bool round = false)
    {
        var t = ModelKit.Node(parent, name, at, new Vector3(0f, yaw, 0f));
        // The node is marked solid while it is still empty: the caller adds the parts afterwards
        // to the transform returned here.
        ModelKit.Solid(t.SceneObject, round);
        return t;
    }

    public static void Sofa(Transform p, Vector3 at, float yaw, Color color)
    {
        var t = Piece(p, "Sofa", at, yaw);
        var dark = Color.Lerp(color, Color.Black, 0.2f);
        ModelKit.Part(t, "Base", Box, new Vector3(0f, 0.25f, 0f), new Vector3(2.6f, 0.5f, 1f), dark);
        ModelKit.Part(t, "Back", Box, new Vector3(0f, 0.75f, -0.38f), new Vector3(2.6f, 0.6f, 0.26f), color);
        ModelKit.Part(t, "ArmL", Box, new Vector3(-1.18f, 0.6f, 0.05f), new Vector3(0.26f, 0.4f, 0.9f), color);
        ModelKit.Part(t, "ArmR", Box, new Vector3(1.18f, 0.6f, 0.05f), new Vector3(0.26f, 0.4f, 0.9f), color);
        // Each cushion is 1.0 wide around 0.53, so it runs from 0.03 to 1.03: a gap of 0.06 stays
        // in the middle and 0.02 to the arm, whose inner face is at 1.05. The underside at 0.49
        // sinks a little into the base, which ends at 0.5.
        ModelKit.Part(t, "CushionL", Box, new Vector3(-0.53f, 0.56f, 0.08f), new Vector3(1.0f, 0.14f, 0.72f), color);
        ModelKit.Part(t, "CushionR", Box, new Vector3(0.53f, 0.56f, 0.08f), new Vector3(1.0f, 0.14f, 0.72f), color);
        ModelKit.Part(t, "Pillow", Box, new Vector3(0.85f, 0.78f, -0.18f), new Vector3(0.4f, 0.35f, 0.12f), ModelKit.Hex("#ffd166"), new Vector3(-10f, 0f, 8f));
    }

    public static void Table(Transform p, Vector3 at, float yaw, float w, float d, Color top, bool chairs)
    {
        var t = Piece(p, "Table", at, yaw);
        ModelKit.Part(t, "Top", Box, new Vector3(0f, 0.76f, 0f), new Vector3(w, 0.08f, d), top);
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f })
            {
                // Legs follow the table's size, their centres 0.12 inside each edge: a width of 2
                // puts them at X -0.88 and 0.88. They end at 0.72, exactly the underside of the
                // top, so both heights must change together.
                ModelKit.Part(t, "Leg", Cylinder, new Vector3(x * ((w * 0.5f) - 0.12f), 0.36f, z * ((d * 0.5f) - 0.12f)), new Vector3(0.1f, 0.72f, 0.1f), DarkWood);
            }
        }

        if (!chairs)
        {
            return;
        }

        // One chair per whole unit of width on each long side, and at least one. The row is
        // centred: width 2.4 gives two chairs at -0.5 and 0.5, width 0.8 gives one at 0.
        var n = Math.Max(1, (int)(w / 1.0f));
        for (var i = 0; i < n; i++)
        {
            var x = -((n - 1) * 0.5f) + i;
            // Chairs are children of the table and turn with it. A chair's back is at its local
            // -Z, so the half turn on the +Z side makes it face the table, while the opposite
            // chair needs none. With 0.35 of distance, the seat's near edge stays 0.12 clear of
            // the top.
            Chair(t, new Vector3(x, 0f, (d * 0.5f) + 0.35f), 180f);
            Chair(t, new Vector3(x, 0f, -(d * 0.5f) - 0.35f), 0f);
        }
    }

    public static void Chair(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "Chair", at, yaw);
        ModelKit.Part(t, "Seat", Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.46f, 0.06f, 0.46f), Wood);
        ModelKit.Part(t, "Back", Box, new Vector3(0f, 0.74f, -0.21f), new Vector3(0.46f, 0.5f, 0.05f), Wood);
        foreach (var x in new[] { -0.19f, 0.19f })
        {
            foreach (var z in new[] { -0.19f, 0.19f })
            {
                ModelKit.Part(t, "Leg", Box, new Vector3(x, 0.21f, z), new Vector3(0.05f, 0.42f, 0.05f), DarkWood);
            }
        }
    }

    /// <summary>
    /// The length runs along local Z with the head at -Z. Part positions are derived from length
    /// and width, while heights and the pillow's depth are fixed.
    /// </summary>
    public static void Bed(Transform p, Vector3 at, float yaw, Color blanket, float length = 2.2f, float width = 1.6f)
    {
        var t = Piece(p, "Bed", at, yaw);
        ModelKit.Part(t, "Frame", Box, new Vector3(0f, 0.18f, 0f), new Vector3(width, 0.36f, length), Wood);
        ModelKit.Part(t, "Mattress", Box, new Vector3(0f, 0.46f, 0.02f), new Vector3(width - 0.1f, 0.2f, length - 0.15f), White);
        // At length 2.2 the blanket covers Z -0.35 to 1.01 and the pillow ends at -0.58, leaving a
        // strip of mattress between them. Below a length of about 1.53 the pillow would run into
        // the blanket.
        ModelKit.Part(t, "Blanket", Box, new Vector3(0f, 0.58f, length * 0.15f), new Vector3(width - 0.06f, 0.08f, length * 0.62f), blanket);
        ModelKit.Part(t, "Pillow", Box, new Vector3(0f, 0.63f, -(length * 0.5f) + 0.35f), new Vector3(width * 0.6f, 0.14f, 0.34f), White);
        ModelKit.Part(t, "Headboard", Box, new Vector3(0f, 0.62f, -(length * 0.5f) + 0.05f), new Vector3(width, 1.0f, 0.12f), DarkWood);
    }

    public static void Wardrobe(Transform p, Vector3 at, float yaw, Color color)
    {
        var t = Piece(p, "Wardrobe", at, yaw);
        ModelKit.Part(t, "Body", Box, new Vector3(0f, 1.05f, 0f), new Vector3(1.7f, 2.1f, 0.7f), color);
        // The body's front face is at 0.35 and this strip reaches 0.365, so it stands out
        // slightly. A strip flush with the door would share its depth and flicker; a deeper body
        // needs the strip and knobs moved forward too.
        ModelKit.Part(t, "Split", Box, new Vector3(0f, 1.05f, 0.355f), new Vector3(0.03f, 1.9f, 0.02f), Color.Lerp(color, Color.Black, 0.35f));
        ModelKit.Part(t, "KnobL", Sphere, new Vector3(-0.12f, 1.05f, 0.37f), new Vector3(0.07f), ModelKit.Hex("#ffd166"));
        ModelKit.Part(t, "KnobR", Sphere, new Vector3(0.12f, 1.05f, 0.37f), new Vector3(0.07f), ModelKit.Hex("#ffd166"));
        ModelKit.Part(t, "Crown", Box, new Vector3(0f, 2.13f, 0f), new Vector3(1.8f, 0.08f, 0.76f), Color.Lerp(color, Color.Black, 0.2f));
    }

    public static void Bookshelf(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "Bookshelf", at, yaw);
        ModelKit.Part(t, "Back", Box, new Vector3(0f, 0.95f, -0.2f), new Vector3(1.8f, 1.9f, 0.05f), DarkWood);
        ModelKit.Part(t, "SideL", Box, new Vector3(-0.88f, 0.95f, 0f), new Vector3(0.05f, 1.9f, 0.45f), DarkWood);
        ModelKit.Part(t, "SideR", Box, new Vector3(0.88f, 0.95f, 0f), new Vector3(0.05f, 1.9f, 0.45f), DarkWood);
        string[] books = ["#e63946", "#457b9d", "#2a9d8f", "#e9c46a", "#f4a261", "#8338ec", "#06d6a0"];
        // Four boards at heights 0.05, 0.65, 1.25 and 1.85; the last one closes the top of the
        // case and gets no books.
        for (var s = 0; s < 4; s++)
        {
            var y = 0.05f + (s * 0.6f);
            ModelKit.Part(t, "Shelf" + s, Box, new Vector3(0f, y, 0f), new Vector3(1.76f, 0.05f, 0.43f), Wood);
            if (s == 3)
            {
                break;
            }

            for (var b = 0; b < 7; b++)
            {
                // Heights cycle through 0.30, 0.38 and 0.46, shifted by one on each shelf so the
                // rows differ. The clear space between boards is 0.55, which limits how tall a
                // book may get.
                var h = 0.3f + (0.08f * ((b + s) % 3));
                // The book's centre is half its height above the board, so books of different
                // heights stand on one line. Colours start two further along per shelf and wrap:
                // shelf 2, book 6 gives 10 % 7, entry 3.
                ModelKit.Part(t, "Book", Box, new Vector3(-0.7f + (b * 0.2f), y + 0.03f + (h * 0.5f), 0.02f), new Vector3(0.16f, h, 0.3f), ModelKit.Hex(books[(b + (s * 2)) % books.Length]));
            }
        }
    }

    public static void Counter(Transform p, Vector3 at, float yaw, float length)
    {
        var t = Piece(p, "Counter", at, yaw);
        ModelKit.Part(t, "Cabinets", Box, new Vector3(0f, 0.45f, 0f), new Vector3(length, 0.9f, 0.76f), White);
        ModelKit.Part(t, "Top", Box, new Vector3(0f, 0.93f, 0.02f), new Vector3(length + 0.04f, 0.06f, 0.8f), ModelKit.Hex("#6c757d"));
        // Stove and sink keep their sizes and sit a quarter of the length either side of the
        // middle, so they need a counter of at least 1.3 to stay apart.
        ModelKit.Part(t, "Stove", Box, new Vector3(length * 0.25f, 0.965f, 0f), new Vector3(0.7f, 0.02f, 0.6f), ModelKit.Hex("#212529"));
        ModelKit.Part(t, "Sink", Box, new Vector3(-length * 0.25f, 0.965f, 0f), new Vector3(0.6f, 0.02f, 0.45f), ModelKit.Hex("#adb5bd"));
        // One handle per whole unit, counted from the -X end: length 3 puts them at -1, 0 and 1. A
        // fraction is dropped, so 2.6 gives two handles and a bare stretch at the +X end, and a
        // length under 1 gives none.
        for (var i = 0; i < (int)length; i++)
        {
            ModelKit.Part(t, "Handle", Box, new Vector3(-(length * 0.5f) + 0.5f + i, 0.75f, 0.39f), new Vector3(0.2f, 0.03f, 0.02f), ModelKit.Hex("#495057"));
        }
    }

    public static void Fridge(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "Fridge", at, yaw);
        ModelKit.Part(t, "Body", Box, new Vector3(0f, 0.95f, 0f), new Vector3(0.9f, 1.9f, 0.8f), ModelKit.Hex("#e9f5f9"));
        // This line marks the split between the two doors; the handles keep to their own side of
        // it, the upper from 1.325 up, the lower up to 1.075.
        ModelKit.Part(t, "Line", Box, new Vector3(0f, 1.25f, 0.405f), new Vector3(0.86f, 0.02f, 0.01f), ModelKit.Hex("#adb5bd"));
        ModelKit.Part(t, "Handle", Box, new Vector3(0.35f, 1.5f, 0.42f), new Vector3(0.04f, 0.35f, 0.04f), ModelKit.Hex("#adb5bd"));
        ModelKit.Part(t, "Handle2", Box, new Vector3(0.35f, 0.9f, 0.42f), new Vector3(0.04f, 0.35f, 0.04f), ModelKit.Hex("#adb5bd"));
        ModelKit.Part(t, "Magnet", Box, new Vector3(-0.15f, 1.6f, 0.41f), new Vector3(0.12f, 0.12f, 0.01f), ModelKit.Hex("#ef476f"));
    }

    public static void Plant(Transform p, Vector3 at, float size = 1f)
    {
        var t = Piece(p, "Plant", at, round: true);
        // Size scales the height of the centre as well as the pot itself, which keeps its bottom
        // on the floor: at size 2 the centre is at 0.5 and the pot is 1 high.
        ModelKit.Part(t, "Pot", Cylinder, new Vector3(0f, 0.25f * size, 0f), new Vector3(0.55f, 0.5f, 0.55f) * size, ModelKit.Hex("#d1603d"));
        ModelKit.Part(t, "Soil", Cylinder, new Vector3(0f, 0.5f * size, 0f), new Vector3(0.5f, 0.02f, 0.5f) * size, ModelKit.Hex("#5c4033"));
        ModelKit.Part(t, "Leaves", Sphere, new Vector3(0f, 0.95f * size, 0f), new Vector3(0.85f, 0.8f, 0.85f) * size, ModelKit.Hex("#52b788"));
        ModelKit.Part(t, "Leaves2", Sphere, new Vector3(0.15f, 1.3f * size, 0.05f), new Vector3(0.5f) * size, ModelKit.Hex("#74c69d"));
    }

    public static void Tv(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "TvStand", at, yaw);
        ModelKit.Part(t, "Stand", Box, new Vector3(0f, 0.27f, 0f), new Vector3(2f, 0.55f, 0.55f), DarkWood);
        ModelKit.Part(t, "Tv", Box, new Vector3(0f, 1.05f, -0.05f), new Vector3(1.6f, 0.95f, 0.08f), ModelKit.Hex("#111111"));
        // The set's front is at -0.01 and the screen starts at -0.005, so the glowing sheet lies
        // just in front of it instead of inside.
        ModelKit.Part(t, "Screen", Box, new Vector3(0f, 1.05f, 0f), new Vector3(1.5f, 0.85f, 0.01f), ModelKit.Hex("#48cae4"), emission: 0.6f);
    }

    /// <summary>
    /// No Piece is made, so a rug is not marked solid and does not block the way. Only X and Z of
    /// the place are used; the height is fixed just above the floor.
    /// </summary>
    public static void Rug(Transform p, Vector3 at, Vector2 size, Color color)
    {
        // Flat sheets: a rug's sides would be a line too thin to draw whole.
        ModelKit.Part(p, "Rug", PrimitiveShape.Plane, new Vector3(at.X, 0.02f, at.Z), new Vector3(size.X, 1f, size.Y), color);
        // The border is a larger sheet 0.006 below the rug, so the rug covers its middle and a rim
        // of 0.1 shows on each side. At equal heights the two sheets would flicker.
        ModelKit.Part(p, "RugEdge", PrimitiveShape.Plane, new Vector3(at.X, 0.014f, at.Z), new Vector3(size.X + 0.2f, 1f, size.Y + 0.2f), Color.Lerp(color, Color.White, 0.4f));
    }

    /// <summary>
    /// The long side runs along local X with the tap at the -X end, unlike the bed, whose length
    /// runs along Z.
    /// </summary>
    public static void Bathtub(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "Bathtub", at, yaw);
        ModelKit.Part(t, "Tub", Box, new Vector3(0f, 0.32f, 0f), new Vector3(1.9f, 0.65f, 0.95f), White);
        ModelKit.Part(t, "Water", Box, new Vector3(0f, 0.6f, 0f), new Vector3(1.65f, 0.06f, 0.72f), ModelKit.Hex("#90e0ef"), emission: 0.2f);
        ModelKit.Part(t, "Duck", Sphere, new Vector3(0.4f, 0.7f, 0.1f), new Vector3(0.16f), ModelKit.Hex("#ffd60a"));
        ModelKit.Part(t, "Tap", Cylinder, new Vector3(-0.85f, 0.8f, 0f), new Vector3(0.06f, 0.3f, 0.06f), ModelKit.Hex("#adb5bd"));
    }

    public static void Toilet(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "Toilet", at, yaw);
        // Unequal X and Z sizes make the cylinder oval, longer towards the front. Its rear reaches
        // -0.22, past the tank's front at -0.17, so the two join without a gap.
        ModelKit.Part(t, "Bowl", Cylinder, new Vector3(0f, 0.22f, 0.08f), new Vector3(0.5f, 0.44f, 0.6f), White);
        ModelKit.Part(t, "Seat", Cylinder, new Vector3(0f, 0.46f, 0.08f), new Vector3(0.52f, 0.04f, 0.62f), ModelKit.Hex("#dee2e6"));
        ModelKit.Part(t, "Tank", Box, new Vector3(0f, 0.65f, -0.28f), new Vector3(0.55f, 0.5f, 0.22f), White);
    }

    public static void Sink(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "Sink", at, yaw);
        ModelKit.Part(t, "Cabinet", Box, new Vector3(0f, 0.4f, 0f), new Vector3(1f, 0.8f, 0.55f), ModelKit.Hex("#a8dadc"));
        ModelKit.Part(t, "Basin", Box, new Vector3(0f, 0.84f, 0.02f), new Vector3(0.8f, 0.08f, 0.45f), White);
        // The mirror hangs free above the basin, from 1.25 to 1.95, near the plane of the
        // cabinet's back; the piece looks right with that back against a wall.
        ModelKit.Part(t, "Mirror", Box, new Vector3(0f, 1.6f, -0.25f), new Vector3(0.8f, 0.7f, 0.03f), ModelKit.Hex("#caf0f8"), emission: 0.3f);
    }

    public static void ToyBox(Transform p, Vector3 at, float yaw, Color color)
    {
        var t = Piece(p, "ToyBox", at, yaw);
        ModelKit.Part(t, "Box", Box, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.7f), color);
        ModelKit.Part(t, "Lid", Box, new Vector3(0f, 0.64f, -0.05f), new Vector3(1.04f, 0.08f, 0.74f), Color.Lerp(color, Color.White, 0.3f), new Vector3(-12f, 0f, 0f));
        // Ball and block are centred at 0.62, just over the box's rim at 0.6, so about half of
        // each is sunk in and the rest looks out.
        ModelKit.Part(t, "BallA", Sphere, new Vector3(-0.25f, 0.62f, 0.12f), new Vector3(0.26f), ModelKit.Hex("#ffd166"));
        ModelKit.Part(t, "BlockA", Box, new Vector3(0.2f, 0.62f, 0.1f), new Vector3(0.22f), ModelKit.Hex("#06d6a0"), new Vector3(0f, 30f, 0f));
    }

    public static void Tent(Transform p, Vector3 at)
    {
        var t = Piece(p, "Tent", at, round: true);
        ModelKit.Part(t, "Canvas", Cone, new Vector3(0f, 0.95f, 0f), new Vector3(2f, 1.9f, 2f), ModelKit.Hex("#ff99c8"));
        // The stripe has the canvas's slope, half its size, and sits 0.025 higher: at its lower
        // edge, 0.975, the canvas has a radius of about 0.487 and the stripe 0.5. That thin lead
        // keeps it visible, so resize both together.
        ModelKit.Part(t, "Stripe", Cone, new Vector3(0f, 1.45f, 0f), new Vector3(1.0f, 0.95f, 1.0f), ModelKit.Hex("#fcf6bd"));
        ModelKit.Part(t, "Flag", Box, new Vector3(0.15f, 2.0f, 0f), new Vector3(0.3f, 0.18f, 0.02f), ModelKit.Hex("#a9def9"));
        ModelKit.Part(t, "Door", Box, new Vector3(0f, 0.45f, 0.62f), new Vector3(0.55f, 0.8f, 0.02f), ModelKit.Hex("#7b2cbf"), new Vector3(-25f, 0f, 0f));
    }

    public static void Blocks(Transform p, Vector3 at)
    {
        var t = Piece(p, "Blocks", at);
        string[] colors = ["#ef476f", "#ffd166", "#06d6a0", "#118ab2"];
        for (var i = 0; i < 6; i++)
        {
            // Integer division gives the row: blocks 0 to 2 lie below, 3 to 5 above, shifted by
            // half a step. Block 4 lands at X 0.16, height 0.45, turned 44 degrees, and reuses the
            // first of the four colours.
            var x = ((i % 3) - 1) * 0.32f;
            var y = 0.15f + ((i / 3) * 0.3f);
            ModelKit.Part(t, "Block", Box, new Vector3(x + ((i / 3) * 0.16f), y, 0f), new Vector3(0.28f), ModelKit.Hex(colors[i % 4]), new Vector3(0f, i * 11f, 0f));
        }
    }

    public static void Desk(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "Desk", at, yaw);
        ModelKit.Part(t, "Top", Box, new Vector3(0f, 0.76f, 0f), new Vector3(1.8f, 0.06f, 0.8f), Wood);
        ModelKit.Part(t, "Drawers", Box, new Vector3(0.6f, 0.37f, 0f), new Vector3(0.5f, 0.74f, 0.74f), DarkWood);
        ModelKit.Part(t, "LegL", Box, new Vector3(-0.85f, 0.37f, 0f), new Vector3(0.06f, 0.74f, 0.74f), DarkWood);
        ModelKit.Part(t, "Monitor", Box, new Vector3(-0.2f, 1.1f, -0.2f), new Vector3(0.8f, 0.5f, 0.05f), ModelKit.Hex("#212529"));
        ModelKit.Part(t, "Screen", Box, new Vector3(-0.2f, 1.1f, -0.17f), new Vector3(0.72f, 0.42f, 0.01f), ModelKit.Hex("#90be6d"), emission: 0.6f);
        ModelKit.Part(t, "Stand", Box, new Vector3(-0.2f, 0.85f, -0.2f), new Vector3(0.08f, 0.16f, 0.08f), ModelKit.Hex("#212529"));
        // The chair belongs to the desk and moves with it. It shares the monitor's X of -0.2, and
        // the half turn makes it face the screen.
        Chair(t, new Vector3(-0.2f, 0f, 0.7f), 180f);
    }

    public static void BoxPile(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "BoxPile", at, yaw);
        var card = ModelKit.Hex("#d4a373");
        ModelKit.Part(t, "BoxA", Box, new Vector3(-0.35f, 0.35f, 0f), new Vector3(0.7f, 0.7f, 0.9f), card);
        ModelKit.Part(t, "BoxB", Box, new Vector3(0.38f, 0.3f, 0.05f), new Vector3(0.6f, 0.6f, 0.7f), Color.Lerp(card, Color.Black, 0.1f), new Vector3(0f, 12f, 0f));
        // Its underside is at 0.7, exactly the top of BoxA, which carries it; changing BoxA's
        // height means moving this box and the tape as well.
        ModelKit.Part(t, "BoxC", Box, new Vector3(-0.2f, 1.0f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Color.Lerp(card, Color.White, 0.1f), new Vector3(0f, -8f, 0f));
        ModelKit.Part(t, "Tape", Box, new Vector3(-0.35f, 0.705f, 0f), new Vector3(0.15f, 0.01f, 0.9f), ModelKit.Hex("#e9d8a6"));
    }

    /// <summary>
    /// Without a back the bench is the same from both long sides, so a yaw of 180 looks like 0.
    /// </summary>
    public static void Bench(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "Bench", at, yaw);
        ModelKit.Part(t, "Seat", Box, new Vector3(0f, 0.45f, 0f), new Vector3(2f, 0.1f, 0.6f), ModelKit.Hex("#e76f51"));
        ModelKit.Part(t, "LegL", Box, new Vector3(-0.85f, 0.2f, 0f), new Vector3(0.12f, 0.4f, 0.5f), DarkWood);
        ModelKit.Part(t, "LegR", Box, new Vector3(0.85f, 0.2f, 0f), new Vector3(0.12f, 0.4f, 0.5f), DarkWood);
    }

    public static void Cabinet(Transform p, Vector3 at, float yaw)
    {
        var t = Piece(p, "Cabinet", at, yaw);
        ModelKit.Part(t, "Body", Box, new Vector3(0f, 0.65f, 0f), new Vector3(1.8f, 1.3f, 0.5f), ModelKit.Hex("#6d597a"));
        // The body's front is at 0.25 and the glass fills 0.25 to 0.26, so it lies right on that
        // face and must move with it.
        ModelKit.Part(t, "Glass", Box, new Vector3(0f, 0.85f, 0.255f), new Vector3(1.5f, 0.7f, 0.01f), ModelKit.Hex("#caf0f8"), emission: 0.2f);
        for (var i = 0; i < 4; i++)
        {
            ModelKit.Part(t, "Plate", Cylinder, new Vector3(-0.55f + (i * 0.37f), 0.85f, 0.1f), new Vector3(0.3f, 0.02f, 0.3f), White, new Vector3(80f, 0f, 0f));
        }
    }

    public static void Lamp(Transform p, Vector3 at)
    {
        var t = Piece(p, "Lamp", at, round: true);
        ModelKit.Part(t, "Foot", Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.4f, 0.06f, 0.4f), ModelKit.Hex("#343a40"));
        ModelKit.Part(t, "Pole", Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.05f, 1.6f, 0.05f), ModelKit.Hex("#343a40"));
        // The shade spans 1.45 to 1.85 and the pole ends at 1.6, so the pole's tip is hidden
        // inside the cone.
        ModelKit.Part(t, "Shade", Cone, new Vector3(0f, 1.65f, 0f), new Vector3(0.55f, 0.4f, 0.55f), ModelKit.Hex("#ffe8a3"), emission: 0.7f);
    }
}
