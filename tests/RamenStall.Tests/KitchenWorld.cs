using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The real kitchen scene in a <see cref="GameWorld"/> with its content loaded. <see cref="Open"/>
/// sets the level and the kitchen up in the game state; the test may change the state further
/// before <see cref="Begin"/> opens the scene and runs its first frame (the level's setup).
/// </summary>
public sealed class KitchenWorld : IDisposable
{
    public GameWorld World { get; } = GameWorld.WithContent();

    public HeadlessHost Host => World.Host;

    public MemoryLogSink Logged => World.Logged;

    public GameSceneController Controller { get; private set; } = null!;

    /// <summary>Engine time now.</summary>
    public double Now => Host.ManualClock.CurrentTime;

    /// <summary>A player at <paramref name="level"/> with the starting kitchen upgrades and kitchen level <paramref name="kitchen"/>.</summary>
    public KitchenWorld Open(int level = 3, int kitchen = 1)
    {
        GameData.Can_Size = new Vector2(GameData.DesignWidth, GameData.DesignHeight);
        GameData.LevelIndex = level;
        GameData.LastLevelIndex = level;
        GameData.KitchenUpgrade = [1, 1, 1, 0, 0, 1, kitchen];
        return this;
    }

    /// <summary>Opens the kitchen; its first frame sets the level up.</summary>
    public GameSceneController Begin()
    {
        World.Load("GameScene");
        Controller = World.Find<GameSceneController>("**/GameControllerPanel");
        return Controller;
    }

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>Every customer leaves the counter at once, as if each had walked off.</summary>
    public void EmptyCounter()
    {
        for (int place = 0; place < Counter.Places; place++)
        {
            if (Controller.Counter.At(place) is Node guest)
            {
                Controller.FreePlace(place, guest);
                guest.Destroy();
            }
        }
    }

    /// <summary>A tap on the node's centre, routed like a real pointer.</summary>
    public void Tap(Node node)
    {
        Vector3 p = node.WorldPosition;
        Host.QueueTap(new Vector2(p.X, p.Y));
        Host.Step();
    }

    /// <summary>Taps the workbench button of ingredient <paramref name="food"/>.</summary>
    public void TapFood(int food) => Tap(Slot(food).Node);

    public FoodBtnScript Slot(int food) =>
        Controller.FoodBtn.Select(b => b.GetComponent<FoodBtnScript>()).First(b => b is { Type: FoodBtnScript.TypeFood } && b.FoodName == food)!;

    public void TapYellowSoup() => Tap(Controller.SoupBtn[0]);

    /// <summary>Taps the ingredients in this order, then pours the yellow soup.</summary>
    public void Cook(params int[] foods)
    {
        foreach (int f in foods)
            TapFood(f);
        TapYellowSoup();
    }

    /// <summary>Names of the ingredient pictures in the bowl, in drawing order.</summary>
    /// <summary>The toppings' pictures in the bowl (the broth lies under them, as the bowl's first child).</summary>
    public string[] BowlPictures => Controller.Bowl.Children.Where(c => c != Controller.SoupInBowl).Select(c => c.Name).ToArray();

    public string? BowlSprite => Controller.Bowl.GetComponent<Image>()!.Sprite?.Texture.ResourcePath;

    public void Dispose() => World.Dispose();
}
