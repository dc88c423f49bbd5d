/*
 * Pairs a name with its entities' root object; EntityManager keeps the count.
 */
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Entities;

public sealed class EntityGroup(string name, GameObject root)
{
    public string Name { get; } = name;
    public GameObject Root { get; } = root;
    public int EntityCount { get; internal set; }
}
