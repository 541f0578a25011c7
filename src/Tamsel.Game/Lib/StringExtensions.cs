namespace Tamsel.Lib;

public static class StringExtensions
{
    /// <summary>Exactly "TRUE" or "FALSE"; anything else throws.</summary>
    public static bool ToBool(this string value) => value switch
    {
        "TRUE" => true,
        "FALSE" => false,
        _ => throw new ArgumentException("[BooleanExtensions] invalid string value for boolean: " + value),
    };
}
