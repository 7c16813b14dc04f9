using System.Runtime.CompilerServices;
using System.Text;

namespace RamenStall.Save;

/// <summary>
/// Writes a <see cref="GameSavedata"/> in the binary object-graph format exactly as the platform's
/// class-library serializer lays it out: the same records, the same object ids in the same order,
/// shared objects written once and referenced after, runs of nulls folded. Files of earlier builds and
/// of this one are therefore the same bytes for the same state.
/// Ids are numbered as the platform numbers them: every object met spends the next number, even one
/// already written (it is then referenced by its old id), unless it is the very object met just before.
/// </summary>
internal sealed class SaveFileWriter
{
    private readonly BinaryWriter _out;
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> _pending = new();

    // The first record of each list type carries its member names and types; later ones point back to it.
    private int _stringListMetadataId;
    private int _intListMetadataId;
    private int _nextId;
    private object? _lastMet;
    private int _lastMetId;

    private SaveFileWriter(Stream output)
    {
        _out = new BinaryWriter(output, new UTF8Encoding(false), leaveOpen: true);
    }

    public static void Write(GameSavedata data, Stream output)
    {
        var writer = new SaveFileWriter(output);
        writer.WriteAll(data);
        writer._out.Flush();
    }

    public static byte[] ToBytes(GameSavedata data)
    {
        using var buffer = new MemoryStream(4096);
        Write(data, buffer);
        return buffer.ToArray();
    }

    private void WriteAll(GameSavedata d)
    {
        const int rootId = 1, libraryId = 2;
        _nextId = 3;

        _out.Write(NrbfRecord.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1); // no header id
        _out.Write(1);  // major version
        _out.Write(0);  // minor version

        _out.Write(NrbfRecord.BinaryLibrary);
        _out.Write(libraryId);
        _out.Write(SaveFileLayout.LibraryName);

        WriteRootClassInfo(rootId, libraryId);

        _out.Write(d.SoundFlag);
        _out.Write(d.MusicFlag);
        _out.Write(d.LastLevelIndex);
        _out.Write(d.CashCount);
        _out.Write(d.CoinCount);
        _out.Write(d.PowerCount);
        WriteDateTime(d.PowerTime);
        _out.Write(d.TotalStarCount);
        WriteReference(d.LevelStars);
        _out.Write(d.HaveStar);
        _out.Write(d.LanguageIndex);
        _out.Write(d.LockClickFlag);
        WriteReference(d.UpgradeCustomerFlag);
        WriteReference(d.UpgradeRamenFlag);
        WriteReference(d.UpgradeDrinkFlag);
        WriteReference(d.ClaimCustomerFlag);
        WriteReference(d.ClaimRamenFlag);
        WriteReference(d.ClaimDrinkFlag);
        WriteReference(d.UpgradeRamen);
        WriteReference(d.UpgradeDrink);
        WriteReference(d.UpgradeCustomer);
        WriteReference(d.TutorialText);
        _out.Write(d.AchievementCount);
        _out.Write(d.UpgradeMatCount);
        WriteReference(d.MaterialUpgradeList);
        WriteReference(d.KitchenUpgrade);

        // Referenced objects follow in the order they were first met; a list's item array joins the
        // end of the queue when the list itself is written.
        while (_pending.TryDequeue(out object? next))
            WriteObject(next);

        _out.Write(NrbfRecord.MessageEnd);
    }

    private void WriteRootClassInfo(int rootId, int libraryId)
    {
        var members = SaveFileLayout.Members;
        _out.Write(NrbfRecord.ClassWithMembersAndTypes);
        _out.Write(rootId);
        _out.Write(SaveFileLayout.ClassName);
        _out.Write(members.Length);
        foreach (var m in members)
            _out.Write(m.Name);
        foreach (var m in members)
            _out.Write(BinaryTypeOf(m.Kind));
        foreach (var m in members)
        {
            switch (m.Kind)
            {
                case SaveMemberKind.Boolean:
                case SaveMemberKind.BooleanArray:
                    _out.Write(NrbfRecord.PrimitiveBoolean);
                    break;
                case SaveMemberKind.Int32:
                case SaveMemberKind.Int32Array:
                    _out.Write(NrbfRecord.PrimitiveInt32);
                    break;
                case SaveMemberKind.DateTime:
                    _out.Write(NrbfRecord.PrimitiveDateTime);
                    break;
                case SaveMemberKind.StringList:
                    _out.Write(SaveFileLayout.StringListTypeName);
                    break;
                case SaveMemberKind.Int32List:
                    _out.Write(SaveFileLayout.Int32ListTypeName);
                    break;
                case SaveMemberKind.StringArray:
                    break;
            }
        }
        _out.Write(libraryId);
    }

