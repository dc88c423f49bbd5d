/*
 * Turns bare named objects of the map into things the player can see and tap. Build finds each
 * object by name and passes it to a method that hangs the visible parts on a turned child group,
 * then puts the scene button and its box collider on the named object itself. The names are the
 * contract with the map: an object whose name does not match is left as it was.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// The tappable objects the map lays out: the entrance gate (calls visitors) and each position's queue bell
/// (serves the first waiting visitor), each with its scene button and tap box.
/// </summary>
public static class IslandMarkers
{
    private static readonly Color s_Gate = Color.FromHex(0xFF7A59);
    private static readonly Color s_Sign = Color.FromHex(0xFFF4DC);

    /// <summary>Dresses the map's "entrance" and "queue_N" objects; the gate faces along <paramref name="facing"/> degrees.</summary>
    public static void Build(Transform map, float facing)
    {
        if (map.Find("entrance") is { } entrance)
            Entrance(entrance, facing);
        // The parts are added below each child, not to the map, so the child list being walked
        // does not change.
        foreach (Transform child in map.Children)
        {
            // 6 is the length of the prefix: queue_3 gives position 3, while queue_ or queue_a
            // fails to parse and is skipped.
            if (child.Name.StartsWith("queue_", StringComparison.Ordinal) && int.TryParse(child.Name.AsSpan(6), out int position))
                QueueBell(child, position, facing);
        }
    }

    private static void Entrance(Transform entrance, float facing)
    {
        Transform gate = Group(entrance, "gate", default, new Vector3(0, facing, 0));
        Add(gate, "pillarL", PrimitiveShape.RoundedCube, new Vector3(-2f, 1.6f, 0), new Vector3(0.6f, 3.2f, 0.6f), s_Gate);
        Add(gate, "pillarR", PrimitiveShape.RoundedCube, new Vector3(2f, 1.6f, 0), new Vector3(0.6f, 3.2f, 0.6f), s_Gate);
        Add(gate, "beam", PrimitiveShape.RoundedCube, new Vector3(0, 3.4f, 0), new Vector3(5f, 0.5f, 0.7f), s_Gate.Shade(-0.15f));
        Add(gate, "board", PrimitiveShape.RoundedCube, new Vector3(0, 4.2f, 0), new Vector3(3.4f, 1f, 0.3f), s_Sign);
        // The cone spans 2.55 to 3.15, so its top meets the beam's underside at 3.4 - 0.25 = 3.15.
        Add(gate, "bell", PrimitiveShape.Cone, new Vector3(0, 2.85f, 0), new Vector3(0.7f, 0.6f, 0.7f), Color.FromHex(0xFFC928));
        Add(gate, "bellKnob", PrimitiveShape.Sphere, new Vector3(0, 2.5f, 0), new Vector3(0.22f), Color.FromHex(0xFFC928));
        Add(gate, "garland", PrimitiveShape.Torus, new Vector3(0, 3.6f, 0.38f), new Vector3(1.2f, 0.8f, 1.2f), Color.FromHex(0x6BCB77), new Vector3(90, 0, 0));
        var welcome = Text(gate, "welcome", new Vector3(0, 4.2f, 0.3f), 0.6f, Color.FromHex(0xFF7A59));
        welcome.Text = "WELCOME";
        welcome.OutlineColor = Color.White;
        entrance.GameObject.AddComponent<SceneButtonEntrance>();
        // Covers y 0 to 4.6 and a little more than the beam's width of 5, so a tap between the
        // pillars counts too. It sits on the entrance, so facing does not turn it.
        var box = entrance.GameObject.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 2.3f, 0);
        box.Size = new Vector3(5.4f, 4.6f, 3f);
    }

    private static void QueueBell(Transform marker, int position, float facing)
    {
        Transform bell = Group(marker, "bell", default, new Vector3(0, facing, 0));
        Add(bell, "post", PrimitiveShape.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.16f, 1.2f, 0.16f), Color.FromHex(0x8D5A32));
        Add(bell, "plate", PrimitiveShape.Cylinder, new Vector3(0, 1.25f, 0), new Vector3(0.9f, 0.12f, 0.9f), Color.FromHex(0xE8E8F0));
        Add(bell, "dome", PrimitiveShape.Sphere, new Vector3(0, 1.38f, 0), new Vector3(0.7f, 0.5f, 0.7f), Color.FromHex(0xFFC928));
        Add(bell, "knob", PrimitiveShape.Sphere, new Vector3(0, 1.65f, 0), new Vector3(0.18f), Color.FromHex(0xE84A3C));
        var button = marker.GameObject.AddComponent<SceneButtonQueue>();
        button.shopIndex = position;
        var box = marker.GameObject.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 1f, 0);
        // Wider than the 0.9 plate and reaching from -0.1 to 2.1, so a near miss still hits the
        // small bell.
        box.Size = new Vector3(1.6f, 2.2f, 1.6f);
    }
}
