using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Input;

/// <summary>
/// Finds the nearest active <see cref="BoxCollider"/> that a ray hits in the loaded scenes (the persistent scene
/// holding the entities included). Walks the object trees without allocating.
/// </summary>
public static class ScenePicker
{
    public static PickHit? Pick(SceneManager scenes, Ray ray)
    {
        var nearest = new NearestHit(ray);
        SceneWalk.Visit(scenes, ref nearest);
        return nearest.Best;
    }

    public static PickHit? Pick(Scene scene, Ray ray, PickHit? best = null)
    {
        var nearest = new NearestHit(ray) { Best = best };
        SceneWalk.Visit(scene, ref nearest);
        return nearest.Best;
    }

    private struct NearestHit(Ray ray) : ISceneObjectVisitor
    {
        public PickHit? Best;

        public void Visit(GameObject gameObject)
        {
            var components = gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not BoxCollider { Enabled: true } collider)
                    continue;
                if (collider.Raycast(ray) is float distance && (Best == null || distance < Best.Value.Distance))
                    Best = new PickHit(gameObject, collider, distance, ray.GetPoint(distance));
            }
        }
    }
}
