using System.Numerics;
using System.Reflection;
using Platform;

namespace Trackside.Scenes;

/// <summary>
/// Walks every object of a built scene, active or not, and a copy of every template that its
/// components hold, and lists at once what the scene builder left out: wiring fields and
/// properties left empty, events (a control's click) with no handler, compared tags that nothing
/// carries, and component types on no object.
/// It uses reflection, so it runs in the tests after a scene is built, never during play.
/// </summary>
public sealed class SceneWiringCheck
{
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    private readonly SceneWiringRules rules;
    private readonly HashSet<(Type, string)> optional = new();
    private readonly List<string> problems = new();
    private readonly Dictionary<string, string> tagCarriers = new();
    private readonly HashSet<Type> carriedComponents = new();
    private readonly List<ObjectTemplate> templates = new();
    private readonly HashSet<ObjectTemplate> seenTemplates = new();
    private readonly Dictionary<Type, MemberInfo[]> wiringMembers = new();
    private readonly Dictionary<Type, FieldInfo[]> handlerFields = new();

    private SceneWiringCheck(SceneWiringRules rules)
    {
        this.rules = rules;
        for (int i = 0; i < rules.OptionalMembers.Count; i++)
            optional.Add(rules.OptionalMembers[i]);
    }

    /// <summary>Every problem of the scene under <paramref name="roots"/>, one line each; empty when it is fully wired.</summary>
    public static IReadOnlyList<string> Run(IReadOnlyList<SceneObject> roots, SceneWiringRules rules)
    {
        var check = new SceneWiringCheck(rules);
        // Copying templates adds roots: walk the scene as it was built.
        SceneObject[] scene = roots.ToArray();
        foreach (SceneObject root in scene)
            check.Walk(root, "");
        check.WalkTemplates();
        check.CheckTags();
        check.CheckComponents();
        check.CheckOptionalMembers();
        return check.problems;
    }

    /// <summary>One failure message listing every problem.</summary>
    public static string Report(IReadOnlyList<string> problems) =>
        problems.Count == 0
            ? "the scene is fully wired"
            : $"the scene has {problems.Count} wiring problem(s):\n  " + string.Join("\n  ", problems);

    private void Walk(SceneObject obj, string parentPath)
    {
        string path = parentPath + obj.Name;
        tagCarriers.TryAdd(obj.Tag, path);
        foreach (Component component in obj.Components)
            Inspect(component, path);
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            Walk(obj.GetChild(i), path + "/");
    }

    private void Inspect(Component component, string path)
    {
        Type type = component.GetType();
        carriedComponents.Add(type);
        foreach (FieldInfo handlers in HandlerFields(type))
        {
            if (handlers.GetValue(component) is null && !optional.Contains((type, handlers.Name)))
                problems.Add($"no handler: {type.Name}.{handlers.Name} on '{path}'");
        }
        if (type.Assembly == EngineAssembly)
            return;
        foreach (MemberInfo member in WiringMembers(type))
        {
            object? value = member is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)member).GetValue(component);
            if (value is ObjectTemplate template && seenTemplates.Add(template))
                templates.Add(template);
            if (value is null && !IsOptional(type, member))
                problems.Add($"empty wiring: {type.Name}.{member.Name} on '{path}'");
        }
    }

    private bool IsOptional(Type type, MemberInfo member) =>
        optional.Contains((type, member.Name)) || (member.DeclaringType is { } owner && optional.Contains((owner, member.Name)));

    // Each copy is built under a hidden holder, so none of its components wakes; the holder goes at the end of the frame.
    private void WalkTemplates()
    {
        if (templates.Count == 0)
            return;
        var holder = new SceneObject("wiring check copies");
        holder.SetActive(false);
        for (int i = 0; i < templates.Count; i++)
        {
            SceneObject copy = templates[i].Instantiate(Vector3.Zero, Quaternion.Identity, holder.Transform);
            Walk(copy, $"template '{templates[i].Name}': ");
        }
        SceneObject.Destroy(holder);
    }

    private void CheckTags()
    {
        var compared = new HashSet<string>(rules.ComparedTags);
        var exempt = new HashSet<string>(rules.TagsCarriedByNothing);
        foreach (string tag in compared)
        {
            if (!tagCarriers.ContainsKey(tag) && !exempt.Contains(tag))
                problems.Add($"tag compared but carried by nothing: '{tag}'");
        }
        foreach (string tag in exempt)
        {
            if (tagCarriers.TryGetValue(tag, out string? carrier))
                problems.Add($"tag listed as carried by nothing is carried by '{carrier}': '{tag}'");
            else if (!compared.Contains(tag))
                problems.Add($"tag listed as carried by nothing is compared nowhere: '{tag}'");
        }
    }

    private void CheckComponents()
    {
        if (rules.ComponentsOf is not { } assembly)
            return;
        var exempt = new HashSet<Type>(rules.ComponentsCarriedByNothing);
        foreach (Type type in assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(Component)))
                continue;
            bool carried = carriedComponents.Contains(type);
            if (!carried && !exempt.Contains(type))
                problems.Add($"component on no object: {type.Name}");
            else if (carried && exempt.Contains(type))
                problems.Add($"component listed as on no object is carried: {type.Name}");
        }
    }

    // A name on the optional list that is no wiring member of its type would hide nothing: say so.
    private void CheckOptionalMembers()
    {
        foreach ((Type owner, string name) in rules.OptionalMembers)
        {
            if (Array.FindIndex(WiringMembers(owner), m => m.Name == name) < 0 && Array.FindIndex(HandlerFields(owner), f => f.Name == name) < 0)
                problems.Add($"optional wiring names no wiring member or event: {owner.Name}.{name}");
        }
    }

    /// <summary>Public instance fields and publicly settable properties that reference scene objects, components, transforms or templates.</summary>
    private MemberInfo[] WiringMembers(Type type)
    {
        if (wiringMembers.TryGetValue(type, out MemberInfo[]? known))
            return known;
        var found = new List<MemberInfo>();
        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (IsWiringType(field.FieldType))
                found.Add(field);
        }
        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0 && IsWiringType(property.PropertyType))
                found.Add(property);
        }
        MemberInfo[] members = found.ToArray();
        wiringMembers[type] = members;
        return members;
    }

    /// <summary>The handler lists behind the public events of a component (a control's click, a feed's frames).</summary>
    private FieldInfo[] HandlerFields(Type type)
    {
        if (handlerFields.TryGetValue(type, out FieldInfo[]? known))
            return known;
        var found = new List<FieldInfo>();
        foreach (EventInfo e in type.GetEvents(BindingFlags.Public | BindingFlags.Instance))
        {
            if (e.DeclaringType?.GetField(e.Name, BindingFlags.NonPublic | BindingFlags.Instance) is { } field)
                found.Add(field);
        }
        FieldInfo[] fields = found.ToArray();
        handlerFields[type] = fields;
        return fields;
    }

    private static bool IsWiringType(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || type == typeof(ObjectTemplate) || type.IsSubclassOf(typeof(Component));
}
