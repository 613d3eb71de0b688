using Platform;

namespace Trackside;

/// <summary>Pads the HUD's score to six digits and its coins to four, so the numbers do not jump about.</summary>
public sealed class autoscale : Component
{
    public static autoscale? atsc;

    public TextLabel? distance;
    public TextLabel? valuecointxt;

    private string stroooo = "";
    private string strshow = "";
    private string strcoin0 = "";
    private string str = "";
    private string strcoin = "";
    private int valuescale;
    private int valuescalecoin;

    protected override void Start()
    {
        atsc = this;
        stroooo = "";
        strcoin0 = "";
    }

    protected override void Update()
    {
        if (Playermuving.isplay)
            toscale();
    }

    /// <summary>Puts the leading zeros in front of both numbers; a number already padded is left as it is.</summary>
    public void toscale()
    {
        if (distance is not null && !ReferenceEquals(distance.Text, strshow))
        {
            str = distance.Text;
            valuescale = str.Length;
            stroooo = ScorePrefix(valuescale);
            strshow = stroooo.Length == 0 ? str : stroooo + str;
            distance.Text = strshow;
        }
        if (valuecointxt is not null && !ReferenceEquals(valuecointxt.Text, strcoin))
        {
            string plain = valuecointxt.Text;
            valuescalecoin = plain.Length;
            strcoin0 = CoinPrefix(valuescalecoin);
            strcoin = strcoin0.Length == 0 ? plain : strcoin0 + plain;
            valuecointxt.Text = strcoin;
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
