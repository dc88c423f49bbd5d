namespace Orvanta.Engine.Scenes;

/// <summary>
/// Walks the live objects of the loaded scenes, the persistent scene (with the entities) first, parents before their
/// children. An inactive or destroyed object is left out with everything under it. The visitor is passed by
/// reference, so a struct visitor keeps what it found and the walk allocates nothing.
/// </summary>
public static class SceneWalk
{
    public static void Visit<TVisitor>(SceneManager scenes, ref TVisitor visitor) where TVisitor : ISceneObjectVisitor
    {
        Visit(scenes.PersistentScene, ref visitor);
        var loaded = scenes.LoadedScenes;
        for (int i = 0; i < loaded.Count; i++)
            Visit(loaded[i], ref visitor);
    }

    public static void Visit<TVisitor>(Scene scene, ref TVisitor visitor) where TVisitor : ISceneObjectVisitor
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i], ref visitor);
    }

    private static void Visit<TVisitor>(GameObject gameObject, ref TVisitor visitor) where TVisitor : ISceneObjectVisitor
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
            return;
        visitor.Visit(gameObject);
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].GameObject, ref visitor);
    }
}
