using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Settings;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>
/// The settings page: the two volume sliders and a close button. The pages whose texts switch with
/// the language are given to the returned component by the composition root.
/// </summary>
public static class SettingsPageBuilder
{
    public static SettingsPage Build(SceneObject parent, GameManager game)
    {
        var page = Popup(parent, "Settings", 900, 520);
        var settings = page.AddComponent<SettingsPage>();
        settings.audioMixer = parent.Scene?.Services.Mixer;

        // "SE" and "BGM" read the same in both languages.
        page.Widget("SELabel", 0, 160, 700, 70).WithLabel("SE", BodyFont);
        VolumeSlider(page, "SEslider", 80).ValueChanged += _ => settings.OnChangeSEVolume();
        page.Widget("BGMLabel", 0, -40, 700, 70).WithLabel("BGM", BodyFont);
        VolumeSlider(page, "BGMslider", -130).ValueChanged += _ => settings.OnChangeBGMVolume();
        CloseButton(page, 400, 210, game.HideSettings);
        return settings;
    }

    private static Slider VolumeSlider(SceneObject page, string name, float y)
    {
        var track = page.Widget(name, 0, y, 700, 60);
        track.WithImage("ui/SliderTrack");
        var slider = track.AddComponent<Slider>();
        var knob = track.Widget("Knob", 0, 0, 90, 90);
        knob.WithImage("ui/SliderKnob");
        slider.Handle = knob;

        // Full level until a continue applies the stored one.
        slider.SetValueWithoutNotify(1f);
        return slider;
    }
}
