using Nokuru.Host;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Ui;

/// <summary>
/// The music and sound-effect switches. Nothing is cached here: every read asks the settings store, so a switch
/// flipped in the sound dialog is heard by the very next sound anywhere, and every write is saved at once.
/// </summary>
public class Config
{
    public static readonly string KEY_IS_BGM_ON = "zarvinteko_key_is_bgm_on";
    public static readonly string KEY_IS_SOUND_ON = "zarvinteko_key_is_sound_on";

    private readonly ISettingsStore _store;

    private Config(ISettingsStore store)
    {
        _store = store;
    }

    /// <summary>The switches of the running game, made on first use and kept for the life of the process.</summary>
    public static Config instance =>
        EngineGlobals.Current.GetOrCreate(() => new Config(Engine.Running.Services.Settings));

    public bool isBgmOn
    {
        get => read(KEY_IS_BGM_ON);
        set => write(KEY_IS_BGM_ON, value);
    }

    public bool isSoundOn
    {
        get => read(KEY_IS_SOUND_ON);
        set => write(KEY_IS_SOUND_ON, value);
    }

    // A first run has nothing stored and plays everything; anything but a stored 1 is off.
    private bool read(string key) => _store.GetInt(key, 1) == 1;

    private void write(string key, bool isOn)
    {
        _store.SetInt(key, isOn ? 1 : 0);
        _store.Save();
    }
}
