/*
 * Turns the bytes of a save into a GameSavedata, or into a reason text when they don't hold one.
 * TryRead bounds the size, decodes, and hands the root record to Convert, which checks the class
 * and its member names before filling the fields through one helper per kind. A wrong root or
 * member list comes back as null with a reason; a wrong member value is thrown by its helper and
 * becomes the reason in TryRead's catch. Only shape is judged here: 7 stars for a level passes,
 * and SaveCheck holds the ranges.
 */
using System.Formats.Nrbf;
using RamenStall.State;

namespace RamenStall.Save;

/// <summary>
/// Reads a save file strictly. The file is outside input: it is decoded as data only (no type from
/// the file is ever loaded or created), and accepted only when its root is a "GameSavedata" of the
/// game's library whose members have exactly the stored names, order and kinds, whose arrays have
/// the sizes the game uses and whose lists are sane. Anything else is a damaged file.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>
    /// On true, data is set and reason is empty; on false, data is null and reason says why.
    /// Running out of memory is the one exception let through, since it says nothing about the
    /// file.
    /// </summary>
    public static bool TryRead(byte[] bytes, out GameSavedata? data, out string reason)
    {
        data = null;
        // Checked before decoding, so an oversized file costs no parsing. Exactly 1,048,576 bytes
        // still passes.
        if (bytes.Length > SaveFileLayout.MaxFileBytes)
        {
            reason = $"file too large ({bytes.Length} bytes)";
            return false;
        }
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
            // Decoding stops at the end record, so a position short of the length means extra
            // bytes follow. Reading it needs the stream still open, hence leaveOpen above.
            if (stream.Position != stream.Length)
            {
                reason = "data after the end of the record";
                return false;
            }
            data = Convert(root, out reason);
            return data != null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports malformed input with several exception types; all mean the same here.
            reason = $"{e.GetType().Name}: {e.Message}";
            // A throw inside Convert happens before its result is assigned, so data is still null
            // here.
            return false;
        }
    }

    private static GameSavedata? Convert(SerializationRecord root, out string reason)
    {
        if (root is not ClassRecord record)
        {
            reason = $"root is a {root.RecordType} record, not a class";
            return null;
        }
        var type = record.TypeName;
        // Only the library's simple name is compared; its version, culture and key token may
        // differ.
        if (type.FullName != SaveFileLayout.ClassName || type.AssemblyName?.Name != SaveFileLayout.LibrarySimpleName)
        {
            reason = $"root class is \"{type.AssemblyQualifiedName}\"";
            return null;
        }

        var expected = SaveFileLayout.Members;
        var names = record.MemberNames.ToArray();
        // Runs to the longer of the two lists, so a missing member and a surplus one both fail.
        // With 25 names stored, the last round finds null and reports "member 26 is missing,
        // expected KitchenUpgrade".
        for (int i = 0; i < Math.Max(names.Length, expected.Length); i++)
        {
            string? found = i < names.Length ? names[i] : null;
            string? wanted = i < expected.Length ? expected[i].Name : null;
            if (found != wanted)
            {
                reason = $"member {i + 1} is {found ?? "missing"}, expected {wanted ?? "none"}";
                return null;
            }
        }

        // The names are known to exist by now; the helpers still have to prove each one's kind and
        // array length.
        var d = new GameSavedata
        {
            SoundFlag = Bool(record, "SoundFlag"),
            MusicFlag = Bool(record, "MusicFlag"),
            LastLevelIndex = Int(record, "LastLevelIndex"),
            CashCount = Int(record, "CashCount"),
            CoinCount = Int(record, "CoinCount"),
            PowerCount = Int(record, "PowerCount"),
            PowerTime = Date(record, "PowerTime"),
            TotalStarCount = Int(record, "TotalStarCount"),
            LevelStars = IntArray(record, "LevelStars", GameData.LevelCount),
            HaveStar = Int(record, "HaveStar"),
            LanguageIndex = Int(record, "LanguageIndex"),
            LockClickFlag = Bool(record, "LockClickFlag"),
            UpgradeCustomerFlag = BoolArray(record, "UpgradeCustomerFlag", GameData.CustomerKindCount),
            UpgradeRamenFlag = BoolArray(record, "UpgradeRamenFlag", GameData.RamenCount),
            UpgradeDrinkFlag = BoolArray(record, "UpgradeDrinkFlag", GameData.DrinkCount),
            ClaimCustomerFlag = BoolArray(record, "ClaimCustomerFlag", GameData.CustomerKindCount),
            ClaimRamenFlag = BoolArray(record, "ClaimRamenFlag", GameData.RamenCount),
            ClaimDrinkFlag = BoolArray(record, "ClaimDrinkFlag", GameData.DrinkCount),
            UpgradeRamen = StringList(record, "UpgradeRamen"),
            UpgradeDrink = StringArray(record, "UpgradeDrink", GameData.DrinkCount),
            UpgradeCustomer = IntList(record, "UpgradeCustomer"),
            TutorialText = StringList(record, "TutorialText"),
            AchievementCount = Int(record, "AchievementCount"),
            UpgradeMatCount = Int(record, "UpgradeMatCount"),
            MaterialUpgradeList = IntArray(record, "MaterialUpgradeList", GameData.MaterialCount),
            KitchenUpgrade = IntArray(record, "KitchenUpgrade", GameData.KitchenUpgradeCount),
        };
        reason = "";
        return d;
    }

    /// <summary>
    /// The raw value comes boxed, and the pattern accepts that exact type alone: null or another
    /// primitive is refused, not converted.
    /// </summary>
    private static bool Bool(ClassRecord r, string name) =>
        r.GetRawValue(name) is bool v ? v : throw Bad(name, "is not a Boolean");

    private static int Int(ClassRecord r, string name) =>
        r.GetRawValue(name) is int v ? v : throw Bad(name, "is not an Int32");

    private static DateTime Date(ClassRecord r, string name) =>
        r.GetRawValue(name) is DateTime v ? v : throw Bad(name, "is not a DateTime");

    /// <summary>
    /// The length is compared before GetArray builds the array, so a wrong size is refused without
    /// allocating it. A null member fails the pattern too.
    /// </summary>
    private static int[] IntArray(ClassRecord r, string name, int length) =>
        r.GetSerializationRecord(name) is SZArrayRecord<int> a && a.Length == length
            ? a.GetArray()
            : throw Bad(name, $"is not an Int32 array of {length}");

    private static bool[] BoolArray(ClassRecord r, string name, int length) =>
        r.GetSerializationRecord(name) is SZArrayRecord<bool> a && a.Length == length
            ? a.GetArray()
            : throw Bad(name, $"is not a Boolean array of {length}");

    /// <summary>
    /// Null entries stay in place, unlike in StringList: the array has a fixed length, and dropping
    /// one would shift those after it.
    /// </summary>
    private static string?[] StringArray(ClassRecord r, string name, int length) =>
        r.GetSerializationRecord(name) is SZArrayRecord<string?> a && a.Length == length
            ? a.GetArray()
            : throw Bad(name, $"is not a string array of {length}");

    private static List<string> StringList(ClassRecord r, string name)
    {
        // Entries can be null in the file even though the list's type forbids them, so they are
        // read as nullable.
        var (items, size) = ListParts<string?>(r, name, typeof(List<string>));
        // An absent entry names nothing; dropping it loses nothing and keeps the list usable.
        var list = new List<string>(size);
        // Stored "a", null, "b" with size 3 gives a list of two.
        for (int i = 0; i < size; i++)
        {
            if (items[i] is string s)
                list.Add(s);
        }
        return list;
    }

    private static List<int> IntList(ClassRecord r, string name)
    {
        // Int32 entries can't be null, so the list always ends up with exactly size items.
        var (items, size) = ListParts<int>(r, name, typeof(List<int>));
        var list = new List<int>(size);
        for (int i = 0; i < size; i++)
            list.Add(items[i]);
        return list;
    }

    /// <summary>
    /// Unpacks a stored list into its backing array and the count in use. The array's length is the
    /// capacity, so callers must read only the first Size entries: 4 slots with size 3 leave one
    /// unused.
    /// </summary>
    private static (T?[] Items, int Size) ListParts<T>(ClassRecord r, string name, Type listType)
    {
        // TypeNameMatches ignores assembly names, so the old core-library name in the file still
        // matches the running List type.
        if (r.GetSerializationRecord(name) is not ClassRecord list || !list.TypeNameMatches(listType))
            throw Bad(name, $"is not a {listType.Name}");
        var members = list.MemberNames.ToArray();
        if (!members.SequenceEqual(SaveFileLayout.ListMemberNames))
            throw Bad(name, "is not a list record");
        // Bounds the capacity, not the count, because GetArray below allocates every slot.
        if (list.GetSerializationRecord("_items") is not SZArrayRecord<T> items || items.Length > SaveFileLayout.MaxListLength)
            throw Bad(name, "has no sane item array");
        int size = list.GetRawValue("_size") is int s ? s : throw Bad(name, "has no size");
        // The modification count must be present as an Int32, but its value is dropped: the
        // rebuilt list keeps its own.
        if (list.GetRawValue("_version") is not int)
            throw Bad(name, "has no version");
        // Callers index up to size without further checks, so this keeps them inside the array.
        // Zero and a completely full array are both valid.
        if (size < 0 || size > items.Length)
            throw Bad(name, $"claims {size} items in room for {items.Length}");
        return (items.GetArray(), size);
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so it can stand after throw inside an
    /// expression.
    /// </summary>
    private static InvalidDataException Bad(string member, string what) => new($"member {member} {what}");
}
