/*
 * Fills a scene with a camera, a slowly turning tiled cube carrying a figure, and a ring of
 * primitive shapes behind it. Build runs once and creates everything through Add, which parents
 * each mesh, so tiles and figure move with the puzzle root and the eyes with the figure. Later
 * motion comes only from the Spinner components attached here.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace Orvanta.Desktop.Gallery;

/// <summary>A sample 3D scene: a cube puzzle of rounded tiles, half painted, with a figure on top and every primitive shape around it.</summary>
public static class GalleryScene
{
    public const string AssetName = "Assets/Desktop/GalleryScene";

    private static readonly Color s_Tile = Color.FromHex(0xF3F5FF);
    private static readonly Color s_Painted = Color.FromHex(0xFF7AA8);
    private static readonly Color s_Wall = Color.FromHex(0x5B6BD6);

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateRoot("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 3.4f, -16f);
        cameraObject.Transform.EulerAngles = new Vector3(12, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.NearClip = 1f;
        camera.FarClip = 60f;
        var backdrop = cameraObject.AddComponent<BackgroundGradient>();
        backdrop.Top = Color.FromHex(0x8EC5FF);
        backdrop.Bottom = Color.FromHex(0x6A5BE2);
        backdrop.Pattern = "bubbles";

        var puzzle = scene.CreateRoot("Puzzle");
        puzzle.Transform.Position = new Vector3(0, 2.2f, 0);
        puzzle.Transform.LocalScale = new Vector3(0.78f);
        puzzle.Transform.EulerAngles = new Vector3(-20, 35, 0);
        puzzle.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0, 18, 0);
        // Reaches 1.45 from the centre. Tiles are 0.16 thick and centred at 1.5, so they start at
        // 1.42 and sink slightly into the core, leaving no gap.
        Add(puzzle, "Core", PrimitiveShape.RoundedCube, Vector3.Zero, new Vector3(2.9f), Color.FromHex(0x3B3F8F));
        const int side = 3;
        for (int face = 0; face < 6; face++)
        {
            Vector3 normal = face switch
            {
                0 => Vector3.UnitY, 1 => -Vector3.UnitY, 2 => Vector3.UnitX, 3 => -Vector3.UnitX, 4 => Vector3.UnitZ, _ => -Vector3.UnitZ,
            };
            // Picks an axis across the face; it must not be parallel to the normal, or the cross
            // product below would be zero and the tiles would collapse into a line.
            Vector3 u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(normal, u);
            for (int x = 0; x < side; x++)
            {
                for (int y = 0; y < side; y++)
                {
                    // Indexes 0 to 2 become offsets of -0.95, 0 and 0.95; with tiles 0.86 wide,
                    // that leaves gaps of 0.09.
                    Vector3 center = normal * 1.5f + u * (x - 1) * 0.95f + v * (y - 1) * 0.95f;
                    bool wall = face == 0 && x == 2 && y == 0;
                    // Leaves three of the nine tiles on each face unpainted, shifting the diagonal
                    // pattern from face to face.
                    bool painted = (x + y + face) % 3 != 0;
                    // Only the axis along the normal is thinned. The wall stays 0.76 tall and is
                    // raised by 0.3, so it spans 1.42 to 2.18 and shares its base with the flat
                    // tiles.
                    Vector3 size = new Vector3(0.86f) - Vector3.Abs(normal) * (wall ? 0.1f : 0.7f);
                    Add(puzzle, "Tile", PrimitiveShape.RoundedCube, center + normal * (wall ? 0.3f : 0), size, wall ? s_Wall : painted ? s_Painted : s_Tile);
                }
            }
        }
        var figure = Add(puzzle, "Figure", PrimitiveShape.Capsule, new Vector3(0, 2.05f, 0), new Vector3(0.7f, 1.1f, 0.7f), Color.FromHex(0xFFC928));
        Add(figure, "Eye", PrimitiveShape.Sphere, new Vector3(0.16f, 0.18f, -0.42f), new Vector3(0.16f), Color.FromHex(0x2A2F4A));
        Add(figure, "Eye", PrimitiveShape.Sphere, new Vector3(-0.16f, 0.18f, -0.42f), new Vector3(0.16f), Color.FromHex(0x2A2F4A));

        var shelf = scene.CreateRoot("Shapes");
        (PrimitiveShape Shape, uint Color)[] shapes =
        [
            (PrimitiveShape.Sphere, 0x52D17C), (PrimitiveShape.Cylinder, 0x3D9BFF), (PrimitiveShape.Cone, 0xFF8A3D),
            (PrimitiveShape.Torus, 0xFF5A5A), (PrimitiveShape.Cube, 0xB36BFF), (PrimitiveShape.Quad, 0x2ED3C6),
        ];
        for (int i = 0; i < shapes.Length; i++)
        {
            // The cast avoids integer division, which would make every angle 0. Shape 3 of 6 lands
            // at half a turn, on the left of the ellipse.
            float angle = i / (float)shapes.Length * MathF.Tau;
            var shape = Add(shelf, shapes[i].Shape.ToString(), shapes[i].Shape, new Vector3(MathF.Cos(angle) * 3.1f, 2.2f + MathF.Sin(angle) * 2.1f, 3f), new Vector3(0.6f), Color.FromHex(shapes[i].Color, i == 5 ? 0.7f : 1f));
            // Spinner records the object's position in Start and bobs around it, so the shape has
            // to be placed before then, as Add has done.
            var spinner = shape.AddComponent<Spinner>();
            spinner.DegreesPerSecond = new Vector3(25, 40, 0);
            spinner.BobHeight = 0.12f;
        }
    }

    private static GameObject Add(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color) =>
        MeshRenderer.Create(parent.Transform, name, shape, position, scale, color).GameObject;
}
