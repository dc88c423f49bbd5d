using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Guide;

/// <summary>The tutorial's speech bubble: one text, shown at the middle, above or below it, or beside a point of the island.</summary>
public sealed class UIGuideDialog : UIElement
{
    public enum Position
    {
        Center = 0,
        Top = 1,
        Bottom = 2,
    }

    public static readonly Vector2 BubbleSize = new(400, 132);

    private readonly UI_Guide m_Owner;
    private readonly UILabel m_Text;
    private Tween? m_PendingHide;

    public UIGuideDialog(UI_Guide owner, string name = "Dialog") : base(name)
    {
        m_Owner = owner;
        SizeDelta = BubbleSize;
        var bubble = Add(new UIImage("Bubble")
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = 30,
            Color = UIStyle.Panel,
            OutlineColor = UIStyle.HeaderDark,
            OutlineWidth = 3,
            ShadowColor = UIStyle.Shadow,
        });
        bubble.Stretch();
        bubble.Add(new UIImage("Tail") { Shape = ImageShape.Circle, Color = UIStyle.Panel, OutlineColor = UIStyle.HeaderDark, OutlineWidth = 3, Placement = Placement.BottomLeft.At(44, 12).Square(26) });
        bubble.Add(new UIImage("TailDot") { Shape = ImageShape.Circle, Color = UIStyle.Panel, OutlineColor = UIStyle.HeaderDark, OutlineWidth = 3, Placement = Placement.BottomLeft.At(24, 36).Square(14) });
        m_Text = bubble.Add(new UILabel("Text")
        {
            FontSize = 27,
            Bold = true,
            Color = UIStyle.Text,
            WordWrap = true,
            BestFit = true,
            MinFontSize = 16,
        });
        m_Text.Stretch();
        m_Text.SizeDelta = new Vector2(-44, -24);
        Visible = false;
    }

    public string Text => m_Text.Text;

    /// <summary>The bubble's height in window pixels.</summary>
    public float HeightOnScreen => m_Owner.UIForm.UIGroup.GroupToScreen(BubbleSize).Y;

    public void SetText(string text) => m_Text.Text = text;

    /// <summary>At the middle of the screen, or a quarter of the screen height above or below it.</summary>
    public void Show(Position position = Position.Center)
    {
        float quarter = MathF.Ceiling(Root.RootSize.Y / 4f);
        AnchorMin = AnchorMax = new Vector2(0.5f, 0.5f);
        AnchoredPosition = position switch
        {
            Position.Top => new Vector2(0, -quarter),
            Position.Bottom => new Vector2(0, quarter),
            _ => Vector2.Zero,
        };
        Pop();
    }

    /// <summary>Beside a point of the island: its screen position plus half the bubble (up and to the right) plus the offset.</summary>
    public void Show(Vector3 worldPoint, Vector2 screenOffset)
    {
        Vector2 at = m_Owner.WorldToGuide(worldPoint) + new Vector2(BubbleSize.X / 2, -BubbleSize.Y / 2) + screenOffset;
        AnchorMin = AnchorMax = Vector2.Zero;
        AnchoredPosition = KeepOnScreen(at);
        Pop();
    }

    /// <summary>Shows, then hides after the duration; an earlier pending hide is replaced.</summary>
    public GuideWait Show(float duration, Position position)
    {
        Show(position);
        return DelayHide(duration);
    }

    /// <summary>Hides after the duration; the script can wait for it.</summary>
    public GuideWait DelayHide(float duration)
    {
        CancelPendingHide();
        m_PendingHide = GameEntry.Tween.DelayedCall(duration, HideNow).SetTarget(this);
        return GuideWait.For(m_PendingHide);
    }

    /// <summary>Hides at once and cancels a pending hide.</summary>
    public void Hide()
    {
        CancelPendingHide();
        HideNow();
    }

    private void HideNow()
    {
        m_PendingHide = null;
        Visible = false;
    }

    private void CancelPendingHide()
    {
        m_PendingHide?.Kill();
        m_PendingHide = null;
    }

    // Shown again with the same text it stays still, so the count-down does not bounce every half second.
    private void Pop()
    {
        if (Visible)
            return;
        Visible = true;
        Scale = new Vector2(0.6f);
        GameEntry.Tween.To(() => Scale, v => Scale = v, Vector2.One, 0.25f).SetEase(Ease.OutBack).SetTarget(this);
    }

    private Vector2 KeepOnScreen(Vector2 centre)
    {
        Vector2 screen = Root.RootSize;
        Vector2 half = BubbleSize / 2 + new Vector2(10);
        return Vector2.Clamp(centre, half, Vector2.Max(half, screen - half));
    }
}
