namespace Trackside.Sounds;

/// <summary>The names of the game's sounds, as the library hands them out and logs them.</summary>
public static class SoundNames
{
    public const string Coin = "coin";
    public const string CoinBurst = "coin burst";
    public const string Pickup = "pickup";
    public const string Jump = "jump";
    public const string Roll = "roll";
    public const string LaneChangeLeft = "lane change left";
    public const string LaneChangeRight = "lane change right";
    public const string Crash = "crash";
    public const string GameOver = "game over";
    public const string Finish = "finish";
    public const string RunRestart = "run restart";
    public const string NewHighScore = "new high score";
    public const string Rumble = "rumble";
    public const string Swipe = "swipe";
    public const string ButtonClick = "button click";
    public const string MainCharacterIntro = "main character intro";
    public const string OtherCharactersIntro = "other characters intro";
    public const string FinishMusic = "finish music";

    /// <summary>The background tracks, by the stored track index 0 to 3.</summary>
    public static readonly string[] MusicTracks = { "music 1", "music 2", "music 3", "music 4" };
}
