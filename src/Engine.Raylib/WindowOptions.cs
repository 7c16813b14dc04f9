namespace RamenStall.Engine.Raylib;

/// <summary>How the window host opens its window.</summary>
public sealed class WindowOptions
{
    public string Title { get; set; } = "Ramen Stall";

    /// <summary>Window size in window units; zero fits the window to the screen (540 × 959 on a 1080-high screen).</summary>
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>Sync presents to the display; off for benchmarks and frame-rate measurements.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>Frame cap for real-time play: -1 follows the monitor's refresh rate, 0 sets none besides vsync.</summary>
    public int TargetFps { get; set; } = -1;

    public bool Resizable { get; set; } = true;

    /// <summary>Open without showing the window (benchmarks); drawing and captures still work.</summary>
    public bool Hidden { get; set; }

    /// <summary>Log the frame rate and median frame time every two seconds and show it in a corner.</summary>
    public bool ShowFps { get; set; }

    /// <summary>Start sound (off for benchmarks and tests that want no device at all).</summary>
    public bool Audio { get; set; } = true;

    /// <summary>Folder of the font files; null: "fonts" under the resource root.</summary>
    public string? FontFolder { get; set; }

    /// <summary>Where to put the window (a previous run's placement); null fits it to the screen. Moved
    /// back onto a monitor when it would open off every one.</summary>
    public WindowPlacement? Placement { get; set; }

    /// <summary>A PNG for the window's icon (title bar, task bar); null or missing: the system's default.</summary>
    public string? IconPath { get; set; }
}
