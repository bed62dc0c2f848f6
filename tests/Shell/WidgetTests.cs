/*
 * Checks the interface widgets and the SpriteMgr that feeds them: reward icons, avatars and
 * borders, state and toggle controls, the effect button, and frame and loop animations. Each test
 * starts a ShellGame, builds small nodes with Kit.Box, adds the component and sets its fields by
 * hand. Asset loads, input and animation move on only as the test steps or runs the game, so what
 * is asserted before and after a step is part of the check.
 */
namespace Tessel.Tests.Shell;

public class WidgetTests
{
    /// <summary>
    /// Builds a reward widget under the pop-up root. The icon and text are wired here because Init
    /// writes to both, so call this before Init.
    /// </summary>
    private static SpriteWithText Reward(ShellGame game)
    {
        var node = Kit.Box("Reward", 100, 100, game.UI._popRoot.Node);
        var widget = node.AddComponent<SpriteWithText>();
        widget._imgIcon = Kit.Box("Icon", 80, 80, node).AddComponent<Image>();
        widget._lbText = Kit.Box("Count", 80, 30, node).AddComponent<Text>();
        return widget;
    }

    /// <summary>
    /// Timed rewards show their count as minutes with an m, the others as X and the count.
    /// </summary>
    [Theory]
    [InlineData(RewardID.Infinite_Power, 30, "30m")]
    [InlineData(RewardID.Prop_Infinite_Sandglass, 15, "15m")]
    [InlineData(RewardID.Coin, 500, "X500")]
    [InlineData(RewardID.WeekCard, 1, "X1")]
    public void ARewardShowsItsIconAndCount(RewardID id, int count, string label)
    {
        var game = ShellGame.Start();
        var widget = Reward(game);
        widget.Init(new RewardPair(id, count));
        Assert.Equal(label, widget.lbText.Value);
        Assert.Same(SpriteMgr.Instance!.GetIconSprite(id), widget.imgIcon.Sprite);
    }

    [Fact]
    public void IconsBelongToTheirRewardsAndPicturesGoRoundByIndex()
    {
        ShellGame.Start();
        var sprites = SpriteMgr.Instance!;
        // These ids have no icon and must give null rather than a neighbour's picture; 4002 lies
        // between ids that do have one.
        foreach (var none in new[] { 4002, 5000, 7000, 7001 })
            Assert.Null(sprites.GetIconSprite(none));
        Assert.NotNull(sprites.GetIconSprite(4001));
        Assert.Same(sprites.GetIconSprite(4001), sprites.GetIconSprite(RewardID.VIP2));
        Assert.Same(sprites.GetIconSprite(4001), sprites.GetIconSprite(4004));
        // The index goes round the array: 7 lands on element 1 here, and 4 on element 0 of the
        // race borders.
        Assert.Same(sprites._spCoinArray[1], sprites.GetCoinSprite(7));
        Assert.Same(sprites._spRaceBorderArray[0], sprites.GetRaceBorderSprite(4));
        Assert.Equal(UIMaterial.Gray, sprites.m_UIGray);
    }

    [Fact]
    public void AHeadIconThatArrivesAfterTheWidgetWasHiddenIsNotShown()
    {
        // The picture is registered while the world is being set up, so the key can be found when
        // the widgets ask for it.
        var game = ShellGame.Start(world => world.Assets.Register(SpriteMgr.GetHeadIconResKey(5), () => SvgTexture.FromText(
            """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8"/></svg>""")));
        var shown = Reward(game);
        var hidden = Reward(game);
        shown.Init(new RewardPair(RewardID.HeadIcon, 5));
        hidden.Init(new RewardPair(RewardID.HeadIcon, 5));
        // For a head icon the pair's second number is the icon's id, not an amount, so 5 is
        // labelled X1.
        Assert.Equal("X1", shown.lbText.Value);
        // Hiding falls between the request in Init and the step that delivers the picture. The
        // delivery has to look at the widget's state on arrival, not at the time of asking.
        hidden.Node.SetActive(false);
        game.Step();
        Assert.NotNull(shown.imgIcon.Sprite);
        Assert.Null(hidden.imgIcon.Sprite);
        Assert.Contains(SpriteMgr.GetHeadIconResKey(5), SpriteMgr.Instance!.m_uiScopeSet);

        // Releasing must do both: empty the set of keys, and drop the texture from the living
        // assets, or it would stay loaded with nothing left to release it.
        SpriteMgr.Instance!.ReleaseUIScopeTexture2d();
        Assert.Empty(SpriteMgr.Instance!.m_uiScopeSet);
        Assert.False(AssetRefMgrString.Instance!.m_LivingResDict.ContainsKey(SpriteMgr.GetHeadIconResKey(5)));
    }

