namespace Orvanta.Engine.Scenes;

/// <summary>What a <see cref="SceneWalk"/> does with each live object it reaches.</summary>
public interface ISceneObjectVisitor
{
    void Visit(GameObject gameObject);
}
