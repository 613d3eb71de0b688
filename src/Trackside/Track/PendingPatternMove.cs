using Platform;

namespace Trackside.Track;

/// <summary>A pattern pool being moved ahead one object per frame; <see cref="Next"/> is the next object.</summary>
internal readonly record struct PendingPatternMove(List<SceneObject> Objects, int Pool, int Next, float Distance, long SetAtFrame);
