/*
 * Reports how LocalizationManager.ReadData ended: success once the text asset has parsed, failure
 * when loading or parsing did not work, with the caller's userData passed through.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Engine.Localization;

public sealed class LoadDictionarySuccessEventArgs(string assetName, object? userData) : GameEventArgs
{
    public override int Id => EventIds.LoadDictionarySuccess;
    public string DictionaryAssetName { get; } = assetName;
    public object? UserData { get; } = userData;
}

public sealed class LoadDictionaryFailureEventArgs(string assetName, string errorMessage, object? userData) : GameEventArgs
{
    public override int Id => EventIds.LoadDictionaryFailure;
    public string DictionaryAssetName { get; } = assetName;
    /// <summary>
    /// Either the loader's own error or the fixed parse message.
    /// </summary>
    public string ErrorMessage { get; } = errorMessage;
    public object? UserData { get; } = userData;
}
