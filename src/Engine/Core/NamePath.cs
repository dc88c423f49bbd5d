namespace Orvanta.Engine.Core;

/// <summary>Walks a tree by a "a/b/c" path of child names; scene objects and screen elements both use it.</summary>
internal static class NamePath
{
    public static T? Find<T>(T root, string path, Func<T, IReadOnlyList<T>> children, Func<T, string> name) where T : class
    {
        var current = root;
        foreach (string part in path.Split('/'))
        {
            T? next = null;
            foreach (var child in children(current))
            {
                if (name(child) == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }
}
