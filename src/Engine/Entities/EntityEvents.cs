/*
 * Reports what became of show and hide requests; EntityManager queues these with EventBus.Fire, so
 * handlers run at a bus update, not inside the call.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Engine.Entities;

public sealed class ShowEntitySuccessEventArgs(Entity entity, object? userData) : GameEventArgs
{
    public override int Id => EventIds.ShowEntitySuccess;
    public Entity Entity { get; } = entity;
    public object? UserData { get; } = userData;
}

public sealed class ShowEntityFailureEventArgs(int entityId, string assetName, string errorMessage, object? userData) : GameEventArgs
{
    public override int Id => EventIds.ShowEntityFailure;
    public int EntityId { get; } = entityId;
    public string EntityAssetName { get; } = assetName;
    public string ErrorMessage { get; } = errorMessage;
    public object? UserData { get; } = userData;
}

/// <summary>
/// Holds the id and asset name, not the entity, because the entity is unregistered and its object
/// destroyed before this is queued.
/// </summary>
public sealed class HideEntityCompleteEventArgs(int entityId, string assetName, object? userData) : GameEventArgs
{
    public override int Id => EventIds.HideEntityComplete;
    public int EntityId { get; } = entityId;
    public string EntityAssetName { get; } = assetName;
    public object? UserData { get; } = userData;
}
