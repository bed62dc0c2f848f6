namespace Tessel;

public sealed partial class UI_RankHelp
{
    public const string TemplateKey = "ui/UI_RankHelp";

    private static readonly string[] s_bucketNames = ["第1名", "第2名", "第3名", "4-10名", "11-30名", "31-50名", "51-70名", "71名以后"];

    public static Node Template() => Kit.Dialog<UI_RankHelp>(height: 1010, (self, card) =>
    {
        card.Title("排行奖励");
        card.CloseButton(self.Btn_Close);
        var parts = new List<UIPart> { Kit.Caption("每周按上周排名发放奖励", 24) };
        self._tRowArray = new Node[s_bucketNames.Length];
        for (int i = 0; i < s_bucketNames.Length; i++)
        {
            var row = Kit.RowCard("Row" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 548, 86);
            // The three top places wear their medals, so that the best rewards are found at a glance.
            float nameAt = 14;
            if (i < 3)
            {
                var medal = Kit.Box("Medal", 46, 46, row).Pin(0, 0.5f, 10, 2);
                medal.Rect!.Pivot = new(0, 0.5f);
                Kit.Picture(medal, RankArt.Own("medal_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
                nameAt = 56;
            }
            var name = Kit.Label("Bucket", s_bucketNames[i], 24, KitColors.Ink, Color.Clear, 0, wrap: false);
            name.Alignment = TextAnchor.MiddleLeft;
            name.MinFontSize = 18;
            name.Node.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(nameAt, 0), new(118 - nameAt + 14, 40));
            row.Add(name.Node);
            var items = Kit.Box("Items", 412, 64, row).Pin(1, 0.5f, -8, 0);
            var line = items.AddComponent<KitStack>();
            line.Vertical = false;
            line.Spacing = 1;
            self._tRowArray[i] = items;
            parts.Add(row);
        }
        self._pfItem = () => Kit.RewardChip(56).Node;
        card.Column([.. parts]);
    });
}
