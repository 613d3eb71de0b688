namespace Platform;

/// <summary>A call made when a state of an <see cref="Animator"/> has played for <see cref="Time"/> seconds.</summary>
internal readonly record struct AnimationEvent(string State, float Time, Action Call);
