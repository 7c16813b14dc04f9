/*
 * Checks how ButtonScript turns a tap into a sound and a call on its parent, and how NewScrollView
 * limits a scrolled node. Wire builds a panel with two listening behaviours and a button below it,
 * then steps a frame so the button can start. The tests tap that button and read its AudioSource
 * and what the Owner heard. The sound setting is the static GameData.SoundFlag, so tests that
 * depend on it set it themselves.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

[Collection(GameDataCollection.Name)]
public sealed class ButtonScriptTests : IDisposable
{
    private readonly HeadlessWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Its method name is the one the tests put in FunctionName, so Heard lists each button that
    /// was delivered, in order.
    /// </summary>
    public sealed class Owner : Behaviour
    {
        public List<ButtonScript> Heard { get; } = new();

        public void OnStartBtnClick(ButtonScript b) => Heard.Add(b);
    }

    /// <summary>
    /// Sits on the same panel with a handler of the same shape but another name, so a call sent to
    /// the wrong method would show in Other.
    /// </summary>
    public sealed class Bystander : Behaviour
    {
        public int Other;

        public void SomethingElse(ButtonScript b) => Other++;
    }

    private (ButtonScript Button, Owner Owner) Wire(string function)
    {
        Node panel = _world.Scene.NewRoot("MainPanel");
        Owner owner = panel.AddComponent<Owner>();
        panel.AddComponent<Bystander>();
        Node control = panel.AddChild("startBtn");
        control.Size = new Vector2(120, 60);
        control.AddComponent<Image>();
        ButtonScript button = control.AddComponent<ButtonScript>();
        button.Parent = panel;
        button.FunctionName = function;
        button.ButtonType = (int)BTNTYPE.UPGRADEBTN;
        button.ButtonName = "Achievement";
        // The first step comes after all the properties are set, so the button starts with its
        // parent and function name in place.
        _world.Host.Step();
        return (button, owner);
    }

    private static AudioSource Sound(ButtonScript b) => b.Node.GetComponent<AudioSource>()!;

    [Fact]
    public void A_start_prepares_a_flat_click_sound()
    {
        // Must be set before Wire, because the step in there starts the button and leaves its
        // AudioSource disabled when sound is off.
        GameData.SoundFlag = false;
        var (button, _) = Wire("OnStartBtnClick");
        AudioSource audio = Sound(button);
        Assert.Equal("sound/buttondown", audio.Clip!.ResourcePath);
        Assert.True(audio.CustomRolloff);
        Assert.Equal(360f, audio.Spread);
        Assert.Equal(3600f, audio.MaxDistance);
        Assert.False(audio.Enabled);
    }

    [Fact]
    public void A_tap_sounds_and_sends_itself_to_the_owner()
    {
        var (button, owner) = Wire("OnStartBtnClick");
        _world.Tap(button.Node);

        Assert.Equal(1, Sound(button).PlayCount);
        ButtonScript heard = Assert.Single(owner.Heard);
        Assert.Same(button, heard);
        // 6 is the number of BTNTYPE.UPGRADEBTN, which Wire stored in ButtonType.
        Assert.Equal(6, heard.ButtonType);
        Assert.Equal("Achievement", heard.ButtonName);
    }

    [Fact]
    public void The_sound_setting_counts_at_the_moment_of_the_tap()
    {
        var (button, owner) = Wire("OnStartBtnClick");
        // Changed after the button has started, so the tap itself has to look at the setting. The
        // owner is still called when the sound is off.
        GameData.SoundFlag = false;
        _world.Tap(button.Node);
        Assert.Equal(0, Sound(button).PlayCount);
        Assert.Single(owner.Heard);

        GameData.SoundFlag = true;
        _world.Tap(button.Node);
        Assert.Equal(1, Sound(button).PlayCount);
        Assert.Equal(2, owner.Heard.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchHandler")]
    public void Without_a_matching_handler_the_tap_only_sounds(string function)
    {
        var (button, owner) = Wire(function);
        var log = new MemoryLogSink();
        Log.Attach(log);
        try
        {
            _world.Tap(button.Node);
        }
        finally
        {
            // Detached even if the tap throws, so this sink does not go on collecting lines from
            // later tests.
            Log.Detach(log);
        }
        Assert.Equal(1, Sound(button).PlayCount);
        Assert.Empty(owner.Heard);
        Assert.Equal(0, button.Node.Parent!.GetComponent<Bystander>()!.Other);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(0, _world.Host.ErrorCount);
    }

    /// <summary>
    /// The lower limit is minY with its sign turned: 100 lets the content go down to -100, so -300
    /// becomes -100 and 50 stays. In the last row -1000 puts the lower limit at 1000, above the
    /// upper one, and the result is 900.
    /// </summary>
    [Theory]
    [InlineData(100, 900, -300, -100)]
    [InlineData(100, 900, 1200, 900)]
    [InlineData(100, 900, 50, 50)]
    [InlineData(-1000, 900, 0, 900)]  // crossed limits: the upper one wins
    public void Scrolled_content_stays_within_its_limits(int minY, int maxY, float y, float expected)
    {
        Node content = _world.Scene.NewRoot("Content");
        var scroll = content.AddComponent<NewScrollView>();
        scroll.minY = minY;
        scroll.maxY = maxY;
        content.LocalPosition = new Vector3(7, y, 3);
        _world.Host.Step();
        // Only Y is limited; X and Z must come through unchanged.
        Assert.Equal(new Vector3(7, expected, 3), content.LocalPosition);
    }
}
