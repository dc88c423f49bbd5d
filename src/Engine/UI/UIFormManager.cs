/*
 * Opens, stacks, updates and closes screens. OpenUIForm either pops a closed form from the pool or
 * loads a new one, and both ways end in InternalOpen, which puts the form at index 0 of its group.
 * Every change to a group's stack while running is followed by Refresh, which recomputes depth,
 * cover and pause and tells the logics what changed. CloseUIForm takes the form out of its group
 * and returns it to the pool. Results go out as events, and Shutdown ends both open and pooled
 * forms.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.Resources;

namespace Orvanta.Engine.UI;

/// <summary>
/// The form manager: screens by asset path in named groups, stacked by depth, with pause of covered forms and
/// open/close notifications on the event bus. A form asset is a registered builder that returns a new <see cref="UIFormLogic"/>.
/// Closed forms are kept and reused by the next open of the same asset.
/// </summary>
public sealed class UIFormManager(ResourceManager resources, EventBus events)
{
    private readonly List<UIGroup> m_Groups = new();
    /// <summary>
    /// Loads still under way, from serial id to asset name.
    /// </summary>
    private readonly Dictionary<int, string> m_Loading = new();
    /// <summary>
    /// Ids closed while still loading; the load callback drops their result instead of opening it.
    /// </summary>
    private readonly HashSet<int> m_ReleaseOnLoad = new();
    /// <summary>
    /// Closed forms by asset name, ready for reuse without a load or a second OnInit.
    /// </summary>
    private readonly Dictionary<string, Stack<UIForm>> m_Pool = new(StringComparer.Ordinal);
    /// <summary>
    /// Working list shared by HitTest and Update, which saves an allocation per call.
    /// </summary>
    private readonly List<UIForm> m_Scratch = new();
    private int m_Serial;

    public int UIGroupCount => m_Groups.Count;

    public IReadOnlyList<UIGroup> UIGroups => m_Groups;

    public bool AddUIGroup(string name, int depth = 0)
    {
        if (HasUIGroup(name))
            return false;
        m_Groups.Add(new UIGroup(name, depth));
        // Ascending depth is what lets the other methods treat the first group as the bottom one.
        m_Groups.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        return true;
    }

    public bool HasUIGroup(string name) => GetUIGroup(name) != null;

    public UIGroup? GetUIGroup(string name) => m_Groups.Find(group => group.Name == name);

    /// <summary>
    /// Returns the serial id at once, though the form may open later or fail. An unknown group
    /// throws before an id is used up; later failures arrive as an event with this id.
    /// </summary>
    public int OpenUIForm(string assetName, string groupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null)
    {
        var group = GetUIGroup(groupName) ?? throw new ArgumentException($"UI group '{groupName}' is not exist.");
        int serialId = ++m_Serial;
        if (m_Pool.TryGetValue(assetName, out var pool) && pool.Count > 0)
        {
            // A pooled form opens before this method returns, so its OnOpen runs before the caller
            // has the id.
            InternalOpen(serialId, pool.Pop(), group, pauseCoveredUIForm, isNew: false, userData);
            return serialId;
        }
        // Recorded before LoadAsset, so that a callback running inside that call finds the entry
        // and removes it. Added afterwards, it would stay and the id would look as if it were
        // loading.
        m_Loading[serialId] = assetName;
        resources.LoadAsset(assetName, new LoadAssetCallbacks(
            (name, asset, _, data) =>
            {
                m_Loading.Remove(serialId);
                if (m_ReleaseOnLoad.Remove(serialId))
                    return;
                if (asset is not UIFormLogic logic)
                {
                    Fail(serialId, name, "Asset is not a form.", data);
                    return;
                }
                InternalOpen(serialId, new UIForm(name, logic), group, pauseCoveredUIForm, isNew: true, data);
            },
            (name, error, data) =>
            {
                m_Loading.Remove(serialId);
                m_ReleaseOnLoad.Remove(serialId);
                Fail(serialId, name, error, data);
            }),
            userData);
        return serialId;
    }

    public bool IsLoadingUIForm(int serialId) => m_Loading.ContainsKey(serialId);

    public bool IsLoadingUIForm(string assetName) => m_Loading.ContainsValue(assetName);

    public bool IsLoadingAny => m_Loading.Count > 0;

    public bool HasUIForm(int serialId) => GetUIForm(serialId) != null;

    public bool HasUIForm(string assetName) => GetUIForm(assetName) != null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (var group in m_Groups)
        {
            foreach (var form in group.Forms)
            {
                if (form.SerialId == serialId)
                    return form;
            }
        }
        return null;
    }

    /// <summary>The newest open form of that asset.</summary>
    public UIForm? GetUIForm(string assetName)
    {
        foreach (var group in m_Groups)
        {
            foreach (var form in group.Forms)
            {
                if (form.UIFormAssetName == assetName)
                    return form;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches the bottom group first and the newest form first within a group, and returns the
    /// first logic that is a T or derives from it.
    /// </summary>
    public T? GetUIFormLogic<T>() where T : UIFormLogic
    {
        foreach (var group in m_Groups)
        {
            foreach (var form in group.Forms)
            {
                if (form.Logic is T typed)
                    return typed;
            }
        }
        return null;
    }

    /// <summary>Every open form, bottom group first and within a group the oldest first.</summary>
    public UIForm[] GetAllLoadedUIForms()
    {
        var all = new List<UIForm>();
        foreach (var group in m_Groups)
        {
            for (int i = group.Forms.Count - 1; i >= 0; i--)
                all.Add(group.Forms[i]);
        }
        return [.. all];
    }

    /// <summary>
    /// A form still loading is only marked here: it never opens, gets no OnClose and raises no
    /// close event. An id that is neither loading nor open is ignored.
    /// </summary>
    public void CloseUIForm(int serialId, object? userData = null)
    {
        if (m_Loading.ContainsKey(serialId))
        {
            m_ReleaseOnLoad.Add(serialId);
            return;
        }
        var form = GetUIForm(serialId);
        if (form != null)
            CloseUIForm(form, userData);
    }

    public void CloseUIForm(UIForm form, object? userData = null)
    {
        var group = form.UIGroup;
        // Remove doubles as the check that the form is open, so a second close does nothing and
        // cannot push the form into the pool twice.
        if (!group.Forms.Remove(form))
            return;
        form.Logic.OnClose(false, userData);
        Refresh(group);
        events.Fire(this, new CloseUIFormCompleteEventArgs(form.SerialId, form.UIFormAssetName, group, userData));
        if (!m_Pool.TryGetValue(form.UIFormAssetName, out var pool))
            m_Pool[form.UIFormAssetName] = pool = new Stack<UIForm>();
        // Pushed last, so that an open of the same asset made from OnClose or Refresh cannot pop
        // this form while it is still closing.
        pool.Push(form);
    }

    public void CloseAllLoadedUIForms(object? userData = null)
    {
        // Loops over a copied array, because each close removes a form from the group lists.
        foreach (var form in GetAllLoadedUIForms())
            CloseUIForm(form, userData);
    }

    /// <summary>Moves a form to the top of its group.</summary>
    public void RefocusUIForm(UIForm form, object? userData = null)
    {
        var group = form.UIGroup;
        if (!group.Forms.Remove(form))
            return;
        group.Forms.Insert(0, form);
        Refresh(group);
        form.Logic.OnRefocus(userData);
    }

    /// <summary>Visible forms in drawing order: the lowest sorting order first.</summary>
    public void GetDrawOrder(List<UIForm> results)
    {
        foreach (var group in m_Groups)
        {
            for (int i = group.Forms.Count - 1; i >= 0; i--)
            {
                var form = group.Forms[i];
                if (form.Root.Visible)
                    results.Add(form);
            }
        }
        // Insertion sort keeps group/stack order for equal sorting orders and allocates nothing.
        for (int i = 1; i < results.Count; i++)
        {
            var item = results[i];
            int j = i - 1;
            // The strict comparison stops at equal orders, which keeps them stable. With orders
            // 1001, 2001, 1002, the last moves past 2001 only, giving 1001, 1002, 2001.
            while (j >= 0 && results[j].Root.SortingOrder > item.Root.SortingOrder)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
    }

    /// <summary>The front-most element under a window point, with the form that holds it and the point in its group's space.</summary>
    public (UIElement Element, UIForm Form, Vector2 GroupPoint)? HitTest(Vector2 screenPoint)
    {
        m_Scratch.Clear();
        GetDrawOrder(m_Scratch);
        // Runs backwards through the draw order, so the form drawn last is tested first.
        for (int i = m_Scratch.Count - 1; i >= 0; i--)
        {
            var form = m_Scratch[i];
            // Converted per form, because each group has its own reference resolution and so its
            // own scale.
            Vector2 point = form.UIGroup.ScreenToGroup(screenPoint);
            var hit = form.Root.HitTest(point);
            if (hit != null)
            {
                m_Scratch.Clear();
                return (hit, form, point);
            }
        }
        m_Scratch.Clear();
        return null;
    }

    internal void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var group in m_Groups)
        {
            Vector2 size = group.LogicalSize;
            m_Scratch.Clear();
            // Iterates a copy, since OnUpdate may open, close or refocus forms and so change
            // group.Forms.
            m_Scratch.AddRange(group.Forms);
            foreach (var form in m_Scratch)
            {
                // Skips a form that an earlier form's update has closed or moved to another group
                // during this pass.
                if (form.UIGroup != group || !group.Forms.Contains(form))
                    continue;
                // Set on each update so that layouts follow a resized window, for paused forms as
                // well.
                form.Root.RootSize = size;
                if (!form.Paused)
                    form.Logic.OnUpdate(elapseSeconds, realElapseSeconds);
                // Checked again because OnUpdate may have just closed or hidden this form.
                if (form.Root.Visible && group.Forms.Contains(form))
                    form.Root.UpdateTree(elapseSeconds);
            }
        }
        m_Scratch.Clear();
    }

    /// <summary>
    /// Open forms get OnClose with isShutdown true and then OnRecycle, without passing through the
    /// pool, so the second loop does not recycle them again. No close events are fired.
    /// </summary>
    internal void Shutdown()
    {
        foreach (var form in GetAllLoadedUIForms())
        {
            form.UIGroup.Forms.Remove(form);
            form.Logic.OnClose(true, null);
            form.Logic.OnRecycle();
        }
        foreach (var pool in m_Pool.Values)
        {
            foreach (var form in pool)
                form.Logic.OnRecycle();
        }
        m_Pool.Clear();
        m_Loading.Clear();
    }

    private void InternalOpen(int serialId, UIForm form, UIGroup group, bool pauseCoveredUIForm, bool isNew, object? userData)
    {
        form.SerialId = serialId;
        form.UIGroup = group;
        form.PauseCoveredUIForm = pauseCoveredUIForm;
        form.Paused = false;
        form.Covered = false;
        // Refresh numbers depths from 1, so 0 always differs and makes it call OnDepthChanged,
        // even for a reused form returning to its old place.
        form.DepthInUIGroup = 0;
        form.Root.RootSize = group.LogicalSize;
        try
        {
            if (isNew)
                form.Logic.OnInit(userData);
            // Inserted before OnOpen, so the logic can already find itself through the manager
            // while opening.
            group.Forms.Insert(0, form);
            form.Logic.OnOpen(userData);
            Refresh(group);
        }
        catch (Exception exception)
        {
            // An exception from the logic's callbacks ends as a failure event rather than reaching
            // the caller. The form leaves the group and is not pooled; if OnInit threw, it was not
            // in the list yet and Remove does nothing.
            group.Forms.Remove(form);
            Log.Exception(exception);
            Fail(serialId, form.UIFormAssetName, exception.Message, userData);
            return;
        }
        events.Fire(this, new OpenUIFormSuccessEventArgs(form, userData));
    }

    private void Fail(int serialId, string assetName, string error, object? userData)
    {
        Log.Warning("Open UI form failure, asset name '{0}', error message '{1}'.", assetName, error);
        events.Fire(this, new OpenUIFormFailureEventArgs(serialId, assetName, error, userData));
    }

    /// <summary>
    /// Walks the stack from the top, carrying two flags down: cover, set once an active form has
    /// been passed, and pause, set by the group or by a form with PauseCoveredUIForm. Callbacks run
    /// only when a form's stored state differs, so repeated calls are quiet. With A over B over C,
    /// depths are 3, 2, 1. If A pauses covered forms, B and C are covered and paused; if not, they
    /// are only covered and keep updating.
    /// </summary>
    private static void Refresh(UIGroup group)
    {
        // A paused group starts with the flag set, so even its top form is covered and paused.
        bool pause = group.Pause;
        bool cover = false;
        int depth = group.Forms.Count;
        for (int i = 0; i < group.Forms.Count; i++)
        {
            var form = group.Forms[i];
            if (form.DepthInUIGroup != depth)
            {
                form.DepthInUIGroup = depth;
                form.Logic.OnDepthChanged(group.Depth, depth);
            }
            depth--;
            if (pause)
            {
                if (!form.Covered)
                {
                    form.Covered = true;
                    form.Logic.OnCover();
                }
                if (!form.Paused)
                {
                    form.Paused = true;
                    form.Logic.OnPause();
                }
                continue;
            }
            if (form.Paused)
            {
                form.Paused = false;
                form.Logic.OnResume();
            }
            // Set after this form's own resume, so it affects only the forms below.
            if (form.PauseCoveredUIForm)
                pause = true;
            if (cover)
            {
                if (!form.Covered)
                {
                    form.Covered = true;
                    form.Logic.OnCover();
                }
            }
            else
            {
                // Reached only by the topmost form of a group that is not paused.
                if (form.Covered)
                {
                    form.Covered = false;
                    form.Logic.OnReveal();
                }
                cover = true;
            }
        }
    }
}
