namespace Trackside;

/// <summary>Where a pickup goes across the track: a lane, on the ground, on a roof or high above.</summary>
public enum createitemposition
{
    lef = 0,
    righ = 1,
    betten = 2,
    lefup = 3,
    righup = 4,
    bettenup = 5,
    jumpleft = 6,
    jupmrifht = 7,
    jumpbetten = 8,
    jumpupleft = 9,
    jumpupright = 10,
    jumpupbetten = 11,
}
