namespace Trackside.Art;

/// <summary>Which pose a character's animation parameters ask for; a change of it starts a blend.</summary>
internal enum PoseState
{
    Unset,
    Idle,
    Run,
    SideStepLeft,
    SideStepRight,
    Stumble,
    Jump,
    Roll,
    RollOnBoard,
    Board,
    BoardLeft,
    BoardRight,
    Flying,
    Crashed,
    Walking,
    TakingMoney,
}
