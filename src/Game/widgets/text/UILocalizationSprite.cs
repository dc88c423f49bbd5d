using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// A picture taken from the sprite atlas of the current language, or the English one for a language without its own.
/// The image stays transparent until its atlas has loaded.
/// </summary>
public sealed class UILocalizationSprite : UILanguageBehaviour
{
    public const string ChineseAtlas = "Assets/Restaurant/UITextures/Localization/LocalizationSpriteAtlas_cn";
    public const string EnglishAtlas = "Assets/Restaurant/UITextures/Localization/LocalizationSpriteAtlas_en";

    private readonly UIImage m_Image;
    private readonly float m_Alpha;
    private readonly LoadAssetCallbacks m_Callbacks;

    public UILocalizationSprite(UIImage image, string imageName) : base(image, nameof(UILocalizationSprite))
    {
        m_Image = image;
        this.imageName = imageName;
        m_Callbacks = new LoadAssetCallbacks(OnAssetLoaded, OnAssetLoadFailed);
        // Hidden through its alpha: the image itself must stay shown for this behaviour to start.
        m_Alpha = image.Alpha;
        image.Alpha = 0f;
    }

    public string imageName { get; set; }

    public Dictionary<Language, string> assetNames { get; } = new()
    {
        [Language.ChineseSimplified] = ChineseAtlas,
        [Language.ChineseTraditional] = ChineseAtlas,
        [Language.English] = EnglishAtlas,
    };

    protected override void ApplyLanguage()
    {
        var language = GameEntry.Localization?.Language ?? Language.English;
        if (!assetNames.TryGetValue(language, out string? asset))
            asset = assetNames[Language.English];
        GameEntry.Resource.LoadAsset(asset, m_Callbacks);
    }

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        if (asset is not SpriteAtlas atlas)
            return;
        m_Image.Sprite = atlas.GetSprite(imageName);
        m_Image.Alpha = m_Alpha;
    }

    private void OnAssetLoadFailed(string assetName, string error, object? userData) =>
        Log.Error("[UILocalizationSprite]OnAssetLoadFailed: " + assetName);
}