    private static byte BinaryTypeOf(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.Boolean or SaveMemberKind.Int32 or SaveMemberKind.DateTime => NrbfRecord.TypePrimitive,
        SaveMemberKind.Int32Array or SaveMemberKind.BooleanArray => NrbfRecord.TypePrimitiveArray,
        SaveMemberKind.StringArray => NrbfRecord.TypeStringArray,
        _ => NrbfRecord.TypeSystemClass,
    };

    private void WriteDateTime(DateTime value)
    {
        // The format keeps the value's raw 64 bits: ticks plus the kind bits, including the flag a
        // local time carries inside the repeated hour at the end of summer time.
        _out.Write(Unsafe.As<DateTime, long>(ref value));
    }

    private void WriteReference(object? value)
    {
        if (value is null)
        {
            _out.Write(NrbfRecord.ObjectNull);
            return;
        }
        int id = Meet(value, out bool isNew);
        if (isNew)
            _pending.Enqueue(value);
        _out.Write(NrbfRecord.MemberReference);
        _out.Write(id);
    }

    /// <summary>The id of an object met while writing, spending a number as the platform does.</summary>
    private int Meet(object value, out bool isNew)
    {
        isNew = false;
        if (ReferenceEquals(value, _lastMet))
            return _lastMetId;
        int next = _nextId++;
        if (!_ids.TryGetValue(value, out int id))
        {
            id = next;
            _ids.Add(value, id);
            isNew = true;
        }
        _lastMet = value;
        _lastMetId = id;
        return id;
    }

    private void WriteObject(object value)
    {
        int id = _ids[value];
        switch (value)
        {
            case int[] ints:
                _out.Write(NrbfRecord.ArraySinglePrimitive);
                _out.Write(id);
                _out.Write(ints.Length);
                _out.Write(NrbfRecord.PrimitiveInt32);
                foreach (int v in ints)
                    _out.Write(v);
                break;
            case bool[] bools:
                _out.Write(NrbfRecord.ArraySinglePrimitive);
                _out.Write(id);
                _out.Write(bools.Length);
                _out.Write(NrbfRecord.PrimitiveBoolean);
                foreach (bool v in bools)
                    _out.Write(v);
                break;
            case string?[] strings:
                WriteStringArray(id, strings);
                break;
            case List<string> list:
                WriteListHeader(id, ref _stringListMetadataId, SaveFileLayout.StringListTypeName,
                    NrbfRecord.TypeStringArray, hasElementPrimitive: false);
                WriteReference(ListInternals<string>.Items(list));
                _out.Write(list.Count);
                _out.Write(ListInternals<string>.Version(list));
                break;
            case List<int> list:
                WriteListHeader(id, ref _intListMetadataId, SaveFileLayout.Int32ListTypeName,
                    NrbfRecord.TypePrimitiveArray, hasElementPrimitive: true);
                WriteReference(ListInternals<int>.Items(list));
                _out.Write(list.Count);
                _out.Write(ListInternals<int>.Version(list));
                break;
            default:
                throw new InvalidOperationException($"the save record holds an unexpected {value.GetType()}");
        }
    }

    private void WriteListHeader(int id, ref int metadataId, string typeName, byte itemsType, bool hasElementPrimitive)
    {
        if (metadataId != 0)
        {
            _out.Write(NrbfRecord.ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
            return;
        }
        metadataId = id;
        _out.Write(NrbfRecord.SystemClassWithMembersAndTypes);
        _out.Write(id);
        _out.Write(typeName);
        _out.Write(SaveFileLayout.ListMemberNames.Length);
        foreach (string name in SaveFileLayout.ListMemberNames)
            _out.Write(name);
        _out.Write(itemsType);
        _out.Write(NrbfRecord.TypePrimitive);
        _out.Write(NrbfRecord.TypePrimitive);
        if (hasElementPrimitive)
            _out.Write(NrbfRecord.PrimitiveInt32);
        _out.Write(NrbfRecord.PrimitiveInt32);
        _out.Write(NrbfRecord.PrimitiveInt32);
    }

    private void WriteStringArray(int id, string?[] strings)
    {
        _out.Write(NrbfRecord.ArraySingleString);
        _out.Write(id);
        _out.Write(strings.Length);
        int nulls = 0;
        foreach (string? s in strings)
        {
            if (s is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            int sid = Meet(s, out bool isNew);
            if (isNew)
            {
                _out.Write(NrbfRecord.BinaryObjectString);
                _out.Write(sid);
                _out.Write(s);
            }
            else
            {
                _out.Write(NrbfRecord.MemberReference);
                _out.Write(sid);
            }
        }
        WriteNulls(nulls);
    }

    private void WriteNulls(int count)
    {
        if (count == 0)
            return;
        if (count == 1)
        {
            _out.Write(NrbfRecord.ObjectNull);
        }
        else if (count < 256)
        {
            _out.Write(NrbfRecord.ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else
        {
            _out.Write(NrbfRecord.ObjectNullMultiple);
            _out.Write(count);
        }
    }
}
