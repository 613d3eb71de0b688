namespace Platform.Tests;

/// <summary>Records every contact and trigger callback it gets.</summary>
internal sealed class ContactLog : Component
{
    public List<Heard> Heard { get; } = new();

    /// <summary>Called after each recorded callback (tests hide or move things from inside a handler).</summary>
    public Action<string, Collider>? Then { get; set; }

    /// <summary>How many callbacks of this kind came from the object named <paramref name="other"/>.</summary>
    public int Count(string kind, string other) => Heard.Count(h => h.Kind == kind && h.Other == other);

    protected override void OnCollisionEnter(Collider other) => Add("CollisionEnter", other);

    protected override void OnCollisionStay(Collider other) => Add("CollisionStay", other);

    protected override void OnCollisionExit(Collider other) => Add("CollisionExit", other);

    protected override void OnTriggerEnter(Collider other) => Add("TriggerEnter", other);

    protected override void OnTriggerStay(Collider other) => Add("TriggerStay", other);

    protected override void OnTriggerExit(Collider other) => Add("TriggerExit", other);

    private void Add(string kind, Collider other)
    {
        Heard.Add(new Heard(SceneObject.Engine.Clock.FixedStepCount, kind, other.Name));
        Then?.Invoke(kind, other);
    }
}
