/*
 * Exercises the nickname editor and the region picker from the typed or clicked input to what ends
 * up stored. Names go through Submit, which types into the real input box and presses OK, and the
 * results are read from the toast, HeadMgr's head info and the saved data. The picker reports its
 * choice through a callback, here the Add of a list, so a test sees both what was saved and how
 * often. CutContentCheck sits in the game's HTTP chain to make only the content check fail.
 */
using Tessel.Tests.Features;
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Profile;

/// <summary>The nickname editor and the region picker.</summary>
public sealed class NameAndProvinceTests
{
    private static HeadInfo Head => HeadMgr.Instance!.headInfo;

    /// <summary>
    /// Empties the box first so that the name typed is all it holds, then gives the content check
    /// and the closing half a second of game time.
    /// </summary>
    private static void Submit(ShopGame game, UI_EditName dialog, string name)
    {
        dialog.m_textBox.Value = "";
        game.Type(ShopGame.Find(dialog.Node, "Input"), name);
        game.Tap("UI_EditName/Btn_OK");
        game.Run(0.5f);
    }

    /// <summary>
    /// Each name reaches a different rule: only spaces leave nothing after trimming, the second has
    /// 8 characters against a limit of 7, and the last two are short enough (5 and 7 characters) to
    /// be refused for their content. The last also carries a markup tag in front of the word.
    /// </summary>
    [Theory]
    [InlineData("   ", "请输入新的昵称.")]
    [InlineData("八个字的名字太长", "昵称不能超过7个字!")]
    [InlineData("我是管理员", "内容包含敏感词!")]
    [InlineData("[b]shit", "内容包含敏感词!")]
    public void ARefusedNameIsNeverStoredAndTheDialogStays(string name, string toast)
    {
        using var game = ShopGame.Boot();
        string before = Head.headName;
        var dialog = game.Open<UI_EditName>(UIConfig.UI_EditName);
        Submit(game, dialog, name);
        game.Keep("edit_name_refused");
        Assert.Equal(toast, ShopGame.LastToast);
        Assert.Equal(before, Head.headName);
        Assert.True(game.IsOpen("UI_EditName"));
        Assert.False(dialog._objLoading.ActiveSelf);
    }

    /// <summary>Lets every request through but the content check, which fails in transport while it is cut.</summary>
    private sealed class CutContentCheck(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        /// <summary>
        /// Changed by the test while the game runs, so the failed try and the retry go through the
        /// same handler.
        /// </summary>
        public bool Cut = true;

        /// <summary>
        /// Returns a failed task instead of throwing, which is how a refused connection reaches the
        /// awaiting caller. Requests with another path go on to the inner handler even while the
        /// check is cut.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Cut && request.RequestUri!.AbsolutePath.EndsWith(ServiceSettings.ContentCheckPath, StringComparison.Ordinal)
                ? Task.FromException<HttpResponseMessage>(new HttpRequestException("connection refused"))
                : base.SendAsync(request, token);
    }

    [Fact]
    public void ACheckThatCannotBeReachedSaysSoAndKeepsTheTypedName()
    {
        // Filled in when the boot calls the factory, and kept so that the test can restore the
        // connection later.
        CutContentCheck? transport = null;
        using var game = ShopGame.Boot(transport: inner => transport = new CutContentCheck(inner));
        string before = Head.headName;
        var dialog = game.Open<UI_EditName>(UIConfig.UI_EditName);
        Submit(game, dialog, "小明同学");
        game.Keep("edit_name_unreachable");
        Assert.Equal(UI_EditName.kUnreachable, ShopGame.LastToast);
        // The typed text stays in the box while the stored name is still the old one.
        Assert.Equal(("小明同学", before), (dialog.m_textBox.Value, Head.headName));
        Assert.True(game.IsOpen("UI_EditName") && !dialog._objLoading.ActiveSelf);

        // The retry only presses OK, without typing again, so it passes only if the kept text is
        // what gets sent.
        transport!.Cut = false;
        game.Tap("UI_EditName/Btn_OK");
        game.Run(0.5f);
        Assert.Equal("小明同学", Head.headName);
        Assert.False(game.IsOpen("UI_EditName"));
    }

