using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.UI;

/// <summary>Base of the restaurant's screens: the group depth sets the form's sorting, the depth within the group does not.</summary>
public abstract class UGui : UIFormLogic
{
    public enum Direction
    {
        none = 0,
        top = 1,
        bottom = 2,
        left = 3,
        right = 4,
    }

    public int OriginalDepth { get; private set; }

    protected EventBus Event => GameEntry.Event;

    protected UIFormManager UI => GameEntry.UI;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Root.OverrideSorting = true;
        OriginalDepth = Root.SortingOrder;
        BuildLayout();
    }

    protected abstract void BuildLayout();

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) =>
        Root.SortingOrder = OriginalDepth + uiGroupDepth * 1000;

    /// <summary>A point just outside the screen on one side, with the screen centre as origin (Y up).</summary>
    public static System.Numerics.Vector3 InitPoint(Direction direction, float offset) => direction switch
    {
        Direction.top => new(0, Screen.Height / 2 + offset, 0),
        Direction.bottom => new(0, -(Screen.Height / 2) - offset, 0),
        Direction.left => new(-(Screen.Width / 2) - offset, 0, 0),
        Direction.right => new(Screen.Width / 2 + offset, 0, 0),
        _ => System.Numerics.Vector3.Zero,
    };

    public void CloseUI() => UI.CloseUIForm(UIForm);
}
