/*
 * Ties an id and asset name to a group and a logic component, whose scene object it shares.
 * EntityManager creates it and sets both sides of the Parent and Children link.
 */
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Entities;

public sealed class Entity
{
    internal Entity(int id, string assetName, EntityGroup group, EntityLogic logic)
    {
        Id = id;
        EntityAssetName = assetName;
        Group = group;
        Logic = logic;
    }

    public int Id { get; }
    public string EntityAssetName { get; }
    public EntityGroup Group { get; }
    public EntityLogic Logic { get; }
    public GameObject GameObject => Logic.GameObject;
    public Entity? Parent { get; internal set; }
    internal List<Entity> Children { get; } = new();

    /// <summary>Makes room for that many more attached entities, so attaching them later allocates nothing.</summary>
    public void ReserveAttachments(int count)
    {
        // EnsureCapacity takes a total, so 3 present children and a count of 5 ask for 8.
        Children.EnsureCapacity(Children.Count + count);
        GameObject.Transform.ChildList.EnsureCapacity(GameObject.Transform.ChildList.Count + count);
    }
}
