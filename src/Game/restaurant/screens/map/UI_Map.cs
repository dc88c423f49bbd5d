/*
 * Draws the island map from one table and answers taps on locked islands with a short animated
 * tip. BuildLayout walks s_Islands once, giving each entry a button, a picture and a caption; the
 * first entry gets a badge and the later ones a lock whose click runs PlayLockTip. The single tip
 * element is shared by the locked islands, so its resting position is stored at build time and
 * each play starts again from there.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

/// <summary>The island map: the island played now and the islands still locked, which only show a tip when tapped.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Map : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Map/UI_Map";
    public const string FormGroup = "UIGroup";
    /// <summary>
    /// The rise and the fade both last this long, so the tip is hidden just as it reaches the top
    /// of its path.
    /// </summary>
    public const float TipSeconds = 1.5f;
    public static readonly Vector2 TipRise = new(0, 250);

    /// <summary>
    /// Order carries meaning: BuildLayout treats index 0 as the island being played and later
    /// entries as locked. Caption is a text key, and X and Y are positions inside the sea image,
    /// from which button, caption and badge are offset.
    /// </summary>
    private static readonly (string Name, string Caption, float X, float Y, uint Sea)[] s_Islands =
    [
        ("Island1", "map.island.1", -180, 1120, 0x4FC3F7),
        ("Island2", "map.island.2", 220, 860, 0x26A69A),
        ("Island3", "map.island.3", -200, 600, 0xFF8A65),
        ("Island4", "map.island.4", 200, 370, 0x90CAF9),
    ];

    private UIImage m_LockTip = null!;
    private Vector2 m_TipStart;

    public bool TipShown => m_LockTip.Visible;

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, FormGroup);

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("map.title"), Color.FromHex(0x2ED3C6), 940, 1500, CloseUI);
        var sea = popup.Panel.Add(new UIImage("Sea") { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = Color.FromHex(0x81D4FA), GradientColor = Color.FromHex(0x0288D1), Placement = Placement.Top.At(0, 770).Sized(860, 1260) });
        for (int i = 0; i < s_Islands.Length; i++)
        {
            var island = s_Islands[i];
            // Decided by the place in the table alone; no saved progress is read here.
            bool locked = i > 0;
            // The three pieces hang on the same Y: for Island1, with 1120, the button goes to 980,
            // the caption to 1140 and the badge to 820. Changing Y in the table moves them
            // together.
            var button = sea.Add(new UIButton(island.Name) { Shape = ImageShape.Circle, Color = Color.FromHex(island.Sea).WithAlpha(0.5f), PreserveAspect = true, Placement = Placement.Top.At(island.X, island.Y - 140).Square(260) });
            var art = UIBuild.Icon(button, island.Name + "Art", Icons.Island, Placement.Center.Square(230));
            art.Color = locked ? new Color(0.55f, 0.55f, 0.6f) : Color.White;
            var caption = UIBuild.Label(sea, island.Name + "Caption", RestaurantText.Get(island.Caption), new TextStyle(38, UIStyle.TextLight, Bold: true), Placement.Top.At(island.X, island.Y + 20).Sized(360, 60));
            caption.OutlineColor = UIStyle.HeaderDark;
            if (locked)
            {
                UIBuild.Icon(button, island.Name + "Lock", Icons.Lock, Placement.Center.At(0, 10).Square(110));
                button.Clicked += PlayLockTip;
            }
            else
            {
                // The current island gets a badge and no click handler, so tapping it does
                // nothing.
                var here = sea.Add(new UIImage("HereBadge") { Shape = ImageShape.RoundedRect, CornerRadius = 26, Color = UIStyle.Green, Placement = Placement.Top.At(island.X, island.Y - 300).Sized(220, 56) });
                UIBuild.Label(here, "HereText", RestaurantText.Get("map.here"), new TextStyle(28, UIStyle.TextLight, Bold: true));
            }
        }
        // A dark pill under the tip keeps it readable over the island pictures it rises across.
        m_LockTip = popup.Panel.Add(new UIImage("LockTip") { Shape = ImageShape.RoundedRect, CornerRadius = 50, Color = UIStyle.HeaderDark, ShadowColor = UIStyle.Shadow, Visible = false, Placement = Placement.Center.Sized(520, 100) });
        UIBuild.Label(m_LockTip, "LockTipText", RestaurantText.Get("map.locked"), new TextStyle(46, UIStyle.TextLight, Bold: true));
        // Read before the tip has ever moved; PlayLockTip needs this value because a tip that has
        // played is left at the top of its rise.
        m_TipStart = m_LockTip.AnchoredPosition;
    }

    /// <summary>Shows the locked-island tip rising and fading out, then hides it.</summary>
    public void PlayLockTip()
    {
        // Stops the rise and fade of an earlier tap. Left running, they would fight the new ones
        // over position and alpha, and the old completion would hide the new tip too early.
        GameEntry.Tween.Kill(m_LockTip);
        m_LockTip.Visible = true;
        m_LockTip.Alpha = 1f;
        m_LockTip.AnchoredPosition = m_TipStart;
        // Y down on screen: rising is a smaller y.
        GameEntry.Tween.To(() => m_LockTip.AnchoredPosition, v => m_LockTip.AnchoredPosition = v, m_TipStart - TipRise, TipSeconds).SetTarget(m_LockTip);
        // Slow at first, so the tip is read before it fades.
        GameEntry.Tween.To(() => m_LockTip.Alpha, v => m_LockTip.Alpha = v, 0.2f, TipSeconds).SetEase(Ease.InQuad).SetTarget(m_LockTip)
            .OnComplete(() => m_LockTip.Visible = false);
    }
}
