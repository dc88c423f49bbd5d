namespace Orvanta.Engine;

/// <summary>
/// Finds the nearest active <see cref="BoxCollider"/> that a ray hits in the loaded scenes (the persistent scene
/// holding the entities included). Walks the object trees without allocating.
/// </summary>
public static class ScenePicker
{
    public static PickHit? Pick(SceneManager scenes, Ray ray)
    {
        PickHit? best = Pick(scenes.PersistentScene, ray, null);
        var loaded = scenes.LoadedScenes;
        for (int i = 0; i < loaded.Count; i++)
            best = Pick(loaded[i], ray, best);
        return best;
    }

    public static PickHit? Pick(Scene scene, Ray ray, PickHit? best = null)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            best = Pick(roots[i], ray, best);
        return best;
    }

    private static PickHit? Pick(GameObject gameObject, Ray ray, PickHit? best)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
            return best;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not BoxCollider { Enabled: true } collider)
                continue;
            if (collider.Raycast(ray) is float distance && (best == null || distance < best.Value.Distance))
                best = new PickHit(gameObject, collider, distance, ray.GetPoint(distance));
        }
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            best = Pick(children[i].GameObject, ray, best);
        return best;
    }
}
