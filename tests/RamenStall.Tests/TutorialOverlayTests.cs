/*
 * Tests the tutorial overlay on a stage built afresh for each test: a canvas with an Owner that
 * records what it hears, a button, a food control and a tappable customer. Show starts a step on a
 * target and TapAt queues a tap and runs a frame. The tests then check whether the overlay is
 * still open and whether the real control's script or the customer got the tap. Finished and
 * running steps are followed through GameData.TutorialText, and arrow and speech box through their
 * positions.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The tutorial overlay on a small stage: one button, one workbench-style control and one
/// customer-like node under a canvas, with the overlay template on top of them.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class TutorialOverlayTests : IDisposable
{
    private readonly GameWorld _world = GameWorld.WithContent();
    private readonly Owner _owner;
    private readonly Node _button;
    private readonly Node _food;
    private readonly Node _customer;
    private readonly TutorialController _overlay;

    public sealed class Owner : Behaviour
    {
        /// <summary>
        /// Keeps the script instances in order, repeats included, so a test can tell a control's
        /// own script from a copy and one call from two.
        /// </summary>
        public List<object> Heard { get; } = new();

        /// <summary>
        /// Reached by name through the button's FunctionName, with the canvas as the node that
        /// holds this component.
        /// </summary>
        public void OnPlayBtnClick(ButtonScript b) => Heard.Add(b);

        public void OnFoodBtnClick(FoodBtnScript f) => Heard.Add(f);
    }

    public sealed class Customer : Behaviour, ITapHandler
    {
        public int Taps;

        public void OnTap() => Taps++;
    }

    public TutorialOverlayTests()
    {
        Scene scene = _world.Host.OpenEmptyScene();
        Node canvas = scene.NewRoot("Canvas");
        // Coordinates start at the centre, so the screen runs from -320 to 320 across and -568 to
        // 568 up; the speech box limits rely on this.
        canvas.Size = new Vector2(640, 1136);
        _owner = canvas.AddComponent<Owner>();

        _button = Control(canvas, "PlayBtn", new Vector2(100, -200), new Vector2(120, 60));
        ButtonScript play = _button.AddComponent<ButtonScript>();
        (play.Parent, play.FunctionName) = (canvas, nameof(Owner.OnPlayBtnClick));
        // Gives the button a child, so the check on the children of its copy has something to look
        // at.
        _button.AddChild("Word").AddComponent<Image>();

        _food = Control(canvas, "Food_101", new Vector2(-200, -20), new Vector2(90, 90));
        FoodBtnScript food = _food.AddComponent<FoodBtnScript>();
        (food._Parent, food._FunctionName, food.count) = (canvas, nameof(Owner.OnFoodBtnClick), 5);

        _customer = Control(canvas, "Guest", new Vector2(80, 150), new Vector2(150, 180));
        _customer.AddComponent<Customer>();

        Node panel = _world.Resources.LoadTemplate("Prefabs/TutorialPanel")!.Instantiate(canvas);
        // The panel starts hidden; ShowStep is what makes it active, and Shown reads that same
        // flag.
        panel.SetActive(false);
        _overlay = panel.GetComponent<TutorialController>()!;
        _world.RunFrames(1);
    }

    public void Dispose() => _world.Dispose();

    private static Node Control(Node parent, string name, Vector2 at, Vector2 size)
    {
        Node n = parent.AddChild(name);
        (n.LocalPosition, n.Size) = (new Vector3(at, 0), size);
        n.AddComponent<Image>();
        return n;
    }

    /// <summary>
    /// If both scripts are given, food wins. Passing frame: false lets a test read positions before
    /// the arrow has begun to move.
    /// </summary>
    private void Show(string step, Node? target, ButtonScript? button = null, FoodBtnScript? food = null, bool frame = true)
    {
        // The cast gives both sides of ?? a common type.
        _overlay.ShowStep(step, target, (Component?)food ?? button);
        if (frame)
            _world.RunFrames(1);
    }

    private void TapAt(Vector2 point)
    {
        _world.Host.QueueTap(point);
        _world.RunFrames(1);
    }

    private void TapAt(Node node) => TapAt(new Vector2(node.WorldPosition.X, node.WorldPosition.Y));

    private bool Shown => _overlay.Node.ActiveSelf;

    [Fact]
    public void In_tap_mode_9_only_the_window_reacts_and_the_control_hears_the_tap_once_with_its_own_script()
    {
        ButtonScript play = _button.GetComponent<ButtonScript>()!;
        Show("LevelStartBtn", _button, play);

        // The window stands over the control, the copy fills its middle and answers only to the overlay.
        Assert.Equal(_button.WorldPosition, _overlay.MaskImage.WorldPosition);
        Node copy = Assert.Single(_overlay.MaskImage.Children);
        Assert.Equal(_button.Size, copy.Size);
        ButtonScript relay = Assert.Single(copy.Components.OfType<ButtonScript>());
        // The copy's button calls the overlay rather than the owner, so the overlay can close
        // itself before or after passing the tap on.
        Assert.Equal((nameof(TutorialController.OnTutBtnMethod), 2), (relay.FunctionName, relay.LevelIndex));
        Assert.All(copy.Children, c => Assert.True(c.ActiveSelf));
        Assert.Equal(9, _overlay._TutIndex);

        // One tap on empty stage and one on another control: both fall outside the window, so the
        // overlay stays and the owner hears nothing.
        TapAt(new Vector2(-200, 400));
        TapAt(_food);
        Assert.True(Shown);
        Assert.Empty(_owner.Heard);

        TapAt(_button);
        Assert.False(Shown);
        // Same, not Equal: the owner must receive the real button's script, and only once, not the
        // relay on the copy.
        Assert.Same(play, Assert.Single(_owner.Heard));
    }

    [Fact]
    public void A_workbench_control_hears_its_own_script_with_its_selection_changed_as_by_a_real_tap()
    {
        FoodBtnScript food = _food.GetComponent<FoodBtnScript>()!;
        Show("FirstFood", _food, food: food);
        Node copy = Assert.Single(_overlay.MaskImage.Children);
        // The copy carries no food script and its picture is fully transparent, so it is the real
        // control that shows and changes its selection.
        Assert.Empty(copy.Components.OfType<FoodBtnScript>());
        Assert.Equal(0f, copy.GetComponent<Image>()!.Color.A);

        TapAt(_food);
        Assert.False(Shown);
        Assert.Same(food, Assert.Single(_owner.Heard));
        Assert.True(food.clickFlag);
    }

    [Fact]
    public void A_full_window_taps_the_customer_under_it()
    {
        var customer = _customer.GetComponent<Customer>()!;
        Show("GetCoin", _customer);
        Node area = Assert.Single(_overlay.MaskImage.Children);
        // The customer has no button or food script to pass, so the window holds one area of its
        // full size, and a tap on it goes to the customer's OnTap.
        Assert.Equal(_overlay.MaskImage.Size, area.Size);
        Assert.Equal(Vector3.Zero, area.LocalPosition);

        TapAt(_customer);
        Assert.False(Shown);
        Assert.Equal(1, customer.Taps);
        Assert.Empty(_owner.Heard);
    }

    [Fact]
    public void Tap_mode_99_closes_on_any_tap_and_mode_0_leads_on_to_the_next_step()
    {
        Show("FirstPerson", null);
        // Without a target there is nothing to frame, so the window's parent is hidden and a tap
        // anywhere closes the step.
        Assert.False(_overlay.MaskImage.Parent!.ActiveSelf);
        TapAt(new Vector2(250, -500));
        Assert.False(Shown);

        Show("Welcome", _button, _button.GetComponent<ButtonScript>());
        // While Welcome is showing, TutName already holds the step that follows it.
        Assert.Equal("FirstBtn", _overlay.TutName);
        TapAt(_button);
        Assert.True(Shown);
        // One tap moved on to FirstBtn, which runs in mode 9 and names no follower. The overlay
        // remained open throughout.
        Assert.Equal(("", 9), (_overlay.TutName, _overlay._TutIndex));
        Assert.True(_overlay.MaskImage.Parent!.ActiveSelf);
        // Steps are recorded when shown, not when closed: FirstBtn is listed while it is still
        // waiting for its tap.
        Assert.Equal(["FirstPerson", "Welcome", "FirstBtn"], GameData.TutorialText);
        Assert.True(_world.Logged.Contains("This is First level select line"));
    }

    [Theory]
    [InlineData("Welcome", 0, 0f)]
    [InlineData("AchieveClaim", 2, 10f)]
    [InlineData("SoupFood", 4, 10f)]
    public void The_arrow_swings_ten_units_each_way_along_its_direction_or_hides(string step, int direction, float swing)
    {
        // No frame is run, so the first offset is read at the very start of the swing.
        Show(step, _button, _button.GetComponent<ButtonScript>(), frame: false);
        Node arrow = _overlay.Guide_Arrow;
        Assert.Equal(direction != 0, arrow.ActiveSelf);
        if (direction == 0)
            return;
        // The tween stores only its two ends, so the resting place is their midpoint: ends at 90
        // and 110 give 100, with offsets of -10 and 10.
        Vector3 rest = (arrow.GetComponent<TweenPosition>()!.From + arrow.GetComponent<TweenPosition>()!.To) / 2;
        float Offset() => arrow.LocalPosition.Y - rest.Y;
        Assert.Equal(-swing, Offset(), 0.5f);
        // Half a second takes the arrow from one end to the other, and a second half brings it
        // back; X must not move, since directions 2 and 4 swing vertically.
        _world.RunSeconds(0.5f);
        Assert.Equal(swing, Offset(), 0.5f);
        _world.RunSeconds(0.5f);
        Assert.Equal(-swing, Offset(), 0.5f);
        Assert.Equal(arrow.LocalPosition.X, rest.X);
    }

    /// <summary>
    /// Taken from the script itself, so a step added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> StepNames => new(TutorialSteps.Steps.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(StepNames))]
    public void The_speech_box_stays_16_units_inside_the_screen(string step)
    {
        // Every step after the one before it, as the script runs them: a step may keep its box.
        foreach (TutorialStep before in TutorialSteps.Steps.TakeWhile(s => s.Name != step))
            Show(before.Name, _button, _button.GetComponent<ButtonScript>(), frame: false);
        // Shown last, after its predecessors have left the box where they put it; otherwise a step
        // that keeps its box would be tested in the wrong place.
        Show(step, _button, _button.GetComponent<ButtonScript>(), frame: false);
        RamenStall.Engine.RectangleF box = _overlay.GuideBox.WorldRect;
        // With a margin of 16 the box must lie between -304 and 304 across and, below, between
        // -552 and 552 up; the 0.01 allows for rounding.
        Assert.True(box.X >= -320 + TutorialController.BoxMargin - 0.01f && box.Right <= 320 - TutorialController.BoxMargin + 0.01f, $"{step}: box from x {box.X} to {box.Right}");
        Assert.True(box.Y >= -568 + TutorialController.BoxMargin - 0.01f && box.Bottom <= 568 - TutorialController.BoxMargin + 0.01f, $"{step}: box from y {box.Y} to {box.Bottom}");
    }

    [Theory]
    [InlineData("NewItem1")]
    [InlineData("Achievement")]
    public void On_a_dialog_copy_the_arrow_swings_about_its_own_place_beside_the_window(string step)
    {
        // A target without a script is the dialog case: the window follows the control instead of
        // the place written in the step.
        Show(step, _button, frame: false);
        TutorialStep script = TutorialSteps.Find(step)!;
        TweenPosition swing = _overlay.Guide_Arrow.GetComponent<TweenPosition>()!;
        Vector3 rest = (swing.From + swing.To) / 2;
        // Measured from the window, so the comparison with the step's own arrow and mask positions
        // holds wherever the window was moved.
        Vector2 fromWindow = new Vector2(rest.X, rest.Y) - new Vector2(_overlay.MaskImage.LocalPosition.X, _overlay.MaskImage.LocalPosition.Y);
        Vector2 standard = script.Arrow - script.MaskPos!.Value;
        // Along the way it points the arrow keeps the step's distance from the window.
        if (script.Direction is 2 or 4)
            Assert.Equal(standard.Y, fromWindow.Y, 0.5f);
        else
            Assert.Equal(standard.X, fromWindow.X, 0.5f);
    }

    [Fact]
    public void A_step_whose_control_is_gone_leaves_no_window_on_nothing_and_waits_for_another_time()
    {
        // The variable still refers to the destroyed node, so the overlay gets a target that is
        // not null but no longer on the stage.
        _button.Destroy();
        Show("UsedUp", _button, _button.GetComponent<ButtonScript>());
        Assert.False(Shown);
        // Not being recorded is what leaves the step free to be shown later.
        Assert.DoesNotContain("UsedUp", GameData.TutorialText);
    }

    [Fact]
    public void A_step_the_script_does_not_know_changes_nothing()
    {
        Show("LevelStartBtn", _button, _button.GetComponent<ButtonScript>());
        Vector3 guide = _overlay.Guide_girl.LocalPosition;
        Show("Farewell", _food);
        Assert.Equal(guide, _overlay.Guide_girl.LocalPosition);
        // The unknown name is taken over, but the guide's place and the tap mode of the step
        // before it remain.
        Assert.Equal("Farewell", _overlay.TutName);
        Assert.Equal(9, _overlay._TutIndex);
    }
}
