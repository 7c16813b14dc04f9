/*
 * Holds the tutorial script as a fixed table and looks steps up by name. The overlay calls `Find`
 * with its current name, lays itself out from the record it gets back, then takes `NextName`, when
 * there is one, as the name for its next set-up. The table's order therefore doesn't drive the
 * sequence: names do, and the screens choose the rest by calling `ShowStep`. Static fields
 * initialise from top to bottom, so the colours must stay above the table and the table above its
 * index.
 */
using System.Numerics;
using RamenStall.Engine;
using static RamenStall.Tutorial.TutorialHitArea;

namespace RamenStall.Tutorial;

/// <summary>The tutorial's twenty steps, by name.</summary>
public static class TutorialSteps
{
    /// <summary>Tap outside the window: set up the step now named.</summary>
    public const int TapAdvances = 0;

    /// <summary>Tap outside the window: nothing happens.</summary>
    public const int TapIgnored = 9;

    /// <summary>Tap anywhere: the overlay closes.</summary>
    public const int TapCloses = 99;

    /// <summary>Steps of the first two levels, shown again whenever those levels are played.</summary>
    public static readonly string[] LevelSteps =
        ["FirstPerson", "FirstFood", "SecondFood", "CompleteFood", "SoupFood", "SendGuestDrink", "GetCoin", "FirstRamenView"];

    /// <summary>
    /// Backdrop colours have channels from 0 to 1, the last being opacity: 0.6 here lets 40% of the
    /// screen's own light through.
    /// </summary>
    private static readonly Color Dim60 = new(0, 0, 0, 0.6f);
    private static readonly Color Dim40 = new(0, 0, 0, 0.4f);
    private static readonly Color Dim30 = new(0, 0, 0, 0.3f);
    /// <summary>
    /// Zero opacity leaves the real screen visible, which the `CopyInvisible` steps depend on:
    /// their copy of the control can't be seen, so the player looks at the real one.
    /// </summary>
    private static readonly Color ClearWhite = new(1, 1, 1, 0);
    private static readonly Color ClearBlack = new(0, 0, 0, 0);

