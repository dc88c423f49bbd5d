using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>A named layer of screens; groups draw in depth order and forms in a group stack, the newest on top.</summary>
public sealed class UIGroup(string name, int depth)
{
    internal readonly List<UIForm> Forms = new();

    public string Name { get; } = name;
    public int Depth { get; set; } = depth;
    public bool Pause { get; set; }
    /// <summary>
    /// The layout canvas every form is designed on. It is fitted whole into the window by the smaller of the two
    /// scales, so a landscape window keeps the portrait canvas's full height; the window's extra room widens
    /// (or lengthens) the group's logical screen, where edge-anchored elements and backdrops follow it.
    /// </summary>
    public Vector2 ReferenceResolution { get; set; } = new(640, 1136);

    public int UIFormCount => Forms.Count;

    /// <summary>The newest form first.</summary>
    public IReadOnlyList<UIForm> UIForms => Forms;

    public UIForm? CurrentUIForm => Forms.Count > 0 ? Forms[0] : null;

    /// <summary>Size of the group's logical screen for the current window: the reference canvas, grown along one axis to the window's shape.</summary>
    public Vector2 LogicalSize => Screen.Width <= 0 || Screen.Height <= 0
        ? ReferenceResolution
        : new Vector2(Screen.Width, Screen.Height) / PixelScale;

    /// <summary>Window pixels per layout unit.</summary>
    public float PixelScale => Screen.Width <= 0 || Screen.Height <= 0
        ? 1f
        : MathF.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);

    public Vector2 ScreenToGroup(Vector2 screen) => screen / PixelScale;

    public Vector2 GroupToScreen(Vector2 group) => group * PixelScale;
}
