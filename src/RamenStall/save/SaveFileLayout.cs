namespace RamenStall.Save;

/// <summary>
/// The shape of the save file, shared by its writer and its reader: the library and class names, the
/// members in stored order with how each is stored, and the list records of the class library.
/// </summary>
internal static class SaveFileLayout
{
    /// <summary>
    /// Earlier builds shipped the game's scripts as "Assembly-CSharp"; saves name that library, so
    /// the files stay interchangeable.
    /// </summary>
    public const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string LibrarySimpleName = "Assembly-CSharp";

    public const string ClassName = "GameSavedata";

    /// <summary>The class library writes its list type under its old core-library name.</summary>
    public const string StringListTypeName =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    public const string Int32ListTypeName =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    public static readonly string[] ListMemberNames = ["_items", "_size", "_version"];

    public static readonly (string Name, SaveMemberKind Kind)[] Members =
    [
        ("SoundFlag", SaveMemberKind.Boolean),
        ("MusicFlag", SaveMemberKind.Boolean),
        ("LastLevelIndex", SaveMemberKind.Int32),
        ("CashCount", SaveMemberKind.Int32),
        ("CoinCount", SaveMemberKind.Int32),
        ("PowerCount", SaveMemberKind.Int32),
        ("PowerTime", SaveMemberKind.DateTime),
        ("TotalStarCount", SaveMemberKind.Int32),
        ("LevelStars", SaveMemberKind.Int32Array),
        ("HaveStar", SaveMemberKind.Int32),
        ("LanguageIndex", SaveMemberKind.Int32),
        ("LockClickFlag", SaveMemberKind.Boolean),
        ("UpgradeCustomerFlag", SaveMemberKind.BooleanArray),
        ("UpgradeRamenFlag", SaveMemberKind.BooleanArray),
        ("UpgradeDrinkFlag", SaveMemberKind.BooleanArray),
        ("ClaimCustomerFlag", SaveMemberKind.BooleanArray),
        ("ClaimRamenFlag", SaveMemberKind.BooleanArray),
        ("ClaimDrinkFlag", SaveMemberKind.BooleanArray),
        ("UpgradeRamen", SaveMemberKind.StringList),
        ("UpgradeDrink", SaveMemberKind.StringArray),
        ("UpgradeCustomer", SaveMemberKind.Int32List),
        ("TutorialText", SaveMemberKind.StringList),
        ("AchievementCount", SaveMemberKind.Int32),
        ("UpgradeMatCount", SaveMemberKind.Int32),
        ("MaterialUpgradeList", SaveMemberKind.Int32Array),
        ("KitchenUpgrade", SaveMemberKind.Int32Array),
    ];

    /// <summary>
    /// A save of this game is a few kilobytes; anything far bigger is not one of ours and is not
    /// worth decoding.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Upper bound on list lengths in a save (the largest real list holds the 82 ramen names).</summary>
    public const int MaxListLength = 4096;
}
