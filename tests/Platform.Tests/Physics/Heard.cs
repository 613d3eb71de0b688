namespace Platform.Tests;

/// <summary>One callback a <see cref="ContactLog"/> got: the fixed step it came in, its kind, the other collider's object.</summary>
internal readonly record struct Heard(long Step, string Kind, string Other)
{
    public override string ToString() => $"{Kind} {Other}";
}
