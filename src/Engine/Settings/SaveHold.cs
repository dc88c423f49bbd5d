namespace Orvanta.Engine.Settings;

/// <summary>Held saves of a settings store; disposing it writes once what was asked for meanwhile.</summary>
public readonly struct SaveHold(SettingStore store) : IDisposable
{
    public void Dispose() => store.ReleaseHold();
}
