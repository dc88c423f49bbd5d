/*
 * Draws one record as a rounded box with an icon, the bonus name and time, and a coloured status
 * chip. The constructor does all the work from the record it is given and nothing updates the row
 * later, so a changed record needs a new row.
 */
using System.Numerics;
using com.tavrin;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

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
        var back = Add(new UIImage("IconBack") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.White });
        back.Place(0f, 0.5f, 56, 0, 72, 72);
        UIBuild.Icon(back, "Icon", Icons.Gift, 0.5f, 0.5f, 0, 0, 48);
        RedeemUI.LeftLabel(this, "BonusName", record.bonusName, 28, UIStyle.Text, 106, -16, 260, 40, bold: true);
        RedeemUI.LeftLabel(this, "Time", record.time, 22, UIStyle.TextMuted, 106, 22, 260, 32);
        var chip = Add(new UIImage("StatusChip") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = StatusColor(record.status) });
        chip.Place(1f, 0.5f, -90, 0, 150, 40);
        UIBuild.Label(chip, "Status", record.status, 22, UIStyle.TextLight, bold: true);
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
