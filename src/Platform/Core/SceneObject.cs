using System.Numerics;

namespace Platform;

/// <summary>
/// An object of the scene: a name, a tag, a layer, a transform in a hierarchy, and components.
/// Created live in the current engine; shown and hidden with <see cref="SetActive"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public SceneObject(string name = "object", Transform? parent = null)
    {
        Name = name;
        Engine = Engine.Current;
        Transform = new Transform(this);
        activeInHierarchy = true;
        if (parent is null)
            Engine.AddRoot(this);
        else
            Transform.SetParent(parent, false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Render layer, 0 to 31 (cameras cull per layer).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The engine this object lives in.</summary>
    public Engine Engine { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool KeepAcrossLoads { get; private set; }

    internal bool DestroyScheduled { get; set; }

    /// <summary>Made by a scene still loading in the background: the current scene's unload leaves it.</summary>
    internal bool IsIncoming { get; set; }

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component built by the caller (for components that take values before they wake).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component of this type on this object or a descendant (depth first), inactive ones included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        T? own = GetComponent<T>();
        if (own is not null)
            return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first component of this type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public SceneObject? FindChild(string name) => Transform.Find(name)?.SceneObject;

    public SceneObject GetChild(int index) => Transform.GetChild(index).SceneObject;

    /// <summary>Shows or hides the object and its descendants; components get OnEnable / OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        bool parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        UpdateActiveInHierarchy(parentActive && activeSelf);
    }

    /// <summary>Keeps this root object (and its descendants) when another scene loads.</summary>
    public void KeepOnLoad()
    {
        if (Transform.Parent is not null)
        {
            Log.Warn($"'{Name}' is not a root object; only roots are kept across loads");
            return;
        }
        KeepAcrossLoads = true;
    }

    /// <summary>Removes the object and its descendants at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        obj.Engine.ScheduleDestroy(obj, delay);
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Current.FindWithTag(tag);

    /// <summary>Every active object with this tag, in scene order.</summary>
    public static List<SceneObject> FindObjectsWithTag(string tag)
    {
        var found = new List<SceneObject>();
        Engine.Current.FindAllWithTag(tag, found);
        return found;
    }

    /// <summary>Adds every active object with this tag to <paramref name="into"/> (a list the caller reuses each frame).</summary>
    public static void FindObjectsWithTag(string tag, List<SceneObject> into) => Engine.Current.FindAllWithTag(tag, into);

    /// <summary>The first active object with this name, or null.</summary>
    public static SceneObject? Find(string name) => Engine.Current.FindByName(name);

    public override string ToString() => $"{Name} ({Tag})";

    internal void SetPlacement(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    internal void OnParentChanged(bool wasActive)
    {
        if (Transform.Parent is null)
            Engine.AddRoot(this);
        else
            Engine.RemoveRoot(this);
        bool parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        bool now = parentActive && activeSelf;
        activeInHierarchy = wasActive;
        UpdateActiveInHierarchy(now);
    }

    private void UpdateActiveInHierarchy(bool now)
    {
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < components.Count; i++)
                Engine.OnComponentActivated(components[i]);
        }
        else
        {
            Engine.StopSequencesOf(this);
            for (int i = 0; i < components.Count; i++)
                Engine.OnComponentDeactivated(components[i]);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            child.UpdateActiveInHierarchy(now && child.activeSelf);
        }
    }

    private void Attach(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"cannot add a component to destroyed object '{Name}'");
        if (component.sceneObjectOrNull is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.sceneObjectOrNull.Name}'");
        component.sceneObjectOrNull = this;
        components.Add(component);
        Engine.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Tears this object and its descendants down now: callbacks, then detach.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).SceneObject.DestroyNow();
        if (activeInHierarchy)
        {
            Engine.StopSequencesOf(this);
            for (int i = 0; i < components.Count; i++)
                Engine.OnComponentDeactivated(components[i]);
        }
        for (int i = 0; i < components.Count; i++)
            Engine.OnComponentDestroyed(components[i]);
        IsDestroyed = true;
        activeInHierarchy = false;
        if (Transform.Parent is null)
            Engine.RemoveRoot(this);
        else
            Transform.SetParentOnDestroy();
    }
}
