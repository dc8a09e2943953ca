using System.Text.Json;
using Nokuru.Host;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Rewards;

/// <summary>
/// The ad unit identifiers every advert of the game asks for: settings in "data/settings/adverts.json", read once per
/// process. An empty identifier means no advert. A missing or broken file (logged) keeps the advertising network's
/// published test identifiers, which serve for development; real ones are the publisher's.
/// </summary>
public class AdvertSettings
{
    private const string _FOLDER = "settings";
    private const string _NAME = "adverts";

    public const string TEST_ANDROID_AD_UNIT_ID = "ca-app-pub-3940256099942544/5224354917";
    public const string TEST_IOS_AD_UNIT_ID = "ca-app-pub-3940256099942544/1712485313";

    public string androidAdUnitId = TEST_ANDROID_AD_UNIT_ID;
    public string iOSAdUnitId = TEST_IOS_AD_UNIT_ID;

    /// <summary>The settings of this process, read on first use.</summary>
    public static AdvertSettings instance => EngineGlobals.Current.GetOrCreate(load);

    private static AdvertSettings load()
    {
        try
        {
            return AssetRecords.Load<AdvertSettings>(_FOLDER, _NAME) ?? new AdvertSettings();
        }
        catch (JsonException)
        {
            // Already logged with the file's name.
            return new AdvertSettings();
        }
    }
}
