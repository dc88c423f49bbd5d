/*
 * Picks a background asset at random and copies its colours and pattern onto the camera's gradient
 * once it has loaded. Random only starts the load; the change happens in OnLoaded, so imgBg has to
 * be set by then. Picks are independent of each other, so the same picture can come up twice
 * running.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Resources;

namespace com.tavrin.Orvanta;

/// <summary>The cube scene's background: a new one of the eight at every level start.</summary>
public sealed class BgCameraComponent
{
    public static readonly string[] BgAssets =
    [
        "Assets/Orvanta/Texture2D/bg/bg_1",
        "Assets/Orvanta/Texture2D/bg/bg_2",
        "Assets/Orvanta/Texture2D/bg/bg_3",
        "Assets/Orvanta/Texture2D/bg/bg_4",
        "Assets/Orvanta/Texture2D/bg/bg_5",
        "Assets/Orvanta/Texture2D/bg/bg_6",
        "Assets/Orvanta/Texture2D/bg/bg_7",
        "Assets/Orvanta/Texture2D/bg/bg_8",
    ];

    private readonly LoadAssetCallbacks m_Callbacks;

    public BgCameraComponent() => m_Callbacks = new LoadAssetCallbacks(OnLoaded, OnFailed);

    /// <summary>The picture on screen; the cube scene's camera background.</summary>
    public BackgroundGradient? imgBg { get; set; }

    /// <summary>
    /// Asset path of the picture last applied, not of the one last asked for; null until a first
    /// load has been applied.
    /// </summary>
    public string? Current { get; private set; }

    public void Random() => GameEntry.Resource.LoadAsset(BgAssets[GameRandom.Range(0, BgAssets.Length)], m_Callbacks);

    private void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        // An asset of another type, or a missing target, leaves both the gradient and Current as
        // they were.
        if (asset is not CubeBackgroundPicture picture || imgBg == null)
            return;
        imgBg.Top = picture.Top;
        imgBg.Bottom = picture.Bottom;
        imgBg.Pattern = picture.Pattern;
        Current = assetName;
    }

    /// <summary>
    /// A failed load is only logged, so the background already showing stays.
    /// </summary>
    private void OnFailed(string assetName, string errorMessage, object? userData) =>
        Log.Error("LoadBGAssetFailureCallback name:{0} status:{1}", assetName, errorMessage);
}
