namespace RamenStall.Save;

/// <summary>How one member of the save record is stored.</summary>
internal enum SaveMemberKind
{
    Boolean,
    Int32,
    DateTime,
    Int32Array,
    BooleanArray,
    StringArray,
    StringList,
    Int32List,
}
