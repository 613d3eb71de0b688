namespace Trackside.Player;

// What the player has asked the runner to do, taken or refused: the first run's hints go once their move is used.
public sealed partial class Runner
{
    private readonly int[] movesAsked = new int[5];

    /// <summary>How many times <paramref name="move"/> has been asked for since the scene was built.</summary>
    public int MovesAsked(SwipeDirection move) => movesAsked[(int)move];

    private void CountMoveAsked(SwipeDirection move) => movesAsked[(int)move]++;
}
