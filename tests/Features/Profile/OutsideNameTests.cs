using System.Text.RegularExpressions;
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Profile;

/// <summary>Names the back end sends are cut to what the screens show, and a name label cuts the rest to its card.</summary>
public sealed partial class OutsideNameTests
{
    [GeneratedRegex("\"nickName\":\"[^\"]*\"")]
    private static partial Regex NickName();

    /// <summary>Gives every reply that carries a nickname the one given instead.</summary>
    private sealed class NameHost(HttpMessageHandler inner, string name) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var reply = await base.SendAsync(request, token);
            var text = await reply.Content.ReadAsStringAsync(token);
            if (!text.Contains("\"nickName\"", StringComparison.Ordinal))
                return reply;
            var json = System.Text.Json.JsonSerializer.Serialize(name);
            reply.Content = new StringContent(NickName().Replace(text, _ => "\"nickName\":" + json));
            return reply;
        }
    }

    /// <summary>The name as the game's font can draw it: no emoji, no zero-width or direction marks, no line breaks.</summary>
    private static string Visible(string name) => name.Replace("\n", " ", StringComparison.Ordinal).Replace("😀", "", StringComparison.Ordinal)
        .Replace("\u200b", "", StringComparison.Ordinal).Replace("\u200f", "", StringComparison.Ordinal).Replace("\u202e", "", StringComparison.Ordinal);

    [Theory]
    // Half a million characters, under the reply cap, once froze the menu for minutes.
    [InlineData("长", 500_000)]
    // Ten kilobytes of emoji, zero-width and right-to-left marks, and a line break.
    [InlineData("名😀a\u200b\u200f\u202e\n", 10_000)]
    public void AVeryLongNameFromTheBackEndShowsCutInTheMenu(string unit, int length)
    {
        var name = new System.Text.StringBuilder().Insert(0, unit, length / unit.Length).ToString();
        using var game = ShopGame.Boot(transport: inner => new NameHost(inner, name));
        var stored = HeadMgr.Instance!.GetName();
        Assert.InRange(stored.Length, 1, OutsideText.kName * 2);
        Assert.StartsWith(stored, Visible(name), StringComparison.Ordinal);

        var menu = game.Open<UI_MenuDialog>(UIConfig.UI_MenuDialog);
        game.Run(0.5f);
        var label = menu._lbName;
        var layout = label.CurrentLayout;
        Assert.Single(layout.Lines);
        Assert.True(layout.Size.X <= label.RectTransform.Width + 0.5f, $"{layout.Size.X} wide in {label.RectTransform.Width}");
        // What the font would draw as boxes is gone, and what is left of a name too long for the card ends in "…".
        Assert.True(Fonts.CanDraw(layout.Lines[0].Runs[^1].Text));
        if (unit.Length == 1)
            Assert.EndsWith(TextLayout.kEllipsis, layout.Lines[0].Runs[^1].Text, StringComparison.Ordinal);
        game.Keep(unit.Length == 1 ? "menu_long_name" : "menu_marked_name");
        Assert.Empty(game.NewErrors);
    }
}
