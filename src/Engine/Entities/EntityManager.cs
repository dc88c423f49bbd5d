/*
 * Shows, hides and links entities, keeping each id in at most one stage: loading or registered.
 * ShowEntity reserves the id and starts the load; the load callback builds the entity, registers
 * it and runs its hooks. HideEntity undoes this from the leaves of the attachment tree upwards, or
 * only marks an id that is still loading. Outcomes are queued on the event bus, so listeners hear
 * them after the state has changed.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Entities;

/// <summary>
/// Entities by id in named groups. An entity asset is a registered template builder returning a new <see cref="GameObject"/>;
/// the entity manager adds the logic component, shows it and keeps it under its group's root in the persistent scene.
/// </summary>
public sealed class EntityManager(ResourceManager resources, EventBus events, SceneManager scenes)
{
    private readonly Dictionary<string, EntityGroup> m_Groups = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Entity> m_Entities = new();
    private readonly HashSet<int> m_Loading = new();
    /// <summary>
    /// A subset of m_Loading: ids hidden before their asset arrived.
    /// </summary>
    private readonly HashSet<int> m_ReleaseOnLoad = new();

    public int EntityCount => m_Entities.Count;

    public bool AddEntityGroup(string name)
    {
        if (m_Groups.ContainsKey(name))
            return false;
        m_Groups[name] = new EntityGroup(name, scenes.PersistentScene.CreateRoot("Entity Group - " + name));
        return true;
    }

    public EntityGroup? GetEntityGroup(string name) => m_Groups.GetValueOrDefault(name);

    public bool HasEntity(int entityId) => m_Entities.ContainsKey(entityId);

    public bool IsLoadingEntity(int entityId) => m_Loading.Contains(entityId);

    public Entity? GetEntity(int entityId) => m_Entities.GetValueOrDefault(entityId);

    public Entity[] GetAllLoadedEntities() => [.. m_Entities.Values];

    public void ShowEntity<TLogic>(int entityId, string assetName, string groupName, object? userData = null) where TLogic : EntityLogic, new() =>
        ShowEntity(entityId, typeof(TLogic), assetName, groupName, userData);

    public void ShowEntity(int entityId, Type logicType, string assetName, string groupName, object? userData = null)
    {
        // Add both tests and reserves the id, so a second request during the load throws just as
        // one for a shown entity does.
        if (m_Entities.ContainsKey(entityId) || !m_Loading.Add(entityId))
            throw new InvalidOperationException($"Entity id '{entityId}' is already exist.");
        var group = GetEntityGroup(groupName) ?? throw new ArgumentException($"Entity group '{groupName}' is not exist.");
        resources.LoadAsset(assetName, new LoadAssetCallbacks(
            (name, asset, _, data) =>
            {
                m_Loading.Remove(entityId);
                // A hide requested during the load ends here: no entity is registered, no hook
                // runs and no event is raised.
                if (m_ReleaseOnLoad.Remove(entityId))
                    return;
                if (asset is not GameObject gameObject)
                {
                    events.Fire(this, new ShowEntityFailureEventArgs(entityId, name, "Asset is not an entity template.", data));
                    return;
                }
                // A logic component already on the object wins; logicType is instantiated only
                // when there is none.
                var logic = (EntityLogic)(gameObject.GetComponent<EntityLogic>() ?? gameObject.AddComponent((Component)Activator.CreateInstance(logicType)!));
                var entity = new Entity(entityId, name, group, logic);
                logic.Entity = entity;
                gameObject.Transform.SetParent(group.Root.Transform, false);
                // Registered before the hooks run, so OnInit and OnShow can already find the
                // entity by id or attach it.
                m_Entities[entityId] = entity;
                group.EntityCount++;
                logic.OnInit(data);
                logic.OnShow(data);
                events.Fire(this, new ShowEntitySuccessEventArgs(entity, data));
            },
            (name, error, data) =>
            {
                m_Loading.Remove(entityId);
                // Clears a pending hide as well, or the next load of this id would be dropped on
                // arrival.
                m_ReleaseOnLoad.Remove(entityId);
                Log.Warning("Show entity failure, asset name '{0}', error message '{1}'.", name, error);
                events.Fire(this, new ShowEntityFailureEventArgs(entityId, name, error, data));
            }),
            userData);
    }

    public void HideEntity(int entityId, object? userData = null)
    {
        if (m_Loading.Contains(entityId))
        {
            m_ReleaseOnLoad.Add(entityId);
            return;
        }
        if (!m_Entities.TryGetValue(entityId, out var entity))
            return;
        // Iterates over a copy because hiding a child detaches it and so shrinks Children. If 1
        // holds 2 and 2 holds 3, hiding 1 finishes 3, then 2, then 1.
        foreach (var child in entity.Children.ToArray())
            HideEntity(child.Id, userData);
        // Must come before the removal below: DetachEntity looks the child up by id, and would
        // return early and leave it in the parent's list.
        if (entity.Parent != null)
            DetachEntity(entityId, userData);
        m_Entities.Remove(entityId);
        entity.Group.EntityCount--;
        // GetEntity no longer finds the id during OnHide, but the scene object still exists.
        entity.Logic.OnHide(false, userData);
        GameObject.Destroy(entity.GameObject);
        events.Fire(this, new HideEntityCompleteEventArgs(entityId, entity.EntityAssetName, userData));
    }

    public void HideAllLoadedEntities()
    {
        // The key copy can hold ids already hidden along with their parent; HideEntity returns
        // quietly for those.
        foreach (int id in m_Entities.Keys.ToArray())
            HideEntity(id);
    }

    public void HideAllLoadingEntities()
    {
        // The ids stay in m_Loading until their callbacks run, so ShowEntity refuses them until
        // then.
        foreach (int id in m_Loading)
            m_ReleaseOnLoad.Add(id);
    }

    /// <summary>Attaches an entity under another's transform (or a named descendant of it).</summary>
    public void AttachEntity(int childId, int parentId, string? parentTransformPath = null, object? userData = null)
    {
        var child = GetEntity(childId) ?? throw new InvalidOperationException($"Entity '{childId}' is not exist.");
        var parent = GetEntity(parentId) ?? throw new InvalidOperationException($"Entity '{parentId}' is not exist.");
        // Leaves the old parent first, so a child is in one Children list at a time.
        if (child.Parent != null)
            DetachEntity(childId, userData);
        // A path that finds nothing falls back to the parent's own transform without a warning.
        var parentTransform = parentTransformPath == null ? parent.GameObject.Transform : parent.GameObject.Transform.Find(parentTransformPath) ?? parent.GameObject.Transform;
        child.Parent = parent;
        parent.Children.Add(child);
        child.Logic.OnAttachTo(parent.Logic, parentTransform, userData);
        parent.Logic.OnAttached(child.Logic, parentTransform, userData);
    }

    public void DetachEntity(int childId, object? userData = null)
    {
        var child = GetEntity(childId);
        var parent = child?.Parent;
        if (child == null || parent == null)
            return;
        // Both links are cut before the hooks run, so the hooks get the former parent as an
        // argument; child.Parent is already null.
        child.Parent = null;
        parent.Children.Remove(child);
        child.Logic.OnDetachFrom(parent.Logic, userData);
        parent.Logic.OnDetached(child.Logic, userData);
    }
}
