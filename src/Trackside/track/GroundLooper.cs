using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>Keeps flat ground under the runner by moving the piece it has left behind to the front.</summary>
public sealed class GroundLooper : Component
{
    public const int PieceCount = 10;
    public const float PieceLength = 40f;

    public List<Transform> Pieces { get; } = new();

    protected override void Update()
    {
        if (Playermuving.player is not { } runner)
            return;
        float behind = runner.Transform.Position.Z - PieceLength * 1.5f;
        for (int i = 0; i < Pieces.Count; i++)
        {
            Transform piece = Pieces[i];
            Vector3 p = piece.Position;
            if (p.Z + PieceLength < behind)
                piece.Position = p with { Z = p.Z + PieceLength * PieceCount };
        }
    }
}
