using System.Numerics;

namespace Platform;

/// <summary>
/// An animation controller: named bool parameters and triggers set by the game, a current state
/// played by name, root motion on or off, hand-reach goals, and events that call game methods
/// when a state has played for a while. The art layer reads the parameters to pose the model;
/// while disabled nothing advances (pause, shop).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> events = new();
    private readonly Vector3[] goalPositions = new Vector3[2];
    private readonly float[] goalWeights = new float[2];

    /// <summary>The state played last by <see cref="Play"/>, "" before any.</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds of game time the current state has played (stops while disabled).</summary>
    public float StateTime { get; private set; }

    /// <summary>Whether the clips may move the model's placement; the game switches it off for runs.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>Multiplies how fast poses advance.</summary>
    public float Speed { get; set; } = 1f;

    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    public void SetBool(string name, bool value) => bools[name] = value;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Takes a trigger if it is set (the art layer consumes triggers as it acts on them).</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <summary>Starts <paramref name="state"/> from its beginning.</summary>
    public void Play(string state)
    {
        CurrentState = state;
        StateTime = 0f;
    }

    /// <summary>Calls <paramref name="call"/> each time <paramref name="state"/> has played <paramref name="seconds"/>.</summary>
    public void AddEvent(string state, float seconds, Action call) => events.Add(new AnimationEvent(state, seconds, call));

    public void SetIKPosition(AvatarGoal goal, Vector3 position) => goalPositions[(int)goal] = position;

    public void SetIKPositionWeight(AvatarGoal goal, float weight) => goalWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);

    public Vector3 GetIKPosition(AvatarGoal goal) => goalPositions[(int)goal];

    public float GetIKPositionWeight(AvatarGoal goal) => goalWeights[(int)goal];

    protected override void OnOriginShift(Vector3 offset)
    {
        for (int i = 0; i < goalPositions.Length; i++)
            goalPositions[i] -= offset;
    }

    protected override void Update() => Advance(Time.DeltaTime * Speed);

    /// <summary>
    /// Plays the current state on by <paramref name="seconds"/> at once (a skipped cut jumps to its
    /// end), calling the events passed on the way in the order of their times.
    /// </summary>
    public void Advance(float seconds)
    {
        float before = StateTime;
        StateTime += seconds;
        string state = CurrentState;
        float firedTime = before;
        int firedIndex = -1;
        for (int next = NextEvent(state, before, firedTime, firedIndex); next >= 0; next = NextEvent(state, before, firedTime, firedIndex))
        {
            (firedTime, firedIndex) = (events[next].Time, next);
            events[next].Call();
            // An event that played another state has ended this one.
            if (CurrentState != state)
                return;
        }
    }

    // The earliest event of the state, in (before, StateTime], that comes after the one fired last (ties in the order added).
    private int NextEvent(string state, float before, float firedTime, int firedIndex)
    {
        int best = -1;
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            if (e.State != state || e.Time <= before || e.Time > StateTime)
                continue;
            if (e.Time < firedTime || (e.Time == firedTime && i <= firedIndex))
                continue;
            if (best < 0 || e.Time < events[best].Time)
                best = i;
        }
        return best;
    }
}
