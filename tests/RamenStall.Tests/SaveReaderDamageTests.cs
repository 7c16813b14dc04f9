/*
 * Feeds SaveFileReader.TryRead spoiled byte arrays and expects a refusal with a reason. Cases
 * lists names, the theory passes each one to Make, and Make cuts or patches the shared good file,
 * serializes a CraftedRecord with one change, or produces bytes that were never a save. Two
 * further tests pin what must still be read, so that a refusal can be put down to the damage.
 * Patching finds its offsets by searching the good file, so it depends on the values in
 * SaveSamples.MidGame.
 */
namespace RamenStall.Tests;

/// <summary>The save file is outside input: everything that is not one of our records is refused, never thrown.</summary>
public sealed class SaveReaderDamageTests
{
    private static readonly byte[] Good = SaveFileWriter.ToBytes(SaveSamples.MidGame());

    /// <summary>
    /// Every name needs its own case in Make; one without it ends in the ArgumentException there
    /// and fails the test instead of counting as a refusal.
    /// </summary>
    public static TheoryData<string> Cases() => new()
    {
        "empty", "header only", "truncated after the class", "truncated in the arrays", "last byte missing",
        "garbage", "text", "zeros", "trailing bytes",
        "foreign class", "foreign library", "list as root", "string as root",
        "int in place of bool", "long stars", "short stars", "stars as list", "list of ints for names",
        "members reordered", "member missing", "extra member", "null array",
        "absurd array length", "absurd list capacity", "dangling reference", "list size past its items", "deep nesting",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damaged_files_are_refused_with_a_reason(string name)
    {
        byte[] bytes = Make(name);
        bool ok = SaveFileReader.TryRead(bytes, out var data, out string reason);
        Assert.False(ok);
        Assert.Null(data);
        Assert.False(string.IsNullOrWhiteSpace(reason));
    }

    /// <summary>
    /// If the crafting itself broke the format, the crafted cases would be refused for that and
    /// prove nothing, so an unchanged crafted record must come back equal.
    /// </summary>
    [Fact]
    public void The_reference_for_crafted_files_is_itself_readable()
    {
        // The crafted cases above differ from a good file only in what each spoils.
        byte[] bytes = CraftedRecord.From(SaveSamples.MidGame()).Serialize();
        Assert.True(SaveFileReader.TryRead(bytes, out var data, out string reason), reason);
        SaveSamples.AssertSame(SaveSamples.MidGame(), data!);
    }

    /// <summary>
    /// A null entry is skipped rather than refused, so three entries come back as two in their old
    /// order, whereas a null array in the cases above is refused.
    /// </summary>
    [Fact]
    public void An_absent_name_in_a_list_is_dropped()
    {
        byte[] bytes = CraftedRecord.From(SaveSamples.MidGame())
            .Replace("TutorialText", new List<string> { "Welcome", null!, "FirstBtn" }).Serialize();
        Assert.True(SaveFileReader.TryRead(bytes, out var data, out string reason), reason);
        Assert.Equal(["Welcome", "FirstBtn"], data!.TutorialText);
    }

    private static byte[] Make(string name)
    {
        var good = SaveSamples.MidGame();
        CraftedRecord Crafted() => CraftedRecord.From(good);
        switch (name)
        {
            case "empty": return [];
            case "header only": return Good[..17];
            case "truncated after the class": return Good[..(IndexOf(Good, "KitchenUpgrade") + 60)];
            case "truncated in the arrays": return Good[..(Good.Length / 2)];
            case "last byte missing": return Good[..^1];
            case "garbage":
                var junk = new byte[3000];
                new Random(7).NextBytes(junk);
                return junk;
            case "text": return "SoundFlag=true\nLastLevelIndex=37\n"u8.ToArray();
            case "zeros": return new byte[2048];
            case "trailing bytes": return [.. Good, 0, 0, 0, 0];
            case "foreign class": return With(Crafted(), r => r.TypeName = "SaveData").Serialize();
            case "foreign library": return With(Crafted(), r => r.Library = "OtherGame, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null").Serialize();
            case "list as root": return PlatformSerializer.SerializeAny(new List<string> { "GameSavedata" });
            case "string as root": return PlatformSerializer.SerializeAny("GameSavedata");
            case "int in place of bool": return Crafted().Replace("SoundFlag", 1).Serialize();
            case "long stars": return Crafted().Replace("LevelStars", new long[180]).Serialize();
            case "short stars": return Crafted().Replace("LevelStars", new int[100]).Serialize();
            case "stars as list": return Crafted().Replace("LevelStars", new List<int>(new int[180])).Serialize();
            case "list of ints for names": return Crafted().Replace("TutorialText", new List<int> { 1, 2 }).Serialize();
            case "members reordered":
                var swapped = Crafted();
                (swapped.Members[2], swapped.Members[3]) = (swapped.Members[3], swapped.Members[2]);
                return swapped.Serialize();
            case "member missing":
                var missing = Crafted();
                missing.Members.RemoveAt(25);
                return missing.Serialize();
            case "extra member": return Crafted().Add("Cheat", 999999).Serialize();
            // A null value carries no type of its own, so the member's declared type is passed
            // along.
            case "null array": return Crafted().Replace("LevelStars", null, typeof(int[])).Serialize();
            // The patched length claims 2147483647 items, so a reader that allocated before
            // comparing it with the bytes left would ask for gigabytes.
            case "absurd array length": return PatchInt(Good, IndexOfArray(Good, 180, 8), int.MaxValue);
            // MidGame adds 20 names one at a time, and a list doubles its array through 4, 8, 16
            // and 32, so 32 is the length to look for.
            case "absurd list capacity": return PatchInt(Good, IndexOfStringArray(Good, 32), int.MaxValue);
            // The 14 counts from the start of the name: 8 bytes of "_version", then 6 more before
            // the four-byte id that is overwritten.
            case "dangling reference":
                // Right after the first list's member types comes the reference to its items.
                return PatchInt(Good, IndexOf(Good, "_version") + 14, 123456);
            case "list size past its items":
                // The name list's size sits just after the reference to its items.
                var bytes = (byte[])Good.Clone();
                int at = FindListSize(bytes, good.UpgradeRamen.Count);
                return PatchInt(bytes, at, 1000);
            // Wrapping 5000 times gives 5001 nested arrays. A reader recursing without a depth
            // limit could overflow the stack, which .NET cannot catch, and take the whole test run
            // down.
            case "deep nesting":
                object[] nest = [];
                for (int i = 0; i < 5000; i++)
                    nest = [nest];
                return Crafted().Replace("LevelStars", nest).Serialize();
            default: throw new ArgumentException(name);
        }
    }

    private static CraftedRecord With(CraftedRecord r, Action<CraftedRecord> change)
    {
        change(r);
        return r;
    }

    private static int IndexOf(byte[] bytes, string ascii) =>
        bytes.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(ascii));

