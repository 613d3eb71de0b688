namespace Platform.Tests;

/// <summary>A fresh engine for a test, with errors rethrown and a fixed 60 Hz frame.</summary>
internal static class TestWorld
{
    public static Engine Create(StoredSettings? settings = null)
    {
        Log.WriteToConsole = false;
        return new Engine(settings, seed: 1) { RethrowErrors = true };
    }
}
