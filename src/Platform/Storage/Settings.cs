namespace Platform;

/// <summary>The current engine's stored settings, for components. See <see cref="StoredSettings"/>.</summary>
public static class Settings
{
    private static StoredSettings S => Engine.Current.Settings;

    public static bool HasKey(string key) => S.HasKey(key);

    public static int GetInt(string key) => S.GetInt(key);

    public static string GetString(string key) => S.GetString(key);

    public static void SetInt(string key, int value) => S.SetInt(key, value);

    public static void SetString(string key, string value) => S.SetString(key, value);

    /// <summary>Adds to a stored int, stopping at the ends of the int range; returns the new value.</summary>
    public static int AddInt(string key, int amount) => S.AddInt(key, amount);

    public static void DeleteAll() => S.DeleteAll();

    public static void Flush() => S.Flush();
}
