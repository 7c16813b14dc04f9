/*
 * Drives the collection book through simulated taps and drags on the level scene and compares what
 * its rows show with GameData. A test opens the book through OpenBook, optionally setting
 * discovery flags in the static GameData, then taps a tab or a row's Lock and looks at the nodes
 * again. Rows are named Ach_0, Ach_1 and so on within the tab shown, so the same path means a
 * different entry after a tab change. The claim tests also follow the reward into the counters,
 * the badge and the save file, and the last two check the tutorial that leads to a claim.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The collection book on the real level scene: its tabs, its rows and the one-off claims.</summary>
[Collection(GameDataCollection.Name)]
public sealed class CollectionBookTests
{
    /// <summary>
    /// The setup action is where a test sets its GameData flags. The caller owns the returned world
    /// and must dispose it.
    /// </summary>
    private static GameWorld OpenBook(Action? setup = null)
    {
        GameWorld world = UpgradeDialogsTests.OpenMap(setup);
        UpgradeDialogsTests.Open(world, "AchievementBtn");
        return world;
    }

    /// <summary>
    /// Looked up afresh on each call, since turning a tab rebuilds the rows and a node kept from
    /// before may be destroyed.
    /// </summary>
    private static Node List(GameWorld world) => world.Find("**/AchievementPan/A_content/List");

    [Fact]
    public void A_new_player_finds_every_entry_undiscovered()
    {
        using GameWorld world = OpenBook();
        string[] captions = ["Ramen", "Drinks", "Customers"];
        for (int tab = 0; tab < 3; tab++)
        {
            world.Tap($"**/AchievementPan/Tab_{tab}");
            Node list = List(world);
            // 82 recipes, 15 drink rows (three drinks at five levels) and 8 customers.
            Assert.Equal(new[] { 82, 15, 8 }[tab], list.ChildCount);
            Assert.Equal(captions[tab], world.Find<Label>($"**/AchievementPan/Tab_{tab}/Caption").Text);
            Assert.Equal("collectionBtn_1", world.Find<Image>($"**/AchievementPan/Tab_{tab}").Sprite?.Name);
            Assert.All(list.Children, row =>
            {
                Assert.Equal(captions[tab], row.Find("Title")!.GetComponent<Label>()!.Text);
                Assert.Equal("xxx", row.Find("Cash_T")!.GetComponent<Label>()!.Text);
                Assert.Equal("xxx", row.Find("Point_T")!.GetComponent<Label>()!.Text);
                Assert.StartsWith("unknown", row.Find("Image")!.GetComponent<Image>()!.Sprite!.Name);
                // An undiscovered row has a Lock node without a ButtonScript, so there is nothing
                // on it to tap for a reward.
                Assert.Null(row.Find("Lock")!.GetComponent<ButtonScript>());
                Assert.False(row.Find("checkmark")!.ActiveSelf);
            });
        }
    }

    [Fact]
    public void A_discovered_ramen_pays_its_reward_once_and_the_badge_counts_down()
    {
        using GameWorld world = OpenBook(() =>
        {
            GameData.UpgradeRamenFlag[0] = true;
            GameData.UpgradeRamenFlag[1] = true;
            // The badge shows this counter, so it is set by hand to match the two flags above.
            GameData.AchievementCount = 2;
        });
        _RAMEN first = GameData.RamenList[0];
        Assert.Equal("2", world.Find<Label>("**/AchievementBtn/Badge/Count").Text);
        Assert.Equal("rslm1_1001", world.Find<Image>("**/Ach_0/Image").Sprite?.Name);
        Assert.Equal(GameData.RamenList[0].RamenPoint.ToString(), world.Find<Label>("**/Ach_0/Point_T").Text);

        world.Tap("**/Ach_0/Lock");
        // The counters equal the reward exactly, which holds only because both start at zero.
        // RamenCash goes to CashCount and RamenPoint to CoinCount.
        Assert.Equal((first.RamenCash, first.RamenPoint), (GameData.CashCount, GameData.CoinCount));
        Assert.True(world.Find("**/Ach_0/checkmark").ActiveSelf);
        Assert.False(world.Find("**/Ach_0/Lock").ActiveSelf);
        Assert.Equal(1, GameData.AchievementCount);
        Assert.Equal("1", world.Find<Label>("**/AchievementBtn/Badge/Count").Text);
        // Read back from disk with the world still open, so the claim must have been saved by the
        // tap itself.
        Assert.True(SaveStore.Load(world.DataDir)!.ClaimRamenFlag[0]);

        // The same button again, as a stray message: nothing more is paid.
        var book = world.Find<AchievementDlgController>("**/AchievementPan");
        // The handler is called directly because the claimed row's Lock is now inactive and could
        // not be tapped.
        book.ClaimBtnClick(world.Find<ButtonScript>("**/Ach_0/Lock"));
        Assert.Equal((first.RamenCash, first.RamenPoint, 1), (GameData.CashCount, GameData.CoinCount, GameData.AchievementCount));

        world.Tap("**/Ach_1/Lock");
        Assert.Equal(0, GameData.AchievementCount);
        // At zero the whole badge is hidden instead of showing a 0.
        Assert.False(world.Find("**/AchievementBtn/Badge").ActiveSelf);
    }

    [Fact]
    public void Drinks_and_customers_show_their_own_pictures()
    {
        using GameWorld world = OpenBook(() =>
        {
            // Every flag is needed, as an undiscovered entry shows an unknown picture instead of
            // its own.
            Array.Fill(GameData.UpgradeDrinkFlag, true);
            Array.Fill(GameData.UpgradeCustomerFlag, true);
        });
        world.Tap("**/AchievementPan/Tab_1");
        string[] drinks = List(world).Children.Select(r => r.Find("Image")!.GetComponent<Image>()!.Sprite?.Name ?? "none").ToArray();
        // Each drink at each of its five levels: row i is drink i / 5 + 1 at level i % 5 + 1.
        Assert.Equal(Enumerable.Range(0, 15).Select(i => $"drink_20{i / 5 + 1}{i % 5 + 1}"), drinks);

        world.Tap("**/AchievementPan/Tab_2");
        // Row i shows guest i + 1, so row 7 has guest_08_01.
        Assert.Equal("guest_08_01", world.Find<Image>("**/Ach_7/Image").Sprite?.Name);
        Assert.Equal("guest_01_01", world.Find<Image>("**/Ach_0/Image").Sprite?.Name);
    }

    /// <summary>
    /// Each height is 150 a row plus 100: 82 rows give 12400, 15 give 2350 and 8 give 1300. Each y
    /// is (600 - height) / 2, for example (600 - 2350) / 2 = -875, which keeps the top edge in
    /// place however long the list is.
    /// </summary>
    [Theory]
    [InlineData(0, 12400, -5900)]
    [InlineData(1, 2350, -875)]
    [InlineData(2, 1300, -350)]
    public void Each_tab_lays_its_list_out_from_the_top(int tab, float height, float y)
    {
        using GameWorld world = OpenBook();
        world.Tap($"**/AchievementPan/Tab_{tab}");
        Node list = List(world);
        Assert.Equal(new Vector2(566, height), list.Size);
        Assert.Equal(y, list.LocalPosition.Y);

        // Dragged hard either way, the list stops at its first and at its last row.
        Node view = list.Parent!;
        world.Run("drag 0 0 0 -3000 0.3");
        world.RunSeconds(1);
        // Y grows upwards, so a rectangle's Bottom (Y plus height) is its upper edge. The first
        // row's upper edge must rest at most 10 below the view's, after a second for the list to
        // settle.
        Assert.InRange(view.WorldRect.Bottom - list.Child(0).WorldRect.Bottom, 0f, 10f);
        world.Run("drag 0 -200 0 20000 0.3");
        world.RunSeconds(2);
        // Y is the lower edge, so this holds the last row just above the bottom of the view. The
        // 20200 units dragged are more than the longest list, 12400.
        Assert.InRange(list.Child(list.ChildCount - 1).WorldRect.Y - view.WorldRect.Y, 0f, 10f);
    }

    [Fact]
    public void The_claim_tutorial_points_at_the_first_ramen_claim_button()
    {
        using GameWorld world = OpenBook(() => GameData.UpgradeRamenFlag[0] = true);
        world.RunSeconds(1);
        Node claim = world.Find("**/Ach_0/Lock");
        Vector3 at = claim.WorldPosition;
        Assert.Equal(170f, at.X, 2f);
        Assert.Equal(85f, at.Y, 2f);

        var overlay = world.Find<TutorialController>("**/TutorialPanel");
        Assert.Equal("AchieveClaim", overlay.TutName);
        // Checked by identity: the overlay must hold this very node and its script, not another
        // row's Lock.
        Assert.Same(claim, overlay.m_tutBtn);
        Assert.Same(claim.GetComponent<ButtonScript>(), overlay.M_btnScript);
    }

    [Fact]
    public void A_tab_turned_before_the_claim_lesson_comes_brings_the_ramen_back_and_the_lesson_can_be_followed()
    {
        using GameWorld world = OpenBook(() => GameData.UpgradeRamenFlag[0] = true);
        world.Tap("**/AchievementPan/Tab_1");
        world.RunSeconds(1);

        var overlay = world.Find<TutorialController>("**/TutorialPanel");
        Assert.Equal("AchieveClaim", overlay.TutName);
        // Found only after the lesson has appeared, because the return to the ramen tab rebuilds
        // the rows.
        Node claim = world.Find("**/Ach_0/Lock");
        Assert.Same(claim, overlay.m_tutBtn);
        Assert.False(claim.IsDestroyed);

        // The window hands the tap to the rebuilt row's claim.
        world.RunFrames(1);
        // Tapped by position, so the touch goes through the tutorial window covering the screen,
        // as a player's would.
        world.Run($"tapat {claim.WorldPosition.X} {claim.WorldPosition.Y}");
        Assert.False(overlay.Node.ActiveSelf);
        Assert.True(GameData.ClaimRamenFlag[0]);
    }
}
