namespace Trackside.UI;

/// <summary>
/// How many digits the HUD shows: the score padded with zeros towards six digits and the coins
/// towards four, so the numbers do not jump about as they grow. The other score and coin
/// read-outs (menu, shops, result screens) pad the same way, so a number looks the same everywhere.
/// </summary>
public static class HudNumberPadding
{
    /// <summary>Digits, leading zeros included, that the HUD shows <paramref name="score"/> with.</summary>
    public static int ScoreDigits(int score)
    {
        int length = Length(score);
        return Digits(score) + length switch
        {
            <= 2 => 4,
            3 => 3,
            4 => 2,
            5 => 1,
            _ => 0,
        };
    }

    /// <summary>Digits, leading zeros included, that the HUD shows <paramref name="coins"/> with.</summary>
    public static int CoinDigits(int coins)
    {
        int length = Length(coins);
        return Digits(coins) + length switch
        {
            <= 1 => 3,
            2 => 2,
            3 or 4 => 1,
            _ => 0,
        };
    }

    // Characters of the plain number, a minus sign included.
    private static int Length(int value) => Digits(value) + (value < 0 ? 1 : 0);

    private static int Digits(int value)
    {
        uint rest = value < 0 ? 0u - (uint)value : (uint)value;
        int digits = 1;
        while (rest >= 10)
        {
            rest /= 10;
            digits++;
        }
        return digits;
    }
}
