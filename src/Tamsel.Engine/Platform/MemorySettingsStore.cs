using System.Globalization;

namespace Tamsel.Engine.Platform;

/// <summary>Settings held in memory only (tests, tools). Values are kept as invariant text.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The stored number, or <paramref name="defaultValue"/> when there is none or it is not finite ("NaN" would silence a volume for good).</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : defaultValue;

    public void SetFloat(string key, float value) => Values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Integer parsing takes no fraction: after SetFloat(key, 0.5f) the text is "0.5" and this
    /// returns the default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var text) ? text : defaultValue;

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    public virtual void Save() { }
}
