/*
 * Holds an object's components, its active flag and its scene membership, while its Transform
 * holds the parent and child links. Adding or removing a ticking component changes the counts on
 * this object and its ancestors, and SceneManager skips trees whose count is zero.
 * Transform.SetParent calls MoveTicking and OnParentChanged, so that counts and root lists follow
 * a move. Destroy marks and notifies the whole tree first and detaches it afterwards.
 */
namespace Orvanta.Engine.Scenes;

/// <summary>A named scene object with a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> m_Components = new();
    private bool m_ActiveSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>A new object under a parent, at the parent's origin.</summary>
    public static GameObject CreateChild(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, false);
        return child;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = string.Empty;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => m_Components;

    internal List<Component> ComponentList => m_Components;

    /// <summary>Ticking components on this object and below it; the frame walk skips a tree that has none.</summary>
    internal int TickingInTree => Transform.TickingInTree;
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene whose root list holds this object (or its root ancestor); null while detached.</summary>
    public Scene? Scene => RootScene(this);

    /// <summary>
    /// Set by Scene.AddRoot and cleared by Scene.RemoveRoot. An object under a parent has null here
    /// and learns its scene from its topmost ancestor.
    /// </summary>
    internal Scene? OwnScene { get; set; }

    public bool ActiveSelf => m_ActiveSelf;

    public bool ActiveInHierarchy => m_ActiveSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public void SetActive(bool active)
    {
        if (m_ActiveSelf == active)
            return;
        // The effective state is compared before and after, because under an inactive parent both
        // reads are false and no hook may run.
        bool wasActive = ActiveInHierarchy;
        m_ActiveSelf = active;
        if (wasActive != ActiveInHierarchy)
            NotifyActiveChanged(ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        // The owner comes first because Transform, Name and Enabled read through it, and Awake may
        // use them. Start is left to the frame walk.
        component.GameObject = this;
        m_Components.Add(component);
        // An Update alone adds (1, 0) and a LateUpdate adds (1, 1), so the late count never
        // exceeds the ticking count.
        if (component.Ticks)
            AddTicking(1, component.LateTicks ? 1 : 0);
        component.Awake();
        if (ActiveInHierarchy && component.Enabled)
            component.OnEnable();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T typed && !component.Destroyed)
                return typed;
        }
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>
    /// Appends without clearing the list; CollectInChildren relies on this to gather a whole tree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T typed && !component.Destroyed)
                results.Add(typed);
        }
    }

    /// <summary>
    /// Depth first: the object's own component wins over a child's, and an earlier child's whole
    /// tree is searched before the next child.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public void RemoveComponent(Component component)
    {
        if (!m_Components.Remove(component))
            return;
        if (component.Ticks)
            AddTicking(-1, component.LateTicks ? -1 : 0);
        component.Destroyed = true;
        component.OnDestroy();
    }

    /// <summary>Destroys the object and its children at once, calling every component's OnDestroy.</summary>
    public static void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
            return;
        // Hooks run while the tree is still attached, so OnDestroy can reach the parent and the
        // scene. SetParent then takes the tree's counts off its old ancestors, and RemoveRoot
        // covers an object that was itself a root.
        gameObject.DestroyTree();
        gameObject.Transform.SetParent(null, false);
        gameObject.OwnScene?.RemoveRoot(gameObject);
    }

    public override string ToString() => Name;

    /// <summary>
    /// An object that gains a parent must leave the root list, or the frame walk would reach it
    /// twice, as a root and as a child.
    /// </summary>
    internal void OnParentChanged()
    {
        if (Transform.Parent != null && OwnScene != null)
            OwnScene.RemoveRoot(this);
    }

    /// <summary>Carries this tree's ticking count from the old parent's line to the new one's.</summary>
    internal void MoveTicking(Transform? from, Transform? to)
    {
        // The counts here already cover the whole tree, so one subtraction and one addition move
        // it. With counts 3 and 1, the old line loses 3 and 1 and the new line gains them; an
        // ancestor common to both ends unchanged.
        int count = TickingInTree;
        int late = Transform.LateTickingInTree;
        // LateTicks implies Ticks, so a zero ticking count means a zero late count too.
        if (count == 0)
            return;
        from?.GameObject.AddTicking(-count, -late);
        to?.GameObject.AddTicking(count, late);
    }

    private void AddTicking(int count, int late)
    {
        for (var gameObject = this; gameObject != null; gameObject = gameObject.Transform.Parent?.GameObject)
        {
            gameObject.Transform.TickingInTree += count;
            gameObject.Transform.LateTickingInTree += late;
        }
    }

    private void DestroyTree()
    {
        // Children go before their parent's own components. Counting down keeps the index valid
        // when a hook detaches the child being destroyed.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).GameObject.DestroyTree();
        IsDestroyed = true;
        foreach (var component in m_Components)
        {
            if (component.Destroyed)
                continue;
            component.Destroyed = true;
            component.OnDestroy();
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    private void NotifyActiveChanged(bool active)
    {
        foreach (var component in m_Components)
        {
            if (!component.Enabled || component.Destroyed)
                continue;
            if (active)
                component.OnEnable();
            else
                component.OnDisable();
        }
        // Indexed: switching a big model on or off must not box an enumerator per object.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            // A child switched off by its own flag was inactive before and stays so, hence neither
            // it nor its tree is told.
            if (child.m_ActiveSelf)
                child.NotifyActiveChanged(active);
        }
    }

    private static Scene? RootScene(GameObject gameObject)
    {
        var root = gameObject.Transform;
        while (root.Parent != null)
            root = root.Parent;
        return root.GameObject.OwnScene;
    }
}
