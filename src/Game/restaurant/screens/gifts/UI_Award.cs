using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

/// <summary>The lucky find: a coin or some money as it is, or four coins or ten times the money for a video.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Award : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Award/prefab/UI_Award";
    public const string FormGroup = "DefaultGroup";
    public const int OldCoins = 1;
    public const int NewCoins = 4;
    public const int MoneyMultiple = 10;

    private UILabel m_Old = null!;
    private UILabel m_New = null!;
    private UILabel m_VideoText = null!;
    private UIImage m_OldPicture = null!;
    private UIImage m_NewPicture = null!;
    private UIElement m_Anchor = null!;
    private UIAwardDto? m_Data;
    /// <summary>
    /// Set by the first payment and cleared on open; the closing code relies on it to call Pay
    /// freely.
    /// </summary>
    private bool m_Paid;

    public string OldText => m_Old.Text;

    public string NewText => m_New.Text;

    public string VideoText => m_VideoText.Text;

    public static void Open(UIAwardDto data) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: data);

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("award.title"), UIStyle.Orange, 860, 900, Close);
        var panel = popup.Panel;
        m_OldPicture = Box(panel, "Old", -200, out m_Old);
        UIBuild.Icon(panel, "Arrow", Icons.ArrowRight, Placement.Top.At(0, 400).Square(90)).Color = UIStyle.Orange;
        m_NewPicture = Box(panel, "New", 200, out m_New);
        m_Anchor = panel.Add(new UIElement("AwardAnchor") { Placement = Placement.Top.At(0, 400).Square(10) });
        var video = UIBuild.Button(panel, "AwardVideo", string.Empty, new ButtonStyle(UIStyle.Orange, Icons.Video, FontSize: 50), Placement.Bottom.At(0, -220).Sized(520, 130), AwardVideo);
        m_VideoText = (UILabel)video.FindDeep("AwardVideoText")!;
        UIBuild.Button(panel, "AwardTake", RestaurantText.Get("common.get"), new ButtonStyle(UIStyle.TextMuted, FontSize: 38), Placement.Bottom.At(0, -80).Sized(340, 90), Close);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Opened on its own (by a script), it is the coin find, which needs no amount.
        m_Data = userData as UIAwardDto ?? new UIAwardDto(UIAwardDto.Kind.jintiao, new Money());
        m_Paid = false;
        bool coins = m_Data._type == UIAwardDto.Kind.jintiao;
        // Both boxes show the same picture, so the difference between them is carried by the texts
        // alone.
        m_OldPicture.Sprite = m_NewPicture.Sprite = coins ? Icons.GoldBar : Icons.MoneyBag;
        m_Old.Text = coins ? X(OldCoins) : "x" + m_Data.money.ToFormatString();
        // A find of 200 shows x200 in the old box and x2000 here. Pay uses the same constants, so
        // the text and the payout agree.
        m_New.Text = coins ? X(NewCoins) : "x" + (m_Data.money * (double)MoneyMultiple).ToFormatString();
        // The video multiplies coins by four but money by ten: the button says which.
        m_VideoText.Text = RestaurantText.Format("award.video", coins ? NewCoins / OldCoins : MoneyMultiple);
    }

    /// <summary>A watched video pays the big amount; an unwatched one still lets the form close with the small one.</summary>
    public void AwardVideo() => RestaurantVideo.Play(null, success =>
    {
        // Has to come before Close, whose own Pay would otherwise settle the find at the small
        // amount.
        if (success)
            Pay(NewCoins, MoneyMultiple);
        Close();
    });

    /// <summary>Takes the plain find.</summary>
    public void Close()
    {
        // After a watched video this does nothing, because the find is already paid.
        Pay(OldCoins, 1);
        if (Available)
            CloseUI();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // A reward shown is the player's however the form goes, the game quitting included.
        Pay(OldCoins, 1);
        if (UI_Main.inst?.Balloon is { } balloon)
            balloon.isOpenAward = false;
        base.OnClose(isShutdown, userData);
    }

    private void Pay(int coins, int moneyMultiple)
    {
        // Also returns when no data has been set, which is the case before the first opening.
        if (m_Paid || m_Data == null)
            return;
        m_Paid = true;
        // The kind decides which argument counts: coins for a coin find, the multiple for a money
        // find. The other one is ignored.
        if (m_Data._type == UIAwardDto.Kind.jintiao)
            UI_Main.PayCoin(coins, m_Anchor);
        else
            UI_Main.PayMoney(m_Data.money * (double)moneyMultiple, m_Anchor);
    }

    private static string X(int n) => "x" + n.ToString(CultureInfo.InvariantCulture);

    private static UIImage Box(UIElement panel, string name, float x, out UILabel text)
    {
        var box = panel.Add(new UIImage(name + "Box") { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = UIStyle.PanelEdge.WithAlpha(0.6f), Placement = Placement.Top.At(x, 400).Sized(300, 330) });
        var picture = UIBuild.Icon(box, name + "Picture", Icons.MoneyBag, Placement.Top.At(0, 120).Square(170));
        text = UIBuild.Label(box, name + "Text", string.Empty, new TextStyle(54, UIStyle.OrangeDark, Bold: true), Placement.Bottom.At(0, -60).Sized(280, 80));
        return picture;
    }
}
