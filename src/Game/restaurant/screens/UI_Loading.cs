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

/// <summary>
/// The restaurant's loading screen: a sky that slides past a rising balloon, then reports finished. The first trip
/// stops for the intro letter first (finishing it writes "GuideStep" 1); after an island restart a black shadow fades
/// out before the slide and the beans gained fly in at its end.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UI_Loading : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Loading/prefab/UI_Loading";
    public const float SlideSeconds = 1.5f;
    public const float ShadowFadeSeconds = 1f;
    private const float CanvasHeight = 1920f;

    // Over the restaurant's screens, which open behind it while it shows.
    private const int CoverSortingOrder = 20500;

    private UIImage m_Background = null!;
    private UIElement m_Logo = null!;
    private UIElement m_Character = null!;
    private UIImage m_Balloon = null!;
    private UIImage m_Shadow = null!;
    private UIImage m_Track = null!;
    private UIImage m_Fill = null!;
    private UILabel m_Beans = null!;
    private LoadingIntroLetter m_Letter = null!;
    private Tween? m_Slide;
    private float m_SkyHeight = CanvasHeight;
    private UICardDto m_Data;
    private bool m_ClosesItself;
    private bool m_BeansShown;

    public bool Finished { get; private set; }

    public LoadingIntroLetter Letter => m_Letter;

    public bool ShadowShown => m_Shadow.Visible;

    public bool Sliding => m_Slide is { IsActive: true };

    /// <summary>The open loading form, while there is one.</summary>
    public static UI_Loading? inst { get; private set; }

    /// <summary>After an island restart: the island reloads behind it, then the beans it gave fly in.</summary>
    public static void OpenAfterRestart(int beans) => GameEntry.UI.OpenUIForm(AssetPath, "DefaultGroup", userData: new UICardDto(1, beans));

    /// <summary>The intro letter waits for a player who never read it: the tutorial's step was never stored.</summary>
    public static bool LetterUnread => GuideStepRecord.Unset;

    /// <summary>The first trip: the letter over the island as it builds; the form closes itself when it has slid.</summary>
    public static void OpenForFirstTrip() => GameEntry.UI.OpenUIForm(AssetPath, "DefaultGroup", userData: s_FirstTrip);

    private static readonly object s_FirstTrip = new();

    /// <summary>The letter is out: whoever waits for the island keeps this form open until it is read.</summary>
    public bool ReadingLetter => m_Letter.EnvelopeShown || m_Letter.LetterShown;

    protected override void OnInit(object? userData)
    {
        Root.SortingOrder = CoverSortingOrder;
        base.OnInit(userData);
    }

    protected override void BuildLayout()
    {
        // Twice the screen's height of sky, light below and deep above: it slides down by one screen while loading,
        // as if the balloon rose.
        m_Background = Root.Add(new UIImage("Background") { Color = Color.FromHex(0x1A3A8F), GradientColor = Color.FromHex(0x81D4FA) });
        m_Background.AnchorMin = Vector2.Zero;
        m_Background.AnchorMax = new Vector2(1f, 0f);
        m_Background.Pivot = Vector2.Zero;
        Clouds(m_Background);

        m_Logo = Root.Add(new UIElement("Logo"));
        m_Logo.Stretch();
        UIBuild.Icon(m_Logo, "LogoIsland", Icons.Island, Placement.Anchor(0.5f, 0.4f).Square(360));
        var title = UIBuild.Label(m_Logo, "LoadingTitle", RestaurantText.Get("map.island.1"), new TextStyle(84, Color.White, Bold: true), Placement.Anchor(0.5f, 0.53f).Sized(900, 120));
        title.OutlineColor = UIStyle.HeaderDark;
        title.OutlineWidth = 5;
        m_Character = Root.Add(new UIImage("Character") { Shape = ImageShape.Circle, Color = UIStyle.Header, PreserveAspect = true, ShadowColor = UIStyle.Shadow, Placement = Placement.Anchor(0.5f, 0.4f).Square(340) });
        UIBuild.Icon(m_Character, "CharacterHat", Icons.ChefHat, Placement.Center.Square(240));
        m_Balloon = UIBuild.Icon(Root, "AirBalloon", Icons.Balloon, Placement.Center.At(300, -420).Square(220));

        m_Track = Root.Add(new UIImage("Track") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = new Color(1, 1, 1, 0.3f), Placement = Placement.Anchor(0.5f, 0.75f).Sized(700, 40) });
        m_Fill = m_Track.Add(new UIImage("Fill") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = UIStyle.Gold, FillAmount = 0f });
        m_Fill.Stretch();
        m_Beans = UIBuild.Label(Root, "RestartBeans", string.Empty, new TextStyle(56, Color.White, Bold: true), Placement.Anchor(0.5f, 0.65f).Sized(900, 90));
        m_Beans.OutlineColor = UIStyle.HeaderDark;
        m_Letter = new LoadingIntroLetter(Root, FinishLetter);

        m_Shadow = Root.Add(new UIImage("Shadow") { Color = Color.Black, RaycastTarget = true, Visible = false });
        m_Shadow.Stretch();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        inst = this;
        m_Data = userData is UICardDto data ? data : default;
        m_ClosesItself = m_Data.isLoading == 1 || userData == s_FirstTrip;
        m_BeansShown = false;
        Finished = false;
        m_SkyHeight = MathF.Max(CanvasHeight, Root.RootSize.Y);
        m_Background.SizeDelta = new Vector2(0, 2 * m_SkyHeight);
        Slide(0f);
        m_Beans.Visible = m_Data.isLoading != 0;
        m_Beans.Text = RestaurantText.Count("loading.beans", m_Data.magicBean);
        m_Character.Visible = m_Data.isLoading != 0;
        ShowLoadingPieces(true);
        if (m_Data.isLoading != 0)
            FadeShadow();
        else if (LetterUnread)
            ShowLetter();
        else
            ResumeLoading();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The island may close this form as soon as it is rebuilt; the beans still fly in.
        GameEntry.Tween.Kill(this);
        m_Slide = null;
        m_Letter.Hide();
        if (!isShutdown)
            ShowBeans();
        if (inst == this)
            inst = null;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>The sky slides (again from the top) with the balloon in it; the letter's pieces go away.</summary>
    public void ResumeLoading()
    {
        ShowLoadingPieces(true);
        m_Slide?.Kill();
        Slide(0f);
        m_Slide = GameEntry.Tween.Custom(SlideSeconds, Slide).SetEase(Ease.InOutSine).SetTarget(this).OnComplete(SlideEnded);
    }

    private void ShowLetter()
    {
        ShowLoadingPieces(false);
        m_Letter.ShowEnvelope();
    }

    /// <summary>The balloon, the logo and the bar while loading; the letter's pieces otherwise.</summary>
    private void ShowLoadingPieces(bool loading)
    {
        if (loading)
            m_Letter.Hide();
        m_Balloon.Visible = loading;
        m_Track.Visible = loading;
        m_Logo.Visible = loading && m_Data.isLoading == 0;
    }

    private void FinishLetter()
    {
        GuideStepRecord.Write(1);
        ResumeLoading();
    }

    private void FadeShadow()
    {
        m_Shadow.Visible = true;
        m_Shadow.Alpha = 1f;
        GameEntry.Tween.To(() => m_Shadow.Alpha, v => m_Shadow.Alpha = v, 0f, ShadowFadeSeconds).SetTarget(this).OnComplete(() =>
        {
            m_Shadow.Visible = false;
            ResumeLoading();
        });
    }

    private void Slide(float progress)
    {
        m_Background.AnchoredPosition = new Vector2(0, -m_SkyHeight * (1f - progress));
        m_Fill.FillAmount = progress;
        m_Balloon.AnchoredPosition = new Vector2(300, -420 + 30f * MathF.Sin(progress * MathF.PI * 2f));
    }

    private void SlideEnded()
    {
        m_Slide = null;
        Finished = true;
        if (m_ClosesItself && Available)
            CloseUI();
    }

    private void ShowBeans()
    {
        if (m_BeansShown || m_Data.isLoading != 1)
            return;
        m_BeansShown = true;
        UI_Main.inst?.AnimationDouzi(m_Data.magicBean);
    }

    private static void Clouds(UIElement sky)
    {
        (float X, float Y, float Width)[] clouds = [(-300, 300, 360), (280, 700, 300), (-200, 1250, 420), (320, 1700, 340), (-320, 2300, 300), (250, 2850, 380), (-150, 3400, 320)];
        for (int i = 0; i < clouds.Length; i++)
        {
            var (x, y, width) = clouds[i];
            sky.Add(new UIImage("Cloud" + i) { Shape = ImageShape.RoundedRect, CornerRadius = 60, Color = new Color(1, 1, 1, 0.55f), Placement = Placement.Top.At(x, y).Sized(width, 120) });
        }
    }
}
