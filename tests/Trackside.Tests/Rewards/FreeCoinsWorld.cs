using Platform;
using Trackside.Rewards;
using Trackside.Scenes;

namespace Trackside.Tests;

/// <summary>The main scene with the free-coin page open over the menu, its apps from a file of the test's own and its connection test answered as the test says.</summary>
internal sealed class FreeCoinsWorld : IDisposable
{
    public const string TestAddress = "https://online.example.com/ping";

    /// <summary>The test fixture: four apps, one of them for another platform.</summary>
    public static readonly string Fixture = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Rewards", "Fixtures", AppCatalog.FileName));

    private readonly TempDir assets = new();

    private readonly bool openPage;

    public FreeCoinsWorld(string? apps = null, Action<StoredSettings>? stored = null, WebAnswer answer = WebAnswer.Online, bool openPage = true)
    {
        this.openPage = openPage;
        Log.WriteToConsole = false;
        Settings = StoredSettings.InMemory();
        Settings.SetInt(SaveKeys.TutorialDone, 1);
        Settings.SetString(SaveKeys.ConnectionTestAddress, TestAddress);
        stored?.Invoke(Settings);
        Device = new ScriptedDevice { Answer = answer };
        File.WriteAllText(assets.File(AppCatalog.FileName), apps ?? Fixture);
        Engine = Reload();
    }

    public Engine Engine { get; private set; }

    public StoredSettings Settings { get; }

    public ScriptedDevice Device { get; }

    public FreeCoinsPanel Page => SceneObject.Find(MainScene.FreeCoinPageName)!.GetComponent<FreeCoinsPanel>()!;

    public int Coins => Settings.GetInt(SaveKeys.Coins);

    public int Keys => Settings.GetInt(SaveKeys.KeyCount);

    /// <summary>A fresh engine on the same stored settings (a new session of the game), the page opened from the menu unless asked not to.</summary>
    public Engine Reload()
    {
        Engine = new Engine(Settings, seed: 7, device: Device) { RethrowErrors = true };
        Engine.Assets.Directory = assets.Path;
        GameScenes.Register(Engine.Scenes);
        Engine.Scenes.Load(MainScene.Name);
        Engine.Run(3);
        if (!openPage)
            return Engine;
        OpenPage();
        return Engine;
    }

    /// <summary>The shop opened from the menu, on its earn-coins page.</summary>
    public void OpenPage()
    {
        Assert.True(UiWorld.Control(ObjectNames.MenuShopButton).Click());
        Engine.Run(1);
        Assert.True(UiWorld.Control(ObjectNames.ShopEarnCoinsTab).Click());
        Engine.Run(2);
    }

    /// <summary>The names on the page's shown rows, top to bottom.</summary>
    public List<string> ShownApps()
    {
        var names = new List<string>();
        foreach (AppEntryRow row in Page.AppRows)
        {
            if (row.SceneObject.ActiveInHierarchy)
                names.Add(row.NameLabel!.Text);
        }
        return names;
    }

    public AppEntryRow Row(int index) => Page.AppRows[index];

    public bool OfflineNoticeShown => Page.OfflineNotice!.IsOpen;

    public void Dispose() => assets.Dispose();
}
