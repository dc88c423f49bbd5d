namespace Orvanta.Desktop.Rendering;

/// <summary>How a frame gets its opaque scene: drawn as it is, from the kept picture, or by drawing the picture again first.</summary>
public enum ScenePass
{
    /// <summary>Everything drawn straight to the window; no picture is kept (the camera moves, or nothing has settled).</summary>
    Live,
    /// <summary>The kept picture still holds: composed under the frame, only the shapes not in it are drawn.</summary>
    Reuse,
    /// <summary>The settled shapes are drawn into the picture again, then it is composed as for <see cref="Reuse"/>.</summary>
    Redraw,
}