    [Fact]
    public void ThePlayersOwnAvatarIsDownloadedEachTimeAndNotAtAllWithoutAnAddress()
    {
        var game = ShellGame.Start();
        var sprites = SpriteMgr.Instance!;
        int downloads = 0, answers = 0;
        string address = "";
        // Both delegates are replaced, so no network is touched; the address is read through the
        // closure and can change between requests.
        sprites.headIconAddress = () => address;
        sprites.downloadAvatar = (_, done) => { downloads++; done(new BitmapTexture(new SkiaSharp.SKBitmap(2, 2))); };
        sprites.AsyncHeadIcon(-1, _ => answers++);
        // The id -1 asks for the player's own avatar. With no address nothing is downloaded, and
        // since three requests end with two answers, this one gets no callback at all.
        Assert.Equal(0, downloads);
        address = "https://example.invalid/me.png";
        sprites.AsyncHeadIcon(-1, _ => answers++);
        sprites.AsyncHeadIcon(-1, _ => answers++);
        Assert.Equal(2, downloads);
        Assert.Equal(2, answers);
        // The downloaded avatar is not entered among the releasable keys, unlike head icons asked
        // for by id.
        Assert.Empty(sprites.m_uiScopeSet);
        _ = game;
    }

    [Fact]
    public void TwoBorderRequestsShareOneLoadButGetTheirOwnSprites()
    {
        int loads = 0;
        var game = ShellGame.Start(world => world.Assets.Register(SpriteMgr.GetHeadBorderResKey(2), () =>
        {
            // Counts how often the texture is really made. Both requests below are sent before the
            // step, so the second finds the first still under way.
            loads++;
            return SvgTexture.FromText("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8"/></svg>""");
        }));
        var got = new List<Sprite>();
        SpriteMgr.Instance!.AsyncHeadBorder(2, got.Add);
        SpriteMgr.Instance!.AsyncHeadBorder(2, got.Add);
        game.Step();
        Assert.Equal(1, loads);
        Assert.Equal(2, got.Count);
        // Each caller gets a sprite of its own, while the texture behind them is the same object.
        Assert.NotSame(got[0], got[1]);
        Assert.Same(got[0].Texture, got[1].Texture);
    }

    [Fact]
    public void TheStateControlShowsExactlyOneChildAndRefusesAnUnknownState()
    {
        var game = ShellGame.Start();
        var node = Kit.Box("States", 100, 100, game.UI._popRoot.Node);
        for (int i = 0; i < 3; i++)
            Kit.Box("State" + i, 10, 10, node);
        var states = node.AddComponent<UI_StateControl>();
        // The values pair with the children by position: 10 is the first child, 20 the second, 30
        // the third.
        states.Init([10, 20, 30]);
        states.SetIndex(20);
        Assert.Equal([false, true, false], node.Children.Select(c => c.ActiveSelf));
        Assert.Equal(20, states.logicIndex);
        // An unknown value must throw before any child is switched, so the picture shown stays as
        // it was.
        Assert.Throws<KeyNotFoundException>(() => states.SetIndex(99));
        Assert.Equal([false, true, false], node.Children.Select(c => c.ActiveSelf));
        states.HideAll();
        Assert.All(node.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void ToggleStartsOffAndTellsOnlyRealChanges()
    {
        var game = ShellGame.Start();
        var node = Kit.Box("Toggle", 100, 50);
        var toggle = node.AddComponent<MyUIToggle>();
        toggle._objOn = Kit.Box("On", 10, 10, node);
        toggle._objOff = Kit.Box("Off", 10, 10, node);
        // The node joins the tree only after both pictures are wired, because the toggle sets its
        // starting look on entering, and the asserts follow without a step.
        game.UI._popRoot.Node.Add(node);
        Assert.False(toggle.isOn);
        Assert.False(toggle._objOn.ActiveSelf);
        Assert.True(toggle._objOff.ActiveSelf);
        var told = new List<bool>();
        toggle.valueChanged += told.Add;
        toggle.SetState(true);
        // Setting the same state again raises no event, so only one entry is told.
        toggle.SetState(true);
        Assert.Equal([true], told);
        Assert.True(toggle._objOn.ActiveSelf);
        toggle.Btn_Click();
        Assert.Equal([true, false], told);
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void AnEffectButtonNeverShrinksTwiceAndClicksWhenLetGo()
    {
        var game = ShellGame.Start();
        var node = Kit.Box("Btn_Effect", 200, 100, game.UI._popRoot.Node);
        node.AddComponent<Image>();
        node.LocalScale = new Vector3(2, 2, 1);
        node.AddComponent<EffectButton>();
        game.Step(2);
        var at = node.Rect!.WorldBounds.Center;
        game.World.Input.Enqueue(new PointerInput(PointerKind.Down, at));
        // A second press without a release must not shrink again: 2 × 0.9 is 1.8, and twice would
        // give 1.62.
        game.World.Input.Enqueue(new PointerInput(PointerKind.Down, at));
        game.Step();
        Assert.Equal(1.8f, node.LocalScale.X, 4);
        int before = game.World.Audio.StartedCount;
        // The release comes at a different point from the press; the scale must still return to 2
        // and a sound must start.
        game.World.Input.Enqueue(new PointerInput(PointerKind.Up, new Vector2(5, 5)));
        game.Step(2);
        Assert.Equal(2, node.LocalScale.X);
        Assert.True(game.World.Audio.StartedCount > before);
    }

    [Fact]
    public void AFrameAnimationCallsBackOneFrameTimeAfterItsLastPicture()
    {
        var game = ShellGame.Start();
        var node = Kit.Box("Anim", 10, 10, game.UI._popRoot.Node);
        var anim = node.AddComponent<UIFrameAnim>();
        anim._img = node.AddComponent<Image>();
        var sprites = new[] { Kit.Piece("red_point"), Kit.Piece("slot_bg"), Kit.Piece("pill_dark") };
        anim._spArray = sprites;
        double? done = null;
        double start = game.World.Time.Now;
        // Three pictures at 0.1 s each appear at 0, 0.1 and 0.2 s, and the callback is due at 0.3
        // s, when the last has had its full time. The range up to 0.34 leaves room for whole
        // frames.
        anim.PlayAnim(0.1f, () => done = game.World.Time.Now - start);
        Assert.Same(sprites[0], anim._img.Sprite);
        game.Run(0.25f);
        Assert.Same(sprites[2], anim._img.Sprite);
        Assert.Null(done);
        game.Run(0.2f);
        Assert.InRange(done!.Value, 0.3, 0.34);

        // Added only once the first animation is done, since both draw on the same image. This one
        // loops: the third picture shows after 0.42 s and the first again after 0.62 s.
        var loop = node.AddComponent<UI_FrameAnim>();
        loop._image = anim._img;
        loop._frames = sprites;
        game.Step();
        Assert.Same(sprites[0], loop._image.Sprite);
        game.Run(0.42f);
        Assert.Same(sprites[2], loop._image.Sprite);
        game.Run(0.2f);
        Assert.Same(sprites[0], loop._image.Sprite);
    }

    [Fact]
    public void LoopingDecorationsKeepTheirBounds()
    {
        var game = ShellGame.Start();
        var node = Kit.Box("Spin", 10, 10, game.UI._popRoot.Node);
        var spin = node.AddComponent<UI_AutoRotate>();
        var hop = Kit.Box("Hop", 10, 10, game.UI._popRoot.Node).AddComponent<IconAnim1>();
        var stretch = Kit.Box("Stretch", 10, 10, game.UI._popRoot.Node).AddComponent<IconAnim2>();
        float highest = 0, tallest = 0;
        for (int i = 0; i < 60 * 9; i++)
        {
            game.Step();
            // Checked on every frame, because the angle must wrap within one turn instead of
            // growing without end.
            Assert.InRange(spin._degress, -360, 0);
            highest = MathF.Max(highest, hop.RectTransform.AnchoredPosition.Y);
            tallest = MathF.Max(tallest, stretch.Node.LocalScale.Y);
        }
        // The lower bounds prove that the movement really happens, allowing for a peak that falls
        // between two frames; the upper ones leave a little for rounding.
        Assert.InRange(highest, 19, 20.01f);
        Assert.InRange(tallest, 1.09f, 1.1001f);
        Assert.Equal(0, game.Errors);
    }
}
