using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>A label whose text is the dictionary's text for a key, with "\n" in the text as a line break.</summary>
public sealed class UILocalization : UILanguageBehaviour
{
    private const string NoKeyMessage = "no such key";

    private readonly UILabel m_Text;

    public UILocalization(UILabel text, string key) : base(text, nameof(UILocalization))
    {
        m_Text = text;
        this.key = key;
    }

    public string key { get; set; }

    public List<TextFontProperty> fontSets { get; } = new();

    protected override void ApplyLanguage()
    {
        var localization = GameEntry.Localization;
        if (localization == null)
            return;
        // A missing key keeps the layout's text rather than showing the dictionary's "<NoKey>" marker.
        if (localization.HasRawString(key))
            m_Text.Text = localization.GetString(key).Replace("\\n", "\n", StringComparison.Ordinal);
        else
            Log.Warning("[UILocalization]Get Localization failed: $" + NoKeyMessage + " key:$" + key);
        foreach (var fontSet in fontSets)
        {
            if (fontSet.Language != localization.Language || !fontSet.bestFit)
                continue;
            m_Text.BestFit = true;
            m_Text.MinFontSize = fontSet.min;
            m_Text.FontSize = fontSet.max;
            break;
        }
    }
}
