/*
 * Checks how Config reads and writes the two sound switches as integers in the settings store.
 * Each test makes a fixture with the stored values it needs and then goes through Config.instance,
 * comparing it with what the store holds.
 */
using Nokuru.Game.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class SoundSettingsTests
{
    private const string BgmKey = "zarvinteko_key_is_bgm_on";
    private const string SoundKey = "zarvinteko_key_is_sound_on";

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_1_or_nothing_at_all_reads_as_on(int? stored, bool isOn)
    {
        var saved = new Dictionary<string, int>();
        // For null neither key is written, so the test sees the default and not a stored value.
        if (stored is int value)
        {
            saved[BgmKey] = value;
            saved[SoundKey] = value;
        }
        using var sound = new GameFixture(new GameFixtureOptions { SavedSettings = saved });

        Assert.Equal(isOn, Config.instance.isBgmOn);
        Assert.Equal(isOn, Config.instance.isSoundOn);
    }

    [Theory]
    [InlineData(BgmKey, false, 0)]
    [InlineData(BgmKey, true, 1)]
    [InlineData(SoundKey, false, 0)]
    [InlineData(SoundKey, true, 1)]
    public void A_change_is_stored_as_1_or_0_under_its_own_key_and_saved_at_once(string key, bool isOn, int stored)
    {
        // Both keys start at 7, a number that no switch writes, so a missing write and a write
        // under the wrong key both show.
        using var sound = new GameFixture(new GameFixtureOptions { SavedSettings = new Dictionary<string, int> { [BgmKey] = 7, [SoundKey] = 7 } });
        if (key == BgmKey) Config.instance.isBgmOn = isOn;
        else Config.instance.isSoundOn = isOn;

        Assert.Equal(1, sound.Settings.SaveCount);
        Assert.Equal(stored, sound.Settings.Saved[key]);
        string other = key == BgmKey ? SoundKey : BgmKey;
        Assert.Equal(7, sound.Settings.Saved[other]);
    }

    [Fact]
    public void Nothing_is_cached_a_value_changed_in_the_store_shows_at_the_next_read()
    {
        using var sound = new GameFixture();
        var config = Config.instance;
        Assert.True(config.isSoundOn);
        // This write goes past Config into the store, so a value remembered inside the config
        // object would still read as on.
        sound.Settings.SetInt(SoundKey, 0);
        Assert.False(config.isSoundOn);
        Assert.Same(config, Config.instance);
    }
}
