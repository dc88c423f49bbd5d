/*
 * Shows the island's money and the number of shops won, and lets the player leave the restaurant.
 * BuildLayout creates the controls once with placeholder texts, and OnOpen then fills the two
 * changing labels from the player and account data. The back button goes through GoBack, which
 * only flags the running procedure and leaves the form itself open.
 */
using System.Globalization;
using com.tavrin;
using com.tavrin.Orvanta;
using Orvanta.Engine;

/// <summary>The restaurant's main screen: the island's money, the shops won in the cube game, and the back button that ends the trip.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Main : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Main/prefab/UI_Main";

    private UILabel m_Money = null!;
    private UILabel m_ShopsWon = null!;

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, "DefaultGroup");

    public string ShopsWonText => m_ShopsWon.Text;

    protected override void BuildLayout()
    {
        UIBuild.IconButton(Root, "Back", Icons.Back, UIStyle.Header, 0f, 0f, 90, 120, 120, GoBack);
        UIBuild.Label(Root, "IslandName", "Sunny Island", 56, Color.White, 0.5f, 0f, 0, 120, 600, 90, bold: true).OutlineColor = UIStyle.HeaderDark;

        var pill = Root.Add(new UIImage("MoneyPill") { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = UIStyle.Pill });
        pill.Place(0.5f, 0f, 0, 230, 380, 84);
        UIBuild.Icon(pill, "MoneyIcon", Icons.Coin, 0f, 0.5f, 44, 0, 72);
        m_Money = UIBuild.Label(pill, "Money", "0", 42, Color.White, bold: true);
        m_Money.SizeDelta = new System.Numerics.Vector2(-100, 0);
        m_Money.AnchoredPosition = new System.Numerics.Vector2(40, 0);

        var banner = UIBuild.Panel(Root, "Banner", 0.5f, 1f, 0, -190, 940, 230);
        UIBuild.Icon(banner, "Chef", Icons.ChefHat, 0f, 0.5f, 130, 0, 170);
        UIBuild.Label(banner, "Soon", "Your restaurant opens soon!", 46, UIStyle.Text, 0.5f, 0.3f, 90, 0, 680, 70, bold: true);
        m_ShopsWon = UIBuild.Label(banner, "ShopsWon", string.Empty, 36, UIStyle.TextMuted, 0.5f, 0.7f, 90, 0, 680, 60);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Both texts are read once per opening, so later changes to the money or the shops don't
        // appear until the form opens again. Missing player or account data shows as 0.
        m_Money.Text = RestaurantGameEntry.playerData?.Money.ToFormatString() ?? "0";
        int won = GameEntry.account?.UnlockShops.Count ?? 0;
        m_ShopsWon.Text = string.Format(CultureInfo.InvariantCulture, "Shops won in the cube game: {0}", won);
    }

    public void GoBack()
    {
        // Outside ProcedurePlay the pattern doesn't match and the tap does nothing.
        if (GameEntry.Procedure.CurrentProcedure is Restaurant.ProcedurePlay play)
            play.finished = true;
    }
}
