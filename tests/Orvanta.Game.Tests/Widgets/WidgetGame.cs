using System.Numerics;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Widgets;

/// <summary>A running game at its main procedure with an empty screen on top for the widgets under test.</summary>
public sealed class WidgetGame : IDisposable
{
    public WidgetGame(bool? remoteSwitch = true)
    {
        Game = new GameFixture(remoteSwitch);
        Game.StartToMain();
        Game.Host.Resource.Register(WidgetHostForm.AssetPath, () => new WidgetHostForm());
        Game.Host.UI.OpenUIForm(WidgetHostForm.AssetPath, "default");
        Game.Driver.StepFrames(1);
        Form = Game.Host.UI.GetUIFormLogic<WidgetHostForm>()!;
    }

    public GameFixture Game { get; }
    public WidgetHostForm Form { get; }
    public UIElement Root => Form.Root;
    public GameDriver Driver => Game.Driver;
    public GameHost Host => Game.Host;

    public T Add<T>(T element, float x, float y, float width, float height) where T : UIElement
    {
        Root.Add(element);
        element.Placement = Placement.TopLeft.At(x, y).Sized(width, height);
        return element;
    }

    public void Frames(int count) => Driver.StepFrames(count);

    public void Seconds(float seconds) => Driver.StepSeconds(seconds);

    /// <summary>Holds the pointer on an element for a time, then releases it.</summary>
    public void Hold(UIElement element, float seconds)
    {
        Vector2 point = Driver.ScreenPointOf(element);
        Host.Input.PointerDown(point);
        Driver.StepSeconds(seconds);
        Host.Input.PointerUp(point);
        Driver.StepFrames(1);
    }

    public void Dispose() => Game.Dispose();
}
