/*
 * Shows one line of text on a rounded pill and takes it down again. The static ShowToast methods
 * open the form with a UIToastFormData as user data; OnOpen reads it, waits, fades Root to zero
 * alpha and then closes the form. BuildLayout has to run before OnOpen, which writes to the label
 * made there.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Redeem;

/// <summary>A short message over everything; it fades after its duration (at least one second) and closes itself.</summary>
[AssetPath(AssetPath)]
public sealed class UIToastForm : UGuiForm
{
    public const string AssetPath = "Assets/Redeem/UI/UIToastForm";

    private UILabel text = null!;
    private UIImage m_Pill = null!;
    private UIToastFormData? m_Data;

    public static void ShowToast(string text, float duration = 1.5f) =>
        ShowToast(new UIToastFormData { text = text, duration = duration });

    public static void ShowToast(UIToastFormData data) => GameEntry.UI.OpenUIForm(AssetPath, "default", userData: data);

    public string Text => text.Text;

    protected override void BuildLayout()
    {
        m_Pill = Root.Add(new UIImage("Pill") { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = new Color(0.1f, 0.08f, 0.2f, 0.88f), Placement = Placement.Anchor(0.5f, 0.72f).Sized(520, 84) });
        text = UIBuild.Label(m_Pill, "Text", string.Empty, new TextStyle(28, UIStyle.TextLight));
        text.WordWrap = true;
        text.SizeDelta = new System.Numerics.Vector2(-40, -12);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as UIToastFormData;
        text.Text = m_Data?.text ?? string.Empty;
        // Missing data waits 1.5 seconds and short values are raised, so 0.3 waits 1 second; the
        // half-second fade comes on top.
        float duration = Math.Max(1f, m_Data?.duration ?? 1.5f);
        GameEntry.Tween.DelayedCall(duration, () =>
            com.tavrin.UIExtension.FadeToAlpha(Root, 0f, 0.5f).SetTarget(this).OnComplete(() =>
            {
                Log.Info("OnMessageHide");
                // Root has already faded out here, so the close asks for no fade of its own.
                Close(ignoreFade: true);
            })).SetTarget(this);
    }
}
