using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// Behaviour attached to a UI element, as a component sits on a screen object: an invisible child of its host,
/// stretched over it, that runs while the host is shown. A disabled behaviour is hidden, so the engine skips it.
/// Start runs before the first update; enable and disable hooks follow <see cref="Enabled"/> and <see cref="SetActive"/>.
/// </summary>
public abstract class UIBehaviour : UIElement
{
    private readonly UIElement m_Host;
    private bool m_Started;
    private bool m_Destroyed;

    protected UIBehaviour(UIElement host, string name) : base(name)
    {
        m_Host = host;
        Stretch();
        host.Add(this);
    }

    public UIElement Host => m_Host;

    public bool Enabled
    {
        get => Visible;
        set
        {
            if (Visible == value)
                return;
            Visible = value;
            if (!m_Host.VisibleInHierarchy)
                return;
            if (value)
                OnEnable();
            else
                OnDisable();
        }
    }

    /// <summary>Shows or hides an element and tells the behaviours under it that they became active or inactive.</summary>
    public static void SetActive(UIElement element, bool active)
    {
        if (element.Visible == active)
            return;
        bool wasActive = element.VisibleInHierarchy;
        element.Visible = active;
        if (wasActive != element.VisibleInHierarchy)
            NotifyActive(element, active);
    }

    /// <summary>Detaches the behaviour from its host for good.</summary>
    public void Destroy()
    {
        if (m_Destroyed)
            return;
        m_Destroyed = true;
        Parent?.Remove(this);
        OnDestroy();
    }

    public sealed override void Update(float deltaTime)
    {
        if (!m_Started)
        {
            m_Started = true;
            Start();
            if (!Visible)
                return;
        }
        OnUpdate(deltaTime);
    }

    protected virtual void Start()
    {
    }

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private static void NotifyActive(UIElement element, bool active)
    {
        var children = element.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Visible)
                continue;
            if (child is UIBehaviour behaviour)
            {
                if (active)
                    behaviour.OnEnable();
                else
                    behaviour.OnDisable();
            }
            NotifyActive(child, active);
        }
    }
}
