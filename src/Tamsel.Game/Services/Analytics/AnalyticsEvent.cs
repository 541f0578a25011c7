namespace Tamsel.Services.Analytics;

/// <summary>
/// A named event with named parameters, in the order they were added. Names are lower camel case;
/// values are whole numbers, floats, flags or text.
/// </summary>
public sealed class AnalyticsEvent
{
    private readonly List<KeyValuePair<string, object>> parameters = new();

    public AnalyticsEvent(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<KeyValuePair<string, object>> Parameters => parameters;

    public AnalyticsEvent Add(string name, int value) => AddValue(name, value);

    public AnalyticsEvent Add(string name, long value) => AddValue(name, value);

    public AnalyticsEvent Add(string name, float value) => AddValue(name, value);

    public AnalyticsEvent Add(string name, double value) => AddValue(name, value);

    public AnalyticsEvent Add(string name, bool value) => AddValue(name, value);

    public AnalyticsEvent Add(string name, string? value) => AddValue(name, value ?? "");

    /// <summary>The value of the first parameter called <paramref name="name"/>, or null.</summary>
    public object? this[string name]
    {
        get
        {
            foreach (var parameter in parameters)
            {
                if (parameter.Key == name)
                    return parameter.Value;
            }
            return null;
        }
    }

    public override string ToString() => Name + "(" + string.Join(", ", parameters.Select(p => $"{p.Key}={p.Value}")) + ")";

    private AnalyticsEvent AddValue(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        parameters.Add(new KeyValuePair<string, object>(name, value));
        return this;
    }
}
