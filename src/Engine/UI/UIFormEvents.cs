/*
 * Carries the outcome of opening or closing a screen over the event bus, each kind under its own
 * id. UIFormManager creates and fires these events and passes user data along.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Engine.UI;

public sealed class OpenUIFormSuccessEventArgs(UIForm form, object? userData) : GameEventArgs
{
    public override int Id => EventIds.OpenUIFormSuccess;
    public UIForm UIForm { get; } = form;
    public object? UserData { get; } = userData;
}

/// <summary>
/// Has no UIForm, because a load can fail before one exists.
/// </summary>
public sealed class OpenUIFormFailureEventArgs(int serialId, string assetName, string errorMessage, object? userData) : GameEventArgs
{
    public override int Id => EventIds.OpenUIFormFailure;
    public int SerialId { get; } = serialId;
    public string UIFormAssetName { get; } = assetName;
    public string ErrorMessage { get; } = errorMessage;
    public object? UserData { get; } = userData;
}

/// <summary>
/// Copies the id out of the form, because a reused form gets a new SerialId at its next open.
/// </summary>
public sealed class CloseUIFormCompleteEventArgs(int serialId, string assetName, UIGroup group, object? userData) : GameEventArgs
{
    public override int Id => EventIds.CloseUIFormComplete;
    public int SerialId { get; } = serialId;
    public string UIFormAssetName { get; } = assetName;
    public UIGroup UIGroup { get; } = group;
    public object? UserData { get; } = userData;
}
