using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Desktop.Rendering;

/// <summary>Paints the game's pictures (<see cref="GamePictures"/>) onto the images' rectangles; an unknown name shows a "?" tile.</summary>
public sealed class IconPainter(TextPainter text)
{
    private const uint White = 0xFFFFFF;

    private readonly IconCanvas m_Canvas = new(text);
    // Family names are parsed once per name, not once per frame.
    private readonly Dictionary<string, Action<IPictureCanvas>?> m_Found = new(StringComparer.Ordinal);

    public void Draw(string name, Rect rect, Color tint, float alpha, float pixelsPerUnit)
    {
        ShapePainter.Segments = ShapePainter.SegmentsFor(rect.Width * pixelsPerUnit * 0.3f);
        m_Canvas.Begin(rect, tint, alpha, pixelsPerUnit);
        (Find(name) ?? Missing)(m_Canvas);
    }

    private Action<IPictureCanvas>? Find(string name)
    {
        if (!m_Found.TryGetValue(name, out var picture))
            m_Found[name] = picture = GamePictures.Find(name);
        return picture;
    }

    private static void Missing(IPictureCanvas c)
    {
        c.Box(8, 8, 84, 84, 16, 0xB36BFF);
        c.Letter('?', 50, 52, 60, White);
    }
}
