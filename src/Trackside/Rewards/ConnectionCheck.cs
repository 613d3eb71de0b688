using Platform;

namespace Trackside.Rewards;

/// <summary>
/// One test of whether the computer is online: a web request to the address in the stored
/// settings, given up after a time in game seconds. No usable address counts as offline at once;
/// an answer that comes after the test gave up changes nothing.
/// </summary>
public sealed class ConnectionCheck
{
    private readonly float startedAt;
    private readonly float timeoutSeconds;
    private bool finished;

    private ConnectionCheck(float timeoutSeconds)
    {
        startedAt = Time.GameTime;
        this.timeoutSeconds = timeoutSeconds;
    }

    /// <summary>True once the request succeeded; read when <see cref="IsWaiting"/> is false.</summary>
    public bool Online { get; private set; }

    /// <summary>Sends the request to the stored test address, if there is a usable one.</summary>
    public static ConnectionCheck Start(float timeoutSeconds)
    {
        var check = new ConnectionCheck(timeoutSeconds);
        string? address = TestAddress();
        if (address is null)
            check.finished = true;
        else
            Device.SendWebRequest(address, timeoutSeconds, check.Answer);
        return check;
    }

    /// <summary>Still waiting for the answer; past the timeout the test ends offline.</summary>
    public bool IsWaiting()
    {
        if (finished)
            return false;
        if (Time.GameTime - startedAt < timeoutSeconds)
            return true;
        finished = true;
        Log.Warn($"the connection test had no answer within {timeoutSeconds} s: offline");
        return false;
    }

    private void Answer(bool ok)
    {
        if (finished)
            return;
        finished = true;
        Online = ok;
    }

    private static string? TestAddress()
    {
        string address = Settings.HasKey(SaveKeys.ConnectionTestAddress) ? Settings.GetString(SaveKeys.ConnectionTestAddress).Trim() : "";
        if (address.Length == 0)
        {
            Log.Info($"no connection test address is stored (\"{SaveKeys.ConnectionTestAddress}\"): offline");
            return null;
        }
        if (WebAddress.IsSafeHttp(address, out _))
            return address;
        Log.Warn($"connection test: {WebAddress.Refusal(address)}; offline");
        return null;
    }
}
