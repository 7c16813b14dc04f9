using System.Reflection;

namespace RamenStall.App;

/// <summary>The game's version, from the build (Directory.Build.props), with the source revision when
/// the build knew it: "1.0.0" or "1.0.0+1a2b3c4".</summary>
public static class AppVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        string v = typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? typeof(AppVersion).Assembly.GetName().Version?.ToString() ?? "unknown";
        int plus = v.IndexOf('+');
        return plus >= 0 && v.Length > plus + 8 ? v[..(plus + 8)] : v;
    }
}
