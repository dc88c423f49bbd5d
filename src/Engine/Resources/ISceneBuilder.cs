namespace Orvanta.Engine;

/// <summary>Builds a scene's objects in code.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene);
}
