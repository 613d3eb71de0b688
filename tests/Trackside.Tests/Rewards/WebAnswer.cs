namespace Trackside.Tests;

/// <summary>How the test device answers the connection test.</summary>
public enum WebAnswer
{
    Online,
    Offline,
    /// <summary>Never answers until the test says so.</summary>
    Hangs,
}
