using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.UI;

namespace Trackside.Scenes;

// The settings panel: one card with the sound effects and music switches and the next-track button,
// opened from the main menu's settings control and from the pause panel's.
public static partial class MainScene
{
    private static readonly Vector2 SettingsCardSize = new(560f, 480f);
    private static readonly Vector2 SettingsRowSize = new(460f, 84f);

    // Built after the pause panel, so the settings stand in front of it.
    private static void BuildSettings(GameUi ui, PauseMenu pausing, Transform root)
    {
        RectTransform host = RectTransform.Create(ObjectNames.SettingsHost, root).Fill();
        host.BlocksPointer = true;
        host.SceneObject.AddComponent<UiImage>().Color = UiArt.Shade;
        host.SceneObject.SetActive(false);
        RectTransform card = Card(ObjectNames.SettingsPanel, root, SettingsCardSize, out Panel panel, out SceneObject screen);
        // Solid, so neither the menu's play control nor the pause card's title shows through.
        UiImage face = card.SceneObject.GetComponent<UiImage>()!;
        face.Color = UiArt.Panel.WithAlpha(1f);
        face.GradientTop = UiArt.PanelTop.WithAlpha(1f);
        Label("title", card.Transform, "SETTINGS", 56f, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -28f), new(400f, 66f));
        Button sound = SwitchRow(ObjectNames.SoundEffectsSwitch, ObjectNames.SoundOffMarker, card.Transform, "SOUND EFFECTS", -120f, ui.ToggleSoundEffects, out ui.SoundOffMarker);
        SwitchRow(ObjectNames.MusicSwitch, ObjectNames.MusicOffMarker, card.Transform, "MUSIC", -222f, ui.ToggleMusic, out ui.MusicOffMarker);
        ui.MusicTrackLabel = TrackRow(card.Transform, ui.SelectNextMusicTrack);
        Button close = MakeIconButton(ObjectNames.CloseSettingsButton, card.Transform, ImageShape.CloseIcon, ui.CloseSettings);
        close.Placement.Place(TopRight, TopRight, new(-20f, -20f), new(72f, 72f));
        panel.DefaultButton = sound;
        panel.BackButton = close;
        screen.SetActive(false);
        ui.SettingsPanel = screen;
        pausing.SettingsPanel = screen;
        pausing.SettingsHost = host.SceneObject;
        BuildMenuSettingsButton(ui, pausing);
    }

    // Under the shop controls in the column below the high score.
    private static void BuildMenuSettingsButton(GameUi ui, PauseMenu pausing)
    {
        Button open = MakeButton(ObjectNames.SettingsButton, ui.MainMenuPanel!.Transform, "SETTINGS", 26f, UiArt.Calm, UiArt.CalmTop, ui.OpenSettings);
        PlaceInMenuColumn(open.Placement.Place(TopRight, TopRight, Vector2.Zero, MenuColumnButton), 2);
        pausing.MenuSettingsButton = open.SceneObject;
        pausing.MenuPlayTap = ui.PlayButton?.SceneObject;
    }

    // The pause card's way to the settings, under its resume control.
    private static void BuildPauseSettingsButton(PauseMenu pausing, Transform card)
    {
        MakeButton(ObjectNames.PauseSettingsButton, card, "SETTINGS", 30f, UiArt.Calm, UiArt.CalmTop, pausing.OpenSettingsFromPause)
            .Placement.Place(Bottom, Bottom, new(0f, 36f), new(300f, 72f));
    }

    // A switch: its name on the left, and on the right an "ON" pill that the off marker covers while it is off.
    private static Button SwitchRow(string name, string markerName, Transform card, string caption, float top, Action handler, out SceneObject? marker)
    {
        Button row = RowButton(name, card, top, SettingsRowSize.Y, handler);
        Label("caption", row.Transform, caption, 32f, UiArt.Text, TextAlign.Left).LabelRect().Fill(24f);
        StatePill("OnPill", row.Transform, "ON", UiArt.Go, UiArt.GoTop);
        marker = StatePill(markerName, row.Transform, "OFF", UiArt.Danger, UiArt.DangerTop);
        return row;
    }

    // The next-track button: what it does over the name of the track now chosen.
    private static TextLabel TrackRow(Transform card, Action handler)
    {
        Button row = RowButton(ObjectNames.NextTrackButton, card, -324f, 120f, handler);
        Label("caption", row.Transform, "NEXT TRACK  >", 26f, UiArt.Dim, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -14f), new(420f, 34f));
        TextLabel track = Label("TrackName", row.Transform, GameUi.MusicTrackTitles[0], 36f, UiArt.Number, TextAlign.Center);
        track.LabelRect().Place(Bottom, Bottom, new(0f, 16f), new(420f, 48f));
        return track;
    }

    private static Button RowButton(string name, Transform card, float top, float height, Action handler)
    {
        UiImage back = Box(name, card, UiArt.Calm, UiArt.CalmTop, 24f);
        back.Placement.Place(Top, Top, new(0f, top), new(SettingsRowSize.X, height));
        Button button = back.SceneObject.AddComponent<Button>();
        button.FocusColor = UiArt.Number;
        button.OnClick += handler;
        return button;
    }

    private static SceneObject StatePill(string name, Transform row, string text, Rgba color, Rgba top)
    {
        RectTransform pill = Box(name, row, color, top, 22f).Placement.Place(new(1f, 0.5f), new(1f, 0.5f), new(-18f, 0f), new(104f, 48f));
        Label("text", pill.Transform, text, 28f, UiArt.Text, TextAlign.Center).LabelRect().Fill();
        return pill.SceneObject;
    }
}
