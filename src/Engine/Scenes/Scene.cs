/*
 * Keeps the ordered list of parentless objects of one scene and searches the trees below them.
 * Membership is held both in m_Roots and in each root's OwnScene, so AddRoot and RemoveRoot change
 * the two together.
 */
namespace Orvanta.Engine.Scenes;

/// <summary>A loaded scene: a list of root objects.</summary>
public sealed class Scene(string name)
{
    private readonly List<GameObject> m_Roots = new();

    public string Name { get; } = name;
    public IReadOnlyList<GameObject> RootObjects => m_Roots;

    public GameObject CreateRoot(string name)
    {
        var gameObject = new GameObject(name);
        AddRoot(gameObject);
        return gameObject;
    }

    public void AddRoot(GameObject gameObject)
    {
        // Leaves the old parent and the old scene before joining, so an object is never in two
        // root lists. Adding a root again moves it to the end.
        gameObject.Transform.SetParent(null, false);
        gameObject.OwnScene?.RemoveRoot(gameObject);
        gameObject.OwnScene = this;
        m_Roots.Add(gameObject);
    }

    /// <summary>A root object by name, or a descendant by "root/child" path.</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var root in m_Roots)
        {
            if (root.Name != rootName)
                continue;
            // For "house/door" the first root named "house" decides; a missing "door" gives null.
            return slash < 0 ? root : root.Transform.Find(path[(slash + 1)..])?.GameObject;
        }
        return null;
    }

    public T? FindComponent<T>(bool includeInactive = true) where T : class
    {
        foreach (var root in m_Roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    internal void RemoveRoot(GameObject gameObject)
    {
        if (m_Roots.Remove(gameObject))
            gameObject.OwnScene = null;
    }

    internal void DestroyAll()
    {
        // Counts down because Destroy takes each root out of m_Roots.
        for (int i = m_Roots.Count - 1; i >= 0; i--)
            GameObject.Destroy(m_Roots[i]);
        m_Roots.Clear();
    }
}
