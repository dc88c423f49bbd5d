/*
 * Steps an image through a list of sprite names by adding up update time. Construction and each
 * enabling go through Restart, which shows sprite 0 and clears the clock; an update then advances
 * by at most one sprite. An empty list leaves the image untouched.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>A sprite cycle on an image: the next sprite every 0.05 seconds, from the first again after the last and on every activation.</summary>
public sealed class Animation_manager : UIBehaviour
{
    public const float FrameSeconds = 0.05f;

    private readonly UIImage m_Image;
    private readonly string[] m_Sprites;
    private int m_Index;
    private float m_Elapsed;

    public Animation_manager(UIImage image, IEnumerable<string> sprites) : base(image, nameof(Animation_manager))
    {
        m_Image = image;
        m_Sprites = [.. sprites];
        Restart();
    }

    public int Index => m_Index;

    protected override void OnEnable() => Restart();

    protected override void OnUpdate(float deltaTime)
    {
        if (m_Sprites.Length == 0)
            return;
        m_Elapsed += deltaTime;
        if (m_Elapsed < FrameSeconds)
            return;
        // The remainder is kept: an update of 0.12 s advances one sprite and leaves 0.07 s, so the
        // next update advances again.
        m_Elapsed -= FrameSeconds;
        m_Index = (m_Index + 1) % m_Sprites.Length;
        m_Image.Sprite = m_Sprites[m_Index];
    }

    private void Restart()
    {
        m_Index = 0;
        m_Elapsed = 0f;
        if (m_Sprites.Length > 0)
            m_Image.Sprite = m_Sprites[0];
    }
}
