namespace RamenStall.Bot;

/// <summary>How fast and how carefully the autoplayer plays.</summary>
/// <param name="Name">"casual" or "expert"</param>
/// <param name="TapGap">seconds between two taps, on average</param>
/// <param name="Jitter">the gap varies by up to this much either way</param>
/// <param name="SlipChance">chance that an ingredient tap takes a wrong ingredient (then thrown away with the bucket)</param>
internal sealed record BotSkill(string Name, float TapGap, float Jitter, double SlipChance)
{
    public static readonly BotSkill Casual = new("casual", 0.8f, 0.2f, 0.03);
    public static readonly BotSkill Expert = new("expert", 0.3f, 0.05f, 0);

    public static BotSkill Named(string name) => name == Expert.Name ? Expert : Casual;
}
