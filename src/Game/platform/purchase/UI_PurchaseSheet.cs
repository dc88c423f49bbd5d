/*
 * Shows one waiting purchase request at a time and hands the buyer's choice to
 * PurchaserComponent.DoCallback. Open either opens the form, which reaches Show through OnOpen, or
 * calls Show directly on a sheet that is already up. m_Data holds the request still owed an
 * answer. Confirm, Cancel and OnClose go through Answer, which clears m_Data, so a later call
 * finds nothing to send; Withdraw clears it itself and so closes silently. BuildLayout creates the
 * controls that Show fills, so it has to run first.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Platform;

/// <summary>
/// The simulated store's payment sheet: the pack, what it holds and its price. "Confirm" pays, "Cancel" (or the back
/// key, or closing it any other way) does not; it answers once per request.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UI_PurchaseSheet : UGui
{
    public const string AssetPath = "Assets/Platform/UI/UI_PurchaseSheet";
    public const string FormGroup = "DefaultGroup";
    public const string CancelledMessage = "cancelled";
    public const float SheetHeight = 860f;

    // Above every restaurant screen, as a store's own sheet is.
    private const int CoverSortingOrder = 21000;

    public sealed record Data(PurchaserRequest Request, PurchaserComponent Purchaser);

    private UIImage m_Picture = null!;
    private UILabel m_Name = null!;
    private UILabel m_Price = null!;
    private UIElement m_Coins = null!;
    private UIElement m_Money = null!;
    private UIElement m_Boxes = null!;
    private UILabel m_CoinsText = null!;
    private UILabel m_MoneyText = null!;
    private UILabel m_BoxesText = null!;
    /// <summary>
    /// Null when no answer is owed: before a request is shown, once it is answered, and after
    /// Withdraw.
    /// </summary>
    private Data? m_Data;

    /// <summary>
    /// Turns null as soon as the request is answered. SimulatedPurchaseStore.Withdraw compares it
    /// by reference with the request to drop, so withdrawing an older request leaves a newer one's
    /// sheet open.
    /// </summary>
    public PurchaserRequest? Request => m_Data?.Request;

    public string PriceText => m_Price.Text;

    public static void Open(UIFormManager ui, Data data)
    {
        // One sheet at a time: a newer request takes over the open one.
        if (ui.GetUIFormLogic<UI_PurchaseSheet>() is { } open)
        {
            // Show overwrites m_Data without a callback, so the sheet sends no answer for the
            // request it replaces.
            open.Show(data);
            return;
        }
        ui.OpenUIForm(AssetPath, FormGroup, userData: data);
    }

    protected override void OnInit(object? userData)
    {
        Root.SortingOrder = CoverSortingOrder;
        base.OnInit(userData);
    }

    protected override void BuildLayout()
    {
        UIBuild.Dim(Root);
        var sheet = UIBuild.Panel(Root, "Sheet", Placement.Bottom.At(0, -SheetHeight / 2).Sized(1040, SheetHeight), Color.White, 48);
        var handle = sheet.Add(new UIImage("Handle") { Shape = ImageShape.RoundedRect, CornerRadius = 6, Color = UIStyle.PanelEdge, Placement = Placement.Top.At(0, 30).Sized(140, 12) });
        UIBuild.Icon(sheet, "StoreIcon", Icons.Shop, Placement.TopLeft.At(90, 90).Square(70));
        UIBuild.Label(sheet, "Store", "Orvanta Store", new TextStyle(38, UIStyle.TextMuted, Bold: true), Placement.TopLeft.At(360, 90).Sized(420, 60)).Alignment = TextAlignment.Left;

        var art = sheet.Add(new UIImage("Art") { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = UIStyle.Gold.WithAlpha(0.25f), Placement = Placement.TopLeft.At(190, 300).Square(260) });
        m_Picture = UIBuild.Icon(art, "Picture", Icons.GoldBar, Placement.Center.Square(200));
        m_Name = UIBuild.Label(sheet, "PackName", string.Empty, new TextStyle(50, UIStyle.Text, Bold: true), Placement.TopLeft.At(660, 210).Sized(620, 80));
        m_Name.Alignment = TextAlignment.Left;
        // Slots 0, 1 and 2 are only starting places; ShowGrant moves the visible chips each time a
        // pack is shown.
        m_Coins = Grant(sheet, "Coins", Icons.GoldBar, 0, out m_CoinsText);
        m_Money = Grant(sheet, "Money", Icons.MoneyBag, 1, out m_MoneyText);
        m_Boxes = Grant(sheet, "Boxes", Icons.Chest, 2, out m_BoxesText);

        var line = sheet.Add(new UIImage("Line") { Color = UIStyle.PanelEdge, Placement = Placement.Top.At(0, 480).Sized(940, 4) });
        UIBuild.Label(sheet, "Total", "Total", new TextStyle(40, UIStyle.TextMuted), Placement.TopLeft.At(200, 550).Sized(300, 70)).Alignment = TextAlignment.Left;
        m_Price = UIBuild.Label(sheet, "Price", string.Empty, new TextStyle(64, UIStyle.Text, Bold: true), Placement.TopRight.At(-230, 550).Sized(400, 90));
        m_Price.Alignment = TextAlignment.Right;

        UIBuild.Button(sheet, "Cancel", "Cancel", new ButtonStyle(UIStyle.TextMuted, FontSize: 44), Placement.Bottom.At(-250, -120).Sized(420, 120), Cancel);
        UIBuild.Button(sheet, "Confirm", "Confirm", new ButtonStyle(UIStyle.Blue, Icons.Check, FontSize: 44), Placement.Bottom.At(250, -120).Sized(420, 120), Confirm);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is Data data)
            Show(data);
    }

    /// <summary>Pays for the pack.</summary>
    public void Confirm() => Answer(true, string.Empty);

    /// <summary>Backs out without paying.</summary>
    public void Cancel() => Answer(false, CancelledMessage);

    /// <summary>The request was replaced or dropped: the sheet goes without an answer.</summary>
    public void Withdraw()
    {
        // Cleared before closing, otherwise OnClose would report the withdrawn request as
        // cancelled.
        m_Data = null;
        CloseUI();
    }

    /// <summary>
    /// After Confirm, Cancel or Withdraw m_Data is already null, so Answer sends nothing here. It
    /// passes close: false because the form is closing already. At shutdown the request is dropped
    /// with no callback.
    /// </summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Closed without a choice: nothing was paid.
        if (!isShutdown)
            Answer(false, CancelledMessage, close: false);
        m_Data = null;
        base.OnClose(isShutdown, userData);
    }

    private void Show(Data data)
    {
        m_Data = data;
        var row = data.Request.Purchaser;
        m_Picture.Sprite = PackPicture.Of(row);
        var localization = GameEntry.Localization;
        // The pack's name is tried as a localization key first; a name without an entry is shown
        // as it stands.
        m_Name.Text = localization.HasRawString(row.name) ? localization.GetString(row.name) : row.name;
        m_Price.Text = string.Concat(row.currencyChar, row.price);
        // Counts the chips shown so far. ShowGrant advances it by reference, so the order of these
        // calls is the order of the chips from left to right.
        int slot = 0;
        ShowGrant(m_Coins, m_CoinsText, row.coin > 0, row.coin.ToString(CultureInfo.InvariantCulture), ref slot);
        // Whether the chip shows depends on money, while the amount written on it is moneyTotal.
        ShowGrant(m_Money, m_MoneyText, row.money > 0, row.moneyTotal.ToFormatString(), ref slot);
        ShowGrant(m_Boxes, m_BoxesText, row.baoxiang > 0, row.baoxiang.ToString(CultureInfo.InvariantCulture), ref slot);
    }

    /// <summary>
    /// The one place that sends a result. With no request waiting it skips the callback but still
    /// closes the sheet if asked to.
    /// </summary>
    private void Answer(bool success, string message, bool close = true)
    {
        // Taken and cleared before the callback runs, so a callback that closes the sheet or leads
        // back here cannot cause a second answer.
        var data = m_Data;
        m_Data = null;
        if (data != null)
            data.Purchaser.DoCallback(new PurchaserResult(data.Request.productId, success, message));
        // Checked after the callback, which may itself have closed the sheet.
        if (close && Available)
            CloseUI();
    }

    /// <summary>
    /// Builds one chip with its icon and an empty amount label. The label is handed back separately
    /// because ShowGrant changes the text and the chip's position independently.
    /// </summary>
    private static UIElement Grant(UIElement sheet, string name, string icon, int slot, out UILabel text)
    {
        var chip = sheet.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = UIStyle.Panel, Placement = Placement.TopLeft.At(ChipX(slot), 330).Sized(ChipWidth, 84) });
        UIBuild.Icon(chip, name + "Icon", icon, Placement.Left.At(42, 0).Square(62));
        text = UIBuild.Label(chip, name + "Text", string.Empty, new TextStyle(34, UIStyle.Text, Bold: true), Placement.Left.At(138, 0).Sized(128, 60));
        return chip;
    }

    private const float ChipWidth = 206f;

    /// <summary>
    /// Chips are spaced by their width plus a gap of 10, a step of 216: slot 0 is at 455, slot 1 at
    /// 671 and slot 2 at 887.
    /// </summary>
    private static float ChipX(int slot) => 455 + slot * (ChipWidth + 10);

    /// <summary>Shown chips sit side by side from the left, whichever of them the pack holds.</summary>
    private static void ShowGrant(UIElement chip, UILabel text, bool shown, string value, ref int slot)
    {
        // A hidden chip takes no slot. For a pack with coins and boxes but no money, coins go to
        // 455, slot stays 1 past the money chip, and boxes go to 671 instead of 887.
        chip.Visible = shown;
        text.Text = "X" + value;
        if (!shown)
            return;
        // Only X changes; Y stays as Grant placed it.
        chip.AnchoredPosition = new System.Numerics.Vector2(ChipX(slot), chip.AnchoredPosition.Y);
        slot++;
    }
}
