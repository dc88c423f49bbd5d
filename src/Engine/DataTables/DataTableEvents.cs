/*
 * Carries the outcome of DataTableManager.ReadData, which raises one of these through
 * EventBus.FireNow, so handlers run inside the load callback. UserData is the value that callback
 * received.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Engine.DataTables;

public sealed class LoadDataTableSuccessEventArgs(string assetName, object? userData) : GameEventArgs
{
    public override int Id => EventIds.LoadDataTableSuccess;
    public string DataTableAssetName { get; } = assetName;
    public object? UserData { get; } = userData;
}

public sealed class LoadDataTableFailureEventArgs(string assetName, string errorMessage, object? userData) : GameEventArgs
{
    public override int Id => EventIds.LoadDataTableFailure;
    public string DataTableAssetName { get; } = assetName;
    public string ErrorMessage { get; } = errorMessage;
    public object? UserData { get; } = userData;
}
