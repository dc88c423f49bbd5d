namespace Orvanta.Engine.UI;

/// <summary>The behaviour of a screen. Its layout is built in code under <see cref="Root"/>, usually in <see cref="OnInit"/>.</summary>
public abstract class UIFormLogic
{
    private bool m_Visible = true;

    public UIForm UIForm { get; internal set; } = null!;
    public UIElement Root => UIForm.Root;
    public string Name => UIForm.Root.Name;
    public bool Available { get; internal set; }

    public bool Visible
    {
        get => Available && m_Visible;
        set
        {
            m_Visible = value;
            UIForm.Root.Visible = value;
        }
    }

    protected internal virtual void OnInit(object? userData)
    {
    }

    protected internal virtual void OnRecycle()
    {
    }

    protected internal virtual void OnOpen(object? userData)
    {
        Available = true;
        Visible = true;
    }

    protected internal virtual void OnClose(bool isShutdown, object? userData)
    {
        Visible = false;
        Available = false;
    }

    /// <summary>A covering form that pauses the ones below was opened over this one.</summary>
    protected internal virtual void OnPause() => Visible = false;

    protected internal virtual void OnResume() => Visible = true;

    protected internal virtual void OnCover()
    {
    }

    protected internal virtual void OnReveal()
    {
    }

    protected internal virtual void OnRefocus(object? userData)
    {
    }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>The form's place changed; by default it draws above lower groups and the older forms of its group.</summary>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) =>
        Root.SortingOrder = uiGroupDepth * 1000 + depthInUIGroup;
}
