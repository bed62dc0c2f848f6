namespace Tessel;

/// <summary>The shared layout of the one-time claim dialogs: a picture of how it is done, its steps, the rewards and the claim area.</summary>
public static class OneTimeLayout
{
    public static void Build(OneTimeClaimDialog self, DialogCard card, string title, string art, string steps, string hint)
    {
        card.Title(title);
        card.CloseButton(self.Btn_Close);
        var picture = Kit.Box("Guide", 420, 230);
        Kit.Picture(picture, Kit.Sprite("art/features/onetime/" + art + ".svg")).PreserveAspect = true;
        var rewards = Kit.RewardRow("Rewards", 3, out self._stArray, 120, 420);
        var area = Kit.ClaimSwitch(out self._stateControl,
            Kit.ClaimHint(hint),
            Kit.GreenButton(self.Btn_Claim, "领取"),
            Kit.ClaimedPlate());
        card.Column(picture, Kit.Body(steps, 28), rewards, area);
    }
}
