using System.Numerics;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Fits the design canvas (640 × 1136, y up, origin at its centre) into a window of any size:
/// one uniform scale, centred, with bars on the sides that do not match the canvas's aspect.
/// Maps design points to window pixels (y down, origin top left) and back.
/// </summary>
public readonly struct Letterbox
{
    public const float DesignWidth = 640f;
    public const float DesignHeight = 1136f;

    public Letterbox(float windowWidth, float windowHeight)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Scale = Math.Max(1e-4f, Math.Min(windowWidth / DesignWidth, windowHeight / DesignHeight));
        OffsetX = (windowWidth - DesignWidth * Scale) / 2;
        OffsetY = (windowHeight - DesignHeight * Scale) / 2;
    }

    public float WindowWidth { get; }
    public float WindowHeight { get; }

    /// <summary>Window pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>Window position of the canvas's top-left corner.</summary>
    public float OffsetX { get; }
    public float OffsetY { get; }

    public float ToScreenX(float x) => OffsetX + (x + DesignWidth / 2) * Scale;

    public float ToScreenY(float y) => OffsetY + (DesignHeight / 2 - y) * Scale;

    public Vector2 ToScreen(Vector2 design) => new(ToScreenX(design.X), ToScreenY(design.Y));

    public Vector2 ToDesign(Vector2 screen) =>
        new((screen.X - OffsetX) / Scale - DesignWidth / 2, DesignHeight / 2 - (screen.Y - OffsetY) / Scale);

    /// <summary>The window size that fits a screen while keeping the canvas's aspect (540 × 959 on a 1080-high screen).</summary>
    public static (int Width, int Height) FitWindow(int screenWidth, int screenHeight)
    {
        // Leave room for the task bar and title bar.
        float h = MathF.Floor(screenHeight * 0.888f);
        float w = MathF.Round(h * DesignWidth / DesignHeight);
        if (w > screenWidth * 0.95f)
        {
            w = MathF.Floor(screenWidth * 0.95f);
            h = MathF.Round(w * DesignHeight / DesignWidth);
        }
        return ((int)Math.Max(w, 180), (int)Math.Max(h, 320));
    }
}
