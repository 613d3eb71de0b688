using System.Numerics;

namespace Platform.Tests.UI;

/// <summary>An engine with one canvas on a 1280x720 screen, and input played frame by frame.</summary>
internal sealed class UiScene : IInputSource
{
    private readonly ScriptedInput script = new();
    private float wheel;

    public UiScene()
    {
        Engine = TestWorld.Create();
        Engine.InputSource = this;
        Canvas = new SceneObject("canvas").AddComponent<Canvas>();
    }

    public Engine Engine { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    public void Poll(InputState state)
    {
        script.Poll(state);
        state.ScrollDelta = wheel;
        wheel = 0f;
    }

    /// <summary>A widget whose bottom-left corner is at <paramref name="x"/>, <paramref name="y"/> in its parent.</summary>
    public static RectTransform Widget(string name, Transform parent, float x, float y, float width, float height) =>
        RectTransform.Create(name, parent).Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static Button Button(string name, Transform parent, float x, float y, float width = 200f, float height = 80f)
    {
        RectTransform at = Widget(name, parent, x, y, width, height);
        at.SceneObject.AddComponent<UiImage>();
        return at.SceneObject.AddComponent<Button>();
    }

    public void Frame(int count = 1, float seconds = EngineSteps.Frame) => Engine.Run(count, seconds);

    public void Press(float x, float y) => Input(InputEvent.PointerDown(new Vector2(x, y)));

    public void Release(float x, float y) => Input(InputEvent.PointerUp(new Vector2(x, y)));

    public void Move(float x, float y) => Input(InputEvent.PointerMove(new Vector2(x, y)));

    public void Resize(int width, int height) => Input(InputEvent.Resize(width, height));

    public void Tap(Key key) => Input(InputEvent.KeyTap(key));

    /// <summary>Taps <paramref name="key"/> with <paramref name="held"/> held down, then lets go of it the next frame.</summary>
    public void TapHolding(Key held, Key key)
    {
        script.Queue(InputEvent.KeyDown(held));
        Input(InputEvent.KeyTap(key));
        Input(InputEvent.KeyUp(held));
    }

    public void Wheel(float notches)
    {
        wheel = notches;
        Frame();
    }

    /// <summary>Presses and releases at one point, a frame each.</summary>
    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    private void Input(InputEvent e)
    {
        script.Queue(e);
        Frame();
    }
}
