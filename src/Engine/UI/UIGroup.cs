using System.Numerics;

namespace Orvanta.Engine;

/// <summary>A named layer of screens; groups draw in depth order and forms in a group stack, the newest on top.</summary>
public sealed class UIGroup(string name, int depth)
{
    internal readonly List<UIForm> Forms = new();

    public string Name { get; } = name;
    public int Depth { get; set; } = depth;
    public bool Pause { get; set; }
    /// <summary>Layout units of the group's screen width; the height follows the window's aspect (match width).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(640, 1136);

    public int UIFormCount => Forms.Count;

    /// <summary>The newest form first.</summary>
    public IReadOnlyList<UIForm> UIForms => Forms;

    public UIForm? CurrentUIForm => Forms.Count > 0 ? Forms[0] : null;

    /// <summary>Size of the group's logical screen for the current window.</summary>
    public Vector2 LogicalSize =>
        new(ReferenceResolution.X, Screen.Width <= 0 ? ReferenceResolution.Y : Screen.Height * ReferenceResolution.X / Screen.Width);

    /// <summary>Window pixels per layout unit.</summary>
    public float PixelScale => Screen.Width / ReferenceResolution.X;

    public Vector2 ScreenToGroup(Vector2 screen) => screen / PixelScale;

    public Vector2 GroupToScreen(Vector2 group) => group * PixelScale;
}
