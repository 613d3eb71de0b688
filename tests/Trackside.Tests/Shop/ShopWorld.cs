using System.Numerics;
using Platform;
using Trackside.Shop;

namespace Trackside.Tests;

/// <summary>The main scene with the character shop opened from the main menu, as a player opens it.</summary>
internal sealed class ShopWorld
{
    public readonly Engine Engine;
    public readonly CharacterShop Shop;
    public readonly MenuShopSwitch Doors;
    public readonly ScriptedInput Input = new();

    public ShopWorld(Action<StoredSettings>? stored = null)
    {
        Engine = UiWorld.Create(stored);
        Engine.InputSource = Input;
        Doors = SceneObject.Find("ShopStage")!.GetComponent<MenuShopSwitch>()!;
        Shop = Doors.Shop!;
        Enter();
    }

    public void Enter()
    {
        UiWorld.Control(ObjectNames.OpenShopButton).Click();
        // The panel grows in over 0.2 s: by then the list is laid out at its full size.
        Engine.Run(20);
    }

    public void Leave()
    {
        Tap(Key.Escape);
        Engine.Run(20);
    }

    public void Tap(params Key[] keys)
    {
        foreach (Key key in keys)
        {
            Input.Queue(InputEvent.KeyTap(key));
            Engine.Run(1);
        }
    }

    public void Click(string control) => Click(UiWorld.Control(control).Placement.Rect.Center);

    public void Click(Vector2 at)
    {
        Input.Queue(InputEvent.PointerDown(at));
        Engine.Run(1);
        Input.Queue(InputEvent.PointerUp(at));
        Engine.Run(1);
    }

    public void OpenBoardTab()
    {
        Click(ObjectNames.BoardTabButton);
        Engine.Run(30);
    }

    public SceneObject Preview(int page) => Shop.CharacterPreviews[page];

    public SceneObject? ShownPreview()
    {
        foreach (SceneObject preview in Shop.CharacterPreviews)
        {
            if (preview.ActiveSelf)
                return preview;
        }
        return null;
    }
}
