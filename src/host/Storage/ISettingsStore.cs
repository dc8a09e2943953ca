namespace Nokuru.Host.Storage;

/// <summary>Key-value settings: integers with a default; changes reach the disk only on <see cref="Save"/>.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void Save();
}
