/*
 * Presents a newly unlocked shop with its name and picture, and marks it unlocked when a rewarded
 * video succeeds. BuildLayout makes the controls and requests the shop atlas, while OnOpen takes
 * the data and fills in the text. The picture needs both the atlas and the data, so each of the
 * two paths ends in ShowShop, which draws once both are there. Unlock runs the video and leaves
 * its outcome in Unlocked.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Redeem;

namespace com.tavrin.Orvanta;

/// <summary>The level reward that unlocks a restaurant shop, taken by watching a video.</summary>
[AssetPath(AssetPath)]
public sealed class UIUnlockShop : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/UIUnlockShop";
    public const string ShopAtlasName = "Restaurant_shops";
    public const string ConnectFailMessage = "Connect fail,please check your device network config.";

    private UILabel txtTips = null!;
    private UIImage imgShop = null!;
    private UIButton m_UnlockButton = null!;
    /// <summary>
    /// Null until the atlas request is answered; the generic shop icon from BuildLayout stands in
    /// until then.
    /// </summary>
    private SpriteAtlas? shopAtlas;

    public UIUnlockShopData? Data { get; private set; }
    public bool Unlocked { get; private set; }
    public string TipsText => txtTips.Text;

    public static int Open(UIUnlockShopData data) => GameEntry.UI.OpenUIForm(AssetPath, "default", userData: data);

    protected override void BuildLayout()
    {
        UIBuild.Dim(Root);
        var panel = UIBuild.Panel(Root, "Panel", Placement.Anchor(0.5f, 0.48f).Sized(560, 660));
        var ribbon = panel.Add(new UIImage("Ribbon") { Shape = ImageShape.RoundedRect, CornerRadius = 34, Color = UIStyle.Orange, GradientColor = UIStyle.OrangeDark, ShadowColor = UIStyle.Shadow, Placement = Placement.Top.Sized(460, 90) });
        UIBuild.Label(ribbon, "Title", "NEW SHOP!", new TextStyle(44, Color.White, Bold: true)).OutlineColor = UIStyle.OrangeDark;
        var glow = panel.Add(new UIImage("Glow") { Shape = ImageShape.Circle, Color = UIStyle.Gold.WithAlpha(0.35f), PreserveAspect = true, Placement = Placement.Anchor(0.5f, 0.42f).Square(330) });
        imgShop = UIBuild.Icon(panel, "ShopImage", Icons.Shop, Placement.Anchor(0.5f, 0.42f).Square(250));
        txtTips = UIBuild.Label(panel, "Tips", string.Empty, new TextStyle(32, UIStyle.Text, Bold: true), Placement.Anchor(0.5f, 0.72f).Sized(500, 80));
        txtTips.WordWrap = true;
        m_UnlockButton = UIBuild.Button(panel, "Unlock", "UNLOCK", new ButtonStyle(UIStyle.Green, Icons.Video, FontSize: 36), Placement.Bottom.At(0, -80).Sized(380, 96), Unlock);
        // Sits on Root with the panel's own anchor, 400 units lower, so moving or resizing the
        // 660-high panel means adjusting this too.
        UIBuild.Button(Root, "NoThanks", "No, thanks", new ButtonStyle(new Color(1, 1, 1, 0.18f), FontSize: 26), Placement.Anchor(0.5f, 0.48f).At(0, 400).Sized(260, 64), () => Close());
        // The answer may come before or after OnOpen, so the callback stores the atlas and tries
        // to draw; if no data is there yet, OnOpen draws later.
        SpriteAtlasManager.RequestAtlas(ShopAtlasName, atlas =>
        {
            shopAtlas = atlas;
            ShowShop();
        });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Data = userData as UIUnlockShopData;
        Unlocked = false;
        m_UnlockButton.Interactable = true;
        var shop = Data?.UnlockShopData;
        // Without shop data the name is empty and the tip ends after "A"; with a shop called
        // Bakery it reads "YOU UNLOCKED A Bakery".
        string name = shop == null ? string.Empty : GameEntry.Localization.GetString(shop.drShop.Name);
        txtTips.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "YOU UNLOCKED A {0}", name);
        ShowShop();
    }

    public void Unlock()
    {
        m_UnlockButton.Interactable = false;
        GameEntry.AppsFlyer.ShowRewardedVideoAd((success, _) =>
        {
            if (success)
            {
                // Set before Close so that code running during closing sees the unlock; declining
                // or a failed video leaves it false.
                Unlocked = true;
                Close();
                return;
            }
            // A failure keeps the form open and allows another try, with a fixed message in place
            // of the one the video call supplied.
            m_UnlockButton.Interactable = true;
            UIToastForm.ShowToast(ConnectFailMessage, 1.5f);
        });
    }

    private void ShowShop()
    {
        var shop = Data?.UnlockShopData;
        if (shop == null || shopAtlas == null)
            return;
        string? sprite = shop.drShop.GetLevelSpriteId(shop.shopLevel, Language.English);
        // Two fallbacks: no sprite id for this level gives the generic icon, and an id the atlas
        // lacks is used directly as the sprite name.
        imgShop.Sprite = sprite == null ? Icons.Shop : shopAtlas.GetSprite(sprite) ?? sprite;
        imgShop.PreserveAspect = true;
    }
}
