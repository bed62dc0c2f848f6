/*
 * Watches the reward animations frame by frame: coins, badges and single pictures that fly to a
 * counter and then close their panel. Most tests open a panel, call PlayAnim with a target and
 * count frames until the panel is dead; one goes through App.GiveReward to see several flights
 * overlap. The curve under the flights is checked on its own.
 */
namespace Tessel.Tests.Shell;

public class FlyTests
{
    /// <summary>
    /// Steps the game until the panel is dead and turns the frames into seconds. The limit of 600
    /// frames ends the loop for a panel that never closes, so the caller's time check fails instead
    /// of the test hanging.
    /// </summary>
    private static float SecondsUntilClosed(ShellGame game, Component panel)
    {
        int frames = 0;
        while (panel.Alive() is not null && frames < 600)
        {
            game.Step();
            frames++;
        }
        return frames * ShellGame.Frame;
    }

    [Fact]
    public void EightCoinsFlyToTheCounterAndThePanelClosesAfterTheLast()
    {
        var game = ShellGame.Start();
        var fly = game.Open<UI_CoinFlyAnim>(UIConfig.UI_CoinFlyAnim);
        Assert.Equal(8, fly._rtCoinList.Count);
        // Icons start at scale zero, so nothing is seen between opening the panel and PlayAnim.
        Assert.All(fly._rtCoinList, c => Assert.Equal(0, c.Node.LocalScale.X));
        var target = new Vector3(80, 1230, 0);
        fly.PlayAnim(target);
        float seconds = SecondsUntilClosed(game, fly);
        Assert.InRange(seconds, 1.88f, 1.96f);
        Assert.Null(game.UI.GetPanel<UI_CoinFlyAnim>(UIConfig.UI_CoinFlyAnim));
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void BadgesPopToThreeQuartersAndEndOnTheTarget()
    {
        var game = ShellGame.Start();
        var fly = game.Open<UI_BadgeFlyAnim>(UIConfig.UI_BadgeFlyAnim);
        var target = new Vector3(600, 200, 0);
        fly.PlayAnim(target);
        float biggest = 0;
        var last = fly._rtCoinList[^1];
        // The scale is zero before the pop as well as after the landing. While no icon has grown
        // yet, biggest is still 0 and keeps the loop going.
        while (last.Node.LocalScale.X > 0 || biggest == 0)
        {
            game.Step();
            foreach (var icon in fly._rtCoinList)
                biggest = MathF.Max(biggest, icon.Node.LocalScale.X);
        }
        Assert.Equal(0.75f, biggest, 3);
        Assert.Equal(target.XY(), last.LocalToWorld(Vector2.Zero), new Vector2Comparer());
    }

    [Fact]
    public void AFlyPanelWithoutIconsClosesWithinAFewFrames()
    {
        var game = ShellGame.Start();
        // Built by hand on a node without icons instead of being opened through the UI manager, so
        // OnShow has to be called here too.
        var fly = Kit.Fill("UI_CoinFlyAnim", game.UI._popRoot.Node).AddComponent<UI_CoinFlyAnim>();
        fly.OnShow(null);
        Assert.Empty(fly._rtCoinList);
        fly.PlayAnim(Vector3.Zero);
        // With no last icon to wait for, the panel must still close itself, or it would stay on
        // the screen for good.
        Assert.True(SecondsUntilClosed(game, fly) < 0.1f);
    }

    [Fact]
    public void ThePictureFliesInOnePointThreeSeconds()
    {
        var game = ShellGame.Start();
        var fly = game.Open<UI_ImageFly>(UIConfig.UI_ImageFly);
        Assert.Equal(0, fly.imgRT.Node.LocalScale.X);
        var sprite = SpriteMgr.Instance!.sp_power;
        fly.PlayAnim(sprite, new Vector3(500, 1200, 0));
        Assert.Same(sprite, fly._img.Sprite);
        Assert.InRange(SecondsUntilClosed(game, fly), 1.28f, 1.36f);
    }

    /// <summary>Energy and two items given together: energy and the first item fly at once, the second 0.3 s later,
    /// and each picture makes its whole 1.3 s course to its counter.</summary>
    [Fact]
    public void RewardsGivenTogetherEachFlyTheirWholeCourse()
    {
        using var game = Tessel.Tests.Screens.Home.HomeGame.Boot();
        game.UntilTouchable();
        var sprites = SpriteMgr.Instance!;
        var flights = new Dictionary<UI_ImageFly, (Sprite? Sprite, float Start, float End, Vector2 Last)>();
        var power = new Vector3(300, 1230, 0);
        var props = new Vector3(600, 1230, 0);
        App.Instance!.GiveReward([new(RewardID.Power, 1), new(RewardID.Prop_Bomb, 1), new(RewardID.Prop_Hammer, 1)], Vector3.Zero, power, props);
        var open = new List<UI_ImageFly>();
        // The second item starts at 0.3 s and flies 1.3 s, so the watch must run beyond 1.6 s to
        // see each flight end.
        for (int frame = 0; frame < 150; frame++)
        {
            open.Clear();
            UIMgr.Instance!._popRoot.Node.GetComponentsInChildren(open);
            foreach (var fly in open)
            {
                float now = frame * ShellGame.Frame;
                // The first sighting fixes the start, which later frames carry over as Item2; the
                // end and the position are overwritten each frame, so they hold the last frame in
                // which the panel was alive.
                var seen = flights.TryGetValue(fly, out var known) ? known : (fly._img.Sprite, now, now, Vector2.Zero);
                flights[fly] = (fly._img.Sprite, seen.Item2, now, fly.imgRT.LocalToWorld(Vector2.Zero));
            }
            game.Step();
        }
        // Flights are told apart by their picture. ToDictionary throws on a repeated key, so two
        // flights with the same sprite fail here.
        var byIcon = flights.Values.ToDictionary(f => f.Sprite!);
        Assert.Equal(3, flights.Count);
        foreach (var (icon, start, target) in new[]
        {
            (sprites.sp_power, 0f, power), (sprites.sp_propBomb, 0f, props), (sprites.sp_propHammer, 0.3f, props),
        })
        {
            var flight = byIcon[icon!];
            Assert.InRange(flight.Start, start - 0.05f, start + 0.05f);
            Assert.InRange(flight.End - flight.Start, 1.25f, 1.36f);
            // The position was sampled before the step that closed the panel, so it is compared
            // within half a unit and not exactly.
            Assert.True(Vector2.Distance(target.XY(), flight.Last) < 0.5f, $"ended at {flight.Last}, not {target}");
        }
    }

    [Fact]
    public void ACurveBowsToTheLeftOfItsWayAndHasNoBowWithoutOne()
    {
        // The way runs along +X, so its left is +Y: both control points are lifted by 100, from
        // (0, 0) to (0, 100) and from (100, 0) to (100, 100).
        var curve = FlyCurve.Make(Vector2.Zero, new Vector2(100, 0), 100, 100);
        Assert.Equal(new Vector2(0, 100), curve.Control1);
        Assert.Equal(new Vector2(100, 100), curve.Control2);
        Assert.True(curve.At(0.5f).Y > 0);
        // The two points differ by about a millionth, too little to give a direction. The control
        // point then stays on the start instead of being thrown 100 units aside.
        var still = FlyCurve.Make(new Vector2(5, 5), new Vector2(5, 5.000001f), 100, 100);
        Assert.Equal(new Vector2(5, 5), still.Control1);
        Assert.Equal(new Vector2(5, 5), still.At(0.5f), new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Equality within a tolerance fits no real hash, and values that are equal must share one,
        /// so all get the same.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
