/*
 * Holds a node's own state and passes lifecycle work to the engine. Before birth, components and
 * activity changes are only recorded; once Born is set, they reach the engine at once. Parent
 * links live in Transform, whose SetParent calls OnParentChanged last, and that births the object,
 * rejects the move or refreshes activity. Lookups walk Transform's links down or up and skip
 * components marked destroyed.
 */
using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// A node of a scene: a name, a tag, an active flag, a transform and components. Objects are built
/// detached ("unborn"), then come alive when added to a live scene or parented under a live object.
/// </summary>
public sealed class SceneObject
{
    internal ComponentArray components;
    internal Scene? scene;
    /// <summary>Components on this object, not destroyed, that take trigger callbacks.</summary>
    internal ushort ListeningComponents;
    // The flags in one byte and the count above in a short: they keep every object 8 bytes smaller, and a
    // guest's copy is 66 objects.
    Flags flags;

    /// <summary>
    /// Inactive is stored instead of active, so a new object's zero byte already reads as active,
    /// unborn and not destroyed. Deactivating a born object takes the byte from 2 to 3.
    /// </summary>
    [System.Flags]
    enum Flags : byte { Inactive = 1, Born = 2, Destroyed = 4, DestroyQueued = 8, Kept = 16 }

    bool Has(Flags f) => (flags & f) != 0;
    void Put(Flags f, bool on) => flags = on ? flags | f : flags & ~f;

    bool activeSelf { get => !Has(Flags.Inactive); set => Put(Flags.Inactive, !value); }
    internal bool Born { get => Has(Flags.Born); set => Put(Flags.Born, value); }
    internal bool Destroyed { get => Has(Flags.Destroyed); set => Put(Flags.Destroyed, value); }
    internal bool DestroyQueued { get => Has(Flags.DestroyQueued); set => Put(Flags.DestroyQueued, value); }
    internal bool Kept { get => Has(Flags.Kept); set => Put(Flags.Kept, value); }

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        // A born parent brings this object to life here, before the constructor returns, so
        // components added afterwards start at once.
        if (parent != null) Transform.SetParent(parent.Transform, false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>0 to 31: colliders can be told to skip the objects of some layers (<see cref="Collider.ignoreLayers"/>).</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public ComponentList Components => new(this);
    public bool IsAlive => !Destroyed;
    /// <summary>
    /// The parent chain is asked first, because the scene field is maintained for roots and may be
    /// out of date on a child.
    /// </summary>
    public Scene? Scene => Transform.Parent?.Owner.Scene ?? scene;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.Owner.activeSelf) return false;
            return true;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// The flag changes before the refresh, so the subtree is judged by its new state; an unborn
    /// object only records it.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        if (Born) Engine.RefreshSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a configured component; on a live object its lifecycle starts at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner != null) throw new InvalidOperationException($"{component} is already attached.");
        component.Owner = this;
        // Owner, list and listener count are all updated before BirthComponent, so code run during
        // birth can already find the component through Get.
        components = components.With(component);
        if (TriggerListeners.Listens(component.GetType())) ListeningComponents++;
        if (Born && !Destroyed) Engine.Current?.BirthComponent(component);
        return component;
    }

    /// <summary>
    /// T is constrained only to class, so an interface works as well.
    /// </summary>
    public T? Get<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].Destroyed) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    public void GetAll<T>(List<T> results) where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].Destroyed && list[i] is T t) results.Add(t);
    }

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ancestors are checked once here; further down each child's own flag is enough, and an
        // inactive child hides its whole subtree.
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FindDown<T>(this, includeInactive);
    }

    static T? FindDown<T>(SceneObject o, bool includeInactive) where T : class
    {
        var own = o.Get<T>();
        if (own != null) return own;
        foreach (var child in o.Transform.Children)
        {
            if (!includeInactive && !child.Owner.activeSelf) continue;
            var found = FindDown<T>(child.Owner, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Matches are appended to a passed list without clearing it, and an inactive start returns
    /// that list unchanged.
    /// </summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        if (includeInactive || ActiveInHierarchy) CollectDown(this, includeInactive, results);
        return results;
    }

    static void CollectDown<T>(SceneObject o, bool includeInactive, List<T> results) where T : class
    {
        o.GetAll(results);
        foreach (var child in o.Transform.Children)
            if (includeInactive || child.Owner.activeSelf) CollectDown(child.Owner, includeInactive, results);
    }

    /// <summary>
    /// The search starts at this object and ignores active flags.
    /// </summary>
    public T? GetInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Owner.Get<T>();
            if (c != null) return c;
        }
        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        // Walks a copy of the children, so the caller may reparent or remove objects between
        // steps.
        foreach (var child in Transform.Children.ToArray())
            foreach (var d in child.Owner.SelfAndDescendants())
                yield return d;
    }

    internal void RefreshLive(Component c)
    {
        if (Born) Engine.Current?.RefreshComponent(c, stopRoutinesIfInactive: false);
    }

    /// <summary>
    /// Takes the activity from before the move, since the old parent is already gone. An active
    /// object moved under an inactive parent goes from true to false and is refreshed; an unborn
    /// one under an unborn parent needs nothing.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        var parent = Transform.Parent?.Owner;
        if (parent != null && parent.Born && !Born)
        {
            Engine.Current?.Birth(this, parent.Scene);
            return;
        }
        if (Born && parent != null && !parent.Born)
            throw new InvalidOperationException($"'{Name}' is live and cannot move under the unborn '{parent.Name}'.");
        if (Born && wasActive != ActiveInHierarchy) Engine.RefreshSubtree(this);
    }

    public void Destroy(float delaySeconds = 0f) => Engine.Current?.Destroy(this, delaySeconds);

    /// <summary>Shorthand for the common "new child at a local position" in builders.</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, false);
        // Under a live parent the child is already born by now, so its birth sees local position
        // zero.
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public override string ToString() => Name;
}
