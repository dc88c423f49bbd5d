using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Redeem;

/// <summary>The player's past redemptions, read fresh from the redeem service each time the form opens.</summary>
[AssetPath(AssetPath)]
public sealed class UIRedeemRecordsForm : UGuiForm
{
    public const string AssetPath = "Assets/Redeem/UI/UIRedeemRecordsForm";
    public const float RequestDelay = 0.05f;

    private static readonly Color s_ListBack = Color.FromHex(0xEFE0C4);

    private UIDataList<RedeemRecord, UIRedeemRecordRow> m_List = null!;
    private UILabel m_State = null!;
    /// <summary>
    /// Number of the latest opening. Each request carries its own number, so after a close and
    /// reopen the answer to opening 1 no longer matches 2 and is dropped.
    /// </summary>
    private int m_Opening;

    public IReadOnlyList<UIRedeemRecordRow> Rows => m_List.Items;
    public string StateText => m_State.Visible ? m_State.Text : string.Empty;

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, "default");

    protected override void BuildLayout()
    {
        var panel = RedeemUI.Popup(Root, "RECORDS", 600, 980, () => Close());
        var frame = RedeemUI.Inset(panel, "Frame", Placement.Top.At(0, 530).Sized(560, 860), s_ListBack, 28);
        m_List = frame.Add(new UIDataList<RedeemRecord, UIRedeemRecordRow>("RecordList"));
        m_List.Stretch();
        m_State = UIBuild.Label(frame, "State", string.Empty, new TextStyle(28, UIStyle.TextMuted), Placement.Center.Sized(460, 60));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_List.Clear();
        ShowState("Loading...");
        int opening = ++m_Opening;
        // The uid is read when the delay ends, not when the form opens; without an account an
        // empty one is sent.
        GameEntry.Tween.DelayedCall(RequestDelay, () =>
            RedeemUtils.getRedeemRecords(GameEntry.account?.uid ?? string.Empty, response => OnRecords(opening, response))).SetTarget(this);
    }

    private void OnRecords(int opening, RedeemRecordResponse? response)
    {
        // An answer to an earlier opening is not for this list.
        if (opening != m_Opening || !Available)
            return;
        // A null response means the request failed. It still yields an empty list here, and the
        // branches below tell failure apart from a player with no records.
        var records = response?.data ?? [];
        m_List.SetData(records, static record => new UIRedeemRecordRow(record));
        if (response == null)
            ShowState("Could not load your records.");
        else if (records.Count == 0)
            ShowState("No redemptions yet.");
        else
            m_State.Visible = false;
    }

    private void ShowState(string text)
    {
        m_State.Text = text;
        m_State.Visible = true;
    }
}