    [Fact]
    public void AnAcceptedNameIsTrimmedShownUploadedAndSurvivesARestart()
    {
        using var game = ShopGame.Boot();
        int changed = 0;
        EventMgr.Instance!.OnNicknameChangedEvent += () => changed++;
        var dialog = game.Open<UI_EditName>(UIConfig.UI_EditName);
        game.Keep("edit_name_open");
        // With its spaces this input is 10 characters long and the name itself exactly 7, so it is
        // accepted only if trimming comes before the length check.
        Submit(game, dialog, "  七个字的好名字 ");
        Assert.Equal("七个字的好名字", Head.headName);
        Assert.Equal(1, changed);
        Assert.False(game.IsOpen("UI_EditName"));
        Assert.Equal("七个字的好名字", DontDestroy.sPlayerInfo.GetNickName());
        // The saved game data is read only after another second of game time, which leaves room
        // for the write.
        game.Run(1);
        Assert.Contains("七个字的好名字", game.World.Store.GetString(DataMgr.kPrefGameData, ""));
        Assert.Empty(game.NewErrors);
    }

    /// <summary>
    /// Each save appends to the list, so an exact comparison with it also catches a region saved
    /// twice.
    /// </summary>
    private static UI_SelectProvince OpenPicker(ShopGame game, string current, List<string> saved, bool confirm = false, bool global = false) =>
        game.Open<UI_SelectProvince>(UIConfig.UI_SelectProvince,
            new PanelData_SelectProvince(current, saved.Add) { needConfirmWhenSave = confirm, hasGlobalRank = global });

    /// <summary>
    /// Calls the row's own click handler, so the row need not be scrolled into view.
    /// </summary>
    private static void Click(ShopGame game, UI_SelectProvince picker, string name) =>
        picker._lstProvinceItem.First(row => row._province == name).Btn_Click();

    /// <summary>
    /// A known current region is saved as it is, and without a question even when confirming is on,
    /// because nothing changed. An unknown or empty one cannot be saved and brings up the request
    /// to choose.
    /// </summary>
    [Theory]
    [InlineData("北京", false, "北京")]
    [InlineData("北京", true, "北京")]
    [InlineData("未知", true, null)]
    [InlineData("", false, null)]
    public void ConfirmWithoutAClickKeepsAUsableRegionOrAsks(string current, bool confirm, string? expected)
    {
        using var game = ShopGame.Boot();
        var saved = new List<string>();
        var picker = OpenPicker(game, current, saved, confirm);
        Assert.Equal(34, picker._lstProvinceItem.Count);
        game.Tap("UI_SelectProvince/Btn_Save");
        if (expected is null)
        {
            Assert.Equal("请选择省份.", ShopGame.LastToast);
            Assert.Empty(saved);
            Assert.True(game.IsOpen("UI_SelectProvince"));
        }
        else
        {
            Assert.Equal([expected], saved);
            game.Run(0.5f);
            Assert.False(game.IsOpen("UI_SelectProvince"));
        }
    }

    [Fact]
    public void AChangedRegionIsConfirmedFirstAndDecliningKeepsThePickerOpen()
    {
        using var game = ShopGame.Boot();
        var saved = new List<string>();
        var picker = OpenPicker(game, "北京", saved, confirm: true);
        // Without the overall entry, 北京 is the first of the 34 rows, so index 0 is the current
        // region.
        Assert.True(picker._lstProvinceItem[0]._selected);
        Click(game, picker, "广东");
        Assert.False(picker._lstProvinceItem[0]._selected);
        Assert.Single(picker._lstProvinceItem, row => row._selected);
        game.Keep("select_province_marked");
        game.Tap("UI_SelectProvince/Btn_Save");
        game.Run(0.5f);
        game.Keep("select_province_confirm");
        var confirm = game.Panel<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog)!;
        Assert.StartsWith("\u3000切换地区", confirm._lbContent.Value);
        game.Tap("UI_ConfirmDialog/Btn_Close");
        game.Run(0.5f);
        Assert.Empty(saved);
        Assert.True(game.IsOpen("UI_SelectProvince"));

        // No row is clicked again: the declined choice is still marked, and saving it a second
        // time must lead to 广东.
        game.Tap("UI_SelectProvince/Btn_Save");
        game.Run(0.5f);
        game.Tap("UI_ConfirmDialog/Btn_Confirm");
        game.Run(0.5f);
        Assert.Equal(["广东"], saved);
        Assert.False(game.IsOpen("UI_SelectProvince"));
    }

    [Fact]
    public void TheRankingViewsGetTheOverallEntryFirst()
    {
        using var game = ShopGame.Boot();
        var saved = new List<string>();
        var picker = OpenPicker(game, "北京", saved, global: true);
        // The 34 regions plus the overall entry, which takes index 0 and moves the rest down by
        // one.
        Assert.Equal(35, picker._lstProvinceItem.Count);
        Assert.Equal("总榜", picker._lstProvinceItem[0]._province);
        Click(game, picker, "总榜");
        picker.Btn_Save();
        Assert.Equal(["总榜"], saved);
    }
}
