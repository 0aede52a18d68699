/*
 * Checks that the settings reach the places that depend on them: volume goes from slider to mixer
 * and stored record, and on Continue from the record back to mixer and sliders; language goes to
 * the game, the record and the title page. The tests drive a GameFixture by setting controls,
 * tapping or calling the settings directly, then compare the live state with Stored.
 */
using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Platform.UI;
using HallowHouse.Tests.Core;

namespace HallowHouse.Tests.Settings;

public sealed class SettingsTests
{
    /// <summary>
    /// The level is linear in the slider's position, 80 * value - 80 decibels: 0.25 gives 20 - 80 =
    /// -60.
    /// </summary>
    [Theory]
    [InlineData("SEslider", "SEvolume", SaveData.VolumeSlider.SE, 0f, -80f)]
    [InlineData("SEslider", "SEvolume", SaveData.VolumeSlider.SE, 0.25f, -60f)]
    [InlineData("BGMslider", "BGMvolume", SaveData.VolumeSlider.BGM, 0.5f, -40f)]
    [InlineData("BGMslider", "BGMvolume", SaveData.VolumeSlider.BGM, 1f, 0f)]
    public void MovingASliderSetsAndStoresItsLevel(string slider, string parameter, SaveData.VolumeSlider which, float value, float level)
    {
        var game = new GameFixture().Start();
        game.Game.ShowSettings();
        var control = game.World.Get<Slider>("Popups/Settings/" + slider);
        // 0.9 is none of the tested values, so the assignment below is a real change wherever the
        // slider began. Setting it without notifying keeps this step out of the mixer and the
        // record.
        control.SetValueWithoutNotify(0.9f);

        control.Value = value;

        Assert.True(game.World.Mixer.GetFloat(parameter, out var db));
        Assert.Equal(level, db, 4);
        Assert.Equal(level, game.Stored!.volume[(int)which], 4);
        // With two volumes at indexes 0 and 1, 1 - which is the other one, and it must not have
        // moved.
        Assert.Equal(0f, game.Stored.volume[1 - (int)which]);
    }

    [Fact]
    public void ATapOnTheLeftEndOfTheTrackSilencesTheEffects()
    {
        var game = new GameFixture().Start();
        game.NewGame();
        game.World.Tap("HUD/ToolBar/SettingsButton");
        var track = game.World.Obj("Popups/Settings/SEslider");

        // The point lies 350 units left of the track's position, where the slider reads 0 and the
        // level is -80.
        game.World.TapAt(track.WorldPosition - new Vector2(350, 0));

        Assert.True(game.World.Mixer.GetFloat("SEvolume", out var db));
        Assert.Equal(-80f, db);
        Assert.Equal(-80f, game.Stored!.volume[0]);
    }

    /// <summary>
    /// The reverse of the slider's formula: position = (level + 80) / 80, so -20 gives 60 / 80 =
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(-20f, 0.75f)]
    [InlineData(0f, 1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-40f, 0.5f)]
    public void ContinuePutsTheStoredLevelsOnTheMixerAndTheSliders(float level, float position)
    {
        var game = new GameFixture(GameFixture.StoredRecord(d => d.volume = [level, level])).Start();

        game.Continue();

        foreach (var (slider, parameter) in new[] { ("SEslider", "SEvolume"), ("BGMslider", "BGMvolume") })
        {
            Assert.Equal(position, game.World.Get<Slider>("Popups/Settings/" + slider).Value, 4);
            Assert.True(game.World.Mixer.GetFloat(parameter, out var db));
            Assert.Equal(level, db, 4);
        }

        // Placing the sliders must not write altered levels back into the record.
        Assert.Equal([level, level], game.Stored!.volume);
    }

    /// <summary>
    /// Just index 1 means English; 0, 2 and even -1 come out as Japanese.
    /// </summary>
    [Theory]
    [InlineData(1, GameManager.Lang.English)]
    [InlineData(0, GameManager.Lang.Japanese)]
    [InlineData(2, GameManager.Lang.Japanese)]
    [InlineData(-1, GameManager.Lang.Japanese)]
    public void ChoosingALanguageSwitchesAndStoresIt(int index, GameManager.Lang lang)
    {
        var game = new GameFixture().Start();
        // Picks the opposite language first, 0 before index 1 and 1 before the others, so that the
        // call under test has something to switch.
        game.Settings.OnChangeLang(1 - (index == 1 ? 1 : 0));

        game.Settings.OnChangeLang(index);

        Assert.Equal(lang, game.Game.GetLanguage());
        Assert.Equal(lang, game.Stored!.lang);
    }

    [Fact]
    public void TheTitlePageLanguageButtonsOfferTheOtherLanguage()
    {
        // The game starts in Japanese, so the English button is the one on show for the first tap.
        var game = new GameFixture().Start();

        game.World.Tap("Pages/Title/EnglishButton");
        Assert.Equal("New Game", game.World.TextOf("Pages/Title/NewGameButton/Text"));
        Assert.True(game.Shown("Pages/Title/JapaneseButton"));
        Assert.False(game.Shown("Pages/Title/EnglishButton"));

        game.World.Tap("Pages/Title/JapaneseButton");
        Assert.Equal("はじめから", game.World.TextOf("Pages/Title/NewGameButton/Text"));
        Assert.Equal(GameManager.Lang.Japanese, game.Stored!.lang);
    }
}
