namespace RamenStall.App;

/// <summary>The run's advertising service; the desktop build has none to show.</summary>
public static class Adverts
{
    public static IAdvertService Service { get; set; } = new DesktopAdvertService();
}
