using BenchmarkDotNet.Attributes;
using RamenStall.Engine;

namespace RamenStall.Bench;

/// <summary>
/// The kitchen's update while the bench is at its busiest: a bowl of thirteen ingredients cooking
/// with its bar, the hearts meter draining after a full-heart bonus, a star popping as the score
/// rises, the clock ticking. One invocation is a second of play (60 frames), started by a fresh
/// bowl; the figure is per frame, update only (no drawing).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class KitchenBenchBenchmarks
{
    private const int Frames = 60;

    private HeadlessHost _host = null!;
    private GameSceneController _game = null!;
    private FoodBtnScript[] _foods = [];

    [GlobalSetup]
    public void Setup()
    {
        Resources resources = BenchWorld.ReadContent();
        BenchWorld.SetKitchen(40, [1, 1, 1, 0, 2, 1, 1]);
        _host = new HeadlessHost(resources);
        _host.OpenScene("GameScene");
        _host.RunSeconds(4);
        _game = BenchWorld.Kitchen(_host);
        _foods = [.. _game.FoodBtn.Select(b => b.GetComponent<FoodBtnScript>()).OfType<FoodBtnScript>().Where(b => b.Type == FoodBtnScript.TypeFood)];
        if (_foods.Length != 13)
            throw new InvalidOperationException($"expected thirteen ingredients on the bench, got {_foods.Length}");
        BenchWorld.WarmUp(_host, FreshBowl);
    }

    /// <summary>A fresh bowl, outside the measured frames: the taps that fill it are events; the
    /// second of cooking, meters and star that follows is the steady cost.</summary>
    [IterationSetup]
    public void FreshBowl()
    {
        _game.Clock.SetSecondsLeft(70);
        _game.OnBucketBtnClick();
        foreach (FoodBtnScript food in _foods)
        {
            food.count = 10;
            _game.OnFoodBtnClick(food);
        }
        _game.OnSoupBtnClick(_game.SoupBtn[0].GetComponent<ButtonScript>()!);
        _game.SetCustomerHeart(GameSceneController.HeartCapacity);
        _game.SetCustomerScore(1);
        // The frame that shows the taps (the bar appearing, the bowl's first look) belongs to them.
        _host.RunFrames(1);
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "kitchen frame, a full bowl cooking, meters animating")]
    public int BusyBenchFrame()
    {
        _host.RunFrames(Frames);
        return _game.m_currentFoodList.Count;
    }
}
