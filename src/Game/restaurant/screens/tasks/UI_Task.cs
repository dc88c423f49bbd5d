/*
 * Lists an island's achievement chains in a scrolling popup. BuildLayout creates the list that
 * Refresh fills, so it has to run before OnOpen. Refresh fetches the chains again on each opening
 * and after each successful claim, and a row's click comes back through Claim to TaskClaim, which
 * pays.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>The task list: every achievement chain of the island with its progress and the coins it pays when reached.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Task : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Task/prefab/UI_Task";
    public const string FormGroup = "UIGroup";

    private readonly List<UITaskRow> m_Rows = new();
    private UIScrollView m_List = null!;

    public IReadOnlyList<UITaskRow> Rows => m_Rows;

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, FormGroup);

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("task.title"), UIStyle.Blue, 980, 1600, CloseUI);
        m_List = popup.Panel.Add(new UIScrollView("TaskList") { ClipChildren = true, Placement = Placement.Top.At(0, 860).Sized(920, 1420) });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Refresh();
    }

    public void Refresh()
    {
        // Falls back to the first island when the running game is not an island economy.
        int island = (RestaurantGameEntry.RunningGame as IIslandEconomy)?.IslandId ?? PlayerData.FirstIslandId;
        var chains = RestaurantGameEntry.Achievement?.GetAchievementList(island) ?? new List<IAchievement>();
        // Rows are only added, never removed; surplus ones get null below and hide.
        while (m_Rows.Count < chains.Count)
            m_Rows.Add(new UITaskRow(m_List.Content, m_Rows.Count, Claim));
        for (int i = 0; i < m_Rows.Count; i++)
            m_Rows[i].Show(i < chains.Count ? chains[i] : null);
        // Three chains give 40 + 3 * 250 = 790, which leaves 40 below the last row's edge at 750.
        m_List.ContentSize = 40 + chains.Count * (UITaskRow.Height + 20);
    }

    private void Claim(UITaskRow row)
    {
        if (row.Chain != null && TaskClaim.Claim(row.Chain, row.ClaimButton))
            Refresh();
    }
}
