using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Map;

/// <summary>
/// The settings panel's three pages behind tabs under its title: the general page (sound, music
/// and language, the panel's own nodes), the comfort page (reduce motion, text size, moods as
/// shapes, a high-contrast outline) and the keys page (run by its own component). The panel opens
/// on the general page. A comfort choice takes effect at once and is kept in the settings file.
/// </summary>
public sealed class SettingPages : Behaviour
{
    public Node? Tabs;
    public Node? ComfortPage;
    public Node? KeysPage;

    /// <summary>The page shown: 0 general, 1 comfort, 2 keys.</summary>
    public int Page;

    private static readonly string[] GeneralNodes = ["Sound", "Music", "LanguageTitle", "English", "China", "Arab"];
    private static readonly string[] TabNames = ["TabGeneral", "TabComfort", "TabKeys"];
    private static readonly string[] Switches = ["ReduceMotion", "MoodShapes", "HighContrast"];

    private const float RowPitch = 110f;

    /// <summary>Builds the tabs and the comfort rows in the player's language and shows the general page.</summary>
    public void Open()
    {
        BuildTabs();
        BuildComfort();
        Show(0);
    }

    private void BuildTabs()
    {
        if (Tabs == null)
            return;
        HintText[] words = [HintText.SettingsGeneral, HintText.SettingsComfort, HintText.SettingsKeys];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // Tabs read in the language's direction.
            float x = (i - 1) * 172f * (GameData.IsArabic ? -1 : 1);
            Widgets.Button(Resources, Tabs, TabNames[i], new Vector2(x, 0), new Vector2(164, 50), Widgets.Grey, GameData.Hint(words[i]), 20, Node, nameof(OnSettingTabClick))
                .LevelIndex = i;
        }
    }

    private void BuildComfort()
    {
        if (ComfortPage == null)
            return;
        float side = GameData.IsArabic ? -1 : 1;
        HintText[] captions = [HintText.ReduceMotion, HintText.TextSize, HintText.MoodShapes, HintText.HighContrast];
        string[] rows = ["ReduceMotion", "TextSize", "MoodShapes", "HighContrast"];
        for (int r = 0; r < rows.Length; r++)
        {
            Node row = ComfortPage.FindChild(rows[r]) ?? ComfortPage.AddChild(rows[r]);
            row.LocalPosition = new Vector3(0, 190 - r * RowPitch, 0);
            row.Size = new Vector2(480, 80);
            Widgets.Caption(row, "Caption", new Vector2(-118 * side, 0), new Vector2(240, 70), GameData.Hint(captions[r]), 22, wrap: true);
            if (rows[r] == "TextSize")
            {
                for (int i = 0; i < PlayerSettings.TextSizes.Length; i++)
                {
                    int size = PlayerSettings.TextSizes[i];
                    Widgets.Button(Resources, row, "Size_" + size, new Vector2((136 + (i - 1) * 74) * side, 0), new Vector2(70, 52), Widgets.Grey,
                        size.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", 18, Node, nameof(OnTextSizeClick)).LevelIndex = size;
                }
            }
            else
            {
                Widgets.Button(Resources, row, "Switch", new Vector2(136 * side, 0), new Vector2(150, 56), Widgets.Grey, "", 22, Node, nameof(OnComfortSwitchClick))
                    .ButtonName = rows[r];
            }
        }
        ShowComfort();
    }

    /// <summary>Shows one page and marks its tab.</summary>
    public void Show(int page)
    {
        Page = Math.Clamp(page, 0, TabNames.Length - 1);
        Node panel = Node;
        foreach (string name in GeneralNodes)
            panel.FindChild(name)?.SetActive(Page == 0);
        ComfortPage?.SetActive(Page == 1);
        KeysPage?.SetActive(Page == 2);
        if (Tabs == null)
            return;
        for (int i = 0; i < TabNames.Length; i++)
            if (Tabs.FindChild(TabNames[i]) is Node tab)
                Widgets.Look(Resources, tab, i == Page ? Widgets.Blue : Widgets.Grey);
    }

    public void OnSettingTabClick(ButtonScript button) => Show(button.LevelIndex);

    public void OnComfortSwitchClick(ButtonScript button)
    {
        switch (button.ButtonName)
        {
            case "ReduceMotion":
                PlayerSettings.Change(reduceMotion: !PlayerSettings.ReduceMotion);
                break;
            case "MoodShapes":
                PlayerSettings.Change(moodShapes: !PlayerSettings.MoodShapes);
                break;
            case "HighContrast":
                PlayerSettings.Change(highContrast: !PlayerSettings.HighContrast);
                break;
        }
        ShowComfort();
    }

    public void OnTextSizeClick(ButtonScript button)
    {
        PlayerSettings.Change(textSize: button.LevelIndex);
        ShowComfort();
    }

    /// <summary>Each switch shows its state (green "On", grey "Off"); the chosen text size is blue.</summary>
    private void ShowComfort()
    {
        if (ComfortPage == null)
            return;
        bool[] states = [PlayerSettings.ReduceMotion, PlayerSettings.MoodShapes, PlayerSettings.HighContrast];
        for (int i = 0; i < Switches.Length; i++)
        {
            if (ComfortPage.Find(Switches[i] + "/Switch") is not Node sw)
                continue;
            Widgets.Look(Resources, sw, states[i] ? Widgets.Green : Widgets.Grey);
            Widgets.SetWord(sw, GameData.Hint(states[i] ? HintText.SwitchOn : HintText.SwitchOff));
        }
        foreach (int size in PlayerSettings.TextSizes)
            if (ComfortPage.Find("TextSize/Size_" + size.ToString(System.Globalization.CultureInfo.InvariantCulture)) is Node b)
                Widgets.Look(Resources, b, size == PlayerSettings.TextSize ? Widgets.Blue : Widgets.Grey);
    }
}
