using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The promotion: its time left and four more hours for a video, up to twenty; the bars fill while it grows.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Cuxiao : UGui, IRestaurantBackKey
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Cuxiao/prefab/UI_Cuxiao";
    public const string FormGroup = "UIGroup";
    public const float BarSpeed = 0.1f;
    public const float BarPause = 0.25f;

    /// <summary>
    /// The full length of both bars. It limits what is drawn here, while the game itself keeps the
    /// promotion time.
    /// </summary>
    public static readonly TimeSpan _maxTime = TimeSpan.FromHours(20);
    public static readonly TimeSpan _offTime = TimeSpan.FromHours(4);

    private UILabel m_Time = null!;
    private UIImage m_Yellow = null!;
    private UIImage m_Grey = null!;
    private UIButton m_Video = null!;
    private ShopGame? m_Game;
    private float m_YellowTarget;
    private float m_GreyTarget;
    private float m_Pause;
    /// <summary>
    /// 0 before any growth, 1 while yellow grows, 2 during the pause, 3 while grey grows. It has
    /// meaning only while IsPlaying is true.
    /// </summary>
    private int m_Phase;

    /// <summary>
    /// Changes together with IsPlaying and is its opposite.
    /// </summary>
    public bool CanClose { get; private set; } = true;

    public bool IsPlaying { get; private set; }

    public float YellowBar => m_Yellow.FillAmount;

    public float GreyBar => m_Grey.FillAmount;

    public string TimeText => m_Time.Text;

    public static void Open(ShopGame? game) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: game);

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("cuxiao.title"), Color.FromHex(0xFF6FB5), 860, 980, CloseUI);
        var panel = popup.Panel;
        var art = panel.Add(new UIElement("CuxiaoArt") { Placement = Placement.Top.At(0, 330).Square(300) });
        var shine = new UIShining(art);
        shine.Init(art);
        shine.SetActive();
        UIBuild.Icon(art, "CuxiaoPicture", Icons.Star, Placement.Center.Square(220));
        m_Time = UIBuild.Label(panel, "CuxiaoTime", string.Empty, new TextStyle(60, UIStyle.Text, Bold: true), Placement.Top.At(0, 540).Sized(700, 90));
        var track = panel.Add(new UIImage("CuxiaoTrack") { Shape = ImageShape.RoundedRect, CornerRadius = 24, Color = UIStyle.PanelEdge, Placement = Placement.Top.At(0, 640).Sized(700, 48) });
        m_Grey = track.Add(new UIImage("CuxiaoGrey") { Shape = ImageShape.RoundedRect, CornerRadius = 24, Color = UIStyle.TextMuted.WithAlpha(0.6f) });
        m_Grey.Stretch();
        m_Yellow = track.Add(new UIImage("CuxiaoYellow") { Shape = ImageShape.RoundedRect, CornerRadius = 24, Color = UIStyle.Gold });
        m_Yellow.Stretch();
        UIBuild.Label(panel, "CuxiaoDesc", RestaurantText.Get("cuxiao.desc"), new TextStyle(34, UIStyle.TextMuted), Placement.Top.At(0, 720).Sized(760, 60));
        m_Video = UIBuild.Button(panel, "CuxiaoVideo", "+4h", new ButtonStyle(UIStyle.Orange, Icons.Video, FontSize: 52), Placement.Bottom.At(0, -110).Sized(420, 130), CuxiaoVideo);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Game = userData as ShopGame ?? ShopGame.CurrentGame;
        // Clears a growth that an earlier opening may have left unfinished, which would otherwise
        // keep the form from closing.
        CanClose = true;
        IsPlaying = false;
        m_Phase = 0;
        ShowBars();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        TimeSpan left = Left;
        // The label follows the live time during growth as well, so it shows the new total at once
        // while the bars catch up.
        m_Time.SetTime(left);
        m_Video.Interactable = CanClose && !IsPlaying;
        if (!IsPlaying)
        {
            ShowBars();
            return;
        }
        Grow(elapseSeconds);
    }

    /// <summary>Four more hours of promotion for a watched video, while the bars are still.</summary>
    public void CuxiaoVideo()
    {
        if (!CanClose || IsPlaying)
            return;
        RestaurantVideo.Play(null, success =>
        {
            if (!success || m_Game == null)
                return;
            CanClose = false;
            IsPlaying = true;
            m_Game.AddPromotionTime();
            double left = Left.TotalSeconds;
            // If six hours become ten, yellow goes from 0.3 to 0.5 and grey from 0.5 to 0.7. At
            // BarSpeed that takes two seconds each, plus the pause between them. Both targets stop
            // at a full bar.
            m_YellowTarget = (float)Math.Min(left / _maxTime.TotalSeconds, 1d);
            m_GreyTarget = (float)Math.Min((left + _offTime.TotalSeconds) / _maxTime.TotalSeconds, 1d);
            m_Phase = 1;
        });
    }

    /// <summary>Closes only while the bars are still.</summary>
    public new void CloseUI()
    {
        // This method hides the base one and does not override it, so the check applies to calls
        // made through this type, such as the popup's close and OnBackKey.
        if (IsPlaying || !CanClose)
            return;
        base.CloseUI();
    }

    public void OnBackKey() => CloseUI();

    /// <summary>
    /// Without a game the time left is zero, so the form still draws.
    /// </summary>
    private TimeSpan Left => m_Game?.PromotionLeftTime ?? TimeSpan.Zero;

    private void ShowBars()
    {
        // A time below zero counts as zero: yellow is empty and grey stands at 0.2, the four hours
        // a video would give.
        double left = Math.Max(Left.TotalSeconds, 0d);
        m_Yellow.FillAmount = (float)Math.Min(left / _maxTime.TotalSeconds, 1d);
        m_Grey.FillAmount = (float)Math.Min((_offTime.TotalSeconds + left) / _maxTime.TotalSeconds, 1d);
    }

    private void Grow(float dt)
    {
        switch (m_Phase)
        {
            case 1:
                // The minimum stops the bar exactly on its target however long the frame was, so
                // the comparison below is sure to succeed.
                m_Yellow.FillAmount = Math.Min(m_Yellow.FillAmount + BarSpeed * dt, m_YellowTarget);
                if (m_Yellow.FillAmount >= m_YellowTarget)
                {
                    m_Phase = 2;
                    m_Pause = BarPause;
                }
                break;
            case 2:
                m_Pause -= dt;
                if (m_Pause <= 0f)
                    m_Phase = 3;
                break;
            // Phase 3. When grey is already full, as with 18 hours left, its target is 1 too and
            // this ends on its first step.
            default:
                m_Grey.FillAmount = Math.Min(m_Grey.FillAmount + BarSpeed * dt, m_GreyTarget);
                if (m_Grey.FillAmount >= m_GreyTarget)
                {
                    // From the next update on, ShowBars draws the live time again in place of the
                    // fixed targets.
                    IsPlaying = false;
                    CanClose = true;
                }
                break;
        }
    }
}
