/*
 * Pairs the handlers for one ResourceManager.LoadAsset call, which runs one of them from the
 * main-thread queue.
 */
namespace Orvanta.Engine.Resources;

/// <summary>
/// ResourceManager passes 0 as the duration.
/// </summary>
public delegate void LoadAssetSuccessCallback(string assetName, object asset, float duration, object? userData);

public delegate void LoadAssetFailureCallback(string assetName, string errorMessage, object? userData);

public sealed class LoadAssetCallbacks(LoadAssetSuccessCallback success, LoadAssetFailureCallback? failure = null)
{
    public LoadAssetSuccessCallback Success { get; } = success;
    /// <summary>
    /// When null, a failed load notifies nobody.
    /// </summary>
    public LoadAssetFailureCallback? Failure { get; } = failure;
}
