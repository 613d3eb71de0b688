using System.Numerics;

namespace Trackside.UI;

/// <summary>
/// How one tutorial hint sweeps its arrow across the screen, and what it tells the player. Places
/// and steps are fractions of the screen, so the sweep crosses any window in the same number of steps.
/// </summary>
/// <param name="Start">Where the arrow starts, as a fraction of the screen from its bottom-left corner.</param>
/// <param name="Step">How far each step moves it, as a fraction of the screen.</param>
/// <param name="AlphaStep">How much fainter each step makes it.</param>
/// <param name="Steps">Steps of a sweep that runs to its end.</param>
/// <param name="StepWait">Seconds of game time between steps (shorter than a frame: one step a frame).</param>
/// <param name="PausesBeforeFirstStep">Holds the arrow at its start for a frame before it moves.</param>
/// <param name="Arrow">The arrow's glyph, pointing the way to swipe.</param>
/// <param name="Caption">What the swipe does.</param>
/// <param name="Keys">The same move on a desktop: the mouse, the keys and the gamepad.</param>
public readonly record struct SwipeHintMotion(
    Vector2 Start,
    Vector2 Step,
    float AlphaStep,
    int Steps,
    float StepWait,
    bool PausesBeforeFirstStep,
    string Arrow,
    string Caption,
    string Keys);
