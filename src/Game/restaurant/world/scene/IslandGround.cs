/*
 * Builds the island as a stack of flat cylinders, with one pass over the shape's ovals per layer.
 * Each layer's top lies above the one before: sea -0.8, shallows -0.73, beach -0.15, grass 0,
 * meadow 0.03. Height therefore decides what shows, and where ovals overlap, the grass of one
 * covers the beach of its neighbour. IslandDressing relies on these levels when it plants at 0 and
 * sets umbrellas at -0.15.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>The sea, the shallows and the beach round the island, and its grass.</summary>
public static class IslandGround
{
    private static readonly Color s_Sea = Color.FromHex(0x2FA7D8);
    private static readonly Color s_Shallow = Color.FromHex(0x6FD3E8);
    private static readonly Color s_Sand = Color.FromHex(0xF6DDA0);
    private static readonly Color s_Grass = Color.FromHex(0x7BCB5C);
    private static readonly Color s_GrassLight = Color.FromHex(0x94D96C);

    public static void Build(Transform parent, IslandShape shape)
    {
        Add(parent, "Sea", PrimitiveShape.Cylinder, new Vector3(-5, -0.9f, 0), new Vector3(420, 0.2f, 420), s_Sea);
        foreach (var (center, radius) in shape.Ovals)
            Oval(parent, "Shallows", center, radius + new Vector2(7f), -0.78f, 0.1f, s_Shallow);
        foreach (var (center, radius) in shape.Ovals)
            Oval(parent, "Beach", center, radius + new Vector2(3.2f), -0.45f, 0.6f, s_Sand);
        foreach (var (center, radius) in shape.Ovals)
            Oval(parent, "Grass", center, radius, -0.25f, 0.5f, s_Grass);
        // Lighter meadows inside each oval, so the grass is not one flat colour.
        foreach (var (center, radius) in shape.Ovals)
            Oval(parent, "Meadow", center + new Vector2(radius.X * 0.15f, -radius.Y * 0.1f), radius * 0.55f, -0.22f, 0.5f, s_GrassLight);
    }

    /// <summary>
    /// Doubles the radii because the primitive's scale is its full width. The slab is placed by its
    /// middle, so its top is y + height / 2: for grass, -0.25 + 0.25 = 0.
    /// </summary>
    private static void Oval(Transform parent, string name, Vector2 center, Vector2 radius, float y, float height, Color color) =>
        Add(parent, name, PrimitiveShape.Cylinder, new Vector3(center.X, y, center.Y), new Vector3(radius.X * 2, height, radius.Y * 2), color);
}
