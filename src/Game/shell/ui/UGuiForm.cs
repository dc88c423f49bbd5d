using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace com.tavrin;

/// <summary>
/// Base of the cube game's and cash-out screens: fade-in with an optional delay, delayed close, one-shot close
/// callbacks, canvas depth and the remote-switch listeners.
/// </summary>
public abstract class UGuiForm : UIFormLogic
{
    public const int DepthFactor = 1;
    public const float FadeTime = 0.2f;

    public delegate void CloseCallbackDelegate(UGuiForm form);

    /// <summary>What an opener hands a form: a close callback and a show delay in seconds.</summary>
    public class UGuiFormData
    {
        public CloseCallbackDelegate? closeCallback;
        public float ShowDelay;
    }

    private readonly List<UIElement> m_CachedCanvasContainer = new();
    private float m_ShowDelay;

    public event CloseCallbackDelegate? CloseCallback;

    /// <summary>Fade the form in when it opens.</summary>
    protected bool showTween = true;

    /// <summary>Widgets told about the remote switch; set by the layout.</summary>
    protected readonly List<IAppsFlyOnStuffTurn> stuffTurnListeners = new();

    /// <summary>Elements shown while the switch is on and hidden while it is off; set by the layout.</summary>
    protected readonly List<UIElement> stuffTurnObjects = new();

    public int OriginalDepth { get; set; }

    public int Depth => Root.SortingOrder;

    public bool isPPOpened { get; private set; }

    /// <summary>On screen for the player: open and past its show delay (a form waiting to fade in is not seen yet).</summary>
    public bool Seen => Visible && m_CanvasGroup.Alpha > 0f;

    /// <summary>Set once the layout is built: the form's own alpha group.</summary>
    protected UIElement m_CanvasGroup => Root;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Root.OverrideSorting = true;
        OriginalDepth = Root.SortingOrder;
        Root.Stretch();
        BuildLayout();
        GameEntry.AppsFlyer.StuffTurnChanged += AppsFlyerOnStuffTurnChanged;
    }

    /// <summary>Builds the form's widgets under <see cref="UIFormLogic.Root"/>.</summary>
    protected abstract void BuildLayout();

    protected override void OnRecycle()
    {
        GameEntry.AppsFlyer.StuffTurnChanged -= AppsFlyerOnStuffTurnChanged;
        base.OnRecycle();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_ShowDelay = 0f;
        if (userData is UGuiFormData data)
        {
            if (data.closeCallback != null)
                CloseCallback += data.closeCallback;
            m_ShowDelay = Math.Max(0f, data.ShowDelay);
        }
        Log.Info("onOpen {0}, {1} {2}", Name, showTween, Time.FrameCount);
        if (!showTween)
            return;
        m_CanvasGroup.Alpha = 0f;
        Root.Stretch();
        StopTimers();
        if (m_ShowDelay > 0f)
            GameEntry.Tween.DelayedCall(m_ShowDelay, () => UIExtension.FadeToAlpha(m_CanvasGroup, 1f, FadeTime).SetTarget(this)).SetTarget(this);
        else
            UIExtension.FadeToAlpha(m_CanvasGroup, 1f, FadeTime).SetTarget(this);
    }

    public void Close(bool ignoreFade = false)
    {
        Log.Info("[UGuiForm] Close name:{0} ignoreFade:{1}", Name, ignoreFade);
        StopTimers();
        if (ignoreFade)
            UIExtension.CloseUIForm(GameEntry.UI, UIForm);
        else
            GameEntry.Tween.DelayedCall(FadeTime, () => UIExtension.CloseUIForm(GameEntry.UI, UIForm)).SetTarget(this);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        StopTimers();
        base.OnClose(isShutdown, userData);
        OnCloseCallback(this);
        Log.Info("[UGuiForm] OnClose name:{0} {1}", Name, isShutdown);
    }

    protected virtual void OnCloseCallback(UGuiForm form)
    {
        var callback = CloseCallback;
        CloseCallback = null;
        callback?.Invoke(form);
    }

    /// <summary>Every canvas of the form keeps its offset from the form's own order while the form moves.</summary>
    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        int current = Root.SortingOrder;
        m_CachedCanvasContainer.Clear();
        CollectCanvases(Root, m_CachedCanvasContainer);
        foreach (var canvas in m_CachedCanvasContainer)
            canvas.SortingOrder = depthInUIGroup + uiGroupDepth * 1000 + OriginalDepth + (canvas.SortingOrder - current);
        m_CachedCanvasContainer.Clear();
    }

    protected virtual void AppsFlyerOnStuffTurnChanged(bool isOpen)
    {
        isPPOpened = isOpen;
        foreach (var listener in stuffTurnListeners)
        {
            try
            {
                listener.OnStuffTurn(isOpen);
            }
            catch (Exception exception)
            {
                Log.Error("StuffTurn listener failed: {0}", exception);
            }
        }
        foreach (var element in stuffTurnObjects)
            element.Visible = isOpen;
    }

    private void StopTimers() => GameEntry.Tween.Kill(this);

    private static void CollectCanvases(UIElement element, List<UIElement> canvases)
    {
        if (element.OverrideSorting)
            canvases.Add(element);
        foreach (var child in element.Children)
            CollectCanvases(child, canvases);
    }
}
