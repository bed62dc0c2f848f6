using SkiaSharp;
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Profile;

/// <summary>The player's own platform avatar (head -1) where the game shows the player's head.</summary>
public sealed class PlatformAvatarTests
{
    private const string kAddress = "https://avatars.test/me.png";

    /// <summary>Serves the avatar's address with a small picture and counts the downloads; passes the rest on.</summary>
    private sealed class AvatarHost(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        public int Downloads;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            if (request.RequestUri!.ToString() != kAddress)
                return base.SendAsync(request, token);
            Downloads++;
            using var bitmap = new SKBitmap(16, 16);
            bitmap.Erase(SKColors.Orange);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 90);
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(png.ToArray()) });
        }
    }

    [Fact]
    public void TheMenuShowsTheDownloadedPlatformAvatar()
    {
        AvatarHost? host = null;
        using var game = ShopGame.Boot(transport: inner => host = new AvatarHost(inner));
        // What the host's profile answer leaves behind once the player has shared it.
        var head = HeadMgr.Instance!.headInfo;
        head.bAuth = true;
        head.headIconId = HeadMgr.kWXHeadIconId;
        head.wxHeadIconAddr = kAddress;
        int before = host!.Downloads;
        var menu = game.Open<UI_MenuDialog>(UIConfig.UI_MenuDialog);
        game.Game.Driver.WaitFor(() => host.Downloads > before, "the avatar was never downloaded");
        game.Run(0.2f);
        Assert.Equal(new Vector2(16, 16), menu._rawHeadIcon.Texture!.Size);
        Assert.Equal(Color.White, menu._rawHeadIcon.Color);
        game.Keep("menu_platform_avatar");
        Assert.Empty(game.NewErrors);
    }
}
