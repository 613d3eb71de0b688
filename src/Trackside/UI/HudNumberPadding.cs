using Platform;
using Trackside.Player;

namespace Trackside.UI;

/// <summary>Pads the HUD's score to six digits and its coins to four, so the numbers do not jump about.</summary>
public sealed class HudNumberPadding : GameComponent
{

    public TextLabel? ScoreLabel;
    public TextLabel? CoinsLabel;

    private string scoreZeros = "";
    private string paddedScore = "";
    private string coinsZeros = "";
    private string plainScore = "";
    private string paddedCoins = "";
    private int scoreLength;
    private int coinsLength;

    protected override void Start()
    {
        Session.HudNumberPadding = this;
        scoreZeros = "";
        coinsZeros = "";
    }

    protected override void Update()
    {
        if (Session.Run.IsRunning)
            PadNumbers();
    }

    /// <summary>Puts the leading zeros in front of both numbers; a number already padded is left as it is.</summary>
    public void PadNumbers()
    {
        if (ScoreLabel is not null && !ReferenceEquals(ScoreLabel.Text, paddedScore))
        {
            plainScore = ScoreLabel.Text;
            scoreLength = plainScore.Length;
            scoreZeros = ScorePrefix(scoreLength);
            paddedScore = scoreZeros.Length == 0 ? plainScore : scoreZeros + plainScore;
            ScoreLabel.Text = paddedScore;
        }
        if (CoinsLabel is not null && !ReferenceEquals(CoinsLabel.Text, paddedCoins))
        {
            string plain = CoinsLabel.Text;
            coinsLength = plain.Length;
            coinsZeros = CoinPrefix(coinsLength);
            paddedCoins = coinsZeros.Length == 0 ? plain : coinsZeros + plain;
            CoinsLabel.Text = paddedCoins;
        }
    }

    public static string ScorePrefix(int length) => length switch
    {
        <= 2 => "0000",
        3 => "000",
        4 => "00",
        5 => "0",
        _ => "",
    };

    public static string CoinPrefix(int length) => length switch
    {
        <= 1 => "000",
        2 => "00",
        3 or 4 => "0",
        _ => "",
    };
}
