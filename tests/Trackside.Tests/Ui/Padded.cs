using System.Globalization;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>Score and coin read-outs as the game pads them, for tests about something else that read them.</summary>
internal static class Padded
{
    public static string Coins(int coins) => coins.ToString("D" + HudNumberPadding.CoinDigits(coins), CultureInfo.InvariantCulture);

    public static string Score(int score) => score.ToString("D" + HudNumberPadding.ScoreDigits(score), CultureInfo.InvariantCulture);
}
