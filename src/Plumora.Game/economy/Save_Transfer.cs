/*
 * Packs a whole game into one line of text for Save_Mover's export, and on import turns such a
 * line back into a Save_Contents. Reading runs Read, Check, Unpack and Parse in that order, and
 * Parse leans on Entry, Value_Problem and Save_Values.Read_Board for the details. The first fault
 * ends it, so contents reach the caller only when nothing was found wrong. Check, Parse and
 * Value_Problem return the fault itself, with null meaning good; Unpack and Entry return their
 * result, with null meaning that why holds the fault.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Plumora.Platform.Json;
using Plumora.Platform.Preferences;

namespace Plumora.Game.economy;

/// <summary>
/// The text a moved game travels as: <c>PLUMORA-SAVE:1:data:checksum</c>, the data being the
/// compressed JSON of the store and the board in URL-safe base64, the checksum the SHA-256 of the
/// data. Reading treats the text as hostile: its size is bounded before anything else, the
/// checksum is checked before anything is unpacked, the unpacked size is bounded, and every entry
/// and board line must be one the game could have written. Nothing in it names a file.
/// </summary>
public static class Save_Transfer
{
    public const string Mark = "PLUMORA-SAVE";
    /// <summary>
    /// Check takes any version from 1 up to this one, and Parse is not told which it was. Raising
    /// the number therefore obliges Parse to go on reading the older layouts.
    /// </summary>
    public const int Version = 1;

    /// <summary>The longest text read; a real game's is a few kilobytes.</summary>
    public const int Max_Text_Chars = 256 * 1024;
    /// <summary>
    /// Counted while inflating, because the text's length says little about it: 256 Ki characters
    /// of base64 are about 192 KB packed, and deflate can expand data around a thousandfold.
    /// </summary>
    const int Max_Unpacked_Bytes = 1024 * 1024;
    const int Max_Entries = 4096;
    const int Max_String_Chars = 4096;
    /// <summary>The highest breed a moved board may hold: the catalog's and a good way beyond, on the top floor.</summary>
    public const int Max_Breed = 100;

    /// <summary>
    /// The integer entries that hold a breed number; Value_Problem keeps these within 1 to
    /// Max_Breed, while other integers may have any value.
    /// </summary>
    static bool Is_Breed_Key(string key) => key is "Minimum_Creature" or "Minimum_Creature_Till_Now" or "Current_Hightest_Creature";

    // Letters, digits and underscores, as every key the game writes.
    static bool Is_Key_Name(string key) => key.Length is > 0 and <= 64 && key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    // ---- writing ----

    public static string Encode(Save_Contents contents)
    {
        using var packed = new MemoryStream();
        // The JSON writer is disposed first and flushes into the deflater, which then writes its
        // last block. Only after both are closed is the packed stream complete, so it must not be
        // read inside this block.
        using (var zip = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var json = new Utf8JsonWriter(zip))
        {
            json.WriteStartObject();
            json.WriteStartArray("store");
            foreach (var e in contents.Store)
            {
                json.WriteStartObject();
                json.WriteString("key", e.Key);
                switch (e.Kind)
                {
                    case PreferenceKind.Int: json.WriteNumber("int", e.Int); break;
                    // Written as text in the round-trip format, so the same float comes back
                    // whatever the computer's language: 0.1f travels as "0.1".
                    case PreferenceKind.Float: json.WriteString("float", e.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: json.WriteString("string", e.String); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("board");
            // A board line is JSON itself but travels as an escaped string, which keeps the
            // document shallow enough for the depth limit in Parse.
            foreach (var line in contents.Board) json.WriteStringValue(line);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // The URL-safe alphabet has no colon, so the data cannot break the split into four parts.
        // The padding is dropped here and worked out again from the length in Unpack.
        var data = Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        return $"{Mark}:{Version}:{data}:{Checksum(data)}";
    }

    /// <summary>
    /// Taken over the base64 text rather than the unpacked bytes, so it can be compared before
    /// inflating. A match shows only that the data arrived whole; Parse still judges what it holds.
    /// </summary>
    static string Checksum(string data) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(data)));

    // ---- reading ----

    /// <summary>The game in <paramref name="text"/>, or null with what is wrong, in words for the player, in <paramref name="fault"/>.</summary>
    public static Save_Contents? Read(string? text, IJson json, int nests, out string? fault)
    {
        fault = Check(text, json, nests, out var contents);
        return fault == null ? contents : null;
    }

    static string? Check(string? text, IJson json, int nests, out Save_Contents? contents)
    {
        contents = null;
        if (string.IsNullOrWhiteSpace(text)) return "there is no saved game in it";
        if (text.Length > Max_Text_Chars) return $"it is larger than a saved game can be ({text.Length / 1024} KB)";
        // Trimming removes the newline that an exported file ends with. Split gives at least one
        // part, so the mark can be looked at before the parts are counted, and unrelated text is
        // not called incomplete.
        var parts = text.Trim().Split(':');
        if (parts[0] != Mark) return "it is not a Plumora saved game";
        if (parts.Length < 4) return "it is incomplete (cut short?)";
        if (parts.Length > 4) return "it has more in it than a saved game";
        // NumberStyles.None takes digits only: "+1", "-1" and " 1" fail to parse, while "0" parses
        // and is stopped by the range test.
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version < 1)
            return $"its version '{Shorten(parts[1])}' is not one the game knows";
        if (version > Version) return $"it was made by a newer version of the game (save version {version}; this one reads version {Version})";
        var data = parts[2];
        if (!string.Equals(parts[3], Checksum(data), StringComparison.Ordinal)) return "its checksum does not match, so it is damaged or incomplete";
        var bytes = Unpack(data, out var why);
        if (bytes == null) return why;
        return Parse(bytes, json, nests, out contents);
    }

    static byte[]? Unpack(string data, out string? why)
    {
        why = null;
        byte[] packed;
        try
        {
            var b64 = data.Replace('-', '+').Replace('_', '/');
            // Restores the padding: a length of 4n+2 gets two signs, 4n+3 gets one, and the outer
            // remainder turns 4 into 0 for a full group. A length of 4n+1 cannot be base64; its
            // three signs make the conversion throw, which is reported as unreadable.
            packed = Convert.FromBase64String(b64.PadRight(b64.Length + (4 - b64.Length % 4) % 4, '='));
        }
        catch (FormatException)
        {
            why = "its data is not readable";
            return null;
        }
        try
        {
            using var zip = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var into = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int n;
            while ((n = zip.Read(buffer)) > 0)
            {
                // Tested before the chunk is written, so the buffer never holds more than the
                // limit; exactly the limit still passes.
                if (into.Length + n > Max_Unpacked_Bytes)
                {
                    why = "it unpacks to more than a saved game can hold";
                    return null;
                }
                into.Write(buffer, 0, n);
            }
            return into.ToArray();
        }
        catch (InvalidDataException)
        {
            why = "its data is not readable";
            return null;
        }
    }

    static string? Parse(byte[] bytes, IJson json, int nests, out Save_Contents? contents)
    {
        contents = null;
        JsonDocument doc;
        try
        {
            // The root object, an array and an entry object use three levels. Anything nested
            // deeper than four makes the parser throw.
            doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
        }
        catch (JsonException)
        {
            return "its data is not readable";
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("store", out var store) || store.ValueKind != JsonValueKind.Array
                || !root.TryGetProperty("board", out var board) || board.ValueKind != JsonValueKind.Array)
                return "its data is not laid out as a saved game";
            if (store.GetArrayLength() > Max_Entries) return "it holds more entries than a saved game";
            var entries = new List<Store_Entry>();
            // The import writes entries in order, so of two with the same key the later would
            // silently win; a repeat is refused instead.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var item in store.EnumerateArray())
            {
                var entry = Entry(item, out var why);
                if (entry == null) return why;
                if (!seen.Add(entry.Value.Key)) return $"it holds \"{entry.Value.Key}\" twice";
                why = Value_Problem(entry.Value, json);
                if (why != null) return $"its \"{entry.Value.Key}\" {why}";
                entries.Add(entry.Value);
            }
            if (!seen.Contains("Entry")) return "it holds no progress";
            // With the count settled here, a record's index is also its line's and its nest's
            // index.
            if (board.GetArrayLength() != nests) return $"its board has {board.GetArrayLength()} lines, not {nests}";
            var lines = new List<string>(nests);
            foreach (var line in board.EnumerateArray())
            {
                if (line.ValueKind != JsonValueKind.String) return $"line {lines.Count + 1} of its board is not a line";
                lines.Add(line.GetString()!);
            }
            var problems = new List<string>();
            var records = Save_Values.Read_Board(json, lines, false, nests, problems);
            if (problems.Count > 0) return $"its board's {problems[0]}";
            // Read_Board has already refused breeds below 1, so only the upper end is left. Gift
            // parcels are held to it too; eggs and empty nests are not.
            for (int i = 0; i < records.Length; i++)
                if (records[i] is { Bird_Child: true, Egg: false } r && r.id > Max_Breed)
                    return $"its board's line {i + 1} holds breed {r.id}, beyond the last breed there can be ({Max_Breed})";
            contents = new Save_Contents(entries, lines);
            return null;
        }
    }

    static Store_Entry? Entry(JsonElement item, out string? why)
    {
        // Stands for every plain refusal below; only a bad key name replaces it.
        why = "it holds an entry that is not one";
        if (item.ValueKind != JsonValueKind.Object) return null;
        string? key = null;
        Store_Entry? entry = null;
        int members = 0;
        foreach (var p in item.EnumerateObject())
        {
            members++;
            // The key and the value may come in either order, so the value is kept under an empty
            // key until the end. A number such as 1.5 or 3000000000 is no 32-bit integer and falls
            // through to the refusal.
            if (p.Name == "key" && p.Value.ValueKind == JsonValueKind.String) key = p.Value.GetString();
            else if (p.Name == "int" && p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i))
                entry = new Store_Entry("", PreferenceKind.Int, i, 0, null);
            else if (p.Name == "float" && p.Value.ValueKind == JsonValueKind.String
                     && float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                entry = new Store_Entry("", PreferenceKind.Float, 0, f, null);
            else if (p.Name == "string" && p.Value.ValueKind == JsonValueKind.String)
                entry = new Store_Entry("", PreferenceKind.String, 0, 0, p.Value.GetString());
            else return null;
        }
        // Two members with both variables set can only be one key and one value; a repeated or
        // additional member fails the count or leaves one unset.
        if (members != 2 || key == null || entry == null) return null;
        if (!Is_Key_Name(key))
        {
            why = $"it holds an entry named '{Shorten(key)}', which is no name the game uses";
            return null;
        }
        why = null;
        return entry.Value with { Key = key };
    }

    /// <summary>Why an entry's value could not have been written by the game, or null.</summary>
    static string? Value_Problem(Store_Entry e, IJson json)
    {
        // Parsing a float accepts "NaN" and "Infinity", so they have to be caught here.
        if (e.Kind == PreferenceKind.Float && !float.IsFinite(e.Float)) return $"is {e.Float.ToString(CultureInfo.InvariantCulture)}, not a number";
        if (e.Kind == PreferenceKind.String && e.String!.Length > Max_String_Chars) return "is far too long";
        var known = Known(e.Key);
        // A key outside the table is let through with only the general checks above.
        if (known == null) return null;
        var wanted = known.Kind switch { StoreKind.Int => PreferenceKind.Int, StoreKind.Float => PreferenceKind.Float, _ => PreferenceKind.String };
        if (e.Kind != wanted) return $"is a {e.Kind.ToString().ToLowerInvariant()}, where the game keeps a {wanted.ToString().ToLowerInvariant()}";
        switch (known.Kind)
        {
            case StoreKind.Money:
                if (!json.TryDeserialize<Money>(e.String, out var m)) return "is not an amount";
                if (!double.IsFinite(m.value)) return "is not a number of coins";
                if (m.value < 0) return "is below zero";
                // The last prefix, MAX, is itself allowed.
                if ((int)m.moneyPrefix < 0 || m.moneyPrefix > MoneyPrefix.MAX) return "is an amount of an unknown size";
                break;
            case StoreKind.Ticks:
                // Digits only, so no negative time gets in; the upper bound is the largest tick
                // count a DateTime can hold.
                if (!long.TryParse(e.String, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) || ticks > DateTime.MaxValue.Ticks)
                    return "is not a time";
                break;
            case StoreKind.Tutorial:
                if (!json.TryDeserialize<Tutorial_Properties>(e.String, out _)) return "is not the tutorial's progress";
                break;
            case StoreKind.Int when Is_Breed_Key(e.Key) && (e.Int < 1 || e.Int > Max_Breed):
                return $"is breed {e.Int}, where breeds run from 1 to {Max_Breed}";
        }
        return null;
    }

    // The key of the table this entry is: by its name, or a per-index key's name and a decimal index.
    static StoreKey? Known(string name)
    {
        foreach (var key in KeyTable.All)
        {
            if (key.Index == StoreIndex.None) { if (key.Name == name) return key; continue; }
            // At least one digit must follow the name, and nothing but digits: for an indexed key
            // "Floor", "Floor12" matches, while "Floor" and "Floor1a" do not. The first match in
            // table order is returned.
            if (name.Length > key.Name.Length && name.StartsWith(key.Name, StringComparison.Ordinal) && name.AsSpan(key.Name.Length).IndexOfAnyExceptInRange('0', '9') < 0)
                return key;
        }
        return null;
    }

    static string Shorten(string s) => s.Length <= 24 ? s : s[..24] + "…";
}
