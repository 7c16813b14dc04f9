namespace RamenStall.State;

/// <summary>
/// The entries of the language files' "ResHints" section, in their order there (each entry's key is
/// the member's name): short lines the screens build around a number or a name. "{0}" in a line
/// stands for the number.
/// </summary>
public enum HintText
{
    /// <summary>An amount of coins: "{0} Coins".</summary>
    Coins,

    /// <summary>An ingredient's upgrade level below the top: "Lv:{0}/3".</summary>
    LevelOf,

    /// <summary>An ingredient at its top level.</summary>
    LevelMax,

    NotEnoughStars,
    NotEnoughCoins,
    NotEnoughCash,

    /// <summary>An order placed with nothing chosen.</summary>
    ChooseFirst,

    /// <summary>The ingredient reset's question, its cost and return captions and its answer.</summary>
    ResetQuestion,
    ItCosts,
    YouGetBack,
    ResetYes,
    Cancel,

    /// <summary>The language prompt's question and its "no".</summary>
    LanguageQuestion,
    NotNow,

    /// <summary>The language's own name in its own script ("中文" in the Chinese file).</summary>
    LanguageName,

    WindowTitle,

    /// <summary>The words under the round picture buttons (the result's, the pause dialog's, the settings' switches).</summary>
    ButtonMap,
    ButtonReplay,
    ButtonNext,
    ButtonCollection,
    ButtonSound,
    ButtonMusic,

    /// <summary>The settings' pages: sound and language, comfort, keys.</summary>
    SettingsGeneral,
    SettingsComfort,
    SettingsKeys,

    /// <summary>The comfort settings.</summary>
    ReduceMotion,
    TextSize,
    MoodShapes,
    HighContrast,

    /// <summary>A switch's two states.</summary>
    SwitchOn,
    SwitchOff,

    /// <summary>What each of the kitchen's keys plays, in the keys page.</summary>
    KeyBenchTop,
    KeyBenchMiddle,
    KeyBenchBottom,
    KeyYellowSoup,
    KeyRedSoup,
    KeyBucket,
    KeyTelephone,
    KeyCustomers,
    KeyCoins,
    KeyPause,

    /// <summary>How the focus keys work, and the prompt while a key is being chosen.</summary>
    KeyHelp,
    KeyPrompt,
    KeysReset,

    /// <summary>What shows when a gamepad comes or goes.</summary>
    PadConnected,
    PadDisconnected,
}
