/*
 * Announces a new building look or a newly hired chef in one reusable popup. The constructor
 * builds all the controls once on a hidden layer that covers the given root; ShowNewLook and
 * ShowKeeperUnlocked choose the content and pass it to Open, which swaps the picture, plays the
 * entrance and starts the sparks. The close control and the OK button both lead to Hide. Showing
 * again while the popup is up replaces its content and restarts the entrance.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>
/// The popup over the shop information form that shows what just came: the new building after a style change, or
/// the magic chef just hired with his favourite dish's factor.
/// </summary>
public sealed class ShopInfoPopup
{
    /// <summary>
    /// Parent of the whole popup, so its visibility alone decides whether anything is shown.
    /// </summary>
    private readonly UIElement m_Layer;
    private readonly RestaurantPopup m_Popup;
    private readonly UIImage m_Building;
    private readonly UIImage m_Avatar;
    private readonly UILabel m_Line;
    private readonly UILabel m_Factor;
    private readonly UIParticleEffect m_Sparks;

    public ShopInfoPopup(UIElement root)
    {
        m_Layer = root.Add(new UIElement("InfoPopup") { Visible = false });
        m_Layer.Stretch();
        m_Popup = RestaurantPopup.Build(m_Layer, string.Empty, UIStyle.Green, 780, 920, Hide);
        var panel = m_Popup.Panel;
        var glow = panel.Add(new UIImage("InfoPopupGlow") { Shape = ImageShape.Circle, Color = UIStyle.Gold.WithAlpha(0.35f), PreserveAspect = true, Placement = Placement.Top.At(0, 350).Square(400) });
        m_Sparks = new UIParticleEffect(glow, 30, "InfoPopupSparks", Icons.Star) { BurstCount = 30, Lifetime = 1.1f, SpeedMin = 200f, SpeedMax = 520f, SizeMin = 24f, SizeMax = 52f, Colors = [Color.White, UIStyle.Gold] };
        // The building picture and the avatar lie on the same spot; Open makes exactly one of them
        // visible.
        m_Building = UIBuild.Icon(panel, "InfoPopupBuilding", Icons.Shop, Placement.Top.At(0, 350).Square(320));
        m_Avatar = panel.Add(new UIImage("InfoPopupAvatar") { Shape = ImageShape.Circle, Color = UIStyle.Header, PreserveAspect = true, ShadowColor = UIStyle.Shadow, Placement = Placement.Top.At(0, 350).Square(280) });
        UIBuild.Icon(m_Avatar, "InfoPopupHat", Icons.ChefHat, Placement.Center.Square(200));
        m_Line = UIBuild.Label(panel, "InfoPopupLine", string.Empty, new TextStyle(44, UIStyle.Text, Bold: true), Placement.Top.At(0, 590).Sized(700, 70));
        m_Factor = UIBuild.Label(panel, "InfoPopupFactor", string.Empty, new TextStyle(72, UIStyle.OrangeDark, Bold: true), Placement.Top.At(0, 680).Sized(700, 90));
        UIBuild.Button(panel, "InfoPopupOk", RestaurantText.Get("common.ok"), new ButtonStyle(UIStyle.Green, Icons.Check, FontSize: 50), Placement.Bottom.At(0, -100).Sized(400, 120), Hide);
    }

    public bool Shown => m_Layer.Visible;

    public string TitleText => m_Popup.Title.Text;

    public string LineText => m_Line.Text;

    /// <summary>
    /// Empty while the factor line is hidden, which is the case after a style change.
    /// </summary>
    public string FactorText => m_Factor.Visible ? m_Factor.Text : string.Empty;

    public bool BuildingShown => m_Building.Visible;

    /// <summary>
    /// Gives the sprite even while the building is hidden, so it may come from an earlier show;
    /// BuildingShown tells whether it is on screen now.
    /// </summary>
    public string BuildingSprite => m_Building.Sprite ?? string.Empty;

    /// <summary>The shop's new building, after an upgrade that changed its style.</summary>
    public void ShowNewLook(Shop shop)
    {
        // Drawn from the shop's current level, so this has to be called after the upgrade has been
        // applied.
        ShopPicture.Show(m_Building, shop.shopData.Config, shop.Level);
        Open(RestaurantText.Get("shopinfo.newlook"), building: true, shop.ShopName, factor: null);
    }

    /// <summary>The chef just hired: his avatar, his name and how much more his favourite dish sells for.</summary>
    public void ShowKeeperUnlocked(MagicStoreKeeperData keeper)
    {
        // A chef without a configuration row is still announced, with an empty name line.
        string name = keeper.Config == null ? string.Empty : RestaurantText.Get(keeper.Config.Name);
        // The factor is the chef's bonus for his favourite dish, not the general one that the chef
        // panel shows as its bonus.
        Open(RestaurantText.Get("magic.unlocked"), building: false, name, "X" + UIMagicRow.FormatBonus(keeper.CommodityAddition));
    }

    /// <summary>
    /// Only hides the layer; the controls and their texts stay for the next show.
    /// </summary>
    public void Hide() => m_Layer.Visible = false;

    private void Open(string title, bool building, string line, string? factor)
    {
        m_Popup.Title.Text = title;
        // One flag drives both pictures, so they cannot be visible together.
        m_Building.Visible = building;
        m_Avatar.Visible = !building;
        m_Line.Text = line;
        // Null means no factor line at all; the text is cleared as well, so no factor from an
        // earlier chef remains.
        m_Factor.Visible = factor != null;
        m_Factor.Text = factor ?? string.Empty;
        m_Layer.Visible = true;
        m_Popup.Panel.Scale = new Vector2(0.6f);
        // Ends an entrance that is still running from an earlier show, so two tweens do not write
        // the panel's scale at once.
        GameEntry.Tween.Kill(m_Popup.Panel);
        // Grows the panel from 0.6 to full size in 0.3 s; OutBack goes slightly past 1 before it
        // settles, which gives the pop.
        GameEntry.Tween.To(() => m_Popup.Panel.Scale, v => m_Popup.Panel.Scale = v, Vector2.One, 0.3f).SetEase(Ease.OutBack).SetTarget(m_Popup.Panel);
        m_Sparks.Play();
    }
}
