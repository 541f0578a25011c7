namespace Tamsel.Engine.Platform;

/// <summary>Persistent key-value settings kept outside the save file (volumes and the like).</summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Writes pending changes to disk (done automatically at quit).</summary>
    void Save();
}
