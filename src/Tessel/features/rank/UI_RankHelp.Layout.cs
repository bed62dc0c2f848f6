namespace Tessel;

public sealed partial class UI_RankHelp
{
    public const string TemplateKey = "ui/UI_RankHelp";

    private static readonly string[] s_bucketNames = ["第1名", "第2名", "第3名", "4-10名", "11-30名", "31-50名", "51-70名", "71名以后"];

    // A bucket's name heads its card and its rewards take the card's whole width below, each count beneath its icon,
    // so that seven of them keep a size whose icons and counts read on a small phone.
    private const float RowWidth = 548, RowHeight = 124, ItemWidth = 72, IconSize = 58, ItemSpacing = 4;

    public static Node Template() => Kit.Dialog<UI_RankHelp>(height: 1196, (self, card) =>
    {
        card.Title("排行奖励");
        card.CloseButton(self.Btn_Close);
        var parts = new List<UIPart> { Kit.Caption("每周按上周排名发放奖励", 24) };
        self._tRowArray = new Node[s_bucketNames.Length];
        for (int i = 0; i < s_bucketNames.Length; i++)
        {
            var row = Kit.RowCard("Row" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), RowWidth, RowHeight);
            // The three top places wear their medals, so that the best rewards are found at a glance.
            float nameAt = 16;
            if (i < 3)
            {
                var medal = Kit.Box("Medal", 32, 32, row).Pin(0, 1, 14, -4);
                medal.Rect!.Pivot = new(0, 1);
                Kit.Picture(medal, RankArt.Own("medal_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
                nameAt = 54;
            }
            var name = Kit.Label("Bucket", s_bucketNames[i], 24, KitColors.Ink, Color.Clear, 0, wrap: false);
            name.Alignment = TextAnchor.MiddleLeft;
            name.Node.Rect!.Set(new(0, 1), new(0, 1), new(0, 1), new(nameAt, -4), new(200, 32));
            row.Add(name.Node);
            var items = Kit.Box("Items", RowWidth - 16, IconSize * 1.48f, row).Pin(0.5f, 0, 0, 4);
            items.Rect!.Pivot = new(0.5f, 0);
            var line = items.AddComponent<KitStack>();
            line.Vertical = false;
            line.Spacing = ItemSpacing;
            self._tRowArray[i] = items;
            parts.Add(row);
        }
        self._pfItem = () => Kit.CaptionedRewardChip(ItemWidth, IconSize).Node;
        card.Column([.. parts]).Spacing = 4;
    });
}
