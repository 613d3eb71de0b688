/*
 * Lets a test check the order of lifecycle callbacks: each override appends one line to Events, so
 * the order of the list is the order of the calls.
 */
namespace Platform.Tests;

/// <summary>Writes every lifecycle callback it gets into a shared log, as "name.Callback".</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Can be replaced, so several recorders can share one list and show how their calls
    /// interleave.
    /// </summary>
    public List<string> Events { get; set; } = new();

    public string Label { get; set; } = "?";

    protected override void Awake() => Events.Add(Label + ".Awake");

    protected override void OnEnable() => Events.Add(Label + ".OnEnable");

    protected override void Start() => Events.Add(Label + ".Start");

    protected override void Update() => Events.Add(Label + ".Update");

    protected override void LateUpdate() => Events.Add(Label + ".LateUpdate");

    protected override void OnDisable() => Events.Add(Label + ".OnDisable");

    protected override void OnDestroy() => Events.Add(Label + ".OnDestroy");
}
