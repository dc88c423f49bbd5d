using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>An order's way as three dots on a line: ordered, pending, paid; the reached ones are lit.</summary>
public sealed class UIRedeemOrderSteps : UIElement
{
    private static readonly string[] s_Names = ["Ordered", "Pending", "Paid"];

    private readonly UIImage[] m_Dots = new UIImage[3];
    private readonly UIImage[] m_Checks = new UIImage[3];
    private readonly UIImage[] m_Lines = new UIImage[2];

    public UIRedeemOrderSteps(string name, float width) : base(name)
    {
        SizeDelta = new Vector2(width, 70);
        float pitch = (width - 80) / 2f;
        for (int i = 0; i < 2; i++)
        {
            m_Lines[i] = Add(new UIImage("Line" + i) { Shape = ImageShape.RoundedRect, CornerRadius = 4, Placement = Placement.Top.At((i - 0.5f) * pitch, 20).Sized(pitch - 36, 8) });
        }
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * pitch;
            m_Dots[i] = Add(new UIImage("Dot" + i) { Shape = ImageShape.Circle, PreserveAspect = true, OutlineColor = Color.White, OutlineWidth = 3, Placement = Placement.Top.At(x, 20).Square(36) });
            m_Checks[i] = UIBuild.Icon(m_Dots[i], "Check", Icons.Check, Placement.Center.Square(24));
            UIBuild.Label(this, "Name" + i, s_Names[i], new TextStyle(20, UIStyle.TextMuted, Bold: true), Placement.Top.At(x, 56).Sized(140, 26));
        }
    }

    /// <summary>0 ordered, 1 pending, 2 paid.</summary>
    public void SetReached(int step)
    {
        for (int i = 0; i < 3; i++)
        {
            bool reached = i <= step;
            m_Dots[i].Color = reached ? UIStyle.Green : RedeemUI.BoxEdge;
            m_Checks[i].Visible = reached;
        }
        for (int i = 0; i < 2; i++)
            m_Lines[i].Color = i < step ? UIStyle.Green : RedeemUI.BoxEdge;
    }
}
