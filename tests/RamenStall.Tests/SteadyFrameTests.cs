using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// A steady frame makes nothing new: no texts, digits, delegates or scheduler handles that the last
/// frame already had. Taps, a customer arriving or a meal starting are events and may allocate; the
/// frames that play them out may not.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class SteadyFrameTests
{
    private static long BytesPerFrame(HeadlessHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    [Fact]
    public void A_steady_map_frame_allocates_nothing()
    {
        using var map = new MapWorld();
        map.World.RunFrames(120);

        Assert.Equal(0, BytesPerFrame(map.World.Host, 600));
    }

    [Fact]
    public void A_full_counter_with_meals_and_a_bowl_cooking_allocates_nothing_per_frame()
    {
        using var counter = new CounterWorld(seed: 3);
        GameSceneController game = counter.Open(level: 140);
        // Level 140 seats a customer on every tick: four by eight seconds in.
        counter.RunUntil(8.5);
        GuestController[] guests = [.. Enumerable.Range(0, Counter.Places).Select(counter.At).OfType<GuestController>()];
        Assert.Equal(Counter.Places, guests.Length);

        void Busy()
        {
            game.Clock.SetSecondsLeft(70);
            foreach (GuestController g in guests)
                g.m_DeltaT = g.Time;
            // Two meals that end without paying (a drink is still wanted), a bowl on the soup, the
            // hearts meter full and draining, the score and its star rising.
            for (int i = 0; i < 2; i++)
            {
                guests[i].DRINKTYPE = 1;
                guests[i].F_ramen = true;
                guests[i].eatFlag = false;
                for (int step = 0; step < 12; step++)
                    guests[i].StartCoroutine(guests[i].EatAnimation(step));
            }
            game.OnBucketBtnClick();
            game.OnFoodBtnClick(game.FoodBtn[0].RequireComponent<FoodBtnScript>());
            game.OnSoupBtnClick(game.SoupBtn[0].RequireComponent<ButtonScript>());
            game.SetCustomerHeart(GameSceneController.HeartCapacity);
            game.SetCustomerScore(1);
        }

        // The first meal looks every bite's picture up once; the second shows what a steady kitchen costs.
        Busy();
        counter.Host.RunSeconds(2.5);
        Busy();
        counter.Host.RunFrames(3);

        Assert.Equal(0, BytesPerFrame(counter.Host, 60));
    }

    [Fact]
    public void The_result_counting_its_score_up_allocates_nothing_per_frame()
    {
        using var counter = new CounterWorld();
        GameSceneController game = counter.Open(level: 40);
        counter.RunUntil(4);
        game.m_getstars = 3;
        game.m_score = 30000;
        game.CloseGame();
        var dialog = game.CompletePanel.RequireComponent<CompletePanelController>();
        counter.Host.RunSeconds(1);
        int shown = dialog.ShownScore;

        long perFrame = BytesPerFrame(counter.Host, 60);

        Assert.InRange(dialog.ShownScore, shown + 1, dialog.TotalScore - 1);
        Assert.Equal(0, perFrame);
    }
}
