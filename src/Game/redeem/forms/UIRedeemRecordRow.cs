using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>One past redemption as the service listed it: what, when and its state.</summary>
public sealed class UIRedeemRecordRow : UIImage
{
    public const float Height = 104f;

    public UIRedeemRecordRow(RedeemRecord record) : base("Record")
    {
        Shape = ImageShape.RoundedRect;
        CornerRadius = 22;
        Color = RedeemUI.Box;
        OutlineColor = RedeemUI.BoxEdge;
        OutlineWidth = 2;
        SizeDelta = new Vector2(0, Height);
        Record = record;
        var back = Add(new UIImage("IconBack") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.White, Placement = Placement.Left.At(56, 0).Square(72) });
        UIBuild.Icon(back, "Icon", Icons.Gift, Placement.Center.Square(48));
        RedeemUI.LeftLabel(this, "BonusName", record.bonusName, new TextStyle(28, UIStyle.Text, Bold: true), Placement.Left.At(106, -16).Sized(260, 40));
        RedeemUI.LeftLabel(this, "Time", record.time, new TextStyle(22, UIStyle.TextMuted), Placement.Left.At(106, 22).Sized(260, 32));
        var chip = Add(new UIImage("StatusChip") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = StatusColor(record.status), Placement = Placement.Right.At(-90, 0).Sized(150, 40) });
        UIBuild.Label(chip, "Status", record.status, new TextStyle(22, UIStyle.TextLight, Bold: true));
    }

    public RedeemRecord Record { get; }

    /// <summary>
    /// Affects the colour only; the chip shows the status text as received. Case is ignored, and
    /// the invariant form keeps "PENDING" matching under a Turkish locale, where the plain lowering
    /// would yield a dotless i. Unlisted or empty statuses turn blue.
    /// </summary>
    private static Color StatusColor(string status) => status.ToLowerInvariant() switch
    {
        "success" or "paid" or "done" => UIStyle.Green,
        "pending" or "processing" => UIStyle.Orange,
        "failed" or "refused" or "rejected" => UIStyle.Red,
        _ => UIStyle.Blue,
    };
}
