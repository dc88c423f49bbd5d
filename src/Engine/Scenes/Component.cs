namespace Orvanta.Engine.Scenes;

/// <summary>Behaviour attached to a scene object; the world calls its hooks on the main thread.</summary>
public abstract class Component
{
    private bool m_Enabled = true;

    protected Component()
    {
        Ticks = ComponentHooks.Ticks(GetType());
        LateTicks = ComponentHooks.LateTicks(GetType());
    }

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal bool Started { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>True when the type has its own Start, Update or LateUpdate; the frame walk passes the others by.</summary>
    internal bool Ticks { get; }

    /// <summary>True when the type has its own LateUpdate; the late walk passes the others by.</summary>
    internal bool LateTicks { get; }

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
                return;
            m_Enabled = value;
            if (GameObject.ActiveInHierarchy)
            {
                if (value)
                    OnEnable();
                else
                    OnDisable();
            }
        }
    }

    public bool IsActiveAndEnabled => m_Enabled && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}