    /// <summary>
    /// These names are looked up among the guide sprites. The sprite gives the window its shape and
    /// is set to native size, so a different name can also change how much of the screen the window
    /// shows.
    /// </summary>
    private const string Checked = "mask_checked";
    private const string Play = "mask_play";
    /// <summary>
    /// The `Full` steps use this one, and their hit area takes the window's size, so the sprite
    /// also decides how large a spot the player can tap there.
    /// </summary>
    private const string Round = "mask_achievement";
    private const string Award = "mask_award";

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Mask position and arrow form a pair, since only their difference survives when the window
    /// follows its control. In FirstFood, (-209, 36) minus (-201, -20) is (-8, 56); direction 4
    /// keeps just the 56, so a window at (-180, -20) puts the arrow at (-180, 36). A step with
    /// `None` has no window, so its tap mode must be `TapAdvances` or `TapCloses`, or no tap could
    /// leave it. Names matter beyond this table: `AddMaskChild` recognises the `Full` steps by
    /// name, and recorded steps are stored under theirs.
    /// </summary>
    private static readonly TutorialStep[] All =
    [
        new("Welcome", true, None, TapAdvances, 0, "FirstBtn",
            Dim60, V(-128, 140), V(408, 177), V(110, -155), V(408, 177),
            null, null, null, null, 0, V(0, 0)),
        new("FirstBtn", true, CopyOpaque, TapIgnored, 1, "",
            ClearWhite, V(-150, 86), V(330, 125), V(75, -130), V(330, 125),
            V(180, -235), Checked, null, new Color(1, 1, 1, 0.4f), 4, V(115, -120)),
        // Below the start panel, pointing up at its button: the panel's target and text stay clear.
        new("LevelStartBtn", true, CopyOpaque, TapIgnored, 2, null,
            Dim30, V(-175, -330), V(250, 80), V(215, 10), V(250, 80),
            V(0, -90), Play, true, Color.White, 2, V(0, -165)),
        new("FirstPerson", true, None, TapCloses, 3, null,
            ClearWhite, V(-210, 322), V(328, 115), V(70, -120), V(285, 115),
            null, null, null, null, 0, V(0, 0)),
        new("FirstRamenView", true, CopyInvisible, TapIgnored, 4, null,
            ClearWhite, V(-222, 414), V(250, 95), V(45, -100), V(240, 90),
            V(80, 288), Round, false, null, 1, V(-18, 305)),
        // The workbench steps talk about the order strip along the counter's front and the customer:
        // the guide stands above the strip, beside the customer, and the arrow stays under the strip.
        new("FirstFood", true, CopyInvisible, TapIgnored, 5, null,
            ClearWhite, V(-232, 300), null, null, null,
            V(-201, -20), Round, false, null, 4, V(-209, 36)),
        new("SecondFood", true, CopyInvisible, TapIgnored, 6, null,
            ClearWhite, V(-232, 300), V(250, 95), V(45, -120), V(240, 70),
            V(-163, -107), Round, false, null, 4, V(-155, -30)),
        new("SoupFood", true, CopyInvisible, TapIgnored, 7, null,
            ClearWhite, V(-232, 300), V(250, 65), V(45, -120), V(240, 60),
            V(224, -135), Round, false, null, 4, V(229, -35)),
        new("CompleteFood", true, Full, TapIgnored, 8, null,
            ClearWhite, V(-197, 235), V(250, 65), V(45, -120), V(240, 60),
            V(77, 145), Round, false, null, 1, V(10, 125)),
        new("GetCoin", true, Full, TapIgnored, 9, null,
            ClearBlack, V(-197, 260), V(250, 85), V(45, -100), V(240, 80),
            V(77, 115), Round, false, null, 1, V(10, 130)) { Focus = "Guest_coin" },
        new("Achievement", true, DialogCopy, TapIgnored, 10, null,
            Dim40, V(80, -78), V(345, 135), V(56, -134), V(340, 135),
            V(-167, -221), Round, false, null, 3, V(-70, -215)) { Focus = "**/achievementBtn" },
        new("AchieveClaim", true, CopyShown, TapIgnored, 11, null,
            Dim40, V(-100, 60), V(380, 105), V(70, -120), V(370, 105),
            V(170, 85), Award, true, new Color(0.9137255f, 0.79607844f, 0.49411765f, 0.05f), 2, V(128, 15)),
        new("FirstDrink", false, None, TapAdvances, 12, "ClickDrink",
            ClearBlack, V(-177, 395), V(250, 95), V(35, -100), V(240, 90),
            null, null, null, null, 0, V(0, 0)),
        new("ClickDrink", false, CopyInvisible, TapIgnored, 13, "",
            ClearWhite, V(-190, 275), V(250, 75), V(35, -120), V(240, 70),
            V(-74, 0), Round, false, null, 4, V(-74, 89)),
        new("SendGuestDrink", true, Full, TapIgnored, 14, null,
            ClearBlack, V(-197, 270), V(250, 85), V(35, -100), V(240, 80),
            V(77, 115), Round, false, null, 1, V(10, 155)),
        new("UsedUp", true, CopyInvisible, TapIgnored, 15, null,
            null, V(-151, -280), V(303, 100), V(60, -110), V(295, 100),
            V(223, -340), Round, false, null, 1, V(110, -395)),
        new("UnlikeRamen", true, CopyInvisible, TapIgnored, 16, null,
            ClearWhite, V(-223, -135), V(250, 85), V(45, -110), V(240, 80),
            V(-173, -378), Round, false, null, 4, V(-174, -325)),
        new("NewItem1", true, DialogCopy, TapIgnored, 18, null,
            Dim40, V(-185, -250), V(250, 85), V(45, -110), V(240, 80),
            V(-24, -218), Checked, false, null, 2, V(-23, -315)) { Focus = "**/MenuBtn" },
        new("NewItem2", true, CopyInvisible, TapIgnored, 19, null,
            ClearWhite, V(-50, 350), V(250, 85), V(45, -110), V(240, 80),
            V(-239, 315), Round, false, null, 2, V(-240, 215)),
        new("UseSnack", true, CopyInvisible, TapIgnored, 19, null,
            ClearWhite, V(-120, 115), V(250, 85), V(45, -110), V(240, 80),
            V(182, -15), Round, false, null, 1, V(120, -18)),
    ];

    /// <summary>
    /// Built once from the finished table. Two steps sharing a name would make `ToDictionary` throw
    /// during type initialisation, which makes the whole class unusable, not just that step. Keys
    /// are case-sensitive, so "welcome" finds nothing.
    /// </summary>
    private static readonly Dictionary<string, TutorialStep> ByName = All.ToDictionary(s => s.Name);

    /// <summary>Every step, in the order of the script.</summary>
    public static IReadOnlyList<TutorialStep> Steps => All;

    /// <summary>The step of that name, or null for a name the script does not know.</summary>
    public static TutorialStep? Find(string name) => ByName.GetValueOrDefault(name);
}
