namespace Platform.Tests;

/// <summary>Writes what each game step's input shows (key A and the pointer), and every pause and resume it hears.</summary>
internal sealed class InputLog : Component
{
    public List<string> Lines { get; } = new();

    protected override void Update() => Lines.Add(Describe(Engine.Current.Input));

    protected override void OnApplicationPause(bool paused) => Lines.Add(paused ? "pause" : "resume");

    /// <summary>"A:dpr ptr:dpr X,Y": down, pressed, released ("-" where not), then the pointer's position.</summary>
    public static string Describe(InputState s) =>
        $"A:{Flag(s.IsKeyDown(Key.A), 'd')}{Flag(s.WasKeyPressed(Key.A), 'p')}{Flag(s.WasKeyReleased(Key.A), 'r')} " +
        $"ptr:{Flag(s.PointerDown, 'd')}{Flag(s.PointerPressed, 'p')}{Flag(s.PointerReleased, 'r')} {s.PointerPosition.X},{s.PointerPosition.Y}";

    private static char Flag(bool on, char letter) => on ? letter : '-';
}
