/*
 * Turns a backup's time and sequence into a folder name and back; BackupStore lists only folders
 * that TryParse accepts, so Of and TryParse must change together.
 */
using System.Globalization;

namespace Plumora.Platform.Storage;

/// <summary>Backup folder names: the local time taken as <c>yyyyMMdd-HHmmss</c>, and <c>-2</c>, <c>-3</c>... for more in the same second.</summary>
internal static class BackupName
{
    public const string StampFormat = "yyyyMMdd-HHmmss";

    public static string Stamp(DateTime time) => time.ToString(StampFormat, CultureInfo.InvariantCulture);

    public static string Of(DateTime time, int sequence) =>
        sequence <= 1 ? Stamp(time) : Stamp(time) + "-" + sequence.ToString(CultureInfo.InvariantCulture);

    public static bool TryParse(string name, out DateTime time, out int sequence)
    {
        time = default;
        sequence = 1;
        // The length is tested first because AsSpan would throw on a name shorter than the
        // 15-character stamp.
        if (name.Length < StampFormat.Length
            || !DateTime.TryParseExact(name.AsSpan(0, StampFormat.Length), StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time))
        {
            return false;
        }

        if (name.Length == StampFormat.Length)
        {
            return true;
        }

        // "20261223-090100-2" gives 2; a suffix of "-1" is refused, as Of writes the first without
        // one, and NumberStyles.None refuses signs and spaces.
        return name[StampFormat.Length] == '-'
            && int.TryParse(name.AsSpan(StampFormat.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out sequence)
            && sequence >= 2;
    }
}
