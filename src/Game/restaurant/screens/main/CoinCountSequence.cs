using System.Globalization;
using Orvanta.Engine.UI;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// The coin counter: each change of the player's coins counts from the value last shown to the new one in 0.8 s,
/// and changes that come quickly are counted one after the other. The text is written only when the whole number shown changes.
/// </summary>
public sealed class CoinCountSequence : UIBehaviour
{
    public const float StepSeconds = 0.8f;

    private readonly UILabel m_Text;
    private readonly Queue<int> m_Targets = new();
    private float oldJintiao;
    private float m_From;
    private float m_Elapsed;
    private bool m_Counting;
    private int m_Written = int.MinValue;

    public CoinCountSequence(UILabel text) : base(text, nameof(CoinCountSequence)) => m_Text = text;

    /// <summary>The value the last queued count ends on.</summary>
    public float LastValue => oldJintiao;

    public float Shown { get; private set; }

    public int Pending => m_Targets.Count + (m_Counting ? 1 : 0);

    /// <summary>Shows a value at once and forgets any counts still queued.</summary>
    public void SetValue(int value)
    {
        m_Targets.Clear();
        m_Counting = false;
        m_Elapsed = 0f;
        oldJintiao = value;
        Show(value);
    }

    public void CountTo(int value)
    {
        m_Targets.Enqueue(value);
        oldJintiao = value;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Counting)
        {
            if (!m_Targets.TryPeek(out _))
                return;
            m_Counting = true;
            m_From = Shown;
        }
        m_Elapsed += deltaTime;
        float target = m_Targets.Peek();
        float progress = Math.Min(1f, m_Elapsed / StepSeconds);
        Show(m_From + (target - m_From) * progress);
        if (progress < 1f)
            return;
        m_Targets.Dequeue();
        m_Counting = false;
        // The rest of this frame belongs to the next count, so a run of counts keeps its 0.8 s pace.
        m_Elapsed = m_Targets.Count > 0 ? m_Elapsed - StepSeconds : 0f;
    }

    private void Show(float value)
    {
        Shown = value;
        int whole = (int)MathF.Round(value);
        if (whole == m_Written)
            return;
        m_Written = whole;
        m_Text.Text = whole.ToString(CultureInfo.InvariantCulture);
    }
}
