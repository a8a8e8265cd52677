/*
 * Pairs a kind with one field per type, of which only the field matching Kind carries the value.
 * The Of overloads fill the others with zero or null, so entries of the same kind and value
 * compare equal.
 */
namespace Plumora.Platform.Preferences;

/// <summary>One entry of the in-memory mirror.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>
    /// The mirror puts this text in its warnings.
    /// </summary>
    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.String => "\"" + String + "\"",
        _ => "(none)",
    };
}
