using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTests;

/// <summary>A stick push is one press of its direction until the stick comes back.</summary>
public class GamepadStickTests
{
    [Theory]
    [InlineData(0.2f, 0.1f, PadButton.None, PadButton.None)]
    [InlineData(0.7f, 0.1f, PadButton.None, PadButton.StickRight)]
    [InlineData(-0.1f, -0.9f, PadButton.None, PadButton.StickUp)]
    [InlineData(0.1f, 0.65f, PadButton.None, PadButton.StickDown)]
    // Easing off a little keeps the push; back near the middle ends it.
    [InlineData(0.4f, 0f, PadButton.StickRight, PadButton.StickRight)]
    [InlineData(0.2f, 0f, PadButton.StickRight, PadButton.None)]
    // A swing to another side is a press of that side.
    [InlineData(0.35f, -0.8f, PadButton.StickRight, PadButton.StickUp)]
    [InlineData(-0.8f, 0f, PadButton.StickRight, PadButton.StickLeft)]
    public void StickPushesHaveGive(float x, float y, PadButton held, PadButton expected) =>
        Assert.Equal(expected, WindowHost.StickDirection(x, y, held));
}
