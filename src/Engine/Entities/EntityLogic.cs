/*
 * Gives an entity its behaviour through hooks that EntityManager calls: OnInit then OnShow after
 * loading, OnHide just before the object is destroyed, and a pair each for attaching and
 * detaching. Available is set by the base OnShow and cleared by the base OnHide, and it gates
 * OnUpdate. An override that skips the base call therefore leaves that flag unchanged.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Entities;

/// <summary>The behaviour of an entity: a scene object shown and hidden by the entity manager.</summary>
public abstract class EntityLogic : Component
{
    /// <summary>
    /// Assigned by the manager before OnInit; reading Id earlier throws.
    /// </summary>
    public Entity Entity { get; internal set; } = null!;
    public int Id => Entity.Id;
    public bool Available { get; internal set; }

    public bool Visible
    {
        get => Available && GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    protected internal virtual void OnInit(object? userData)
    {
    }

    protected internal virtual void OnShow(object? userData)
    {
        Available = true;
        Visible = true;
    }

    protected internal virtual void OnHide(bool isShutdown, object? userData)
    {
        Visible = false;
        Available = false;
    }

    protected internal virtual void OnAttached(EntityLogic childEntity, Transform parentTransform, object? userData)
    {
    }

    protected internal virtual void OnDetached(EntityLogic childEntity, object? userData)
    {
    }

    protected internal virtual void OnAttachTo(EntityLogic parentEntity, Transform parentTransform, object? userData) =>
        Transform.SetParent(parentTransform, false);

    /// <summary>
    /// Puts the object back under its own group's root, where ShowEntity first placed it.
    /// </summary>
    protected internal virtual void OnDetachFrom(EntityLogic parentEntity, object? userData) =>
        Transform.SetParent(Entity.Group.Root.Transform, true);

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected internal sealed override void Update()
    {
        if (Available)
            OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
    }
}
