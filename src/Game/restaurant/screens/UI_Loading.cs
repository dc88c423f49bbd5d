using com.tavrin;
using com.tavrin.Orvanta;
using Orvanta.Engine;

/// <summary>The restaurant's loading screen: a bar that fills and reports when it is done.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Loading : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Loading/prefab/UI_Loading";
    public const float FillSeconds = 1.5f;

    private UIImage m_Fill = null!;
    private UILabel m_Beans = null!;
    private bool m_Finishing;
    private UICardDto m_Data;
    private bool m_BeansShown;

    public bool Finished { get; private set; }

    /// <summary>The open loading form, while there is one.</summary>
    public static UI_Loading? inst { get; private set; }

    /// <summary>After an island restart: the island reloads behind it, then the beans it gave fly in.</summary>
    public static void OpenAfterRestart(int beans) => GameEntry.UI.OpenUIForm(AssetPath, "DefaultGroup", userData: new UICardDto(1, beans));

    protected override void BuildLayout()
    {
        var background = Root.Add(new UIImage("Background") { Color = Color.FromHex(0x4FC3F7), GradientColor = Color.FromHex(0x0288D1) });
        background.Stretch();
        UIBuild.Icon(Root, "Logo", Icons.Island, 0.5f, 0.4f, 0, 0, 360);
        var title = UIBuild.Label(Root, "LoadingTitle", RestaurantText.Get("map.island.1"), 84, Color.White, 0.5f, 0.53f, 0, 0, 900, 120, bold: true);
        title.OutlineColor = UIStyle.HeaderDark;
        title.OutlineWidth = 5;
        var track = Root.Add(new UIImage("Track") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = new Color(1, 1, 1, 0.3f) });
        track.Place(0.5f, 0.75f, 0, 0, 700, 40);
        m_Fill = track.Add(new UIImage("Fill") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = UIStyle.Gold, FillAmount = 0f });
        m_Fill.Stretch();
        m_Beans = UIBuild.Label(Root, "RestartBeans", string.Empty, 56, Color.White, 0.5f, 0.65f, 0, 0, 900, 90, bold: true);
        m_Beans.OutlineColor = UIStyle.HeaderDark;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        inst = this;
        m_Data = userData is UICardDto data ? data : default;
        m_Finishing = false;
        m_BeansShown = false;
        Finished = false;
        m_Fill.FillAmount = 0f;
        m_Beans.Visible = m_Data.isLoading != 0;
        m_Beans.Text = RestaurantText.Count("loading.beans", m_Data.magicBean);
        if (m_Data.isLoading != 0)
            Finish();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The island may close this form as soon as it is rebuilt; the beans still fly in.
        GameEntry.Tween.Kill(this);
        if (!isShutdown)
            ShowBeans();
        if (inst == this)
            inst = null;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Everything is loaded: the bar fills up and then reports finished.</summary>
    public void Finish()
    {
        if (m_Finishing)
            return;
        m_Finishing = true;
        GameEntry.Tween.To(() => m_Fill.FillAmount, v => m_Fill.FillAmount = v, 1f, FillSeconds).SetTarget(this).OnComplete(() =>
        {
            Finished = true;
            if (m_Data.isLoading == 1 && Available)
                CloseUI();
        });
    }

    private void ShowBeans()
    {
        if (m_BeansShown || m_Data.isLoading != 1)
            return;
        m_BeansShown = true;
        UI_Main.inst?.AnimationDouzi(m_Data.magicBean);
    }
}
