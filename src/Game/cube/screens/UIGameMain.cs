using System.Globalization;
using System.Numerics;
using com.tavrin;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>The in-game screen: the level title, the balances and the buttons that lead to the other features.</summary>
[AssetPath(AssetPath)]
public sealed class UIGameMain : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/UIGameForm";

    private IMainController? m_MainController;
    private UILabel title = null!;
    private UILabel m_PpText = null!;

    public UIGameMain() => showTween = false;

    public IFsm<ProcedureManager>? mainFSM { get; set; }

    public UIElement RTPpBalance { get; private set; } = null!;
    public UIElement RTMoney { get; private set; } = null!;
    public string TitleText => title.Text;

    public static void Open(IMainController controller) => GameEntry.UI.OpenUIForm(AssetPath, "base", userData: controller);

    protected override void BuildLayout()
    {
        var bar = Root.Add(new UIImage("TopBar") { Color = new Color(0.06f, 0.04f, 0.18f, 0.0f), GradientColor = new Color(0.06f, 0.04f, 0.18f, 0.0f) });
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.SizeDelta = new Vector2(0, 170);

        RTMoney = BalancePill(bar, "Money", Icons.Coin, 0f, 24 + 130);
        RTPpBalance = BalancePill(bar, "PPBalance", Icons.PayPal, 1f, -24 - 130);
        m_PpText = (UILabel)RTPpBalance.FindDeep("PPBalanceText")!;
        stuffTurnObjects.Add(RTPpBalance);

        var titleButton = Root.Add(new UIButton("Title") { Color = Color.Clear });
        titleButton.Place(0.5f, 0f, 0, 140, 360, 70);
        titleButton.Clicked += OnTitleClick;
        title = UIBuild.Label(titleButton, "TitleText", "LEVEL 00", 52, Color.White, bold: true);
        title.OutlineColor = UIStyle.HeaderDark;
        title.OutlineWidth = 4;

        UIBuild.IconButton(Root, "Pause", Icons.Home, UIStyle.Header, 0f, 0f, 56, 230, 76, PauseGame);
        UIBuild.IconButton(Root, "Restart", Icons.Back, UIStyle.Blue, 1f, 0f, -56, 230, 76, RestartGame);
        UIBuild.Button(Root, "Island", "MY RESTAURANT", UIStyle.Green, 0.5f, 1f, 0, -90, 340, 92, OpenIsland, Icons.Restaurant, 30);
        UIBuild.IconButton(Root, "Skins", Icons.Cube, UIStyle.Orange, 0f, 1f, 70, -90, 96, OpenBlockSelecter);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_MainController = userData as IMainController;
        m_MainController?.AddLevelChangeCallback(OnLevelChanged);
        RefreshPPBalance(GameEntry.account?.ppBalance ?? 0f);
        if (GameEntry.account != null)
            GameEntry.account.ppBalanceChanged += RefreshPPBalance;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (GameEntry.account != null)
            GameEntry.account.ppBalanceChanged -= RefreshPPBalance;
        base.OnClose(isShutdown, userData);
    }

    public void OnLevelChanged(int level) => title.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0:00}", level);

    public void RestartGame() => m_MainController?.RestartGame();

    public void PauseGame() => m_MainController?.PauseGame();

    public void OpenBlockSelecter() => UICubeBlocksForm.Open();

    public void OpenIsland() => mainFSM?.SetData(ProcedureMain.IslandOpenKey, 1);

    public void OnTitleClick() => UIGMTools.Open();

    private void RefreshPPBalance(float value) => m_PpText.Text = string.Format(CultureInfo.InvariantCulture, "${0:0.00}", value);

    private static UIImage BalancePill(UIElement parent, string name, string icon, float anchorX, float x)
    {
        var pill = parent.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = UIStyle.Pill });
        pill.Place(anchorX, 0f, x, 60, 250, 56);
        UIBuild.Icon(pill, name + "Icon", icon, 0f, 0.5f, 28, 0, 52);
        var text = UIBuild.Label(pill, name + "Text", "0", 28, Color.White, bold: true);
        text.SizeDelta = new Vector2(-70, 0);
        text.AnchoredPosition = new Vector2(24, 0);
        return pill;
    }
}