    /// <summary>Offset of the length of the first primitive array of the given length and element kind.</summary>
    private static int IndexOfArray(byte[] bytes, int length, byte primitive)
    {
        // A match reads ten bytes: the mark at 0, the length at 5 to 8 and the element kind at 9.
        // The loop ends once fewer than ten are left.
        for (int i = 0; i + 10 <= bytes.Length; i++)
        {
            if (bytes[i] == 15 && BitConverter.ToInt32(bytes, i + 5) == length && bytes[i + 9] == primitive)
                return i + 5;
        }
        throw new InvalidOperationException("array not found");
    }

    /// <summary>Offset of the length of the first string array of the given length.</summary>
    private static int IndexOfStringArray(byte[] bytes, int length)
    {
        for (int i = 0; i + 9 <= bytes.Length; i++)
        {
            if (bytes[i] == 17 && BitConverter.ToInt32(bytes, i + 5) == length)
                return i + 5;
        }
        throw new InvalidOperationException("array not found");
    }

    /// <summary>Offset of the first list's size: a member reference (9, id) followed by that size.</summary>
    private static int FindListSize(byte[] bytes, int size)
    {
        // Starting at the first list's member names skips the earlier bytes, where a 9 followed by
        // the same number could match by chance.
        int start = IndexOf(bytes, "_version");
        for (int i = start; i + 9 <= bytes.Length; i++)
        {
            if (bytes[i] == 9 && BitConverter.ToInt32(bytes, i + 5) == size)
                return i + 5;
        }
        throw new InvalidOperationException("list not found");
    }

    private static byte[] PatchInt(byte[] bytes, int offset, int value)
    {
        // The copy keeps the shared good bytes intact for the other cases; only four bytes are
        // overwritten, so the file length stays the same.
        var copy = (byte[])bytes.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(offset), value);
        return copy;
    }
}
